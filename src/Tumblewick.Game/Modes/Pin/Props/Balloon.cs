namespace Tumblewick.Game.Modes.Pin;

/// <summary>A balloon that a saw pops, and a tap too if it allows that. It rises by its body's gravity scale.</summary>
public sealed class Balloon : Poppable
{
    public required Picture canTapSprite;
    public required Picture notTapSprite;
    public bool isCanTap;

    protected override void OnFirstRun() => (sr.Picture, isActive) = (isCanTap ? canTapSprite : notTapSprite, true);

    protected override void OnPointerDown()
    {
        if (isCanTap)
            Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tag.Saw)
            Destroy();
    }
}
