namespace Tumblewick.Game.UI;

/// <summary>A title, a message and a way to close it.</summary>
public sealed class MessagePanel : InterruptingPanel
{
    public required Text messageText;
    public required Text titleText;

    public static MessagePanel Instance { get; private set; } = null!;

    /// <summary>Shows the text of a key under the usual title.</summary>
    public static void Tell(string key) => Instance.SetUp(Localiser.Get(key), Localiser.Get("/Common/MessageText"));

    public override void PostInit() => Instance = this;

    public void SetUp(string message, string title, bool overrideBack = false)
    {
        messageText.Value = message;
        titleText.Value = title;
        this.overrideBack = overrideBack;
        Show();
    }
}
