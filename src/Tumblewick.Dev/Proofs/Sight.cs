using SkiaSharp;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>How one thing is seen at one moment: how much of what it draws is off the screen, and how much lies under the interface.</summary>
/// <param name="Box">Around what it draws, in screen units; of no size when it draws nothing.</param>
/// <param name="Under">The part of the interface that covers most of it.</param>
public sealed record Sight(string Name, Rect Box, float Off, float Covered, string Under)
{
    /// <summary>Up to this share of a thing may be off the screen, and as much again under the interface: the tip of a tail or a tuft.</summary>
    public const float Tolerance = 0.02f;

    /// <summary>A pixel at least this opaque is part of the thing; fainter ones are glow and shadow.</summary>
    private const byte Solid = 96;

    /// <summary>Things are measured in a view this many times the screen's, so that what is off the screen is seen too.</summary>
    private const float Reach = 2;

    private const int Pixels = 640;

    public bool IsShown => Box.Size != Vector2.Zero;

    public bool IsInView => IsShown && Off <= Tolerance && Covered <= Tolerance;

    public override string ToString()
    {
        if (!IsShown)
            return $"{Name} is not shown";
        List<string> parts = [];
        if (Off >= 0.005f)
            parts.Add($"{Off * 100:0}% off the screen");
        if (Covered >= 0.005f)
            parts.Add($"{Covered * 100:0}% under {Under}");
        return $"{Name} {(IsInView ? "in view" : "NOT in view")}{(parts.Count == 0 ? "" : $" ({string.Join(", ", parts)})")}";
    }

    /// <summary>What covers the scene: the answer cards while they are up, each piece of the heads-up display, and the banner.</summary>
    public static List<(string Name, Rect Area)> Interface()
    {
        var screen = Screen.Area;
        List<(string, Rect)> covers = [("the banner", screen with { Max = screen.Max with { Y = Player.BannerTop } })];
        var hud = GameUI.Instance;
        if (!hud.Object.IsActive)
            return covers;
        foreach (var card in hud.answerButtonList.Where(card => card.Object.IsActive))
            covers.Add(("the answer cards", Ink(card.Object, 1).Box));
        foreach (var piece in hud.Object.Children.Where(piece => piece.IsActive && piece != hud.answerGroup.Object && piece != hud.tutChoice.Object))
            covers.Add(("the HUD", Ink(piece, 1).Box));
        return [.. covers.Where(cover => cover.Item2.Size != Vector2.Zero)];
    }

    /// <summary>Measures a thing as the camera sees it now.</summary>
    public static Sight Of(SceneObject thing, IReadOnlyList<(string Name, Rect Area)> covers)
    {
        var camera = Camera.Main ?? throw new PlayFailureException("there is no camera");
        var size = camera.Size;
        camera.Size = size * Reach;
        try
        {
            var ink = Ink(thing, Reach);
            if (ink.Points.Count == 0)
                return new(thing.Name, default, 0, 0, "");
            var off = ink.Points.Count(point => !Screen.Area.Contains(point));
            var under = ink.Points.Where(Screen.Area.Contains)
                .Select(point => covers.FirstOrDefault(cover => cover.Area.Contains(point)).Name).OfType<string>().CountBy(name => name).ToList();
            var most = under.Count > 0 ? under.MaxBy(each => each.Value) : default;
            return new(thing.Name, ink.Box, (float)off / ink.Points.Count, (float)under.Sum(each => each.Value) / ink.Points.Count, most.Key ?? "");
        }
        finally
        {
            camera.Size = size;
        }
    }

    /// <summary>The screen points at which a thing leaves solid paint, drawn in a view <paramref name="reach"/> times the screen's.</summary>
    private static (List<Vector2> Points, Rect Box) Ink(SceneObject thing, float reach)
    {
        using var image = Screen.CaptureAlone(thing, Pixels);
        using var bitmap = SKBitmap.FromImage(image);
        var (width, height) = (bitmap.Width, bitmap.Height);
        var bytes = bitmap.GetPixelSpan();
        List<Vector2> points = [];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (bytes[(((y * width) + x) * 4) + 3] >= Solid)
                {
                    var point = new Vector2((((x + 0.5f) / width) - 0.5f) * Screen.Size.X, (0.5f - ((y + 0.5f) / height)) * Screen.Size.Y) * reach;
                    points.Add(point);
                    (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
                }
        return (points, points.Count == 0 ? default : new(min, max));
    }
}
