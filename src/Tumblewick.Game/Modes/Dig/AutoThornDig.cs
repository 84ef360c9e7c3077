namespace Tumblewick.Game.Modes.Dig;

/// <summary>A spinning wheel of thorns that shreds whatever touches it.</summary>
public sealed class AutoThornDig : Component
{
    /// <summary>The part that spins.</summary>
    public required SceneObject _trans;

    /// <summary>Degrees a frame.</summary>
    public float speed;

    public required AudioClip cutSfx;
    public required Particles par;

    protected override void OnUpdate() => _trans.LocalRotation = (_trans.LocalRotation + speed) % 360;

    protected override void OnContactEnter(in Contact contact)
    {
        SoundManager.Instance.PlaySFX(cutSfx, 0.5f);
        ObjMDig.Take(contact.Other.Object);
        par.Object.Position = contact.Point;
        par.Play();
    }
}
