using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblewick.Desktop.Tests.Play;

/// <summary>An X display of its own, with a mouse and keys worked by xdotool, and a screen that can be looked at.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tumblewick").FullName;
    private readonly Process server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "800x720x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset", "-nocursor"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
    }

    public string Name { get; }

    /// <summary>Runs xdotool and hands back what it printed.</summary>
    public string Do(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return printed.Trim();
    }

    /// <summary>Xvfb keeps its screen in a file as an X window dump: a header, a colour table, then the pixels.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        var (start, rowBytes) = (Field(0) + (Field(19) * 12), Field(12));
        var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        for (var y = 0; y < area.Height; y++)
            Marshal.Copy(dump, start + ((area.Top + y) * rowBytes) + (area.Left * 4), bitmap.GetAddress(0, y), area.Width * 4);
        return bitmap;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        Signal.Terminate(server);
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
