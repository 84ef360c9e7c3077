namespace Tumblewick.Game.UI;

/// <summary>Initialises every panel when the scene starts, so each can be reached while it is switched off.</summary>
public sealed class PanelManager : Component
{
    /// <summary>Panels that live elsewhere in the scene; the manager's children are appended at start-up.</summary>
    public List<Panel?> panels = [];

    public static PanelManager Instance { get; private set; } = null!;

    public Panel? GetPanel(int index) => panels[index];

    public void Init()
    {
        Instance = this;
        foreach (var panel in panels)
            panel?.Init();
        foreach (var child in Object.Children)
        {
            panels.Add(child.Get<Panel>());
            try
            {
                child.Require<Panel>().Init();
            }
            catch (Exception error)
            {
                Log.Error(child, error);
            }
        }
    }

    protected override void OnFirstRun() => Init();
}
