namespace Tumblewick.Engine.Scenes;

/// <summary>The running scene, and the change from one file of content/scenes to another.</summary>
public static class Scene
{
    private static SceneLoad? pending;

    /// <summary>The nameless object above all others.</summary>
    public static SceneObject Root { get; } = SceneObject.CreateRoot();

    public static string Name { get; private set; } = "";

    /// <summary>A scene's objects are being created. A scene lacking what its content failed to give would be no use.</summary>
    internal static bool IsBeingCreated { get; private set; }

    /// <summary>Replaces the scene at once. From inside a frame use <see cref="BeginLoad"/>.</summary>
    public static void Load(string name) => Switch(name, Read(name));

    /// <summary>Starts reading a scene, which takes over at the start of a frame once it is read and allowed to.</summary>
    public static SceneLoad BeginLoad(string name, bool allowActivation = true) =>
        pending = new SceneLoad(name, () => Read(name)) { AllowActivation = allowActivation };

    internal static void SwitchIfReady()
    {
        if (pending is not { AllowActivation: true, IsRead: true } load)
            return;
        pending = null;
        Switch(load.Name, load.Result);
    }

    internal static void Reset()
    {
        (pending, Name) = (null, "");
        while (Root.Children.Count > 0)
            Root.Children[^1].Destroy();
    }

    private static Prefab Read(string name) => Prefab.Load("scenes/" + name);

    private static void Switch(string name, Prefab scene)
    {
        foreach (var top in Root.Children.Where(top => !top.SurvivesScenes).ToList())
            top.Destroy();
        Name = name;
        IsBeingCreated = true;
        try
        {
            scene.Create(null);
        }
        finally
        {
            IsBeingCreated = false;
        }
    }
}
