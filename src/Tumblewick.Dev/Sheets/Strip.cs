using SkiaSharp;

namespace Tumblewick.Dev.Sheets;

/// <summary>A stretch of a take, between two frame numbers.</summary>
public sealed record Strip(Take Take, int Stage, string Kind, bool IsStory, int First, int Last)
{
    /// <summary>So many frames, spread evenly between two of the strip's seconds.</summary>
    public int[] Frames(int count, float from = 0, float to = 999)
    {
        var first = First + (int)(from * Clock.FramesPerSecond);
        var last = Math.Min(Last, First + (int)(to * Clock.FramesPerSecond));
        return [.. Enumerable.Range(0, count).Select(i => first + ((last - first) * i / Math.Max(1, count - 1)))];
    }

    /// <param name="cropped">Keeps only the band in which stories play, or at a question the one with the answers, so that more fits a page.</param>
    public void Print(Sheet sheet, int[] frames, int height, bool cropped, string heading) => Take.Shoot([.. frames], frame =>
    {
        var whole = Screen.Capture(height);
        var top = height * (Kind == "intro" && frame == Last ? 38 : 17) / 100;
        sheet.Add(cropped ? whole.Subset(SKRectI.Create(0, top, whole.Width, height * 57 / 100)) : whole, $"{heading}{Kind} {(frame - First) * Clock.RealDelta:0.0}s");
    });
}
