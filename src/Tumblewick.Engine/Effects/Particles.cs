namespace Tumblewick.Engine.Effects;

/// <summary>A source of small short-lived pictures. It is played and stopped together with the systems under it.</summary>
public sealed partial class Particles : Renderer
{
    private const float WarmingStep = 0.05f;
    private List<Particles> family = [];
    private bool startDue;
    private bool emitting;
    private bool awaitsFinish;
    private bool burstDue;
    private float clock;
    private float owed;

    /// <summary>This system or one under it is emitting or has particles left.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var system in family)
                if (system.emitting || system.count > 0)
                    return true;
            return false;
        }
    }

    /// <summary>Starts anew, leaving living particles be. A loop that is going just goes on; what is switched off stays still.</summary>
    public void Play()
    {
        awaitsFinish = IsLive;
        foreach (var system in family)
            system.Begin();
    }

    /// <summary>Ends the emission; living particles see their lives out.</summary>
    public void Stop()
    {
        foreach (var system in family)
            (system.emitting, system.startDue) = (false, false);
    }

    protected override void OnCreated() => family = Object.GetAllBelow<Particles>(includeOff: true);

    // Those under it may not be enabled yet, so the start is left to the next late update.
    protected override void OnEnabled() => startDue = PlayOnStart;

    protected override void OnDisabled() => (emitting, awaitsFinish, count) = (false, false, 0);

    protected override void OnLateUpdate()
    {
        if (startDue)
            Play();
        if (emitting || count > 0)
            Advance(Clock.Delta);
        TellHits();
        if (!awaitsFinish || IsPlaying)
            return;
        awaitsFinish = false;
        OnFinished.Raise();
    }

    private void Begin()
    {
        startDue = false;
        if (!IsLive || Pictures.Length == 0 || (emitting && Loop))
            return;
        (emitting, burstDue, clock, owed) = (true, true, -Delay, 0);
        Stir();
        for (var warmed = 0f; Prewarm && warmed < Life.Most; warmed += WarmingStep)
            Advance(WarmingStep);
    }

    private void Advance(float seconds)
    {
        Move(seconds);
        if (!emitting || (clock += seconds) < 0)
            return;
        owed += (Rate * seconds) + (burstDue ? Burst : 0);
        burstDue = false;
        for (; owed >= 1; owed--)
            Spawn();
        if (clock < Duration)
            return;
        emitting = Loop;
        if (Duration > 0)
            (clock, burstDue) = (clock - Duration, true);
    }
}
