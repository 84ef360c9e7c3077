using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Gives the memory of freed bitmaps back to the system. The C library of Linux carves bitmaps from its heaps once one as large
/// has been freed, and the holes that they leave there stay with the process: a long run came to hold three times the memory
/// that its bitmaps had in use. So the library is asked to trim its heaps when bitmaps have made room for others, at most once a second.
/// </summary>
internal static class BitmapMemory
{
    /// <summary>In milliseconds. Memory given back has to be handed out afresh, page by page, when bitmaps are painted in it again.</summary>
    private const int LeastGap = 1000;

    private static bool isMissing = !OperatingSystem.IsLinux();
    private static int trimming;
    private static long nextTrim;

    public static void GiveBack()
    {
        if (isMissing || Environment.TickCount64 < nextTrim || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        nextTrim = Environment.TickCount64 + LeastGap;
        if (Runtime.Host.LoadsInBackground)
            Task.Run(Trim);
        else
            Trim();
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

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimHeaps(nuint pad);
}
