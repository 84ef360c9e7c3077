namespace Tumblewick.Game.Modes.Dig;

/// <summary>A food or a bomb goes up in smoke once it lies still on stone, where no digging can move it.</summary>
public sealed class Stranding : Component
{

    /// <summary>The layers that it can lie on.</summary>
    public required LayerMask mask;

    /// <summary>Seconds of lying there.</summary>
    public float patience = 2;

    /// <summary>It is missed only while a monster lives.</summary>
    public bool isWeapon;

    private float lain;

    protected override void OnPhysicsStep()
    {
        var isMissed = !LevelManager.Map.isFinished && (!isWeapon || GameController.Instance.monster > 0);
        lain = isMissed && Object.Require<Body>().Velocity.Length() < 0.05f && LiesOnStone() ? lain + Clock.PhysicsDelta : 0;
        if (lain < patience)
            return;
        EffectKind.Smoke.At(Object.Position);
        ObjMDig.Take(Object);
    }

    /// <summary>On a level stone, or wedged among nothing but stones.</summary>
    private bool LiesOnStone()
    {
        var reach = Object.Require<CircleCollider>().Radius + 0.04f;
        if (World.Raycast(Object.Position, -Vector2.UnitY, reach, mask) is { Collider.Tag: Tag.Stone, Normal.Y: > 0.999f })
            return true;
        var touched = World.OverlapCircleAll(Object.Position, reach, mask);
        for (var i = 0; i < touched.Count; i++)
            if (touched[i].Tag != Tag.Stone)
                return false;
        return touched.Count > 1;
    }
}
