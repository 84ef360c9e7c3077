namespace Tumblewick.Game.Modes.Pin;

// Letting the drops go, and taking them back.
public partial class Slurvik_Spawner
{
    private const float ReleaseRadius = 0.2f;

    /// <summary>Releases on its first frame.</summary>
    public bool SimulateOnAwake = true;

    /// <summary>Releases again any drop that is taken out of play.</summary>
    public bool Loop = true;

    /// <summary>The wait after each drop of a release that trickles. With 0, <see cref="Spawn()"/> lets all go from one point.</summary>
    public float DelayBetweenParticles = 0.05f;

    /// <summary>The drops' speed at the start, along the emitter's down direction.</summary>
    public float Speed;

    /// <summary>The velocity of drops that are let go from one point.</summary>
    public Vector2 initSpeed;

    public AuthoredEvent? OnSpawnerAboutStart, OnSpawnerEmitingParticle, OnSpawnerAboutEnd;

    public bool IsSpawning { get; private set; }

    public void Spawn()
    {
        if (DelayBetweenParticles == 0)
            SpawnAll();
        else
            Spawn(Object.Position);
    }

    /// <summary>Scatters the drops about a point after <paramref name="delay"/> seconds, in one frame or one after another.</summary>
    public void Spawn(Vector2 position, float delay = 0, bool trickles = false)
    {
        Log.Debug($"SPAWN {position} {DropCount} {IsSpawning}");
        if (!IsSpawning)
            Run(DoRelease(position, delay, trickles));
    }

    public void SpawnAll()
    {
        IsSpawning = true;
        foreach (var drop in WaterDropsClasses)
            if (!drop.Active)
                drop.Release(Object.Position, initSpeed);
    }

    /// <summary>Stops releasing and takes every drop out of play.</summary>
    public void Restore()
    {
        IsSpawning = false;
        StopSequences();
        foreach (var drop in WaterDropsClasses)
            drop.Active = false;
    }

    private Sequence DoRelease(Vector2 position, float delay, bool trickles)
    {
        IsSpawning = true;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        OnSpawnerAboutStart?.Raise();
        var velocity = Vector2.TransformNormal(new(0, -Speed), Matrix3x2.CreateRotation(float.DegreesToRadians(Object.Rotation)));
        for (var released = 0; ;)
        {
            foreach (var drop in WaterDropsClasses)
            {
                if (drop.Active)
                    continue;
                drop.Release(position + (Rng.InsideUnitCircle() * ReleaseRadius), velocity);
                released++;
                if (trickles)
                    yield return Wait.Seconds(DelayBetweenParticles);
                OnSpawnerEmitingParticle?.Raise();
            }
            yield return Wait.EndOfFrame;
            if (released < DropCount)
                continue;
            OnSpawnerAboutEnd?.Raise();
            released = 0;
            if (!Loop)
                yield break;
        }
    }
}
