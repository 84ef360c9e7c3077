namespace Tumblewick.Engine.Tests;

/// <summary>A fresh engine for each test, which fails if it leaves an error in the log.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Runtime.Start(new Host { Assemblies = [typeof(EngineTest).Assembly], LogLine = _ => { } });

    public void Dispose()
    {
        Runtime.Stop();
        GC.SuppressFinalize(this);
        Assert.Equal("", string.Join('\n', Log.TakeErrors()));
    }

    protected static SceneObject Create(string yaml) => Prefab.Parse(yaml).Create(null);

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step();
    }

    protected static void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Clock.FramesPerSecond));
}
