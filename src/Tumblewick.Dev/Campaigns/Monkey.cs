using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Campaigns;

/// <summary>
/// Plays at random, but mostly as a player would: it answers, pulls pins, turns tiles, digs and presses on, and it remembers the
/// pictures that lost. Now and then, between levels, it makes sure that there is still a way home.
/// </summary>
public sealed class Monkey
{
    private const int FramesBetweenWaysHome = 8000;

    /// <summary>How long a level that is under way may hold off the way home.</summary>
    private const int LongestLevel = 12000;

    /// <summary>Out of a hundred acts, how many are random while a level is in play, and how many elsewhere.</summary>
    private const int ChaosInPlay = 8;

    private const int ChaosElsewhere = 15;

    /// <summary>The operations of buttons that lead towards the home screen, the most direct first.</summary>
    private static readonly string[] WaysOut =
        [".Close", ".Dismiss", ".Later", ".OnClickOKBtn", ".OnClickQuitBtn", ".ToHome", ".Home", ".BackHome", ".Resume", ".OpenPause", ".ContinueNormalMode", ".PlayNormalLevel"];

    /// <summary>After so many losses of one level a player skips it.</summary>
    private const int LossesBeforeASkip = 2;

    /// <summary>The operations of buttons that lead on into play, the likeliest first.</summary>
    private static readonly string[] WaysOn =
        [".Next", ".ContinueNormalMode", ".PlayChallengeMode", ".PlayNormalLevel", ".PlayNow", ".Resume", ".OnContinue", ".Retry", ".RetryNoHeart", ".Later", ".Close", ".PlayNormalMode", ".FreeGift"];

    private const string Skip = ".FreeGift";

    private readonly Player player = new();
    private readonly Installation game;
    private readonly Random random;

    /// <summary>The pictures that have lost, by level and stage.</summary>
    private readonly HashSet<(GameMode Mode, int Level, int Stage, int Picture)> wrong = [];

    /// <summary>The levels entered and the wins in each mode, and the screens that were up.</summary>
    private readonly SortedDictionary<GameMode, (SortedSet<int> Levels, int Wins)> reached = [];

    private readonly SortedSet<string> screens = new(StringComparer.Ordinal);
    private readonly Dictionary<(GameMode, int), int> losses = [];
    private (GameMode Mode, int Level, int Stage, int Picture)? lastAnswer;
    private int frames;
    private Outcome lastOutcome;

    private Monkey(int seed)
    {
        (game, random) = (new Installation(player, seed), new Random(seed));
        player.OnFrame = Watch;
    }

    [Command("monkey", "--seed S --frames N   (an even seed starts from an advanced save)")]
    public static int Run(Arguments arguments)
    {
        var seed = arguments.Number("seed", 1);
        var monkey = new Monkey(seed);
        try
        {
            monkey.Play(arguments.Number("frames", 20000), isAdvanced: seed % 2 == 0);
            Console.WriteLine($"monkey {seed} ok after {monkey.frames} frames; {monkey.Reached()}");
            return 0;
        }
        catch (PlayFailureException failure)
        {
            var open = Scene.Root.GetAllBelow<Panel>().Select(panel => panel.Object.Name);
            Console.WriteLine($"monkey {seed} FAIL at frame {monkey.frames}, {GameController.Instance.currentMode} {GameController.Instance.currentLevel}, with {string.Join(' ', open)} up: {failure.Message}; {monkey.Reached()}");
            return 1;
        }
    }

    private string Reached() =>
        $"levels {string.Join(", ", reached.Select(each => $"{each.Key} {each.Value.Levels.Count} entered up to {each.Value.Levels.Max}, {each.Value.Wins} wins"))}; {wrong.Count} pictures known to lose; screens {string.Join(' ', screens)}";

    private void Play(int length, bool isAdvanced)
    {
        game.Launch();
        while (frames < length)
        {
            if (isAdvanced)
                game.Launch(Advance);
            var until = Math.Min(length, frames + FramesBetweenWaysHome);
            while (frames < until || (IsInPlay() && frames < until + LongestLevel))
                Act();
            FindTheWayHome();
        }
    }

    /// <summary>A level is being played and is not yet decided.</summary>
    private static bool IsInPlay() => GameState.IsInLevel && !GameState.IsDecided && LevelManager.Instance.selectedLevelMap is not null;

    private void Advance()
    {
        PrefInfo.SetCoin(random.Next(5000));
        foreach (var mode in Enum.GetValues<GameMode>())
            PrefInfo.SetTotalUnlockedLevel(random.Next(LevelManager.TotalLevels(mode) + 1) + 1, mode);
    }

    private void Watch()
    {
        frames++;
        // The loader has no game yet.
        if (Scene.Name != "Game")
            return;
        var (mode, number) = Current();
        var isWon = GameState.Outcome == Outcome.Win && lastOutcome != Outcome.Win;
        if (GameState.IsInLevel || isWon)
        {
            var (levels, wins) = reached.GetValueOrDefault(mode, ([], 0));
            levels.Add(number);
            reached[mode] = (levels, wins + (isWon ? 1 : 0));
        }
        if (GameState.Outcome == Outcome.Lose && lastOutcome != Outcome.Lose)
            losses[Current()] = losses.GetValueOrDefault(Current()) + 1;
        lastOutcome = GameState.Outcome;
        if (frames % 30 == 0)
            NoteScreens();
        // A picture is wrong if the level is lost at the stage that asked it.
        if (lastAnswer is { } answer && (!GameState.IsInLevel || Stage() != answer.Stage || GameState.Outcome != Outcome.None))
        {
            if (GameState.Outcome == Outcome.Lose && Stage() == answer.Stage)
                wrong.Add(answer);
            lastAnswer = null;
        }
    }

    private void NoteScreens()
    {
        foreach (var panel in Scene.Root.GetAllBelow<Panel>().Where(panel => panel.IsLive))
            screens.Add(panel.GetType().Name);
        if (GameState.IsInLevel)
            screens.Add($"{GameController.Instance.currentMode} level");
        if (LevelManager.Instance.selectedLevelMap is not null && GameState.OpenStage is { } stage)
            screens.Add($"{stage.GetType().Name} in Choice");
    }

    private static (GameMode, int) Current() => (GameController.Instance.currentMode, GameController.Instance.currentLevel);

    private static int Stage() => LevelManager.Instance.selectedLevelMap is ChoiceLevelMap map ? map.currentStage : 0;

    private void Act()
    {
        if (random.Next(100) < (IsInPlay() ? ChaosInPlay : ChaosElsewhere) || !ActWithPurpose())
            ActAtRandom();
        // Faults in drawing show only when something is drawn.
        if (random.Next(10) == 0)
            Screen.Capture(64).Dispose();
        if (Runtime.QuitRequested)
            game.Launch();
    }

    private void ActAtRandom()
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
    }

    /// <summary>Does what the screen asks of a player, if it asks anything: false if it does not.</summary>
    private bool ActWithPurpose()
    {
        if (GameState.IsAsking)
            return Answer();
        if (!IsInPlay() || Scene.Root.GetAllBelow<Panel>().Exists(panel => panel.IsLive && panel is not GameUI))
            return PressOn();
        if (GameState.Map.content is not { } map || GameState.Map.isFinished || GameState.IsCovered)
            return Watching();
        return GameState.Map switch
        {
            PipeLevelMap => Turn(map),
            DigLevelMap => Dig(map),
            _ => Pull(map),
        } || Watching();
    }

    /// <summary>A player watches while the level plays itself out.</summary>
    private bool Watching()
    {
        player.Wait(0.5f + random.NextSingle());
        return true;
    }

    private bool Answer()
    {
        var key = (GameController.Instance.currentMode, GameController.Instance.currentLevel, Stage());
        var pictures = GameUI.Instance.answerButtonList.Take(GameUI.Instance.totalAnswer).Select((button, index) => (button, index))
            .Where(each => Player.CanPress(each.button)).ToList();
        var untried = pictures.FindAll(each => !wrong.Contains((key.currentMode, key.currentLevel, key.Item3, each.index)));
        if ((untried.Count > 0 ? untried : pictures) is not { Count: > 0 } choices)
            return false;
        // A player looks at the pictures before picking one.
        player.Wait(0.5f + random.NextSingle());
        var (picture, index) = choices[random.Next(choices.Count)];
        if (!Player.CanPress(picture))
            return false;
        lastAnswer = (key.currentMode, key.currentLevel, key.Item3, index);
        player.TapScreen(picture.ScreenArea.Center);
        return true;
    }

    /// <summary>Waits a moment for things to settle, then works a pin, a rope or whatever else the hint hand could point at.</summary>
    private bool Pull(SceneObject map)
    {
        var targets = map.GetAllBelow<IHintCheckPoint>().Where(target => !target.IsPassed() && ((Component)target).IsLive).ToList();
        if (targets.Count == 0)
            return false;
        player.Wait(1 + random.NextSingle());
        var target = targets[random.Next(targets.Count)];
        if (!IsInPlay() || target.IsPassed())
            return true;
        var (points, seconds) = PinGestures.Motion(target);
        return Touch([.. points.Select(Camera.WorldToScreen)], seconds);
    }

    private bool Turn(SceneObject map)
    {
        var tiles = map.GetAllBelow<Pipe>().Where(tile => tile.canRotate && !tile.IsPlaying).ToList();
        return tiles.Count > 0 && Touch([Camera.WorldToScreen(tiles[random.Next(tiles.Count)].Object.Position)], 0);
    }

    /// <summary>Digs down from something that can fall, or across the earth.</summary>
    private bool Dig(SceneObject map)
    {
        var loose = map.GetAllBelow<Body>().Where(body => body.IsLive && body.Object.Tag != "Hero").ToList();
        var start = loose.Count > 0 && random.Next(3) > 0 ? Camera.WorldToScreen(loose[random.Next(loose.Count)].Object.Position) : Anywhere();
        var end = start + new Vector2((random.NextSingle() - 0.5f) * 2, -3 * random.NextSingle());
        return Touch([start, Vector2.Lerp(start, end, 0.5f), end], 0.3f + random.NextSingle());
    }

    /// <summary>Puts a finger down on the screen where the interface leaves the map free.</summary>
    private bool Touch(Vector2[] points, float seconds)
    {
        if (!Screen.Area.Contains(points[0]) || WidgetInput.At(points[0]) is { } widget && widget.Object.GetAbove<LevelMap>() is null)
            return false;
        player.StrokeScreen([.. points.Select(point => Vector2.Clamp(point, Screen.Area.Min, Screen.Area.Max))], seconds);
        return true;
    }

    /// <summary>Mostly presses what leads on the most: the next level, another try, a mode or a level to play; a level lost too often is skipped.</summary>
    private bool PressOn()
    {
        var buttons = WidgetInput.ButtonsInReach().Where(Player.CanPress).Select(button => (button, rank: Rank(button))).Where(each => each.rank >= 0).ToList();
        if (buttons.Count == 0)
            return false;
        player.Wait(0.3f + random.NextSingle());
        var (button, _) = random.Next(4) == 0 ? buttons[random.Next(buttons.Count)] : buttons.MinBy(each => each.rank);
        if (Player.CanPress(button))
            player.TapScreen(button.ScreenArea.Center);
        return true;
    }

    /// <summary>How soon a player would press a button, or -1 if it does not lead on.</summary>
    private int Rank(Button button)
    {
        // A mode that has opened is tried at once.
        if (button.Object.GetAbove<ModeButton>() is { } mode)
            return Array.IndexOf(WaysOn, ".PlayNow") + (Controller.Instance.GetMaxLevel(mode.mode) > 0 && !reached.ContainsKey(mode.mode) ? -1 : 1);
        if (button.Object.GetAbove<LevelButton>() is { isLocked: false })
            return Array.IndexOf(WaysOn, ".PlayNow") + 1;
        var way = Array.FindIndex(WaysOn, way => button.OnClick.Operations.Any(call => call.EndsWith(way, StringComparison.Ordinal)));
        return way >= 0 && WaysOn[way] == Skip && losses.GetValueOrDefault(Current()) >= LossesBeforeASkip ? 0 : way;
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
