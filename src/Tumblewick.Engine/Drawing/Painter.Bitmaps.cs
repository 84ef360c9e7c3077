using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

// Software draws an untinted, upright bitmap by a much quicker way than any other, so as many as can be are made such.
public sealed partial class Painter
{
    private const int TintsKept = 512;

    /// <summary>
    /// Upright bitmaps kept for turned ones, each as large as what it shows, and together no larger than the screen: enough for the
    /// parts of a few figures.
    /// </summary>
    private const int TurnedKept = 96;

    /// <summary>
    /// Smaller turned bitmaps are left to the library. A figure's parts are sampled upright too: at 540x960 they are some 20 to 100
    /// pixels across, and the library's sampling of them took a fifth of the home screen's processor time.
    /// </summary>
    private const int LeastTurned = 16 * 16;

    /// <summary>Frames after which an upright bitmap that no frame used is let go.</summary>
    private const int TurnedIdle = 60;

    /// <summary>
    /// Poses drawn before whose upright bitmaps are kept for a turned bitmap that may come back to them (<see cref="Recalls"/>), so
    /// many at most, and only of those that hold at most so many pixels: a swaying title that a phone's screen shows in some twenty
    /// poses, but not one on a large screen, whose poses would take tens of megabytes. A small bitmap costs little to sample
    /// afresh, and keeps none: each pose took memory, and a dig level's swaying props took 1.8 KB a frame so for seconds as it came.
    /// </summary>
    private const int MostPoses = 32;

    private const long MostPosePixels = 1 << 18;

    /// <summary>The pixels of all the poses kept, at most: 16 MB.</summary>
    private const long PosePixels = 1 << 22;

    /// <summary>Of the ways to draw a bitmap, the one whose pixels a clip cannot shift: scaled or turned, it is sampled from where each row starts.</summary>
    private const ulong Copied = 3;
    private static readonly SKSamplingOptions filtered = new(SKFilterMode.Linear);
    private readonly SKPaint imagePaint = new();
    private static readonly SKPaint laid = new();
    private readonly Dictionary<(SKColor Shade, SKColor Dye), SKColorFilter> tints = [];
    private readonly Dictionary<uint, FilledBlocks?> filledKept = [];
    private readonly Dictionary<uint, bool> rimKept = [];
    private readonly Dictionary<uint, bool> edgeKept = [];
    private readonly Dictionary<uint, SKRectI> opaqueKept = [];
    private HashSet<uint> copiedNow = [], copiedBefore = [];
    private int copiedPass = -1;
    private readonly Dictionary<(uint Source, int Use), Turned> turned = [];
    private readonly Dictionary<(uint Source, int Use), List<Turned>> poses = [];
    private long posesHeld;
    private readonly Dictionary<uint, int> turnedUses = [];
    private HashSet<uint> turnedNow = [], turnedBefore = [];
    private int turnedPass = -1;

    /// <summary>The upright bitmaps of this frame whose pixels are still to be filled in.</summary>
    internal List<IUpright> Due { get; } = [];
    private readonly SKPathBuilder filledPath = new();

    // The pixels of a bitmap that a frame samples, looked at in each frame that draws it: a pixmap of their own took memory in each.
    private readonly SKPixmap peeked = new();

    /// <summary>
    /// What is drawn holds itself while it moves a little, as a figure does, or is held whole (<see cref="Holds"/>): a large turned
    /// bitmap takes the matrix asked for, not one that it keeps on its own (<see cref="Turned.Held"/>). Held each on its own, a
    /// figure's parts took the pose asked for whenever the figure stood held, and were drawn again, in a fifth of the home screen's
    /// frames at 1080x1920. Whoever sets it clears it again.
    /// </summary>
    internal bool HoldsItself { get; set; }

    /// <summary>
    /// What is drawn may be drawn again as in a frame before, not as asked for, while it moves a little, as a title that sways to
    /// and fro (<see cref="Holds"/>): the upright bitmaps of its large turned ones are then kept for the poses that they showed.
    /// Whoever sets it clears it again.
    /// </summary>
    internal bool Recalls { get; set; }

    /// <summary>
    /// What is drawn is held where it was last drawn while it moves (<see cref="Holds"/>): its size lasts only a while, and is worth
    /// no bitmap of its own. Whoever sets it clears it again.
    /// </summary>
    internal bool Holding { get; set; }

    /// <summary>How many bitmaps have been drawn through a filter of their colours since this was last set to 0.</summary>
    internal int Filtered { get; set; }

    /// <summary>
    /// Where the bitmaps drawn for a frame that keeps its pixels since this was last cleared lie, in pixels, that the library samples
    /// by its slower routines: a turned one that it samples itself, about four times as dear for each pixel as an upright one, and any
    /// drawn through a filter of their colours, which it works out in floating point.
    /// </summary>
    internal List<SKRectI> Slowly { get; } = [];

    /// <summary>Recolours the pictures drawn, as <see cref="Color.Dyed"/> does. Whoever sets it clears it again.</summary>
    internal Color Dye { get; set; }

    /// <summary>Stretches a bitmap over an area.</summary>
    internal void DrawImage(SKImage image, Rect area, in Matrix3x2 toPixels, Color tint, bool coarse = false)
    {
        var dye = Dye;
        try
        {
            DrawAsShown(image, area, toPixels, tint, coarse);
        }
        finally
        {
            Dye = dye;
        }
    }

    private void DrawAsShown(SKImage image, Rect area, in Matrix3x2 toPixels, Color tint, bool coarse)
    {
        var m = new Matrix3x2(area.Size.X / image.Width, 0, 0, -area.Size.Y / image.Height, area.Min.X, area.Max.Y) * toPixels;
        if (IsNone(m.M11, m.M22) && TryVariant(ref image, ref tint, transposed: true))
            m = new(m.M21, 0, 0, m.M12, m.M31, m.M32);
        else if (IsNone(m.M12, m.M21))
            (m.M12, m.M21) = (0, 0);
        TryVariant(ref image, ref tint);
        if (!coarse && Sampled(image, ref m, tint) is { } sampled)
        {
            // Its pixels change with the matrix, while the bitmap that holds them stays.
            if (Damage is not null)
                Damage.Note(ToSkia(m));
            CopyPart(sampled.Image, sampled.Bounds, tint);
            return;
        }
        var paint = ImagePaint(tint);
        if (!coarse && Rescaled(image, m, tint, paint.Color.Alpha) is { } rescaled)
        {
            // Told as the bitmap drawn scaled, clipped to its blocks, whose pixels these are: they are laid at full strength, with
            // its opacity in them. Where the clip would cut them they are clear, and it is not needed: a clip of a scenery's
            // trees took a tenth of a zoom's recording.
            Damaged(image, m, tint, 2UL | (UprightBlocks(image) is null ? 0 : 4UL));
            Target.Save();
            Begin(Matrix3x2.Identity).ClipRect(rescaled.Bounds);
            Target.DrawImage(rescaled.Image, rescaled.Bounds.Left, rescaled.Bounds.Top, SKSamplingOptions.Default, laid);
            Target.Restore();
            return;
        }
        var clipped = ClipToFilled(image, m);
        var colour = coarse || clipped ? null : ColourOf(image, m);
        // A clip may move a shade here and there, so a bitmap drawn whole in one frame and clipped in the next is drawn again.
        Damaged(image, m, tint, (coarse ? 1UL : 2UL) | (clipped ? 4UL : 0), colour);
        if (Damage is not null && ((!coarse && IsTurned(image, m)) || paint.ColorFilter is not null))
            Slowly.Add(SKRectI.Round(ToSkia(m).MapRect(colour ?? SKRect.Create(image.Width, image.Height))));
        if (colour is { } held)
            Begin(m).DrawImage(image, held, held, filtered, paint);
        else
            Begin(m).DrawImage(image, 0, 0, coarse ? SKSamplingOptions.Default : filtered, paint);
        if (clipped)
            Target.Restore();
    }

    /// <summary>
    /// The rectangle of a turned bitmap that holds its colour, with a clear rim of <see cref="ColourRim"/>, where that is worth
    /// drawing alone: software samples a turned bitmap at every pixel that it covers, and does so afresh at each pixel's centre, so
    /// that the pixels drawn come out as they would whole. Some parts of the figures of a waiting level had a third of their
    /// pixels clear round their colour.
    /// </summary>
    private SKRect? ColourOf(SKImage image, in Matrix3x2 toPixels)
    {
        if (!IsTurned(image, toPixels))
            return null;
        if (colourKept.Count >= TintsKept)
            colourKept.Clear();
        if (colourKept.TryGetValue(image.UniqueId, out var known))
            return known;
        var colour = FilledBlocks.ColourBounds(image);
        colour = SKRectI.Intersect(SKRectI.Inflate(colour, ColourRim, ColourRim), SKRectI.Create(image.Width, image.Height));
        return colourKept[image.UniqueId] = !colour.IsEmpty && colour.Width * (long)colour.Height * 10 < image.Width * (long)image.Height * 9
            ? SKRect.Create(colour.Left, colour.Top, colour.Width, colour.Height) : null;
    }

    /// <summary>
    /// How many clear pixels a turned bitmap drawn only where its colour lies keeps round it. A pixel is sampled from the four pixels
    /// of the bitmap round the point under its centre: one whose centre falls outside the rectangle takes nothing but clear ones,
    /// as it is left out; the rest is for the rounding of the rectangle's edge.
    /// </summary>
    private const int ColourRim = 3;
    private readonly Dictionary<uint, SKRect?> colourKept = [];

    /// <summary>
    /// Keeps a scaled or turned bitmap, which software samples for each pixel it covers, off the pixels where only its clear
    /// blocks fall: those would take nothing from it. Filtering reaches a pixel beyond a block, and the clip a pixel or two more. One that
    /// is only scaled may have colour on its rim: the clip reaches past its edge, and cuts it only where it is clear.
    /// </summary>
    private bool ClipToFilled(SKImage image, in Matrix3x2 toPixels)
    {
        if (image.Width * image.Height < FilledBlocks.Smallest)
            return false;
        var upright = IsNone(toPixels.M12, toPixels.M21);
        if ((upright ? UprightBlocks(image) : FilledBlocks.Of(image, filledKept)) is not { } filled)
            return false;
        if (upright)
        {
            var kept = UprightClip(image, filled, toPixels);
            Target.Save();
            Begin(toPixels).ClipPath(kept, antialias: false);
            return true;
        }
        filledPath.Reset();
        for (var row = 0; row < filled.Rows; row++)
            for (var column = 0; column < filled.Columns; column++)
            {
                if (!filled[column, row])
                    continue;
                var (left, top) = (column * FilledBlocks.Side, row * FilledBlocks.Side);
                AddCovered(left, top, Math.Min(left + FilledBlocks.Side, image.Width), Math.Min(top + FilledBlocks.Side, image.Height), toPixels);
            }
        using var clip = filledPath.Snapshot();
        Target.Save();
        Begin(Matrix3x2.Identity).ClipPath(clip, antialias: false);
        return true;
    }

    /// <summary>
    /// The blocks of a bitmap that is only scaled or copied, whatever its rim holds, or none while they are not known. A frame begins
    /// to read one such bitmap at most, in the window on another thread, and draws it whole until then.
    /// </summary>
    private FilledBlocks? UprightBlocks(SKImage image)
    {
        var id = image.UniqueId;
        if (filledKept.TryGetValue(id, out var known))
            return known;
        if (blocksRead.Remove(id, out var reading))
        {
            if (reading.IsFaulted)
                Log.Error(nameof(Painter), reading.Exception);
            if (reading.IsCompleted)
                return FilledBlocks.Keep(filledKept, id, reading.IsCompletedSuccessfully ? reading.Result : null);
            blocksRead[id] = reading;
            return null;
        }
        if (blocksReadPass == Screen.Pass || Raster.IsUnpainted(image))
            return null;
        blocksReadPass = Screen.Pass;
        if (!Runtime.Host.LoadsInBackground)
            return FilledBlocks.Within(image, filledKept);
        // Those of a bitmap that is no longer drawn are let go.
        if (blocksRead.Count >= ReadsApart)
            blocksRead.Clear();
        blocksRead[id] = FilledBlocks.ReadApart(image);
        return null;
    }

    private const int ReadsApart = 8;
    private readonly Dictionary<uint, Task<FilledBlocks?>> blocksRead = [];

    /// <summary>
    /// The clip of an upright bitmap to its filled blocks, in its own pixels, so that it moves with the bitmap: the runs of blocks
    /// reach a pixel further for the filter, and two of the screen's for the clip's edges, which may fall between pixels. Rounded
    /// up to a quarter of a pixel, it is kept for as long as the bitmap is drawn at about that scale, and a part that bobs or
    /// breathes in a calm frame takes no memory for it.
    /// </summary>
    private SKPath UprightClip(SKImage image, FilledBlocks filled, in Matrix3x2 toPixels)
    {
        static float Reach(float scale) => MathF.Ceiling((1 + (2 / Math.Abs(scale))) * 4) / 4;
        var reach = new Vector2(Reach(toPixels.M11), Reach(toPixels.M22));
        if (uprightClips.TryGetValue((image.UniqueId, reach), out var kept))
            return kept;
        if (uprightClips.Count >= TintsKept)
        {
            foreach (var each in uprightClips.Values)
                each.Dispose();
            uprightClips.Clear();
        }
        filledPath.Reset();
        foreach (var run in filled.Rectangles)
            filledPath.AddRect(new(run.Left - reach.X, run.Top - reach.Y, run.Right + reach.X, run.Bottom + reach.Y));
        return uprightClips[(image.UniqueId, reach)] = filledPath.Snapshot();
    }

    private readonly Dictionary<(uint Source, Vector2 Reach), SKPath> uprightClips = [];

    /// <summary>Adds to the clip the pixels that a rectangle of a bitmap's pixels reaches, once filtered.</summary>
    private void AddCovered(int left, int top, int right, int bottom, in Matrix3x2 toPixels)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(left - 1, top - 1), new(right + 1, top - 1), new(left - 1, bottom + 1), new(right + 1, bottom + 1)])
        {
            var at = Vector2.Transform(corner, toPixels);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        filledPath.AddRect(new(MathF.Floor(min.X) - 1, MathF.Floor(min.Y) - 1, MathF.Ceiling(max.X) + 1, MathF.Ceiling(max.Y) + 1));
    }

    /// <summary>Copies a bitmap with its top left corner on a pixel.</summary>
    internal void Copy(SKImage image, Vector2 corner, Color tint)
    {
        var dye = Dye;
        try
        {
            CopyAsShown(image, corner, tint);
        }
        finally
        {
            Dye = dye;
        }
    }

    /// <summary>
    /// Copies the top left corner of a bitmap, as large as those pixels, onto them: an upright one sampled from a turned bitmap, whose
    /// pixels change under the same number, and which is not read.
    /// </summary>
    private void CopyPart(SKImage image, SKRectI pixels, Color tint)
    {
        var paint = ImagePaint(tint);
        var part = SKRect.Create(pixels.Width, pixels.Height);
        Damaged(image, Matrix3x2.CreateTranslation(pixels.Left, pixels.Top), tint, Copied, part);
        Begin(Matrix3x2.Identity).DrawImage(image, part, pixels, SKSamplingOptions.Default, paint);
    }

    private void CopyAsShown(SKImage image, Vector2 corner, Color tint)
    {
        TryVariant(ref image, ref tint);
        var paint = ImagePaint(tint);
        if (Damage is not null)
        {
            var read = IsRead(image, corner);
            if (!read || !DamagedWhereFilled(image, corner, tint))
                Damaged(image, Matrix3x2.CreateTranslation(corner), tint, Copied);
            if (read && paint.Color.Alpha == 255)
                Hides(image, corner);
        }
        if (Damage is not null && paint.ColorFilter is not null)
            Slowly.Add(SKRectI.Create((int)MathF.Floor(corner.X), (int)MathF.Floor(corner.Y), image.Width + 1, image.Height + 1));
        Begin(Matrix3x2.Identity).DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
    }

    /// <summary>
    /// Whether what is known of a large bitmap copied onto whole pixels may be read: one that is new in every frame, as the earth's
    /// while it is dug, is not worth reading, and is read only once it has been copied in two frames running.
    /// </summary>
    private bool IsRead(SKImage image, Vector2 corner)
    {
        if (image.Width * image.Height < FilledBlocks.Smallest || corner != Vector2.Round(corner))
            return false;
        if (copiedPass != Screen.Pass)
        {
            (copiedBefore, copiedNow, copiedPass) = (copiedNow, copiedBefore, Screen.Pass);
            copiedNow.Clear();
        }
        copiedNow.Add(image.UniqueId);
        return copiedBefore.Contains(image.UniqueId);
    }

    /// <summary>
    /// Tells the damage of a bitmap copied untinted as the blocks of it that hold colour, in upright runs: a copy leaves the pixels
    /// of its clear blocks as they were. Clouds that drift a pixel now and then changed the whole band of the sky that they lie in.
    /// False if the blocks are not known.
    /// </summary>
    private bool DamagedWhereFilled(SKImage image, Vector2 corner, Color tint)
    {
        if (tint.WithAlpha(1).ToSkia() != SKColors.White || Dye.A > 0)
            return false;
        // A frame begins to read the blocks of one bitmap at most: the home screen's sun, clouds and hills took 1.7 ms of its first
        // frame. In the window they are read on another thread, as those of a scaled bitmap are: read here, the clouds and the
        // hills took the frames in which the home screen settled 0.08 to 0.18 ms each at 540x960.
        if (!filledKept.ContainsKey(image.UniqueId))
        {
            if (Runtime.Host.LoadsInBackground)
            {
                UprightBlocks(image);
                if (!filledKept.ContainsKey(image.UniqueId))
                    return false;
            }
            else if (blocksReadPass == Screen.Pass)
                return false;
            else
                blocksReadPass = Screen.Pass;
        }
        if (FilledBlocks.Of(image, filledKept) is not { } filled)
            return false;
        var m = SKMatrix.CreateTranslation(corner.X, corner.Y);
        Damage!.Note(Copied, image.UniqueId, (ulong)(uint)imagePaint.Color, 1);
        Damage.Note(m);
        foreach (var run in filled.Rectangles)
            Damage.Cover(m, run, smoothed: false);
        return true;
    }

    private int blocksReadPass = -1;

    /// <summary>Tells the damage of the opaque inside of a large bitmap copied at full strength, as far as a plain clip lets it show.</summary>
    private void Hides(SKImage image, Vector2 corner)
    {
        if (!Target.IsClipRect)
            return;
        if (opaqueKept.Count >= TintsKept)
            opaqueKept.Clear();
        if (OpaqueInside(image) is not { IsEmpty: false } inside)
            return;
        inside.Offset((int)corner.X, (int)corner.Y);
        // A pixel that the clip's edge crosses shows a little of what lies under it.
        var seen = SKRectI.Inflate(Target.DeviceClipBounds, -1, -1);
        if (SKRectI.Intersect(inside, seen) is { IsEmpty: false } hidden)
            Damage!.Hides(hidden);
    }

    /// <summary>
    /// The opaque inside of a bitmap (<see cref="FilledBlocks.OpaqueInside(SKImage)"/>), or none while it is not known. In the window
    /// a frame begins to read that of one bitmap at most, on another thread, and the bitmap hides nothing until then: the frame
    /// in which a window's frame was first copied as before took a millisecond and more longer at 1080x1920.
    /// </summary>
    private SKRectI? OpaqueInside(SKImage image)
    {
        var id = image.UniqueId;
        if (opaqueKept.TryGetValue(id, out var known))
            return known;
        if (!Runtime.Host.LoadsInBackground)
            return opaqueKept[id] = FilledBlocks.OpaqueInside(image);
        if (opaqueRead.Remove(id, out var reading))
        {
            if (reading.IsFaulted)
                Log.Error(nameof(Painter), reading.Exception);
            if (reading.IsCompleted)
                return opaqueKept[id] = reading.IsCompletedSuccessfully ? reading.Result : SKRectI.Empty;
            opaqueRead[id] = reading;
            return null;
        }
        if (opaqueReadPass == Screen.Pass || Raster.IsUnpainted(image))
            return null;
        opaqueReadPass = Screen.Pass;
        // Those of a bitmap that is no longer copied are let go.
        if (opaqueRead.Count >= ReadsApart)
            opaqueRead.Clear();
        opaqueRead[id] = FilledBlocks.OpaqueInsideApart(image);
        return null;
    }

    private readonly Dictionary<uint, Task<SKRectI>> opaqueRead = [];
    private int opaqueReadPass = -1;

    /// <summary>Tells the damage of a bitmap drawn under that matrix with the shared paint for bitmaps.</summary>
    private void Damaged(SKImage image, in Matrix3x2 toPixels, Color tint, ulong kind, SKRect? drawn = null)
    {
        if (Damage is null)
            return;
        var m = ToSkia(toPixels);
        Damage.Note(kind, image.UniqueId, (ulong)(uint)imagePaint.Color, ((ulong)(uint)tint.WithAlpha(1).ToSkia() << 32) | (uint)Dye.ToSkia());
        Damage.Note(m);
        Damage.Cover(m, drawn ?? SKRect.Create(image.Width, image.Height), smoothed: kind != Copied && !MayBeCut(image, toPixels));
    }

    /// <summary>
    /// A turned bitmap is sampled afresh at each pixel's centre, so a clip that cuts it leaves its pixels as they were, but on its
    /// edge: the clip moves that by a fraction of a pixel, which a pixel there shows if it has colour. A figure's parts have colour
    /// a pixel in from their edges, and each change beside one drew the whole figure again. One that is only scaled is sampled in
    /// steps from where each row starts, which a clip moves.
    /// </summary>
    private bool MayBeCut(SKImage image, in Matrix3x2 toPixels) => IsTurned(image, toPixels) && Clear(edgeKept, image, 1);

    /// <summary>A turned bitmap whose outermost pixels are clear, as far in as filtering reaches past its edge.</summary>
    private bool HasClearRim(SKImage image, in Matrix3x2 toPixels) => IsTurned(image, toPixels) && Clear(rimKept, image, Turned.Rim);

    private static bool IsTurned(SKImage image, in Matrix3x2 toPixels) =>
        !IsNone(toPixels.M12, toPixels.M21) && Math.Abs(toPixels.GetDeterminant()) >= 0.25f && !Raster.IsUnpainted(image);

    private static bool Clear(Dictionary<uint, bool> kept, SKImage image, int rim)
    {
        if (kept.Count >= TintsKept)
            kept.Clear();
        return kept.TryGetValue(image.UniqueId, out var clear) ? clear : kept[image.UniqueId] = FilledBlocks.HasClearRim(image, rim);
    }

    /// <summary>
    /// Runs, on a small bitmap of its own, what a frame first asks of the code that is compiled only where it first runs: the keeping
    /// of what is known of bitmaps by their number, of samplers by bitmap and use, and a turned and a scaled bitmap sampled and read. Each held up
    /// the first frame that needed it by 2 to 5 ms, as the home screen first showed and as its title first turned.
    /// </summary>
    internal static void Rehearse()
    {
        const int Side = 160;
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using (var paint = new SKPaint { Color = SKColors.White })
            surface.Canvas.DrawRect(Side / 4, Side / 4, Side / 2, Side / 2, paint);
        using var image = surface.Snapshot();
        var painter = new Painter();
        var id = image.UniqueId;
        var blocks = Keep(painter.filledKept, id, FilledBlocks.Of(image, []));
        Keep(painter.rimKept, id, FilledBlocks.HasClearRim(image, Turned.Rim));
        Keep(painter.opaqueKept, id, FilledBlocks.OpaqueInside(image));
        Keep(painter.turnedUses, id, 1);
        Keep(painter.scaledUses, id, 1);
        foreach (var set in (ReadOnlySpan<HashSet<uint>>)[painter.copiedNow, painter.turnedNow, painter.scaledNow])
        {
            set.Add(id);
            _ = set.Contains(id);
            set.Clear();
        }
        var sampler = Keep(painter.turned, (id, 1), new Turned());
        Keep(painter.poses, (id, 1), new List<Turned>());
        var within = SKRectI.Create(Side, Side);
        var pixels = painter.peeked;
        image.PeekPixels(pixels);
        if (sampler.Sample(image, pixels, Matrix3x2.CreateRotation(0.02f, new Vector2(Side / 2)), within, later: true, blocks) is not null)
            sampler.Fill(within.Top, within.Bottom);
        sampler.Dispose();
        // And a scaled one, as a win's zoom first scales its scenery.
        var scaler = Keep(painter.scaled, (id, 1), new Scaled());
        if (scaler.Sample(image, pixels, Matrix3x2.CreateScale(1.1f) * Matrix3x2.CreateTranslation(-3.5f, 2.5f), 200, within, later: true, blocks) is not null)
            scaler.Fill(within.Top, within.Bottom);
        scaler.Dispose();
    }

    /// <summary>Keeps a value as a frame keeps it, finds it again and lets it go, and tells what it was.</summary>
    private static T Keep<TKey, T>(Dictionary<TKey, T> kept, TKey key, T value)
        where TKey : notnull
    {
        kept[key] = value;
        _ = kept.TryGetValue(key, out _);
        foreach (var each in kept)
            _ = each.Key;
        kept.Remove(key);
        kept.Clear();
        return value;
    }

    /// <summary>
    /// A turned bitmap with a clear rim, untinted, sampled into an upright one, and where that lies; none if it is not such
    /// or nothing of it can be seen. Each use of a bitmap in a frame has an upright one of its own. One that has moved less than
    /// half a pixel since it was last drawn is drawn as it was then (<see cref="Turned.Held"/>): the matrix becomes that one.
    /// </summary>
    private (SKImage Image, SKRectI Bounds)? Sampled(SKImage image, ref Matrix3x2 toPixels, Color tint)
    {
        if (IsNone(toPixels.M12, toPixels.M21) || tint.WithAlpha(1).ToSkia() != SKColors.White || Dye.A > 0
            || image.Width * image.Height < LeastTurned || !HasClearRim(image, toPixels))
            return null;
        var pixels = peeked;
        if (!image.PeekPixels(pixels) || pixels.AlphaType != SKAlphaType.Premul || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return null;
        if (turnedPass != Screen.Pass)
        {
            // Those that no frame has used for a second go.
            foreach (var (key, kept) in turned)
                if (Screen.Pass - kept.Pass > TurnedIdle)
                {
                    turned.Remove(key);
                    kept.Dispose();
                    if (poses.Remove(key, out var before))
                        foreach (var pose in before)
                        {
                            posesHeld -= pose.PixelCount;
                            pose.Dispose();
                        }
                }
            turnedPass = Screen.Pass;
            (turnedBefore, turnedNow) = (turnedNow, turnedBefore);
            turnedNow.Clear();
            turnedUses.Clear();
        }
        turnedNow.Add(image.UniqueId);
        var use = turnedUses.GetValueOrDefault(image.UniqueId) + 1;
        if (!turned.TryGetValue((image.UniqueId, use), out var sampler))
        {
            // They are kept to about a screen's worth of pixels, and past that a bitmap is turned as any other.
            var held = Held(turned);
            // A bitmap that is new in every frame, as while a picture is sized afresh, is not worth one.
            if (!turnedBefore.Contains(image.UniqueId) || turned.Count >= TurnedKept || held + (image.Width * (long)image.Height * Math.Abs(toPixels.GetDeterminant())) > Screen.PixelCount)
                return null;
            turned[(image.UniqueId, use)] = sampler = new Turned();
        }
        turnedUses[image.UniqueId] = use;
        sampler.Pass = Screen.Pass;
        var seen = Viewport;
        var within = new SKRectI((int)MathF.Floor(seen.Min.X), (int)MathF.Floor(seen.Min.Y), (int)MathF.Ceiling(seen.Max.X), (int)MathF.Ceiling(seen.Max.Y));
        // Where bands draw the frame, each fills in its own rows before it plays them.
        var under = HoldsItself ? toPixels : sampler.Held(image, toPixels);
        if (Recalls && !sampler.Shows(image, under, within))
            sampler = Recall((image.UniqueId, use), sampler, image, under, within);
        var upright = sampler.Sample(image, pixels, under, within, later: Damage is not null, FilledBlocks.Of(image, filledKept));
        if (sampler.IsDue)
            Due.Add(sampler);
        if (upright is null)
            return null;
        toPixels = under;
        return (upright, sampler.Bounds);
    }

    /// <summary>
    /// A large bitmap drawn only scaled, untinted, in a busy frame that keeps its pixels, sampled into an upright one at its opacity
    /// out of 255 (<see cref="Scaled"/>), and where that lies; none if it is not such, nothing of it is drawn or there is no room.
    /// Each use of a bitmap in a frame has one of its own. A calm frame draws a few areas, and each band fills in whole rows of the
    /// upright bitmap where an area reaches it: the home screen and a level that waits for its first touch took 5 to 6% more
    /// processor time so at 1080x1920.
    /// </summary>
    private (SKImage Image, SKRectI Bounds)? Rescaled(SKImage image, in Matrix3x2 toPixels, Color tint, int alpha)
    {
        if (Damage is null || !Busy || !Scaled.Takes(toPixels) || tint.WithAlpha(1).ToSkia() != SKColors.White || Dye.A > 0
            || image.Width * image.Height < FilledBlocks.Smallest || Raster.IsUnpainted(image))
            return null;
        // A small one costs the library little more than the copy would.
        var box = Scaled.Box(image, toPixels, Area);
        if (box.Width <= 0 || box.Height <= 0 || (long)box.Width * box.Height < LeastScaled)
            return null;
        scaledNow.Add(image.UniqueId);
        var use = scaledUses.GetValueOrDefault(image.UniqueId) + 1;
        if (!scaled.TryGetValue((image.UniqueId, use), out var sampler))
        {
            // One that is new in every frame is not worth it, nor one past a few screens' worth of pixels in all.
            if (!scaledBefore.Contains(image.UniqueId) || Held(scaled) + ((long)box.Width * box.Height) > ScaledScreens * Screen.PixelCount)
                return null;
            scaled[(image.UniqueId, use)] = sampler = new Scaled();
        }
        scaledUses[image.UniqueId] = use;
        sampler.Pass = Screen.Pass;
        var pixels = peeked;
        if (!image.PeekPixels(pixels) || pixels.AlphaType != SKAlphaType.Premul || pixels.ColorType != SKImageInfo.PlatformColorType)
            return null;
        var upright = sampler.Sample(image, pixels, toPixels, alpha, Area, later: true, UprightBlocks(image), Hidden);
        if (sampler.IsDue)
            Due.Add(sampler);
        return upright is null ? null : (upright, sampler.Bounds);
    }

    /// <summary>The pixels that the upright bitmaps kept hold.</summary>
    private static long Held<T>(Dictionary<(uint Source, int Use), T> kept)
        where T : IUpright
    {
        var held = 0L;
        foreach (var each in kept.Values)
            held += each.PixelCount;
        return held;
    }

    /// <summary>
    /// Begins a frame that keeps its pixels, before it is recorded: the upright bitmaps of scaled ones that the frame before did not
    /// use go, as a zoom's scenery is scaled in every frame until it comes to rest.
    /// </summary>
    internal void BeginScaled()
    {
        foreach (var (key, kept) in scaled)
            if (kept.Pass < Screen.Pass)
            {
                scaled.Remove(key);
                kept.Dispose();
            }
        (scaledBefore, scaledNow) = (scaledNow, scaledBefore);
        scaledNow.Clear();
        scaledUses.Clear();
    }

    /// <summary>The upright bitmaps of scaled ones take at most so many screens' worth of pixels: the layers of a scenery as the camera closes in cover the screen some two and a half times.</summary>
    private const int ScaledScreens = 3;

    /// <summary>The fewest pixels of a scaled bitmap that are sampled upright.</summary>
    private const int LeastScaled = 1 << 16;
    private readonly Dictionary<(uint Source, int Use), Scaled> scaled = [];
    private readonly Dictionary<uint, int> scaledUses = [];
    private HashSet<uint> scaledNow = [], scaledBefore = [];

    /// <summary>
    /// The upright bitmap that shows the bitmap under that matrix, if one of the poses kept does, in place of the one last drawn,
    /// which is kept in its turn while there is room, or the oldest pose once there is none; or the one last drawn, to be sampled
    /// afresh, where it is not worth keeping.
    /// </summary>
    private Turned Recall((uint Source, int Use) key, Turned current, SKImage image, in Matrix3x2 toPixels, SKRectI within)
    {
        if (current.PixelCount is 0 or > MostPosePixels || image.Width * image.Height < FilledBlocks.Smallest)
            return current;
        if (!poses.TryGetValue(key, out var before))
            poses[key] = before = [];
        var found = before.Count - 1;
        while (found >= 0 && !before[found].Shows(image, toPixels, within))
            found--;
        Turned next;
        if (found >= 0)
            next = before[found];
        else if (before.Count < MostPoses && posesHeld + current.PixelCount <= PosePixels)
            next = new Turned();
        else if (before.Count > 0)
            next = before[found = 0];
        else
            return current;
        if (found >= 0)
        {
            before.RemoveAt(found);
            posesHeld -= next.PixelCount;
        }
        before.Add(current);
        posesHeld += current.PixelCount;
        next.Pass = current.Pass;
        turned[key] = next;
        return next;
    }

    /// <summary>
    /// Swaps the bitmap for one with the tint, the dye and the quarter turn asked for worked in, once that lasts and is painted. The
    /// dye is then the bitmap's own: the caller puts back <see cref="Dye"/> once it has drawn it.
    /// </summary>
    private bool TryVariant(ref SKImage image, ref Color tint, bool transposed = false)
    {
        var shade = tint.WithAlpha(1).ToSkia();
        var dye = Dye.A > 0 ? Dye.ToSkia() : default;
        if ((shade == SKColors.White && Dye.A == 0 && !transposed) || new Variant(image, shade, transposed, dye).Find() is not { } variant)
            return false;
        (image, tint, Dye) = (variant, Color.White.WithAlpha(tint.A), Color.Clear);
        return true;
    }

    /// <summary>The shared paint for bitmaps, with the tint and the opacity.</summary>
    private SKPaint ImagePaint(Color tint)
    {
        imagePaint.Color = Color.White.WithAlpha(tint.A * Opacity).ToSkia();
        var shade = tint.WithAlpha(1).ToSkia();
        if (tints.Count > TintsKept)
            tints.Clear();
        imagePaint.ColorFilter = shade == SKColors.White && Dye.A == 0 ? null
            : tints.GetValueOrDefault((shade, Dye.ToSkia())) ?? (tints[(shade, Dye.ToSkia())] = Filter(tint));
        if (imagePaint.ColorFilter is not null)
            Filtered++;
        return imagePaint;
    }

    private static bool IsNone(float a, float b) => Math.Abs(a) + Math.Abs(b) < 1e-4f;

    /// <summary>A bitmap drawn under the matrix is not turned: it is drawn by a quicker way than one that is.</summary>
    internal static bool IsUpright(in Matrix3x2 toPixels) => IsNone(toPixels.M12, toPixels.M21);

    private SKColorFilter Filter(Color tint) => Filter(tint, Dye);

    /// <summary>Multiplies the colours drawn by the tint's, or dyes them and then does so, as <see cref="Color.Dyed"/> does.</summary>
    internal static SKColorFilter Filter(Color tint, Color dye)
    {
        if (dye.A == 0)
            return SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        tint = tint.WithAlpha(1);
        var (r, g, b) = (new Color(1, 0, 0).Dyed(dye) * tint, new Color(0, 1, 0).Dyed(dye) * tint, new Color(0, 0, 1).Dyed(dye) * tint);
        return SKColorFilter.CreateColorMatrix([r.R, g.R, b.R, 0, 0, r.G, g.G, b.G, 0, 0, r.B, g.B, b.B, 0, 0, 0, 0, 0, 1, 0]);
    }
}
