/*
 * Runs checks over the shipped Block levels, one theory case per level number, and over the puzzle
 * files as a set. Each level first settles for three seconds, so that a leak has time to show, and
 * then its magma and water pools are compared with its emitters. Levels whose map is a
 * WaterLevelMap go on to the hint and are then played to a win.
 */
using Tumblewick.Dev.Generators.Pins;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Pin;

/// <summary>What holds for all Block levels, beyond their proofs.</summary>
public sealed class PinLevelTests : DraftTest
{
    public static TheoryData<int> Levels => [.. LevelId.AllOf(GameMode.Block).Select(level => level.Number)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void NothingLeaksAndTheHintHandLeadsToTheWin(int number)
    {
        var play = LevelPlay.Open(new(GameMode.Block, number));
        play.Player.Wait(3);
        var things = LevelManager.Map.dynamicContent;
        AssertHeld(MagmaSpawner.Instance, things.GetAllBelow<Slurvik_Spawner>().Where(emitter => emitter.isMagma));
        AssertHeld(WaterSpawner.Instance, things.GetAllBelow<Slurvik_Spawner>().Where(emitter => !emitter.isMagma));
        if (LevelManager.Map is not WaterLevelMap map)
            return;

        map.ShowHint();
        // The position is compared before any gesture is made, while the first target is still the
        // next one.
        Assert.Equal(map.NextTarget!.GetPos(), HandTut.Instance.Object.Position);
        play.Expect(Outcome.Win, Gestures("solve"));
    }

    [Fact]
    public void TheTutorialHandGoesWhenTheHeroDies()
    {
        var play = LevelPlay.Open(new(GameMode.Block, 2));
        play.Perform(Gestures("pull Lava."));
        Assert.True(HandTut.Instance.IsLive);
        play.Player.WaitFor("his death", () => LevelManager.Map.hero is { isDead: true });
        play.Player.Wait(0.1f);
        Assert.False(HandTut.Instance.IsLive);
    }

    [Fact]
    public void NoPuzzleComesTwice() => Assert.Empty(
        PinFingerprint.Files.GroupBy(file => PinFingerprint.Of(ContentFiles.ReadYaml(file))).Where(same => same.Count() > 1).Select(same => string.Join(" = ", same)));

    /// <summary>Every drop is there, with no wall or pin between it and its emitter.</summary>
    private static void AssertHeld(Spawner pool, IEnumerable<Slurvik_Spawner> emitters)
    {
        // The count catches drops that are gone, but not those that leaked and are still in use;
        // the rays below find these.
        Assert.Equal(emitters.Sum(emitter => emitter.DropCount), InUse(pool));
        var solids = Node.Parse("[Ground, Pin]").As<LayerMask>();
        foreach (var drop in pool.Object.GetAllBelow<MetaballParticleClass>())
        {
            // The vector spans the whole way to the emitter, so its length ends the ray there and
            // solids behind the emitter do not count.
            var way = drop.SpawnerParent.Object.Position - drop.Object.Position;
            Assert.Null(World.Raycast(drop.Object.Position, way, way.Length(), solids));
        }
    }
}
