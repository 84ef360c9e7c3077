namespace Tumblewick.Game.UI;

/// <summary>A pop-up or screen. Its close animation must end by calling <see cref="Deactive"/>.</summary>
public abstract class Panel : Component, IBack
{
    protected Animator ani = null!;

    /// <summary>The next opening leaves the back key disarmed.</summary>
    protected bool overrideBack;

    /// <summary>On screen and not on its way out.</summary>
    public bool IsOpen { get; private set; }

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

    // A second click during the close animation would start a level twice, or skip one.
    private void SetOpen(bool isOpen)
    {
        IsOpen = isOpen;
        foreach (var button in Object.GetAllBelow<Button>(includeOff: true))
            button.Enabled = isOpen;
    }
}
