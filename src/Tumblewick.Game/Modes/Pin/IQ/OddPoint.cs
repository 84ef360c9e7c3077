namespace Tumblewick.Game.Modes.Pin;

/// <summary>One side of a difference between two pictures.</summary>
public sealed class OddPoint : Component
{
    /// <summary>The same place in the other picture.</summary>
    public required OddPoint other;

    /// <summary>Shown once the difference has been found.</summary>
    public required SceneObject mark;

    public bool isSelected => mark.IsOn;

    public void OnSelect()
    {
        mark.Show();
        other.mark.Show();
    }
}
