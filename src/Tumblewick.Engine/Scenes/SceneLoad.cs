namespace Tumblewick.Engine.Scenes;

/// <summary>A scene that is being read.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a scene stands while it is read but held back.</summary>
    public const float Ready = 0.9f;

    private readonly Task<Prefab> reading;
    private readonly double startTime = Clock.RealTime;

    internal SceneLoad(string name, Func<Prefab> read)
    {
        Name = name;
        reading = new Task<Prefab>(read);
        if (Runtime.Host.LoadsInBackground)
            reading.Start();
        else
            reading.RunSynchronously();
    }

    public string Name { get; }

    public bool AllowActivation { get; set; }

    /// <summary>Creeps up while the files are read, whose number is not known beforehand, and is <see cref="Ready"/> afterwards.</summary>
    public float Progress => IsRead ? Ready : Ready / 2 * (1 - MathF.Exp(-3 * (float)(Clock.RealTime - startTime)));

    internal bool IsRead => reading.IsCompleted;

    internal Prefab Result => reading.GetAwaiter().GetResult();
}
