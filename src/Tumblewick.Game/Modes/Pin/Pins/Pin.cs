namespace Tumblewick.Game.Modes.Pin;

/// <summary>The trigger that rides on a pin's ring and jams the pull when it runs into another pin.</summary>
public sealed class Pin : Component
{
    public required TouchPin touchPin;
    public required Collider parent;

    [NotAuthored]
    public bool canDetect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (canDetect && other.Tag == Tag.Pin && other != parent)
            touchPin.Jam();
    }
}
