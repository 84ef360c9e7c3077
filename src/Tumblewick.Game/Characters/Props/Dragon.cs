/*
 * Counts waitTimer up to waitTime, then timer up to fireTime, and resets both, so the cycle starts
 * with a rest. The first frame of a burst starts clip, flames and sound, and a delayed call to
 * PlayFlameLoop follows with the looping sound.
 */
namespace Tumblewick.Game.Characters;

/// <summary>Rests and breathes fire by turns.</summary>
public sealed class Dragon : Component
{
    /// <summary>A burst this long is part of the scenery, and makes no noise.</summary>
    private const float SilentFrom = 10;

    public float fireTime = 3, waitTime = 1;

    /// <summary>What a wall does to a flame.</summary>
    public float bounce = 0.5f, dampen, lifetimeLoss;

    public required string stopAni, fireAni, idleAni, startFireAni;
    public AudioClip? flameStart, flameLoop, flameOff;

    private Particles firePS = null!;
    private Rig ani = null!;
    private AudioSource audio = null!;
    private float timer, waitTimer;

    public void PlayFlameLoop()
    {
        // Zero means that the burst ended within the 0.38 seconds of delay, so no loop starts
        // during the rest.
        if (timer > 0)
            Roar(flameLoop, loop: true);
    }

    protected override void OnFirstRun()
    {
        (firePS, ani, audio) = (Object.GetBelow<Particles>()!, Object.GetBelow<Rig>()!, Object.GetBelow<AudioSource>()!);
        foreach (var flames in Object.GetAllBelow<Particles>())
            (flames.Bounce, flames.Dampen, flames.LifetimeLoss) = (bounce, dampen, lifetimeLoss);
    }

    protected override void OnUpdate()
    {
        if (waitTimer < waitTime)
        {
            waitTimer += Clock.Delta;
            return;
        }
        // Without the delta test, a frame of zero length would leave timer at 0 and the burst
        // would start twice.
        if (timer == 0 && Clock.Delta > 0)
        {
            ani.Once(startFireAni).ThenLoop(fireAni);
            firePS.Play();
            Roar(flameStart, loop: false);
            After(0.38f, PlayFlameLoop);
        }
        if (timer < fireTime)
        {
            timer += Clock.Delta;
            return;
        }
        Roar(flameOff, loop: false);
        firePS.Stop();
        ani.Once(stopAni).ThenLoop(idleAni);
        timer = waitTimer = 0;
    }

    private void Roar(AudioClip? clip, bool loop)
    {
        audio.Stop();
        // Checked after Stop, so a sound already playing still ends when effects are switched off.
        if (!SoundManager.EffectsOn || fireTime >= SilentFrom)
            return;
        (audio.Clip, audio.Loop) = (clip, loop);
        audio.Play();
    }
}
