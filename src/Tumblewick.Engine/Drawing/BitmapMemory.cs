using System.Collections.Concurrent;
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
    public static readonly SKImageRasterReleaseDelegate Release = (pixels, _) => Give(pixels);

    /// <summary>
    /// Bitmaps of this many bytes or more are mapped from the system (<see cref="Map"/>), apart from the C library's heaps. Carved
    /// from them, their holes stayed until the heaps were trimmed, and a trim after a scenery made room took up to 15 ms at
    /// 1080x1920, holding the heap that the game's thread was taking memory from in the middle of a frame.
    /// </summary>
    internal const long MappedFrom = 1 << 20;

    /// <summary>The sizes of the bitmaps mapped by <see cref="Take"/>, by their memory.</summary>
    private static readonly ConcurrentDictionary<nint, long> mapped = new();

    /// <summary>
    /// Memory for a bitmap, left untouched. A surface would clear it at once, and the pages of a large one take milliseconds to
    /// come to the process; untouched, they come on the thread that paints it. A small one is taken on this thread all the same,
    /// because the library keeps a heap for each thread that takes memory, and memory freed goes back to its own heap.
    /// </summary>
    public static nint Take(long bytes)
    {
        if (bytes < MappedFrom || !OperatingSystem.IsLinux())
            return Marshal.AllocHGlobal((nint)bytes);
        var pixels = Map(bytes);
        mapped[pixels] = bytes;
        return pixels;
    }

    /// <summary>Frees what <see cref="Take"/> gave, if anything: a large bitmap's pages leave the process at once.</summary>
    public static void Give(nint pixels)
    {
        if (pixels == 0)
            return;
        if (mapped.TryRemove(pixels, out var bytes))
            Unmap(pixels, bytes);
        else
            Marshal.FreeHGlobal(pixels);
    }

    /// <summary>
    /// Memory for a bitmap that comes and goes with what is drawn, mapped from the system apart from the C library's heaps where
    /// it can be: given back, it leaves the process at once, where the heaps kept the holes that upright bitmaps of a zoom's
    /// scenery left, 40 to 60 MB more at 1080x1920. Only the pages that are touched come to the process.
    /// </summary>
    public static nint Map(long bytes)
    {
        if (!OperatingSystem.IsLinux())
            return Take(bytes);
        var pixels = MapPages(0, (nuint)bytes, ReadAndWrite, PrivateAnonymous, -1, 0);
        if (pixels == -1)
            throw new InsufficientMemoryException($"No {bytes} bytes for a bitmap.");
        return pixels;
    }

    /// <summary>Gives back what <see cref="Map"/> gave, if anything.</summary>
    public static void Unmap(nint pixels, long bytes)
    {
        if (pixels == 0)
            return;
        if (!OperatingSystem.IsLinux())
            Give(pixels);
        else
            _ = UnmapPages(pixels, (nuint)bytes);
    }

    private const int ReadAndWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static extern nint MapPages(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int UnmapPages(nint address, nuint length);

    /// <summary>
    /// Tells that small bitmaps of so many bytes have gone back to the heaps, and trims them once some megabytes have: a trim holds
    /// each heap while it walks it, 4 to 9 ms at 1080x1920, and the game's thread waits meanwhile to take memory from it.
    /// </summary>
    public static void GiveBack(long bytes)
    {
        if (isMissing || Interlocked.Add(ref givenBack, bytes) < TrimAfter || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        Interlocked.Exchange(ref givenBack, 0);
        if (Runtime.Host.LoadsInBackground)
            Task.Run(Trim);
        else
            Trim();
    }

    /// <summary>How many bytes of small bitmaps go back to the heaps before they are trimmed.</summary>
    internal const long TrimAfter = 4 << 20;

    private static long givenBack;

    /// <summary>How many times the heaps have been trimmed.</summary>
    internal static int Trims => Volatile.Read(ref trims);

    private static int trims;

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
            Interlocked.Increment(ref trims);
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
