namespace Tumblewick.Game.Modes.Dig;

/// <summary>A bomb that goes off when it touches the hero or a goblin. The camera follows the lowest one.</summary>
public sealed class BombModeDig : ObjMDig
{
    /// <summary>The layers that the blast hits.</summary>
    public required LayerMask mask;

    public required AudioClip[] clips;
    public required AudioClip[] crashWallSFXs;
    public required AudioClip impactSFX;

    /// <summary>How far the blast reaches.</summary>
    public float distance = 1;

    public float force = 10;

    public void Explode()
    {
        Object.Require<Collider>().Enabled = false;
        After(Clock.Delta, DelayExplode);
    }

    public void DelayExplode()
    {
        if (Object.IsOn)
            new Blast(distance, force, mask, clips, crashWallSFXs).Consume(Object);
    }

    protected override void OnUpdate()
    {
        var camera = CameraShake.Instance;
        if (!camera.HasTarget || camera.targetTrans.Position.Y > Object.Position.Y)
            camera.targetTrans = Object;
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.Tag is not (Tag.Hero or Tag.Goblin))
            return;
        Explode();
        SoundManager.Instance.PlaySFX(impactSFX, 0.8f);
    }
}
