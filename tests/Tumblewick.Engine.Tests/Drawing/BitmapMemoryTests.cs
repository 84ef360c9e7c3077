using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Tests.Drawing;

/// <summary>Bitmaps must hold no more memory than they need.</summary>
public sealed class BitmapMemoryTests : EngineTest
{
    private const int Block = 1 << 20;

    /// <summary>Blocks as large as a bitmap, freed in the middle of the heap, where the C library would keep them.</summary>
    [Fact]
    public void FreedBitmapsGoBackToTheSystem()
    {
        if (!OperatingSystem.IsLinux())
            return;
        SettleHeaps();
        Holds(HeldBy(64, Block, () => Marshal.AllocHGlobal(Block), Marshal.FreeHGlobal, BitmapMemory.Trim), 48, 16);
    }

    /// <summary>
    /// Mapped memory comes to the process only as far as it is touched, and leaves it as soon as it is given back, with no trim,
    /// small blocks after it or not.
    /// </summary>
    [Fact]
    public void MappedBitmapsHoldOnlyWhatIsTouchedAndGoBackAtOnce()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A quarter of each is touched.
        var (used, kept) = HeldBy(8, 4 * Block, () => BitmapMemory.Map(16L * Block), each => BitmapMemory.Unmap(each, 16L * Block));
        Assert.InRange(used, 28L * Block, 40L * Block);
        Assert.True(kept < 4 * Block, $"{kept >> 20} MB kept");
    }

    /// <summary>
    /// A large bitmap's memory leaves the process as soon as the bitmap goes, with no trim, however the library's heaps stand: a
    /// trim of them took 15 ms on another thread in a win at 1080x1920, while the game's thread waited to take memory from them.
    /// </summary>
    [Fact]
    public void LargeBitmapsLeaveTheProcessWithNoTrim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        SettleHeaps();
        // Its pages are its own from the first, where the library's blocks start past a header of their own: what the heaps hold
        // after the tests before this one may let them give a block back too.
        var own = BitmapMemory.Take(Block);
        Assert.Equal(0, own % Environment.SystemPageSize);
        BitmapMemory.Give(own);
        Holds(HeldBy(32, Block, () => BitmapMemory.Take(Block), each => BitmapMemory.Release(each, null)), 28, 4);
        // A small one still comes from the heaps, and goes back to them.
        BitmapMemory.Give(BitmapMemory.Take(4096));
    }

    /// <summary>
    /// The heaps are trimmed only once small bitmaps of some megabytes have gone back to them: a trim holds each heap while it
    /// walks it, 4 to 9 ms at 1080x1920, and one after each bitmap that made room held the game's thread up 170 times in a bench.
    /// Large ones never enter the heaps, and ask for none.
    /// </summary>
    [Fact]
    public void TheHeapsAreTrimmedOnlyOnceEnoughHasGoneBackToThem()
    {
        if (!OperatingSystem.IsLinux())
            return;
        BitmapMemory.GiveBack(BitmapMemory.TrimAfter);
        var trims = BitmapMemory.Trims;
        for (var i = 0; i < 7; i++)
            BitmapMemory.GiveBack(BitmapMemory.TrimAfter / 8);
        BitmapMemory.GiveBack(0);
        Assert.Equal(trims, BitmapMemory.Trims);
        BitmapMemory.GiveBack(BitmapMemory.TrimAfter / 8);
        Assert.Equal(trims + 1, BitmapMemory.Trims);
    }

    [Theory]
    [InlineData("Sprite: pipe/vault#vault")]
    [InlineData("Sprite: {picture: pipe/vault#vault, flip: true}")]
    [InlineData("rotation: 33, Sprite: pipe/vault#vault")]
    [InlineData("rotation: 90, Sprite: pipe/vault#vault")]
    [InlineData("Parallax: scenery/forest#near")]
    public void ATintThatLastsLeavesTheUntintedBitmapFreeToGo(string renderer)
    {
        var shown = Create($"{{{renderer}}}").Require<Renderer>();
        Draw(frames: 3);
        var untinted = Raster.BytesShown;
        Assert.True(untinted > 0);
        shown.Color = new Color(0.5f, 0.55f, 0.9f);
        Draw(frames: 3);
        Assert.InRange(Raster.BytesShown, 1, untinted);
    }

    private static void Draw(int frames)
    {
        for (var i = 0; i < frames; i++)
            Screen.Capture().Dispose();
    }

    /// <summary>
    /// Frees first what the tests before left to the collector and the finalizers, so that it does not go back while a test
    /// measures (the process once held 23 MB less with the 64 MB than without them), and frees a large block: once one is freed,
    /// the library carves blocks of less from its heap.
    /// </summary>
    private static void SettleHeaps()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        BitmapMemory.Trim();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 * Block));
    }

    /// <summary>
    /// What the blocks hold in memory once taken, with so many bytes of each touched, and after they are given back and then is
    /// done: each is held in place by a small block after it, as bitmaps are by all else that is allocated meanwhile. Their own
    /// pages are counted, not the process's, which the collector and the threads of the tests before change meanwhile: it held 40
    /// MB more with 64 MB touched, now and then.
    /// </summary>
    private static (long Used, long Kept) HeldBy(int count, long touched, Func<nint> take, Action<nint> give, Action? then = null)
    {
        var blocks = Enumerable.Range(0, count).Select(_ => (Block: take(), Pin: Marshal.AllocHGlobal(4096))).ToList();
        var pixels = new byte[Block];
        Array.Fill(pixels, (byte)7);
        foreach (var (block, _) in blocks)
            for (var part = 0L; part < touched; part += Block)
                Marshal.Copy(pixels, 0, block + (nint)part, Block);
        var spans = blocks.Select(each => (each.Block, Bytes: Math.Max(touched, Block))).ToList();
        var used = spans.Sum(span => Resident(span.Block, span.Bytes));
        blocks.ForEach(each => give(each.Block));
        then?.Invoke();
        var kept = spans.Sum(span => Resident(span.Block, span.Bytes));
        blocks.ForEach(each => Marshal.FreeHGlobal(each.Pin));
        return (used, kept);
    }

    /// <summary>The blocks held more than so many megabytes, and less than so many once given back.</summary>
    private static void Holds((long Used, long Kept) held, int usedAtLeast, int keptBelow)
    {
        Assert.True(held.Used > usedAtLeast * Block, $"{held.Used >> 20} MB used");
        Assert.True(held.Kept < keptBelow * Block, $"{held.Kept >> 20} MB kept");
    }

    /// <summary>In bytes, the pages of the memory from there on that are in memory, as the kernel tells: none where none is mapped.</summary>
    private static long Resident(nint start, long bytes)
    {
        var page = Environment.SystemPageSize;
        var (first, end) = (start & ~(nint)(page - 1), (start + (nint)bytes + page - 1) & ~(nint)(page - 1));
        var resident = 0L;
        // A page that is not mapped fails the whole call, so each is asked on its own.
        for (var at = first; at < end; at += page)
            if (InMemory(at, (nuint)page, out var held) == 0 && (held & 1) != 0)
                resident += page;
        return resident;
    }

    [DllImport("libc", EntryPoint = "mincore")]
    private static extern int InMemory(nint start, nuint length, out byte page);
}
