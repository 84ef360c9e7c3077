using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Has the memory of a freed bitmap go back to the system at once. The C library of Linux gives a large block pages of its own,
/// but each time it frees one it raises the size that it so treats to that block's, and it soon carves bitmaps from its heaps,
/// whose holes stay with the process: a long run came to hold three times the memory that its bitmaps had in use.
/// </summary>
internal static class BitmapMemory
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>The library's own starting point, for either: a bitmap of 180 pixels square. Setting it keeps it there.</summary>
    private const int Threshold = 128 * 1024;

    public static void GiveBackWhenFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        SetOption(MapThreshold, Threshold);
        SetOption(TrimThreshold, Threshold);
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
