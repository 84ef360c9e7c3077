namespace Tumblewick.Game.UI;

/// <summary>An overlay that goes at the first touch, and shows once per installation unless it loops.</summary>
public sealed class TutController : Component
{
    /// <summary>The preference that records that it has been shown.</summary>
    public string nameTut = "";
    public bool isLoop;

    protected override void OnFirstRun()
    {
        if (isLoop)
            return;
        if (Prefs.GetInt(nameTut, 0) != 0)
            Object.Hide();
        else
            Prefs.Set(nameTut, 1);
    }

    protected override void OnUpdate()
    {
        if (Pointer.Held)
            Object.Hide();
    }
}
