/*
 * Once per second of real time, or as soon as the heart count changes, OnUpdate has Refill credit
 * what is due, then writes the countdown and redraws the active screens. Refill can also be called
 * from outside; it leaves hasRefilled set, and the next update does the redrawing.
 */
using System.Globalization;
namespace Tumblewick.Game.Core;

/// <summary>Gives a heart back for every five minutes that pass, and writes the countdown to the next one.</summary>
public sealed class HeartController : Component
{
    private static readonly TimeSpan Period = TimeSpan.FromMinutes(GameController.REFILLTIME);

    public required Home home;
    public required HeartPanel heartPanel;
    public required ResultPanelFail resultPanelFail;
    public required GameUI gameUI;

    private float timer;
    private int heartsAtLastTick;
    private bool hasRefilled;

    public static HeartController Instance { get; private set; } = null!;

    /// <summary>Adds the hearts that are due. The reference time moves on by as much, so no minute counts twice.</summary>
    public void Refill()
    {
        var missing = PrefInfo.TotalExtraLife() - PrefInfo.GetHeart();
        if (missing <= 0)
            return;

        var now = Clock.Now;
        var since = PrefInfo.GetLastDieTime();
        // A reference time in the future, as after the clock is set back, would make the hearts
        // due negative.
        if (since > now)
            since = now;
        // With 3 hearts missing and 12 minutes gone, 12 / 5 is cut to 2 hearts. The reference
        // moves on by 10 minutes, and the other 2 count towards the third.
        var due = (int)Math.Min(missing, (now - since) / Period);
        // Stored even when nothing is due: a missing time reads as now on each call, so the wait
        // would otherwise never start to run down.
        PrefInfo.SetLastDieTime(since + due * Period);
        if (due == 0)
            return;

        PrefInfo.SetHeart(PrefInfo.GetHeart() + due);
        hasRefilled = true;
    }

    protected override void OnCreated()
    {
        if (Instance)
            Object.Destroy();
        else
            Instance = this;
    }

    protected override void OnUpdate()
    {
        timer -= Clock.RealDelta;
        if (timer > 0 && PrefInfo.GetHeart() == heartsAtLastTick)
            return;

        timer = 1;
        Refill();
        heartsAtLastTick = PrefInfo.GetHeart();
        WriteCountdown(heartsAtLastTick < PrefInfo.TotalExtraLife() ? Countdown() : "");
        if (hasRefilled)
            Redraw(heartsAtLastTick);
        hasRefilled = false;
    }

    private static string Countdown()
    {
        var span = PrefInfo.GetLastDieTime() + Period - Clock.Now;
        // Rounded up, so 0.2 seconds left still shows 00:00:01, and an overdue heart shows zero,
        // not a negative time.
        var left = TimeSpan.FromSeconds(Math.Max(0, Math.Ceiling(span.TotalSeconds)));
        return Localiser.Get("/Result/LiveInText", left.ToString(@"hh\:mm\:ss", CultureInfo.CurrentCulture));
    }

    private void WriteCountdown(string text) =>
        home.liveText.Value = home.liveText2.Value = heartPanel.liveText.Value = resultPanelFail.liveText.Value = text;

    private void Redraw(int current)
    {
        if (home.Object.IsActive)
            home.UpdateHeart();
        if (heartPanel.Object.IsActive)
            heartPanel.UpdateHeart();
        if (gameUI.Object.IsActive)
            gameUI.UpdateHeart(current);
        if (!resultPanelFail.Object.IsActive)
            return;
        resultPanelFail.UpdateHeart(current);
        resultPanelFail.OnAddHeart();
    }
}
