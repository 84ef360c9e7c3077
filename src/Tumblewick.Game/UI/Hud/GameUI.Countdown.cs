namespace Tumblewick.Game.UI;

// The countdown bar, which loses the level when it runs out.
public sealed partial class GameUI
{
    public required SceneObject timeBarObj;
    public required Text timeCountdownTxt;
    public required Image timeFill;

    private (float Time, bool IsTut)? requestedCountdown;

    /// <summary>A map asks while it is set up, before the HUD is on: the bar then starts with the HUD.</summary>
    public void ActiveTimeBar(float time, bool isTut)
    {
        requestedCountdown = (time, isTut);
        if (Object.IsActive)
            StartRequestedCountdown();
    }

    private void StartRequestedCountdown()
    {
        timeBarObj.SetActive(requestedCountdown is not null);
        if (requestedCountdown is not var (time, isTut))
            return;

        requestedCountdown = null;
        timeCountdownTxt.Value = FormattableString.Invariant($"{time}");
        timeFill.Fill = 1;
        if (!isTut)
            Run(DoCountDown(time));
    }

    private Sequence DoCountDown(float time)
    {
        yield return Wait.For(Countdown.Run(time, timeCountdownTxt, timeFill));

        GameController.Instance.GameOver();
    }
}
