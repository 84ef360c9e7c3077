using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Benchmarks;

/// <summary>Measures the game: its standing cases, which are the heaviest of their kinds, or any levels while their solutions are played.</summary>
public static class Bench
{
    /// <summary>How long a calm screen is left alone.</summary>
    private const float Calm = 10;

    [Command("bench", "[MODE [N or A-B]...] [--size WIDTHxHEIGHT] [--only CASE,...]")]
    public static int Run(Arguments arguments)
    {
        if (arguments.Option("size") is { } size)
            FrameMeter.Size = size.Split('x') is [var width, var height] ? new(arguments.Parse<int>(width), arguments.Parse<int>(height)) : throw arguments.Misuse();
        var cases = arguments.Words.Count > 0
            ? LevelId.Select(arguments).Select(level => (Name: level.ToString(), Run: (Func<string>)(() => Level(level))))
            : typeof(Bench).Assembly.GetTypes().SelectMany(type => type.GetMethods())
                .Where(method => method.IsDefined(typeof(BenchCaseAttribute)))
                .Where(method => arguments.Option("only")?.Split(',').Contains(method.Name) ?? true)
                .Select(method => (method.Name, Run: method.CreateDelegate<Func<string>>()));
        Headless.LoadsInBackground = true;
        // The framing checks draw what a question names in a frame of their own, which is the proof's work, not the game's.
        Framing.IsOn = false;
        Console.WriteLine($"{"Start",-14} {StartBench.Run()}");
        foreach (var (name, run) in cases)
            Console.WriteLine($"{name,-14} {run()}");
        return 0;
    }

    [BenchCase]
    public static string Home()
    {
        var player = new Player();
        Headless.StartAtHome(player, 1, () => { });
        Controller.Instance.loadingObj.Show();
        using var meter = new FrameMeter(player);
        player.Step();
        Controller.Instance.loadingObj.Hide();
        player.Wait(Calm);
        return meter.ToString();
    }

    /// <summary>The settings over the home screen, left alone.</summary>
    [BenchCase]
    public static string PopUp()
    {
        var player = new Player();
        Headless.StartAtHome(player, 1, () => { });
        player.Press("SettingPanel.SetUp");
        return LeftAlone(player);
    }

    /// <summary>A pipe level that waits for its first touch, once it has come in.</summary>
    [BenchCase]
    public static string Waiting()
    {
        var player = LevelPlay.Open(new LevelId(GameMode.Pipe, 58)).Player;
        player.WaitFor("the level to come in", () => !GameState.IsCovered && !Controller.Instance.fadeStageObj.IsOn);
        return LeftAlone(player);
    }

    /// <summary>Measures a screen that is left alone, once a second has let it settle, drawn as the window draws it all along.</summary>
    private static string LeftAlone(Player player)
    {
        using var meter = new FrameMeter(player) { IsCounting = false };
        player.Wait(1);
        meter.IsCounting = true;
        player.Wait(Calm);
        return meter.ToString();
    }

    /// <summary>Every menu, pop-up, win and lose screen, with the way to it.</summary>
    [BenchCase]
    public static string Screens()
    {
        var tour = new ScreenTour(Localiser.DefaultLanguage, _ => { });
        using var meter = new FrameMeter(tour.Player);
        tour.Run();
        return meter.ToString();
    }

    [BenchCase]
    public static string Story() => Level(new LevelId(GameMode.Choice, 142));

    [BenchCase]
    public static string PipeStage() => Level(new LevelId(GameMode.Choice, 118));

    [BenchCase]
    public static string Digging() => Level(new LevelId(GameMode.Dig, 15));

    [BenchCase]
    public static string Pipes() => Level(new LevelId(GameMode.Pipe, 58));

    /// <summary>A level from the press on the home screen until its win screen has settled.</summary>
    public static string Level(LevelId level)
    {
        var solution = LevelProof.Of(level).Solution;
        var player = new Player();
        LevelPlay.StartGameAt(level, 1, player);
        Screen.Capture().Dispose();
        using var meter = AtHome(player);
        LevelPlay.Enter(level, 1, player).Expect(Outcome.Win, solution);
        player.Wait(3);
        return $"{meter}  quiet frame {Quiet(level)}";
    }

    /// <summary>
    /// Measures from the press on the home screen on, once the home screen has been drawn for a second as the window draws it
    /// before any press: else its first frame would paint every picture at the size measured, which the window has done long before.
    /// </summary>
    internal static FrameMeter AtHome(Player player)
    {
        var meter = new FrameMeter(player) { IsCounting = false };
        player.Wait(1);
        meter.IsCounting = true;
        return meter;
    }

    /// <summary>What the usual frame allocates in a level that is left alone, once its bodies have come to rest.</summary>
    private static string Quiet(LevelId level)
    {
        var player = LevelPlay.Open(level).Player;
        player.Wait(3);
        if (!player.WaitAtMost(60, () => !Simulation.Solver.BodyList.Any(body => body is { Awake: true, BodyType: BodyType.Dynamic })))
            return "none";
        using var meter = new FrameMeter(player);
        player.Wait(1);
        return $"{meter.UsualBytes} B";
    }
}
