/*
 * A character, a rock, a coin, a weight or anything on the Activator layer sets the lever off by
 * entering its trigger. OnTriggerEnter then marks it as spent and starts DoActive, which plays the
 * animation and after 0.4 s calls OnActive on each target.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>What a lever switches, which shows in the colour of its handle.</summary>
public enum LeverType
{
    Door,
    Trap,
}

/// <summary>A lever, thrown once by whatever falls or walks onto it.</summary>
public sealed class Level : Component
{
    public LeverType leverType;
    public required SceneObject[] objs;
    public required Animator ani;
    public required AudioClip clip;
    public required Sprite spriteLever;
    public Color trapColor;

    private bool didActivated;

    public void Active() => Run(DoActive());

    protected override void OnFirstRun()
    {
        if (leverType == LeverType.Trap)
            spriteLever.Color = trapColor;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (didActivated || !(other.Object.Get<Character>() || other.Tag is Tag.Rock or Tag.Coin or Tag.Weight || other.Object.Layer == Layer.Activator))
            return;
        (didActivated, Object.Layer) = (true, Layer.Spent);
        Object.Require<BoxCollider>().Enabled = false;
        Active();
    }

    private Sequence DoActive()
    {
        SoundManager.Instance.PlaySFX(clip);
        ani.Trigger("Active");
        yield return Wait.Seconds(0.4f);
        // A target's own IOnActivated is preferred; failing that, its first child is tried, and a
        // target with neither is passed over.
        foreach (var target in objs)
            (target.Get<IOnActivated>() ?? (target.Children.Count > 0 ? target.Children[0] : null)?.Get<IOnActivated>())?.OnActive();
    }
}
