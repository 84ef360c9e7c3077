namespace Tumblewick.Game.UI;

/// <summary>Gathers the mode buttons, and starts a mode at its highest unlocked level.</summary>
public sealed class ModeButtonManager : Component
{
    public required SceneObject holder;
    public ModeButton[] buttons = [];

    public void SetUp()
    {
        if (buttons.Length == 0)
            buttons = [.. holder.GetAllBelow<ModeButton>(includeOff: true)];
    }

    public void OnSelected(GameMode mode) => Controller.Instance.PlayChallenge(PrefInfo.GetTotalUnlockedLevel(mode), mode);
}
