namespace Tumblewick.Game.UI;

/// <summary>The hand that points at the pin to pull.</summary>
public sealed class HandTut : Component
{
    public static HandTut Instance { get; private set; } = null!;

    public void SetUp(Vector2 pos)
    {
        Object.LocalPosition = pos;
        Object.Show();
    }

    public void Hide() => Object.Hide();

    protected override void OnFirstRun()
    {
        Instance = this;
        Hide();
    }
}
