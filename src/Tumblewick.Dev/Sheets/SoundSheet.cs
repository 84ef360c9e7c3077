/*
 * Draws the chosen clips on one page: each is rendered to samples, pictured by Spectrogram and
 * added to the sheet, which is saved once at the end.
 */
using SkiaSharp;

namespace Tumblewick.Dev.Sheets;

/// <summary>A spectrogram of every clip whose name starts with one of the prefixes, with its length and peak.</summary>
public static class SoundSheet
{
    private const int PageWidth = 1800;

    [Command("sheet sounds", "[PREFIX...] --out FILE")]
    public static int Run(Arguments arguments)
    {
        var file = arguments.Require("out");
        var clips = AudioClip.Names.Where(name => arguments.Words.Count == 0 || arguments.Words.Any(name.StartsWith)).Select(AudioClip.Load).ToList();
        // A third of the clips, rounded up: 7 give 3 columns, none gives 1.
        var columns = Math.Clamp((clips.Count + 2) / 3, 1, 9);
        var sheet = new Sheet(columns);
        foreach (var clip in clips)
        {
            var samples = clip.Render();
            using var bitmap = Spectrogram.Of(samples, Mixer.SampleRate, PageWidth / columns, 90 + 360 / columns);
            // Widened to float first, since Math.Abs throws on the short -32768, which has no
            // positive twin.
            var peak = samples.Max(sample => Math.Abs((float)sample)) / short.MaxValue;
            sheet.Add(SKImage.FromBitmap(bitmap), $"{clip.Name} {clip.Length:0.0}s {peak:P0}");
        }
        return sheet.Save(file);
    }
}
