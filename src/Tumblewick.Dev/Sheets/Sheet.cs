/*
 * Collects labelled pictures in rows and paints them onto one page when saved. Add fills the last
 * row and wraps it at the column limit, and NewRow breaks it early. Positions are worked out only
 * in Save, so pictures of different sizes can share a page.
 */
using SkiaSharp;

namespace Tumblewick.Dev.Sheets;

/// <summary>A page of labelled pictures in rows, saved as a PNG.</summary>
public sealed class Sheet(int columns)
{
    private const int Gap = 4;
    private const int LabelHeight = 18;
    /// <summary>
    /// Starts with one row and never loses any, so there is always a last row to add to.
    /// </summary>
    private readonly List<List<(SKImage Image, string Label)>> rows = [[]];

    /// <summary>Saves the scene as it stands.</summary>
    public static void Snap(string file, string label)
    {
        var sheet = new Sheet(1);
        sheet.AddScreen(960, label);
        sheet.Save(file);
    }

    public void Add(SKImage image, string label)
    {
        if (rows[^1].Count == columns)
            NewRow();
        rows[^1].Add((image, label));
    }

    /// <summary>Adds the scene as it stands.</summary>
    public void AddScreen(int height, string label) => Add(Screen.Capture(height), label);

    public void NewRow()
    {
        // An empty last row is reused, so repeated calls leave no blank rows.
        if (rows[^1].Count > 0)
            rows.Add([]);
    }

    /// <summary>Writes the file. The result is the command's exit code: 1 if an error has been logged.</summary>
    public int Save(string file)
    {
        var filled = rows.Where(row => row.Count > 0).ToList();
        if (filled.Count == 0)
            throw new UsageException("There is nothing to show.");
        // Each picture brings a gap and one more closes the row: two pictures 100 wide need 2 *
        // 104 + 4 = 212.
        var width = filled.Max(row => row.Sum(cell => cell.Image.Width + Gap)) + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, filled.Sum(Height) + Gap));
        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold), 13);
        using var ink = new SKPaint { Color = new SKColor(0x3a, 0x24, 0x40), IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0xff, 0xf4, 0xdc));
        var y = 0;
        foreach (var row in filled)
        {
            var x = Gap;
            foreach (var (image, label) in row)
            {
                surface.Canvas.DrawText(label, x, y + LabelHeight - 4, SKTextAlign.Left, font, ink);
                surface.Canvas.DrawImage(image, x, y + LabelHeight, SKSamplingOptions.Default);
                x += image.Width + Gap;
            }
            // Must advance by the same height that was summed for the surface, or the last rows
            // would run off the page.
            y += Height(row);
        }
        // The full path gives even a bare file name a folder; creating one that exists does
        // nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var page = surface.Snapshot();
        using var png = page.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
        // Counts errors logged at any time before this, not just while saving.
        return Log.Errors.Count == 0 ? 0 : 1;
    }

    private static int Height(List<(SKImage Image, string Label)> row) => row.Max(cell => cell.Image.Height) + LabelHeight;
}
