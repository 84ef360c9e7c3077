namespace Tumblewick.Game.UI;

/// <summary>Says that the internet check found no connection.</summary>
public sealed class UINoInternetPanel : InterruptingPanel
{
    public static UINoInternetPanel instance { get; private set; } = null!;

    public override void PostInit() => instance = this;

    public void SetUp() => Show();
}
