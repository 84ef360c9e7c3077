namespace Tumblewick.Game.Modes.Pin;

/// <summary>Draws all the drops of the pool on its object as one outlined body.</summary>
public sealed class LiquidSurface : Renderer
{
    private const float RimWidth = 0.055f;
    private const int DropsPerGlow = 7;

    /// <summary>Seconds of its way over which a fast drop is smeared, so that a stream does not fall apart into beads.</summary>
    private const float Smear = 0.035f;

    public Color rim = Color.White;

    /// <summary>A halo around the liquid, left out on low quality.</summary>
    public Picture? glow;

    private readonly List<Body> drops = [];
    private readonly List<Vector2> centers = [];
    private readonly BlobOutline blob = new();

    public override void Draw(Painter painter)
    {
        for (var i = drops.Count; i < Object.Children.Count; i++)
            drops.Add(Object.Children[i].Require<Body>());
        painter.Transform = painter.WorldTransform;
        var shown = painter.Visible;
        shown = Rect.Around(shown.Center, shown.Size + Vector2.One);
        centers.Clear();
        for (var i = 0; i < drops.Count; i++)
            if (drops[i].IsLive && shown.Contains(drops[i].Position))
                Add(painter, drops[i], i % DropsPerGlow == 0);
        if (centers.Count == 0)
            return;
        var outline = blob.Around(centers);
        painter.Fill(outline, Color);
        painter.Stroke(outline, RimWidth, rim);
    }

    private void Add(Painter painter, Body drop, bool glows)
    {
        var at = drop.Position - (drop.Velocity * ((1 - Clock.PhysicsFraction) * Clock.PhysicsDelta));
        centers.Add(at);
        if (drop.Velocity.LengthSquared() > 4)
            centers.Add(at - (drop.Velocity * Smear));
        if (glows && glow is not null && !Screen.LowQuality)
            painter.Draw(glow, Matrix3x2.CreateTranslation(at), Color.White.WithAlpha(0.8f + (EffectManager.Instance.GetSinValue() * 0.16f)));
    }
}
