/*
 * Checks particle emitters parsed from YAML by stepping the engine and reading their state or the
 * hits they report. The timing tests look just before and just after the last particle dies, and
 * nothing advances until Seconds runs frames.
 */
namespace Tumblewick.Engine.Tests.Effects;

public sealed class ParticlesTests : EngineTest
{
    [Fact]
    public void AFamilyFinishesWithItsLastParticleAndLeavesTheGamesRandomnessAlone()
    {
        var expected = new Random(Runtime.Host.Seed).NextSingle();
        var blast = Create("""
            Particles: {pictures: effects/bits#dot, burst: 5, life: 0.2, playOnStart: true, onFinished: Hide}
            /Late: {Particles: {pictures: effects/bits#dot, delay: 0.5, rate: 30, duration: 0.5, life: 0.5}}
            """);
        // The child ends last, after about delay 0.5 + duration 0.5 + life 0.5 = 1.5 seconds, so
        // these checks fall at 1.4 and 1.6.
        Seconds(1.4f);
        Assert.True(blast.Require<Particles>().IsPlaying);
        Seconds(0.2f);
        Assert.False(blast.IsOn);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void FlamesPassTriggersAndBounceOffTheFirstSolidThing()
    {
        var flames = Create("""
            Particles: {pictures: effects/bits#dot, burst: 1, direction: 0, spread: 0, speed: 9, life: 0.9, playOnStart: true, collides: all, bounce: 1}
            /Behind: {at: [-2, 0], BoxCollider: {size: 1}}
            /Mist: {at: [1, 0], BoxCollider: {size: 0.5, isTrigger: true}}
            /Shield: {at: [2, 0], BoxCollider: {size: [0.05, 1]}}
            /Sheltered: {at: [3, 0], BoxCollider: {size: 1}}
            """).Require<Particles>();
        var hit = new List<string>();
        flames.Hit += thing => hit.Add(thing.Name);
        // Speed 9 for 0.9 seconds gives a path of 8.1, enough for 1.975 out to Shield and 3.475
        // back to the near face of Behind.
        Seconds(1);
        Assert.Equal(["Shield", "Behind"], hit);
    }

    [Fact]
    public void ALoopGoesOnUntilStoppedAndItsParticlesLiveOn()
    {
        var rain = Create("Particles: {pictures: effects/bits#dot, rate: 30, loop: true, life: 0.5}").Require<Particles>();
        Assert.False(rain.IsPlaying);
        rain.Play();
        Seconds(5);
        // Stopping ends only the emission; particles already out keep IsPlaying true for up to
        // their life of 0.5 seconds.
        rain.Stop();
        Seconds(0.4f);
        Assert.True(rain.IsPlaying);
        Seconds(0.2f);
        Assert.False(rain.IsPlaying);
    }
}
