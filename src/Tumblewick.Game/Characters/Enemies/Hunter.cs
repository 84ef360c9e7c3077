namespace Tumblewick.Game.Characters;

/// <summary>A patroller that runs at the prey it sees and strikes it, and gives up what is straight above or below.</summary>
public abstract class Hunter(float firstAngle) : Patroller
{
    private const float StrikeSoundDelay = 0.5f;

    /// <summary>What its eyes stop at.</summary>
    public LayerMask mask;

    public AudioClip? goblinSlashSFX;

    /// <summary>Turns after the prey; otherwise it runs on the way it set off.</summary>
    public bool allowFlip = true;

    public bool isActive = true;

    private bool foundHero;
    private float pace;

    protected RaySweep Eyes { get; } = new(firstAngle, from: 72, to: 112.5f, side: 0.25f);

    /// <summary>The prey, which is remembered after a strike.</summary>
    protected SceneObject? heroTransform { get; private set; }

    /// <summary>Calls the hunt off, and lets it look for prey again.</summary>
    public void ResetArrow() => (foundHero, isActive) = (false, true);

    protected abstract bool Hunts(SceneObject seen);

    protected abstract bool CanReach(Vector2 gap);

    protected abstract void Strike(Character victim, bool isParried);

    protected virtual void OnSpotted() { }

    protected override void OnUpdate()
    {
        if (isDead || !isActive)
            return;
        if (foundHero)
        {
            Chase(heroTransform!);
        }
        else
        {
            Patrol();
            Scan();
        }
        Hopper?.Sample(rb);
    }

    protected void PlayStrikeSound() => SoundManager.Instance.PlaySFX(goblinSlashSFX, 1, StrikeSoundDelay);

    private void Scan()
    {
        if (Eyes.Look(rb.Position, mask, this, static (hunter, seen) => hunter.Hunts(seen)) is not { } prey)
            return;
        (foundHero, heroTransform, pace) = (true, prey, RaySweep.Pace(rb.Position, prey));
        FaceRight(pace > 0);
        anim.Loop(WalkClip);
        OnSpotted();
    }

    private void Chase(SceneObject prey)
    {
        Hopper?.JumpIfStuck(rb, impulse: 7);
        if (allowFlip)
            pace = prey.Position.X < rb.Position.X ? -1 : 1;
        FaceRight(pace > 0);
        Walk(pace);
        var gap = Vector2.Abs(prey.Position - rb.Position);
        if (gap.Y < 0.3f && CanReach(gap))
        {
            foundHero = false;
            Attack(prey.Require<Character>());
        }
        else if (gap.X < 0.2f && gap.Y > 1)
        {
            (foundHero, heroTransform) = (false, null);
            StandStill();
        }
    }

    private void Attack(Character victim)
    {
        Halt();
        var isParried = victim is Hero { isCarryingSword: true };
        if (!isParried)
            PlayStrikeSound();
        Strike(victim, isParried);
        if (victim is Hero)
            victim.Kill(this);
        else if (victim is Mortal mortal)
            mortal.Kill(rb.Position, this);
        else
            victim.Kill(rb.Position);
    }
}
