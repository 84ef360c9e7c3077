/*
 * Enabling the object or a change of focus makes OnCheck start or stop the source by the music
 * setting, while a pause or either result event silences it through OnAction.
 */
namespace Tumblewick.Game.Core;

/// <summary>Loops its object's audio source while music is on, until a result screen opens.</summary>
public sealed class AmbienceAction : Component
{
    public void OnCheck()
    {
        if (Object.Get<AudioSource>() is not { } au)
            return;
        (au.Volume, au.Loop) = (SoundManager.MusicOn ? 0.4f : 0, true);
        if (SoundManager.MusicOn)
            au.Play();
        else
            au.Stop();
    }

    public void OnAction() => Object.Get<AudioSource>()?.Stop();

    protected override void OnEnabled()
    {
        ResultPanel.OnWinGame += OnAction;
        ResultPanelFail.OnLoseGame += OnAction;
        OnCheck();
    }

    /// <summary>
    /// Both events are static, so handlers left on would pile up with each enabling.
    /// </summary>
    protected override void OnDisabled()
    {
        ResultPanel.OnWinGame -= OnAction;
        ResultPanelFail.OnLoseGame -= OnAction;
    }

    protected override void OnFocus(bool focused) => OnCheck();

    protected override void OnPause(bool paused) => OnAction();
}
