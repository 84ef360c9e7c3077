namespace Tumblewick.Game.UI;

/// <summary>The hand that points at the pin to pull.</summary>
public sealed class HandTut : Component
{
    public static HandTut Instance { get; private set; } = null!;

    public void SetUp(Vector2 pos)
    {
        Object.LocalPosition = pos;
        // The hand reaches in from the right, so near that edge it has to come from the other side.
        Object.LocalScale = new(pos.X > Camera.View.Center.X + 1.5f ? -1 : 1, 1);
        Object.Show();
    }

    public void Hide() => Object.Hide();

    protected override void OnFirstRun()
    {
        Instance = this;
        Hide();
    }
}
