namespace Tumblewick.Game.UI;

/// <summary>Says that a mode has no further level yet.</summary>
public sealed class FinishEndlessPanel : Panel
{
    public required Text messageText;

    public static FinishEndlessPanel Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    public void SetUp(string message)
    {
        messageText.Value = message;
        Show();
    }
}
