/*
 * Checks sound sources in two ways: by their state while Seconds runs the engine, and by the
 * samples that Pull takes from the mixer as a device would. Playing makes a source for the second
 * way and starts it. The mixer is shared, so each Pull carries on where the last one stopped, and
 * the order of pulls matters.
 */
namespace Tumblewick.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    [Fact]
    public void WithoutADeviceItFollowsRealTimeAndBothPauses()
    {
        var source = Create("AudioSource: {clip: fire_loop, playOnStart: true}").Require<AudioSource>();
        Clock.Scale = 0;
        Seconds(1);
        source.Pause();
        Seconds(1);
        Assert.False(source.IsPlaying);
        source.Resume();
        Mixer.Paused = true;
        Seconds(1);
        // Only the first of the three seconds counts: in the second the source was paused, in the
        // third the mixer.
        Assert.Equal(1, source.Position, 0.03);

        Mixer.Paused = false;
        // This stops 0.1 seconds short of the end, and the next 0.2 go past it.
        Seconds(source.Clip!.Length - 1.1f);
        Assert.True(source.IsPlaying);
        Seconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ACopyPlaysWhenSwitchedOnAndReportsIt()
    {
        var played = new List<(string, float)>();
        Mixer.Played += (clip, volume) => played.Add((clip.Name, volume));
        var source = Create("{active: false, AudioSource: {clip: bee, volume: 0.5, playOnStart: true}}").Copy(null).Require<AudioSource>();
        source.PlayOnce(AudioClip.Load("splash"));

        source.Object.Show();
        source.PlayOnce(AudioClip.Load("click"), 0.5f);

        // The splash is missing as its object was switched off, and the click comes at 0.5 * 0.5
        // of full volume.
        Assert.Equal([("bee", 0.5f), ("click", 0.25f)], played);
    }

    [Fact]
    public async Task ALoopSoundsOnPastItsEndUntilSwitchedOff()
    {
        var source = await Playing("bee", loop: true);
        Seconds(5);
        Pull(5);
        Assert.True(source.IsPlaying);
        Assert.True(Peak(Pull(0.1f)) > 0.1f);

        source.Object.Hide();
        // The samples right after the switch are thrown away, so silence is demanded only a
        // hundredth of a second later.
        Pull(0.01f);
        Assert.Equal(0, Peak(Pull(0.1f)));
    }

    [Fact]
    public async Task TheGlobalPauseSilencesAndLosesNoSound()
    {
        var source = await Playing("answer_wrong");
        Pull(0.05f);
        Mixer.Paused = true;
        Pull(0.01f);
        // A whole clip's length is pulled, so a sound that ran on unheard would be over when the
        // pause ends.
        Assert.Equal(0, Peak(Pull(source.Clip!.Length)));

        Mixer.Paused = false;
        Assert.True(Peak(Pull(0.05f)) > 0.1f);
    }

    [Fact]
    public async Task APileOfExplosionsIsLimitedAndTheGainComesBack()
    {
        var source = await Playing("explosion1");
        var length = source.Clip!.Length + 1;
        var alone = Peak(Pull(length));

        for (var i = 0; i < 100; i++) source.PlayOnce(source.Clip);
        var pile = Pull(length);
        Assert.InRange(Peak(pile), 0.9f, 1);
        Assert.True(pile.Count(sample => MathF.Abs(sample) > 0.94f) < 500, "the wave is flattened rather than turned down");

        source.Play();
        Assert.Equal(alone, Peak(Pull(length)), 0.01);
    }

    private static async Task<AudioSource> Playing(string name, bool loop = false)
    {
        var clip = AudioClip.Load(name);
        await clip.WarmUp();
        var source = SceneObject.Create("Source").Add(new AudioSource { Clip = clip, Loop = loop });
        source.Play();
        return source;
    }

    private static float[] Pull(float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        Mixer.Fill(samples);
        return samples;
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);
}
