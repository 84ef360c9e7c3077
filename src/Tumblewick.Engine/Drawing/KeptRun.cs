using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Sprites that follow one another in the draw list, kept as one recording while none of them changes: once they have drawn just as
/// before for a few frames running, a frame plays what they recorded together and takes in what they summed up to, and does not
/// draw them again. A pipe level's grid, a hundred sprites that stand still until a tile is turned, was drawn again in each frame
/// of a level that waits for its first touch, though no area of it was played, and took a seventh of its processor time at 540x960.
/// </summary>
internal sealed class KeptRun : IDisposable
{
    /// <summary>Fewer sprites cost little to draw again.</summary>
    public const int Shortest = 16;

    /// <summary>
    /// Frames running in which the sprites are to draw just as before, asked for the same, before their recording is kept: a picture
    /// may change a frame or two after it is asked for, as its bitmap of the size shown or its tint worked in is painted.
    /// </summary>
    private const int FramesToSettle = 8;

    private readonly SKPictureRecorder recorder = new();
    private Renderer[] sprites = [];
    private Damage.Summed[] summed = [];
    private int count;
    private int settled;
    private SKPicture? picture;

    /// <summary>The frame in which it was last drawn.</summary>
    public int Pass { get; private set; }

    /// <summary>Whether its recording is to be played in place of its sprites, which are asked for as before.</summary>
    public bool IsKept => settled >= FramesToSettle && picture is not null;

    /// <summary>What a sprite is asked to draw: what it shows and where, and what the frame is drawn on.</summary>
    internal readonly record struct Look(
        Picture? Picture, Vector2 Size, bool Tiled, bool Flip, Color Color, Matrix3x2 ToScreen, Matrix3x2 WorldToScreen, float Opacity,
        Matrix3x2 ToPixels);

    /// <summary>
    /// Whether the item, a sprite, is asked for just what it was in the frame before, and so may lie in a run. It remembers what it is
    /// asked for now.
    /// </summary>
    public static bool AsksAsBefore(in DrawItem item, in Matrix3x2 toPixels, int pass)
    {
        if (item.Renderer is not Sprite { Prepares: false } sprite)
            return false;
        var look = new Look(sprite.Picture, sprite.Size, sprite.Tiled, sprite.Flip, sprite.Color, item.ToScreen, item.WorldToScreen, item.Opacity, toPixels);
        var same = sprite.Asked.Pass == pass - 1 && sprite.Asked.Look == look;
        sprite.Asked = (pass, look);
        return same;
    }

    /// <summary>Takes in which sprites lie in the run, and tells whether they are those of the frame before.</summary>
    public bool HoldsAsBefore(ReadOnlySpan<DrawItem> items, int pass)
    {
        var same = Pass == pass - 1 && count == items.Length;
        if (sprites.Length < items.Length)
            (sprites, summed, same) = (new Renderer[items.Length], new Damage.Summed[items.Length], false);
        for (var i = 0; i < items.Length; i++)
        {
            same &= sprites[i] == items[i].Renderer;
            sprites[i] = items[i].Renderer;
        }
        if (!same)
            (settled, count) = (0, items.Length);
        Pass = pass;
        return same;
    }

    /// <summary>A canvas on which to record the sprites, with no clip and no matrix.</summary>
    public SKCanvas Begin(SKRectI area) => recorder.BeginRecording(SKRect.Create(area.Left, area.Top, area.Width, area.Height), useRTree: true);

    /// <summary>
    /// Ends the recording, with what each sprite summed up to, and returns it. Only a recording whose sprites summed up to what they
    /// did in the frame before, and had nothing else done in the frame, as upright bitmaps filled in, may be kept.
    /// </summary>
    public SKPicture End(ReadOnlySpan<Damage.Summed> now, bool nothingElse)
    {
        var same = nothingElse && settled > 0;
        for (var i = 0; i < now.Length; i++)
        {
            same &= summed[i] is { } before && before.Matches(now[i]);
            summed[i] = now[i];
        }
        settled = !nothingElse ? 0 : same ? settled + 1 : 1;
        picture?.Dispose();
        return picture = recorder.EndRecording();
    }

    /// <summary>The recording kept, to be played in place of the sprites.</summary>
    public SKPicture Recording => picture!;

    /// <summary>What each sprite summed up to when the recording was made.</summary>
    public ReadOnlySpan<Damage.Summed> Summed => summed.AsSpan(0, count);

    public void Dispose()
    {
        picture?.Dispose();
        recorder.Dispose();
    }
}
