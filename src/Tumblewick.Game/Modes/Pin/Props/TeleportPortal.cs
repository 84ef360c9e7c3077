namespace Tumblewick.Game.Modes.Pin;

/// <summary>One of a pair of portals. What falls into one comes out of the other, one thing at a time and as fast as it went in.</summary>
public sealed class TeleportPortal : Component
{
    private const float DeafTime = 1;
    private const float ReleaseGap = 0.2f;

    public required TeleportPortal other;

    /// <summary>The mouth, where things arrive.</summary>
    public required SceneObject pos;

    public required Animator ani;
    public AudioClip? teleSfx;

    /// <summary>The bodies on their way to this portal, which are frozen until it lets them out.</summary>
    private readonly List<Body> expected = [];

    private readonly Queue<ReceivedPackage> queue = [];
    private double usedUntil;

    /// <summary>It takes nothing in, so that what it has let out does not go straight back.</summary>
    public bool Used => Clock.Time < usedUntil;

    public void Resett() => usedUntil = Clock.Time + DeafTime;

    public void Send(ReceivedPackage package) => other.Receive(package);

    public void Receive(ReceivedPackage package) => queue.Enqueue(package);

    protected override void OnFirstRun() => Run(Release());

    protected override void OnTriggerEnter(Collider other)
    {
        if (Used || other.Body is not { Kind: BodyKind.Dynamic } body)
            return;
        SoundManager.Instance.PlaySFX(teleSfx, 0.6f);
        ani.Trigger("Active");
        Run(Swallow(body));
    }

    // Pooled things outlive the level, and must not stay frozen.
    protected override void OnDestroyed() => expected.ForEach(body => body.IsKinematic = false);

    private Sequence Swallow(Body body)
    {
        var package = new ReceivedPackage(body, body.Velocity, body.AngularVelocity);
        other.Resett();
        other.expected.Add(body);
        (body.Velocity, body.AngularVelocity, body.IsKinematic) = (default, 0, true);
        body.Position = other.pos.Position + new Vector2(body.Position.X - pos.Position.X, 0);
        yield return Wait.Frame;
        body.Object.Hide();
        Send(package);
    }

    private Sequence Release()
    {
        for (; ; )
        {
            yield return Wait.Frame;
            if (!queue.TryDequeue(out var package))
                continue;
            var body = package.Body;
            Resett();
            body.Object.Show();
            yield return Wait.Frame;
            ani.Trigger("pulse");
            expected.Remove(body);
            (body.IsKinematic, body.Velocity, body.AngularVelocity) = (false, package.defaultVelocity, package.defaultAngularVelocity);
            yield return Wait.Seconds(ReleaseGap - Clock.Delta);
        }
    }

    /// <summary>A body, and how it moved when it went in.</summary>
    public readonly record struct ReceivedPackage(Body Body, Vector2 defaultVelocity, float defaultAngularVelocity);
}
