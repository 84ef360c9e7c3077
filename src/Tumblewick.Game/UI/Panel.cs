namespace Tumblewick.Game.UI;

/// <summary>A pop-up or screen. Its close animation must end by calling <see cref="Deactive"/>.</summary>
public abstract class Panel : Component, IBack
{
    protected Animator ani = null!;

    /// <summary>The next opening leaves the back key disarmed.</summary>
    protected bool overrideBack;

    /// <summary>On screen and not on its way out.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Its buttons take presses: it is open and its opening has come to rest.</summary>
    private bool isAtRest;

    public void Init()
    {
        ani = Object.Require<Animator>();
        PostInit();
    }

    /// <summary>Runs once when the scene starts, while the panel is still switched off.</summary>
    public abstract void PostInit();

    public virtual void Show()
    {
        SoundManager.Instance.PlaySFX(SFX.popUpOpen, 0.5f);
        Active();
    }

    public virtual void Active()
    {
        BackButtonController.Instance.Register(this, overrideBack);
        overrideBack = false;

        // Cuts a running close animation short, whose end would switch the panel off again.
        if (!IsOpen)
            Object.Hide();
        SetOpen(true);
        Object.Show();
        TakePressesOnceAtRest();
    }

    public virtual void Hide()
    {
        if (!IsOpen)
            return;
        SetOpen(false);
        SoundManager.Instance.PlaySFX(SFX.popUpClose, 0.5f);
        BackButtonController.Instance.UnRegister(this);
        ani.Trigger("Close");
    }

    public virtual void Deactive()
    {
        IsOpen = false;
        BackButtonController.Instance.UnRegister(this);
        Object.Hide();
    }

    public virtual void ShowAfterAd()
    {
    }

    public virtual void Close() => Hide();

    public virtual void OnBack() => Close();

    protected override void OnUpdate() => TakePressesOnceAtRest();

    // A click while the panel slides in lands on whatever passes under the pointer, and a second one while it closes would start
    // a level twice, or skip one: its buttons take presses only while it stands open and still.
    private void SetOpen(bool isOpen)
    {
        IsOpen = isOpen;
        isAtRest = false;
        SetButtons(false);
    }

    private void TakePressesOnceAtRest()
    {
        if (!IsOpen || isAtRest || ani.IsPlaying && ani.State == ani.Start)
            return;
        isAtRest = true;
        SetButtons(true);
    }

    private void SetButtons(bool enabled)
    {
        foreach (var button in Object.GetAllBelow<Button>(includeOff: true))
            button.Enabled = enabled;
    }
}
