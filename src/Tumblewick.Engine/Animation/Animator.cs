/*
 * Runs one state at a time: Play makes it current and begins its tracks, and OnUpdate moves the
 * time on, shows the tracks, raises the events that are due, then loops or goes on to the next
 * state. States are bound to their objects once and kept. An event may itself call Play, so
 * OnUpdate checks the plays counter before it goes on with the old state.
 */
namespace Tumblewick.Engine.Animation;

/// <summary>Plays authored states, one at a time, on its object and those around it.</summary>
public sealed class Animator : Component
{
    private Dictionary<string, BoundState>? bound;
    private BoundState? current;
    private double time;
    private int nextEvent;

    /// <summary>Counts the plays, so that a step notices when one of its events has begun another.</summary>
    private int plays;

    public required Dictionary<string, AnimatorState> States { get; set; }

    /// <summary>The state played whenever the animator is enabled.</summary>
    public string? Start { get; set; }

    public bool RealTime { get; set; }

    /// <summary>The state that is playing, or played last.</summary>
    public string? State => current?.Name;

    public bool IsPlaying { get; private set; }

    /// <summary>Plays a state from its beginning.</summary>
    public void Play(string state)
    {
        if (!Bind().TryGetValue(state, out var next))
        {
            Log.Error(this, Object.Error($"{this} has no state '{state}'"));
            return;
        }
        // Must come before Begin, which forgets the offsets. A state that does not loop leaves its
        // offset in place when another follows; a loop or a replay takes it back.
        if (current is not null && (current.Written.Loops || current == next))
            foreach (var track in current.Tracks)
                track.TakeOffsetBack();
        (current, time, nextEvent, IsPlaying) = (next, 0, 0, true);
        plays++;
        foreach (var track in next.Tracks)
            track.Begin();
        if (IsLive)
            Show(next, 0);
    }

    /// <summary>Plays the state of that name, unless it is playing already.</summary>
    public void Trigger(string name)
    {
        if (!IsPlaying || State != name)
            Play(name);
    }

    protected override void OnCreated() => Bind();

    protected override void OnEnabled()
    {
        if (Start is not null)
            Play(Start);
    }

    /// <summary>
    /// Disabling the animator alone leaves the state marked as playing; if its object has gone
    /// inactive, Trigger will start it afresh.
    /// </summary>
    protected override void OnDisabled() => IsPlaying &= Object.IsActive;

    protected override void OnUpdate()
    {
        if (!IsPlaying || current is not { Written: var written } state)
            return;
        time += RealTime ? Clock.RealDelta : Clock.Delta;
        var (play, isOver) = (plays, time + Clock.Slack >= written.Length);
        // The last step shows exactly the end, so keys and events there are reached however far
        // the time has run over.
        var now = isOver ? written.Length : (float)(time + Clock.Slack);
        // Set before the events, so that one at the end can Trigger this same state again.
        IsPlaying = !isOver || written.Loops;
        Show(state, now);
        // The index moves on before Raise, so a Play inside the event can reset it to 0.
        while (play == plays && nextEvent < state.Events.Length && written.Events[nextEvent].Time <= now)
            state.Events[nextEvent++].Raise();
        if (!isOver || play != plays)
            return;
        // The overrun is kept: 2.03 s into a loop of 2 s goes on at 0.03. Tracks are not begun
        // again, so their start values stay.
        if (written.Loops)
            (time, nextEvent) = (time - written.Length, 0);
        else if (written.Next is not null && Object.IsActive)
            Play(written.Next.Text);
    }

    private static void Show(BoundState state, float time)
    {
        foreach (var track in state.Tracks)
            track.Show(time);
    }

    private Dictionary<string, BoundState> Bind() => bound ??= States.ToDictionary(each => each.Key, each => Bind(each.Key, each.Value));

    private BoundState Bind(string name, AnimatorState state) =>
        state.Next is { } next && !States.ContainsKey(next.Text)
            ? throw next.Error($"there is no state '{next.Text}'")
            : new(name, state,
                Array.ConvertAll(state.Tracks, track => new TrackPlayer(track, Object)),
                Array.ConvertAll(state.Events, each => AuthoredEvent.Read(each.Calls, Object)));

    private sealed record BoundState(string Name, AnimatorState Written, TrackPlayer[] Tracks, AuthoredEvent[] Events);
}
