namespace Tumblewick.Desktop.Tests.Memory;

public sealed class CollectorTests
{
    /// <summary>
    /// The youngest generation is collected once a few megabytes have been asked for, as the game's build sets it: the runtime
    /// sized it from the processor's cache, some 15 MB on a server, and each collection of it held a frame up by 8 to 20 ms at
    /// 1080x1920, where on 4 MB they take 2 to 8. Tests are built as the game is.
    /// </summary>
    [Fact]
    public void TheYoungestGenerationIsCollectedWithinAFewMegabytes()
    {
        var before = GC.CollectionCount(0);
        var kept = new object[64];
        for (var i = 0; GC.CollectionCount(0) == before && i < 4_000_000; i++)
            kept[i % kept.Length] = new byte[64];
        Assert.NotEqual(before, GC.CollectionCount(0));
        var young = GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[0].SizeBeforeBytes;
        Assert.InRange(young, 0, 6L << 20);
    }
}
