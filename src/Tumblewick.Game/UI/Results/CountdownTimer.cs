/*
 * Enabling the component starts two sequences side by side: one runs the dial down, the other
 * plays a tick each second. They are linked by isTicking, which turns false when the count ends, a
 * result screen closes or the component is disabled. Closing a screen ends just the sound; the
 * count is stopped by disabling.
 */
namespace Tumblewick.Game.UI;

/// <summary>A ticking dial on the result screens, which falls silent when either of them closes.</summary>
public sealed class CountdownTimer : Component
{
    public required AudioSource audioSource;
    public required AudioClip ticktok;
    public required Animator anim;
    public required float timeCountdown;
    public required SceneObject noTksBtn;
    public required Text timerText;
    public required Image countdownImg;

    private bool isTicking;

    public void StopAudio()
    {
        isTicking = false;
        audioSource.Stop();
    }

    protected override void OnEnabled()
    {
        ResultPanel.OnClose += StopAudio;
        ResultPanelFail.OnClose += StopAudio;
        isTicking = true;
        Run(DoCountDown());
        Run(PlaySound());
    }

    protected override void OnDisabled()
    {
        // These events are static: without this step a disabled timer would stay subscribed and
        // add another handler at each enabling.
        ResultPanel.OnClose -= StopAudio;
        ResultPanelFail.OnClose -= StopAudio;
        StopAudio();
        StopSequences();
    }

    private Sequence DoCountDown()
    {
        noTksBtn.Hide();
        yield return Wait.For(Countdown.Run(timeCountdown, timerText, countdownImg));

        isTicking = false;
        anim.Play("HideCoolDown");
        if (GameController.Instance.currentMode == GameMode.Choice && PrefInfo.GetHeart() >= 1)
            noTksBtn.Show();
    }

    private Sequence PlaySound()
    {
        while (isTicking && SoundManager.EffectsOn)
        {
            audioSource.PlayOnce(ticktok);
            yield return Wait.Seconds(1f);
        }
    }
}
