/*
 * Consume casts 36 rays evenly around the bomb and sorts what they hit. Coins, raw gold and
 * characters are dealt with at once, while walls and loose bodies are collected and handled after
 * the last ray.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>What a bomb does to all that its rays reach: it breaks cracked walls, kills characters and throws bodies.</summary>
public readonly struct Blast(float distance, float force, LayerMask mask, AudioClip[] clips, AudioClip[] crashWallSFXs)
{
    private const int Rays = 36;

    /// <summary>Blows the bomb up where it is.</summary>
    public void Consume(SceneObject bomb)
    {
        // Hidden first, so that the rays, which start at its centre, do not meet the bomb itself.
        bomb.Hide();
        var center = bomb.Position;
        EffectKinds.Explode(center);
        SoundManager.Instance.PlaySFX(clips, 0.7f);

        List<SceneObject> walls = [];
        List<Body> pushed = [];
        for (var ray = 0; ray < Rays; ray++)
        {
            // Rays are 10 degrees apart and run clockwise from straight up: ray 0 is (0, 1) and
            // ray 9 is (1, 0).
            var (sin, cos) = MathF.SinCos(ray * MathF.Tau / Rays);
            if (World.Raycast(center, new(sin, cos), distance, mask)?.Collider is not { } hit)
                continue;
            if (hit.Tag == Tag.BrokenWall)
                walls.Add(hit.Object);
            else if (hit.Tag is Tag.Coin or Tag.RawGold)
                hit.Object.Hide();
            else if ((hit.Object.Name.Contains("RawGoldDetect") ? hit.Object.GetAbove<Character>() : hit.Object.Get<Character>()) is { } victim)
                victim.Kill(center);
            else if (hit.Body is { } body && body.Position != center)
                pushed.Add(body);
        }
        // Walls fall only now, so during the casting they still shield what is behind them.
        foreach (var wall in walls.Distinct())
        {
            EffectKind.Shockwave.At(wall.Position);
            wall.Hide();
        }
        if (walls.Count > 0)
            SoundManager.Instance.PlaySFX(crashWallSFXs);
        // A body hit by several rays gets one push, equally strong at any distance. One exactly at
        // the centre was left out, since normalizing a zero vector gives NaN.
        foreach (var body in pushed.Distinct())
            body.AddImpulse(Vector2.Normalize(body.Position - center) * force);
    }
}
