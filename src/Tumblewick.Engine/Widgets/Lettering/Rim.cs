using SkiaSharp;

namespace Tumblewick.Engine.Widgets.Lettering;

/// <summary>The band round a letter that a text's outline colour fills.</summary>
/// <remarks>
/// A stroke is a heap of overlapping pieces, which cost the filling many times what a tidy outline of the same band does.
/// Tidying a Chinese letter takes tens of milliseconds, though, so only letters filled in frame after frame, as in a
/// number that counts up, are tidied, and on another thread.
/// </remarks>
internal sealed class Rim : IDisposable
{
    /// <summary>How many times finer than the size at which letters are shaped their curves are followed.</summary>
    private const float Precision = 4;

    private const int FramesBeforeTidying = 3;

    private readonly SKPath stroked;
    private Task<SKPath?>? tidying;
    private int lastPass = -1;
    private int frames;

    public Rim(SKPath glyph, float width)
    {
        using var stroke = new SKPaint { IsStroke = true, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };
        stroked = stroke.GetFillPath(glyph, Precision);
    }

    /// <summary>The band, to be filled.</summary>
    public SKPath Path
    {
        get
        {
            if (tidying is { IsCompletedSuccessfully: true, Result: { } tidy })
                return tidy;
            if (lastPass != Screen.Pass && ++frames >= FramesBeforeTidying && tidying is null && Runtime.Host.LoadsInBackground)
                tidying = Task.Run(stroked.Simplify);
            lastPass = Screen.Pass;
            return stroked;
        }
    }

    public void Dispose()
    {
        if (tidying is null)
            stroked.Dispose();
        else
            tidying.ContinueWith(done =>
            {
                stroked.Dispose();
                if (done.IsCompletedSuccessfully)
                    done.Result?.Dispose();
            });
    }
}
