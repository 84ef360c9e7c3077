namespace Tumblewick.Engine.Scenes;

/// <summary>The calls that the engine makes on a component; each is named after its method, less the "On".</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    FirstRun = 1 << 2,
    PhysicsStep = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Focus = 1 << 6,
    Pause = 1 << 7,
    Disabled = 1 << 8,
    Destroyed = 1 << 9,
}
