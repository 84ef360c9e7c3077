/*
 * Tests how the figures of a pin level die, fight, open chests and win or lose. The tests place
 * prefabs on an open floor, let the game run for a time or until something happens, and then check
 * deaths, animation clips and the outcome. Times and distances are chosen on either side of a
 * limit, so that a change to a figure's reach or timing shows up here.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.Characters;

public sealed class FigureTests : DraftTest
{
    public FigureTests() => OpenFloor();

    [Theory]
    [InlineData("Hero", Tag.Saw, "pin/gethit")]
    [InlineData("Hero", Tag.ToxicCloud, "pin/gethit_poison")]
    [InlineData("Hero", Tag.FrostCloud, "pin/die_cold")]
    [InlineData("Princess", Tag.ToxicCloud, "die(red)")]
    [InlineData("Princess", Tag.FrostCloud, "die_cold")]
    [InlineData("Goblin", Tag.ToxicCloud, "die_poisongas")]
    [InlineData("Archer", Tag.Chest, "die")]
    [InlineData("Thief", Tag.ToxicCloud, "gethit_poison")]
    [InlineData("Thief", Tag.Weight, "die")]
    [InlineData("Spider", Tag.FrostCloud, "die_cold")]
    [InlineData("Spider", Tag.ToxicCloud, null)]
    [InlineData("Chest", Tag.Saw, null)]
    [InlineData("destroy/Hero", Tag.Saw, "lv1a_lose4")]
    [InlineData("destroy/Mummy", Tag.Saw, "lv3b_win")]
    [InlineData("destroy/Skeleton", Tag.Rock, null)]
    public void EachKindFeelsItsOwnHazards(string figure, string hazard, string? death)
    {
        var victim = Place<Mortal>(figure, 0);
        // The hazard is a bare body dropped from above, so its tag alone decides what it does to
        // the figure.
        Add($"{{at: [0, 2], tag: {hazard}, Body: {{mass: 3}}, CircleCollider: 0.2}}");
        Player.Wait(0.8f);
        // A null in the table means that the figure survives.
        Assert.Equal(death, victim.isDead ? victim.anim.Current : null);
    }

    [Fact]
    public void TheHeroNeverJumpsOnOpenGroundButClearsAStep()
    {
        var hero = Place<Hero>("Hero", -6);
        Add("{at: [1, 0.15], layer: Ground, BoxCollider: {size: [0.4, 0.3], friction: 0.1}}");
        Place<Princess>("Princess", 3);
        // The step spans x from 0.8 to 1.2. Until the hero is near it, at 0.4, he may not rise
        // noticeably above his standing height of 0.41.
        Player.OnFrame = () => Assert.False(hero.rb.Position is { X: < 0.4f, Y: > 0.45f });
        Assert.Equal(Outcome.Win, OutcomeWithin(20));
    }

    [Fact]
    public void TheHeroTakesTheSwordWinsTheDuelAndCutsTheWall()
    {
        Place<Hero>("Hero", -2);
        Place<Sword>("Sword", -1.2f, 0.01f);
        var goblin = Place<Goblin>("Goblin", 2.5f);
        var wall = Place<Sprite>("LavaWall", 4, 0);
        // A tuple is evaluated from left to right, so the waiting is over before the goblin and
        // the wall are looked at.
        Assert.Equal((Outcome.Win, true, false), (OutcomeWithin(20), goblin.isDead, wall.IsLive));
    }

    /// <summary>
    /// The blow lands between 0.3 and 0.7 seconds after the strike begins. A goblin dead at 0.3
    /// spares the hero, but one who dies at 0.7 is too late. In the last row the hero is killed by
    /// something else, which the goblin's death must not undo.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false, false)]
    [InlineData(0.7f, false, true)]
    [InlineData(0.3f, true, true)]
    public void AGoblinWhoDiesBeforeHisBlowLandsSparesTheVictimFromItAlone(float diesAfter, bool trapStrikesToo, bool victimDies)
    {
        var (hero, goblin) = (Place<Hero>("Hero", 0), Place<Goblin>("Goblin", 1));
        Player.WaitFor("the strike", () => goblin.anim.Current == "sword");
        if (trapStrikesToo)
            hero.Kill(hero.rb.Position);
        Player.Wait(diesAfter);
        goblin.Burn();
        // The extra second gives a blow still under way the time to land.
        Player.Wait(1);
        Assert.Equal(victimDies, hero.isDead);
    }

    [Fact]
    public void AHeroWhoOutlivesADuelStillSoundsHisLandings()
    {
        var (hero, goblin) = (Place<Hero>("Hero", 0), Place<Goblin>("Goblin", 1));
        var thuds = 0;
        Mixer.Played += (clip, _) => thuds += clip.Name == "thud" ? 1 : 0;
        Player.WaitFor("the strike", () => goblin.anim.Current == "sword");
        // The first landing falls in the duel and the second well after the goblin's death. Both
        // must sound, hence the expected 2.
        Drop();
        goblin.Burn();
        Player.Wait(1.5f);
        Drop();
        Assert.Equal((2, false), (thuds, hero.isDead));

        // Lifted by 1 and sent down at 10 a second, the hero lands in about 0.1 seconds, well
        // within the wait.
        void Drop()
        {
            (hero.rb.Position, hero.rb.Velocity) = (hero.rb.Position + new Vector2(0, 1), new(0, -10));
            Player.Wait(0.2f);
        }
    }

    /// <summary>
    /// The goblin strikes from the right, so the hero falls to the left. The near wall leaves him
    /// 0.65 of room and calls for the close clip; the far one leaves 2.85.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, "pin/gethit_close")]
    [InlineData(-3, "pin/gethit")]
    public void AHeroStruckWithAWallAtHisBackFallsClearOfIt(float wall, string clip)
    {
        Add($"{{at: [{wall}, 1], layer: Ground, BoxCollider: {{size: [0.3, 2]}}}}");
        var hero = Place<Hero>("Hero", 0);
        Place<Goblin>("Goblin", 1);
        Player.WaitFor("the blow", () => hero.isDead);
        Assert.Equal(clip, hero.anim.Current);
    }

    /// <summary>
    /// The limit of his sight lies between the two distances.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void TheArcherShootsAsFarAsHeSees(float distance, bool hits)
    {
        var spider = Place<Spider>("Spider", distance, 0.31f);
        Place<GoblinArrow>("Archer", 0);
        Player.Wait(4);
        Assert.Equal(hits, spider.isDead);
    }

    [Theory]
    [InlineData("Chest", Outcome.Lose, false)]
    [InlineData("FakeChest", Outcome.None, true)]
    public void TheThiefOpensWhateverChestHeSees(string chest, Outcome outcome, bool dies)
    {
        var thief = Place<GoldGoblin>("Thief", 0);
        Place<TreasureChest>(chest, -1.5f, 0.31f);
        // With the false chest no outcome comes, so the whole 7 seconds pass before the thief is
        // checked.
        Assert.Equal((outcome, dies), (OutcomeWithin(7), thief.isDead));
    }

    [Fact]
    public void AWallKeepsTheDragonsFireOff()
    {
        var princess = Place<Princess>("Princess", -2);
        var wall = Add("{at: [-1.3, 1.5], layer: Ground, BoxCollider: {size: [0.15, 3]}}");
        Place<Dragon>("Dragon", 0, 0);
        Player.Wait(3);
        Assert.False(princess.isDead);
        // Taking the wall away in the same level shows that it alone had kept the princess alive.
        wall.Hide();
        Assert.Equal(Outcome.Lose, OutcomeWithin(6));
    }

    [Theory]
    [InlineData("destroy/Hero", "default", Outcome.Lose)]
    [InlineData("destroy/Skeleton", "die", Outcome.None)]
    public void TheDeadNeitherWinInWaterNorStandUpOnTheGround(string figure, string clip, Outcome outcome)
    {
        // A corpse passes through the layer of the pools, so this one lies on the default layer.
        Place<PoolDestroy>("destroy/Pool", 0, 0.8f, "with: {liquid: Water}, layer: Default");
        var body = Place<Mortal>(figure, 0, 2);
        // After one step the figure is still in the air, so it is already dead when it reaches the
        // pool or the ground.
        Player.Step();
        body.Burn();
        Assert.Equal((outcome, clip), (OutcomeWithin(4), body.anim.Current));
    }
}
