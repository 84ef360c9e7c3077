/*
 * Gives character tests an open level with a floor and the means to place figures on it and wait
 * for the outcome. The constructor must clear the level's content before the floor is added.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Characters;

/// <summary>A running pin level, emptied but for a long floor at y = 0.</summary>
public abstract class ArenaTest
{
    protected ArenaTest()
    {
        Player = LevelPlay.Open(new LevelId(GameMode.Block, 26)).Player;
        LevelManager.Map.content!.Destroy();
        // A box 1 high centred at -0.5 has its top at 0.
        Add("{at: [0, -0.5], tag: Ground, layer: Ground, BoxCollider: {size: [40, 1]}}");
    }

    protected Player Player { get; }

    protected static SceneObject Add(string yaml) => Prefab.Parse(yaml).Create(LevelManager.Map.Object);

    /// <summary>
    /// Invariant formatting keeps the decimal point, as a decimal comma would split a coordinate in
    /// two.
    /// </summary>
    protected static T Place<T>(string prefab, float x, float y = 0.41f, string more = "")
        where T : Component => Add(FormattableString.Invariant($"{{prefab: pin/{prefab}, at: [{x}, {y}], {more}}}")).GetBelow<T>()!;

    protected Outcome OutcomeWithin(float seconds)
    {
        Player.WaitAtMost(seconds, () => GameState.Outcome != Outcome.None);
        return GameState.Outcome;
    }
}
