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
        Seconds(1.4f);
        Assert.True(blast.Require<Particles>().IsPlaying);
        Seconds(0.2f);
        Assert.False(blast.IsOn);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void ALoopGoesOnUntilStoppedAndItsParticlesLiveOn()
    {
        var rain = Create("Particles: {pictures: effects/bits#dot, rate: 30, loop: true, life: 0.5}").Require<Particles>();
        Assert.False(rain.IsPlaying);
        rain.Play();
        Seconds(5);
        rain.Stop();
        Seconds(0.4f);
        Assert.True(rain.IsPlaying);
        Seconds(0.2f);
        Assert.False(rain.IsPlaying);
    }
}
