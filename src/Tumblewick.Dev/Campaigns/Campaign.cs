using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;
using Tumblewick.Dev.Sheets;

namespace Tumblewick.Dev.Campaigns;

/// <summary>Plays the whole game from an empty save, by pointer alone, with the detours that a player takes.</summary>
public sealed partial class Campaign
{
    /// <summary>Solutions are timed from the end of the fade out of the home screen, so that much is let pass where a level opens at once.</summary>
    private const float FirstLook = 0.9f;

    private static readonly GameMode[] Challenges = [GameMode.Pipe, GameMode.Block, GameMode.Dig];

    private readonly Player player = new();
    private readonly Installation game;
    private readonly LevelPlay play;
    private readonly Ledger ledger = new();
    private LevelId current;
    private (SceneObject? Copy, double Since) inPlay;

    private Campaign(int seed)
    {
        game = new Installation(player, seed);
        play = new LevelPlay(player, seed);
        player.OnFrame = Watch;
    }

    [Command("campaign", "[--seed S] [--to CHOICE-LEVEL] [--out FILE for a picture of a failure]")]
    public static int Run(Arguments arguments)
    {
        var campaign = new Campaign(arguments.Number("seed", 1));
        try
        {
            campaign.PlayTo(arguments.Number("to", LevelManager.TotalLevels(GameMode.Choice)));
            Console.WriteLine($"campaign whole ok {campaign.ledger}");
            return 0;
        }
        catch (Exception fault) when (fault is PlayFailureException or ContentException)
        {
            Console.WriteLine($"campaign whole FAIL at {campaign.current}: {fault.Message}");
            if (arguments.Option("out") is { } file)
                Sheet.Snap(file, campaign.current.ToString());
            return 1;
        }
    }

    private void PlayTo(int lastChoice)
    {
        game.Launch();
        // As in the window, where all content is read at the start: memory that grows after this is a leak.
        ReadAhead.Start().Wait();
        for (var number = 1; number <= lastChoice; number++)
        {
            if (GameState.IsAtHome)
                player.Press("Home.PlayNow");
            PlayLevel(new LevelId(GameMode.Choice, number));
            if (Challenges.Any(HasOpenLevels) || number % 40 == 0)
                TakeABreak(number);
        }
        GoHome();
        ledger.Audit(isWholeGame: lastChoice == LevelManager.TotalLevels(GameMode.Choice));
    }

    private static bool HasOpenLevels(GameMode mode) => PrefInfo.GetTotalUnlockedLevel(mode) <= Controller.Instance.GetMaxLevel(mode);

    private void TakeABreak(int choiceLevel)
    {
        GoHome();
        if (choiceLevel % 40 == 0)
        {
            BuyASkin();
            game.Launch();
            ledger.Note("restart");
        }
        foreach (var mode in Challenges.Where(HasOpenLevels))
        {
            Press<ModeButton>(button => button.mode == mode);
            Press<LevelButton>(button => button.level + 1 == PrefInfo.GetTotalUnlockedLevel(mode));
            while (HasOpenLevels(mode))
                PlayLevel(new LevelId(mode, PrefInfo.GetTotalUnlockedLevel(mode)));
            GoHome();
        }
    }

    /// <summary>Wins a level, now and then after losing it, and presses on to whatever comes next.</summary>
    private void PlayLevel(LevelId level)
    {
        current = level;
        var proof = LevelProof.Of(level);
        AwaitLevel();
        var rest = level.Number % 7 == 0 ? LoseOnce(proof) : proof.Solution;
        if (rest is not null)
            play.Expect(Outcome.Win, rest);
        ledger.Passed(level, skipped: rest is null);
        GoOn();
        ledger.CheckCoins();
    }

    private void AwaitLevel() => player.WaitFor("the level to open", () =>
        GameState.IsInLevel && GameState.Outcome == Outcome.None && !GameState.IsDecided && Clock.Time >= inPlay.Since + FirstLook
        && new LevelId(GameController.Instance.currentMode, GameController.Instance.currentLevel) == current, 10);

    private void Watch()
    {
        if (LevelManager.Instance?.selectedLevelMap?.content is { } copy && copy != inPlay.Copy)
            inPlay = (copy, Clock.Time);
        CloseInterstitial();
    }

    /// <summary>Presses the button of a component that is on screen.</summary>
    private void Press<T>(Func<T, bool> wanted)
        where T : Component
    {
        player.WaitFor($"a {typeof(T).Name}", () => Find() is not null, 6);
        player.Wait(0.5f);
        player.Press(Find()!);

        Button? Find() => Scene.Root.GetAllBelow<T>().Where(wanted).SelectMany(each => each.Object.GetAllBelow<Button>()).FirstOrDefault(Player.CanPress);
    }
}
