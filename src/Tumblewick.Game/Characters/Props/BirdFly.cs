namespace Tumblewick.Game.Characters;

/// <summary>A bird that flies up when the hero passes a trigger, and then stays with him to peck at his balloon.</summary>
public sealed class BirdFly : Component
{
    public required SceneObject heroObj, endPos;
    public required Rig birdAnim, heroAnim;
    public required AudioClip birdSfx;
    public float timeFly = 1.5f;

    public void FlyToTarget() => Run(DoFly());

    protected override void OnEnabled() => ActionTrigger.OnTriggerAction += FlyToTarget;

    protected override void OnDisabled() => ActionTrigger.OnTriggerAction -= FlyToTarget;

    protected override void OnFirstRun() => birdAnim.Event += HandleEvent;

    private void HandleEvent(string name)
    {
        if (name == "knokknok")
            SoundManager.Instance.PlaySFX(birdSfx, 0.7f);
    }

    private Sequence DoFly()
    {
        Object.MoveLocal(endPos.Position, timeFly);
        yield return Wait.Seconds(timeFly);

        Object.SetParent(heroObj);
        birdAnim.Loop("lv107a_start");
        heroAnim.Once("lv107a_start2").ThenLoop("lv107a_start_loop");
    }
}
