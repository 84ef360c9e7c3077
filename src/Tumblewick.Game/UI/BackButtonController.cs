namespace Tumblewick.Game.UI;

/// <summary>Keeps the stack of open panels and hands the back key to the one on top.</summary>
public sealed class BackButtonController : Component
{
    private const float timeBetweenBack = 0.5f;
    private const float ArmingDelay = 1f;

    public bool canBack = true;

    private readonly List<IBack> stack = [];
    private float timer;

    public static BackButtonController Instance { get; private set; } = null!;

    /// <summary>The key's waits stand still under an ad, but not while the player holds the level still.</summary>
    private static float Delta => PausePanel.Instance.IsOpen || SettingPanel.Instance.IsOpen ? Clock.RealDelta : Clock.Delta;

    public void Register(IBack panel, bool setBackManually)
    {
        if (stack.Contains(panel))
            return;
        stack.Add(panel);
        canBack = false;
        if (!setBackManually)
            Run(DoArm());
    }

    public void UnRegister(IBack panel) => stack.Remove(panel);

    public void SetBack() => canBack = true;

    public void Back()
    {
        if (stack.Count == 0)
            return;
        var top = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        top.OnBack();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnUpdate()
    {
        if (canBack && timer <= 0 && Keys.BackPressed)
        {
            Back();
            timer = timeBetweenBack;
        }
        else if (timer > 0)
        {
            timer -= Delta;
        }
    }

    private Sequence DoArm()
    {
        for (var left = ArmingDelay; left > 0; left -= Delta)
            yield return Wait.Frame;
        SetBack();
    }
}
