namespace Tumblewick.Game.Characters;

/// <summary>The hero of Choice levels: he walks to the right from gate to gate. He cannot be killed; his deaths are scenes.</summary>
public sealed partial class HeroRun : Character
{
    private const float FarthestFocus = 3.5f;
    private const float CompanySpeed = 1.6f;

    /// <summary>A figure to show in place of the rig's own.</summary>
    public Figure? skeletonDataAsset;

    public required Rig anim;

    /// <summary>Stories that change how he leaves a stage, for the rest of the level.</summary>
    public bool forLevel4, forLevel9, forLevel107, forLevel126;

    public bool isStartDelay = true;

    /// <summary>The pause at the level's start, in which his body is left to physics.</summary>
    public float timeDelay = 1;

    public float speed = 1.5f;
    public string moveAnim = "run_happy";
    public string idleAnim = "idle";
    public bool canMove = true;

    private Checkpoint? currentCheckpoint;

    /// <summary>He sets off from a stage while <see cref="forLevel4"/> is set.</summary>
    public event Action? ActionLevel4;

    /// <summary>A scene may end with him drawn well away from his object; one that carries him out of sight is not followed.</summary>
    public override Vector2 FocusInWorld => base.FocusInWorld + new Vector2(anim.Travel() is > -FarthestFocus and < FarthestFocus and var travel ? travel : 0, 0);

    public void OnTriggerCheckpoint(Checkpoint checkpoint) => (currentCheckpoint, canMove) = (checkpoint, false);

    /// <summary>Closes the gate that stopped him last, and hides the embedded stage under it.</summary>
    public void ClearCurrentStage(Checkpoint? otherwise = null)
    {
        if ((currentCheckpoint ?? otherwise) is not { } gate)
            return;
        gate.collider2D.Enabled = false;
        if (gate.gameMode != GameMode.Choice)
            gate.Object.Hide();
    }

    public void MoveToNextStage(string moveAnim)
    {
        var slowClip = forLevel4 ? "walk" : forLevel9 ? null : forLevel107 ? "lv107a_start" : forLevel126 ? "walk" : null;
        canMove = true;
        // A story may have left him looking back.
        Object.LocalScale = Vector2.Abs(Object.LocalScale);
        if (slowClip is not null)
            speed = CompanySpeed;
        if (forLevel4)
            ActionLevel4?.Invoke();
        anim.Loop(slowClip ?? moveAnim);
        CameraShake.Instance.isFollow = false;
    }

    public void PlayerMove(bool isCanMove) => canMove = isCanMove;

    protected override void OnCreated() => Dress(anim, skeletonDataAsset);

    protected override void OnFirstRun()
    {
        LevelManager.Map.hero = this;
        anim.Event += OnRigEvent;
        Run(DelayStartGameChoice(moveAnim));
    }

    protected override void OnUpdate()
    {
        if (timeDelay > 0)
            timeDelay -= Clock.Delta;
        else
            rb.Velocity = new(canMove ? speed : 0, 0);
    }

    private Sequence DelayStartGameChoice(string moveAnim)
    {
        canMove = false;
        anim.Loop(idleAnim);
        if (isStartDelay)
            yield return Wait.Seconds(timeDelay);
        canMove = true;
        anim.Loop(moveAnim);
    }
}
