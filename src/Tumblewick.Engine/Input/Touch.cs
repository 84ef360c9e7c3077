namespace Tumblewick.Engine.Input;

/// <summary>A finger that is down.</summary>
public readonly record struct Touch(int Finger, Vector2 ScreenPosition)
{
    public Vector2 WorldPosition => Camera.ScreenToWorld(ScreenPosition);
}

/// <summary>What a finger does.</summary>
public enum TouchPhase
{
    Down,
    Move,
    Up,
}
