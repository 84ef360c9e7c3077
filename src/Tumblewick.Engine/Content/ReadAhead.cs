namespace Tumblewick.Engine.Content;

/// <summary>Parses the rigs, prefabs and pictures on other threads while the game starts, so that none holds up the frame that first needs it.</summary>
public static class ReadAhead
{
    private static readonly Lazy<Task> reading = new(() => Task.WhenAll(Apart(ReadPictures), Apart(ReadRigsAndPrefabs)));

    /// <summary>Begins, unless it has begun before. The task ends when all is read.</summary>
    public static Task Start() => reading.Value;

    private static Task Apart(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static void ReadPictures() =>
        Each(ContentFiles.List("art", "*.svg"), path => Each(Picture.AllIn(path["art/".Length..^".svg".Length]), picture => _ = picture.Drawing));

    private static void ReadRigsAndPrefabs()
    {
        Each(Figure.Names, name => Figure.Load(name));
        Each(ContentFiles.List("prefabs", "*.yaml"), path => ContentFiles.SharedYaml(path));
    }

    private static void Each<T>(IEnumerable<T> things, Action<T> read)
    {
        foreach (var thing in things)
        {
            try
            {
                read(thing);
            }
            catch (ContentException)
            {
                // Whoever comes to use it meets the fault again, and reports it.
            }
        }
    }
}
