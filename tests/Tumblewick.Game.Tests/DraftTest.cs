using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests;

/// <summary>Plays levels and files that a test writes itself, in place of the game's own.</summary>
public abstract class DraftTest : IDisposable
{
    protected Player Player { get; } = new();

    public void Dispose()
    {
        ContentFiles.Drafts.Clear();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Thing(string path) => LevelManager.Map.dynamicContent.Find(path)!;

    protected static SceneObject Add(string yaml) => Prefab.Parse(yaml).Create(LevelManager.Map.Object);

    protected static T Place<T>(string prefab, float x, float y = 0.41f, string more = "")
        where T : Component => Add(FormattableString.Invariant($"{{prefab: pin/{prefab}, at: [{x}, {y}], {more}}}")).GetBelow<T>()!;

    protected static int InUse(Spawner pool) => pool.Object.Children.Count(copy => copy.IsOn);

    protected static IReadOnlyList<Node> Gestures(string list) => Node.Parse($"[{list}]").Items;

    protected LevelPlay Open(GameMode mode, string yaml)
    {
        var level = new LevelId(mode, 2);
        ContentFiles.Drafts[level.File] = yaml;
        return LevelPlay.Open(level, player: Player);
    }

    /// <summary>A pin level of nothing but a long floor at y = 0.</summary>
    protected void OpenFloor() =>
        Open(GameMode.Block, "{WaterLevelMap: , /Map: {active: false, /Dynamic: , /Static: {at: [0, -0.5], tag: Ground, layer: Ground, BoxCollider: {size: [40, 1]}}}}");

    /// <summary>An empty box with the hero walled in on its left.</summary>
    protected Player OpenBox(params string[] things) => Open(GameMode.Block, $$"""
        prefab: pin/Level
        with: {shell: "-2,3 -2,-3 2,-3 2,3", walls: "-1.2,-3 -1.2,3"}
        /Map/Dynamic:
          /Hero: {prefab: pin/Hero, at: [-1.6, -2.4]}
          {{string.Join("\n  ", things)}}
        """).Player;

    /// <summary>A Choice level of puzzles of one mode, each given as the gate's child: "/Name: description".</summary>
    protected LevelPlay OpenStages(GameMode mode, string mapSettings, params IEnumerable<string> stages) => Open(GameMode.Choice, $$"""
        prefab: choice/Level
        ChoiceLevelMap: {{{mapSettings}}}
        /Map/Static/Scenery: scenery/Meadow
        /Map/Dynamic:
          {{string.Join("\n  ", stages.Select((stage, i) => $"/Gate{i}: {{prefab: choice/Gate, with: {{x: {i * 5}, mode: {mode}}}, {stage}}}"))}}
        """);

    protected Outcome OutcomeWithin(float seconds)
    {
        Player.WaitAtMost(seconds, () => GameState.Outcome != Outcome.None);
        return GameState.Outcome;
    }
}
