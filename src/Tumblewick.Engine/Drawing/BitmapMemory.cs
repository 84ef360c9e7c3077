using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Gives the memory of freed bitmaps back to the system. The C library of Linux carves bitmaps from its heaps once one as large
/// has been freed, and the holes that they leave there stay with the process: a long run came to hold three times the memory
/// that its bitmaps had in use. Asking the library to trim its heaps costs little once bitmaps have made room for others.
/// </summary>
internal static class BitmapMemory
{
    /// <summary>The C library's option for how many heaps it keeps at most.</summary>
    private const int HeapsAtMost = -8;

    private static bool isMissing = !OperatingSystem.IsLinux();
    private static int trimming;
    private static int fewHeaps;

    /// <summary>Frees what <see cref="Take"/> gave, when the bitmap that owns it is disposed.</summary>
    public static readonly SKImageRasterReleaseDelegate Release = (pixels, _) => Marshal.FreeHGlobal(pixels);

    /// <summary>
    /// Memory for a bitmap, left untouched. A surface would clear it at once, and the pages of a large one take milliseconds to
    /// come to the process; untouched, they come on the thread that paints it. It is taken on this thread all the same, because
    /// the library keeps a heap for each thread that takes memory, and memory freed goes back to its own heap.
    /// </summary>
    public static nint Take(long bytes) => Marshal.AllocHGlobal((nint)bytes);

    /// <summary>Frees what <see cref="Take"/> gave, if anything.</summary>
    public static void Give(nint pixels)
    {
        if (pixels != 0)
            Marshal.FreeHGlobal(pixels);
    }

    public static void GiveBack()
    {
        if (isMissing || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        if (Runtime.Host.LoadsInBackground)
            Task.Run(Trim);
        else
            Trim();
    }

    /// <summary>
    /// Keeps the C library to two heaps. It makes another for each thread that asks for memory while the others are taken, up to
    /// eight for each core: the threads that draw bands and paint bitmaps came to hold 10 to 25 MB more at 1080x1920 in their
    /// heaps, in holes that trimming does not give back.
    /// </summary>
    public static void KeepFewHeaps()
    {
        if (isMissing || Interlocked.Exchange(ref fewHeaps, 1) == 1)
            return;
        try
        {
            _ = SetOption(HeapsAtMost, 2);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            isMissing = true;
        }
    }

    /// <summary>Trims the heaps at once, on this thread.</summary>
    internal static void Trim()
    {
        try
        {
            _ = TrimHeaps(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Only the GNU C library has it.
            isMissing = true;
        }
        Volatile.Write(ref trimming, 0);
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimHeaps(nuint pad);
}
