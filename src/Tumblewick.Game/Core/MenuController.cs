namespace Tumblewick.Game.Core;

/// <summary>Holds the home screen, which is switched off while a level is played.</summary>
public sealed class MenuController : Component
{
    public required Home home;

    public static MenuController Instance { get; private set; } = null!;

    public void SetUp()
    {
        home.SetUp();
        home.Show();
    }

    protected override void OnFirstRun()
    {
        Instance = this;
        home.PostInit();
    }
}
