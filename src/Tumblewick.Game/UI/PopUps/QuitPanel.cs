namespace Tumblewick.Game.UI;

/// <summary>Asks before the game is quit.</summary>
public sealed class QuitPanel : Panel
{
    public static QuitPanel Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    public void SetUp() => Show();

    public void Quit() => Runtime.Quit();
}
