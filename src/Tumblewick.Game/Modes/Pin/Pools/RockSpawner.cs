namespace Tumblewick.Game.Modes.Pin;

/// <summary>The pool of rubble, cloud puffs, arrows and raw gold.</summary>
public sealed class RockSpawner : Spawner
{
    public const int Rubble = 0;
    public const int Toxic = 1;
    public const int Frost = 2;
    public const int GoblinArrow = 3;
    public const int Nugget = 4;
    public const int TrapArrow = 5;

    public required AudioClip[] lavaOnWaterSFXs;

    /// <summary>One rock in so many comes with a puff of smoke.</summary>
    public int prop = 3;

    private int count;
    private bool canPlaySFX = true;

    public static RockSpawner Instance { get; private set; } = null!;

    /// <summary>Leaves a rock where a drop has turned to stone.</summary>
    public void GenRock(SceneObject current)
    {
        Place(Rubble, current.Position);
        if (--count <= 0)
        {
            EffectKind.Smoke.At(current.Position);
            count = prop;
        }
        if (!canPlaySFX)
            return;
        canPlaySFX = false;
        After(0.5f, ResetTimer);
        SoundManager.Instance.PlaySFX(lavaOnWaterSFXs, 0.5f);
    }

    public void ResetTimer() => canPlaySFX = true;

    protected override void OnEnabled() => Instance = this;
}
