namespace Tumblewick.Engine.Tweens;

/// <summary>A change of one object over some game time. It goes on while the object is switched off, and dies with it.</summary>
public sealed class Tween
{
    private static readonly List<Tween> running = [];
    private readonly SceneObject target;
    private readonly float seconds;
    private readonly Action<float> apply;
    private double elapsed;
    private Ease ease;
    private bool ended;

    /// <summary>Starts handing <paramref name="apply"/> the share of the way that is done. One of no length is over at once.</summary>
    internal Tween(SceneObject target, float seconds, Action<float> apply)
    {
        (this.target, this.seconds, this.apply) = (target, seconds, apply);
        if (seconds > 0)
            running.Add(this);
        else
            Advance();
    }

    public bool IsRunning => !ended && !target.IsDestroyed;

    /// <summary>Stops every tween of the game where it is.</summary>
    public static void CancelAll()
    {
        foreach (var tween in running)
            tween.ended = true;
        running.Clear();
    }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    internal static void CancelOf(SceneObject target)
    {
        foreach (var tween in running)
            tween.ended |= tween.target == target;
    }

    /// <summary>In the order of their starts, so that of two tweens of one value the later shows.</summary>
    internal static void AdvanceAll()
    {
        for (var i = 0; i < running.Count; i++)
            running[i].Advance();
        running.RemoveAll(static tween => !tween.IsRunning);
    }

    private void Advance()
    {
        if (!IsRunning)
            return;
        elapsed += Clock.Delta;
        ended = elapsed + Clock.Slack >= seconds;
        apply(ended ? 1 : ease.At((float)(elapsed / seconds)));
    }
}
