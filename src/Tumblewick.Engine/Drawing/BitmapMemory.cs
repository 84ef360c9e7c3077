using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Gives the memory of freed bitmaps back to the system. The C library of Linux carves bitmaps from its heaps once one as large
/// has been freed, and the holes that they leave there stay with the process: a long run came to hold three times the memory
/// that its bitmaps had in use. Asking the library to trim its heaps costs little once bitmaps have made room for others.
/// </summary>
internal static class BitmapMemory
{
    private static bool isMissing = !OperatingSystem.IsLinux();
    private static int trimming;

    public static void GiveBack()
    {
        if (isMissing || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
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
