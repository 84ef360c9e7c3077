namespace Tumblewick.Game.Modes.Pin;

/// <summary>A bomb that goes off on a hard landing, or on anything tagged as the weight chest's.</summary>
public sealed class Bomb : Component
{
    private const int Rays = 36;

    /// <summary>Every layer but those that hold nothing to hit, and would only shield what lies behind.</summary>
    public required LayerMask mask;

    public required AudioClip[] clips;
    public required AudioClip[] crashWallSFXs;
    public required AudioClip impactSFX;

    /// <summary>How far the blast reaches.</summary>
    public float distance = 1;

    public float force = 10;

    /// <summary>The speed of impact that sets it off.</summary>
    public float durable = 4.5f;

    private bool canPlaySFX = true;

    public void ResetSFX() => canPlaySFX = true;

    public void Explode()
    {
        Object.Require<Collider>().Enabled = false;
        After(Clock.Delta, DelayExplode);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        var (speed, isChest) = (contact.RelativeVelocity.Length(), contact.Tag == "ChestCheckPoint");
        if (isChest || speed >= durable)
            Explode();
        if (!isChest && !(speed >= 2 && speed < durable && canPlaySFX))
            return;
        canPlaySFX = false;
        After(1, ResetSFX);
        SoundManager.Instance.PlaySFX(impactSFX, 0.8f);
    }

    private void DelayExplode()
    {
        Object.Hide();
        var center = Object.Position;
        EffectKinds.Explode(center);
        SoundManager.Instance.PlaySFX(clips, 0.7f);

        List<SceneObject> walls = [];
        List<Body> pushed = [];
        for (var ray = 0; ray < Rays; ray++)
        {
            var (sin, cos) = MathF.SinCos(ray * MathF.Tau / Rays);
            if (World.Raycast(center, new(sin, cos), distance, mask)?.Collider is not { } hit)
                continue;
            if (hit.Tag == "BrokenWall")
                walls.Add(hit.Object);
            else if (hit.Tag is "Coin" or "RawGold")
                hit.Object.Hide();
            else if ((hit.Object.Name.Contains("RawGoldDetect") ? hit.Object.GetAbove<Character>() : hit.Object.Get<Character>()) is { } victim)
                victim.Kill(center);
            else if (hit.Body is { } body && body.Position != center)
                pushed.Add(body);
        }
        foreach (var wall in walls.Distinct())
        {
            EffectKind.Shockwave.At(wall.Position);
            wall.Hide();
        }
        if (walls.Count > 0)
            SoundManager.Instance.PlaySFX(crashWallSFXs);
        foreach (var body in pushed.Distinct())
            body.AddImpulse(Vector2.Normalize(body.Position - center) * force);
    }
}
