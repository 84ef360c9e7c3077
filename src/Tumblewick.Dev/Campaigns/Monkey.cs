using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Campaigns;

/// <summary>Plays at random, and makes sure now and then that there is still a way home.</summary>
public sealed class Monkey
{
    private const int FramesBetweenWaysHome = 4000;

    /// <summary>The operations of buttons that lead towards the home screen, the most direct first.</summary>
    private static readonly string[] WaysOut =
        [".Close", ".Dismiss", ".Later", ".OnClickOKBtn", ".OnClickQuitBtn", ".ToHome", ".Home", ".BackHome", ".Resume", ".OpenPause", ".ContinueNormalMode", ".PlayNormalLevel"];

    private readonly Player player = new();
    private readonly Installation game;
    private readonly Random random;
    private int frames;

    private Monkey(int seed)
    {
        (game, random) = (new Installation(player, seed), new Random(seed));
        player.OnFrame = () => frames++;
    }

    [Command("monkey", "--seed S --frames N   (an even seed starts from an advanced save)")]
    public static int Run(Arguments arguments)
    {
        var seed = arguments.Number("seed", 1);
        var monkey = new Monkey(seed);
        try
        {
            monkey.Play(arguments.Number("frames", 20000), isAdvanced: seed % 2 == 0);
            Console.WriteLine($"monkey {seed} ok");
            return 0;
        }
        catch (PlayFailureException failure)
        {
            var open = Scene.Root.GetAllBelow<Panel>().Select(panel => panel.Object.Name);
            Console.WriteLine($"monkey {seed} FAIL at frame {monkey.frames}, {GameController.Instance.currentMode} {GameController.Instance.currentLevel}, with {string.Join(' ', open)} up: {failure.Message}");
            return 1;
        }
    }

    private void Play(int length, bool isAdvanced)
    {
        game.Launch();
        while (frames < length)
        {
            if (isAdvanced)
                game.Launch(Advance);
            for (var until = Math.Min(length, frames + FramesBetweenWaysHome); frames < until;)
                Act();
            FindTheWayHome();
        }
    }

    private void Advance()
    {
        PrefInfo.SetCoin(random.Next(5000));
        foreach (var mode in Enum.GetValues<GameMode>())
            PrefInfo.SetTotalUnlockedLevel(random.Next(LevelManager.TotalLevels(mode) + 1) + 1, mode);
    }

    private void Act()
    {
        switch (random.Next(100))
        {
            case < 25 when WidgetInput.ButtonsInReach().Where(Player.CanPress).ToList() is { Count: > 0 } buttons:
                player.TapScreen(buttons[random.Next(buttons.Count)].ScreenArea.Center);
                break;
            case < 50: player.TapScreen(Anywhere()); break;
            case < 68: player.StrokeScreen([Anywhere(), Anywhere(), Anywhere()], random.NextSingle()); break;
            case < 72: player.Back(); break;
            case < 74: game.BeAway(TimeSpan.FromMinutes(random.Next(-60, 120))); break;
            case < 76: player.PinchScreen(Anywhere(), 2 * random.NextSingle(), 0.3f); break;
            default: player.Wait(3 * random.NextSingle()); break;
        }
        // Faults in drawing show only when something is drawn.
        if (random.Next(10) == 0)
            Screen.Capture(64).Dispose();
        if (Runtime.QuitRequested)
            game.Launch();
    }

    private Vector2 Anywhere() => (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * Screen.Size;

    private void FindTheWayHome()
    {
        for (var attempt = 0; attempt < 30; attempt++)
        {
            player.Wait(1.2f);
            if (GameState.IsAtHome && !Home.Instance.isStarted && Player.ButtonFor("Home.PlayNow") is not null)
            {
                if (Clock.Scale != 1)
                    throw new PlayFailureException("the game clock is left stopped");
                if (GameUI.Instance.IsLive || LevelManager.Instance.selectedLevelMap is { IsLive: true })
                    throw new PlayFailureException("a level goes on behind the home screen");
                return;
            }
            var buttons = WidgetInput.ButtonsInReach().Where(Player.CanPress).ToList();
            if (WaysOut.SelectMany(way => buttons.Where(button => button.OnClick.Operations.Any(call => call.EndsWith(way, StringComparison.Ordinal)))).FirstOrDefault() is { } exit)
                player.TapScreen(exit.ScreenArea.Center);
            else
                player.Back();
        }
        throw new PlayFailureException("no press and no back key leads home");
    }
}
