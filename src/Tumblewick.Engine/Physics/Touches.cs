using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using NativeContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Tumblewick.Engine.Physics;

/// <summary>Notes which colliders touch while the solver runs, and tells their objects when it has finished.</summary>
internal static class Touches
{
    private static readonly Dictionary<(long, long), TouchingPair> pairs = [];
    private static readonly Stack<TouchingPair> spare = [];
    private static readonly List<TouchingPair> changed = [];
    private static readonly List<TouchingPair> watched = [];
    private static readonly List<Collider> sensed = [];
    private static int step;

    public static void Reset()
    {
        pairs.Clear();
        changed.Clear();
        watched.Clear();
    }

    public static void ListenTo(ContactManager contacts) => (contacts.BeginContact, contacts.EndContact, contacts.PostSolve) = (Begin, End, Solved);

    /// <summary>Finds what overlaps a trigger. Two things that both lack a moving body never meet.</summary>
    public static void Sense(Collider trigger)
    {
        var layers = Layers.Touching(trigger.Object.Layer);
        if (layers.Bits == 0)
            return;
        // A trigger that stands still is not tried against colliders that stand still too, which it would never be paired with:
        // a pipe level waiting for its first touch spent nearly a tenth of its game thread's time on such tries.
        var movingOnly = trigger.Holder!.BodyType == BodyType.Static;
        foreach (var fixture in trigger.Fixtures)
            Overlap.Gather(fixture.Shape, fixture.Body.GetTransform(), layers, sensed, movingOnly);
        foreach (var other in sensed)
            if (other.Holder != trigger.Holder && (other.Holder!.BodyType != BodyType.Static || trigger.Holder!.BodyType != BodyType.Static))
                Pair(trigger, other).SensedIn = step;
        sensed.Clear();
    }

    /// <summary>Handlers may switch things off, which ends further touches; those are told in the same round.</summary>
    public static void Report()
    {
        var kept = 0;
        for (var i = 0; i < watched.Count; i++)
        {
            var pair = watched[i];
            if (pair.Holds(step))
                (watched[kept++] = pair).Tell(ContactPhase.Stay);
            else
            {
                pair.IsWatched = false;
                MarkChanged(pair);
            }
        }
        watched.RemoveRange(kept, watched.Count - kept);
        for (var i = 0; i < changed.Count; i++)
            Settle(changed[i]);
        changed.Clear();
        step++;
    }

    private static void Settle(TouchingPair pair)
    {
        if (!pair.IsTold && pair.A.IsLive && pair.B.IsLive)
        {
            pair.IsTold = true;
            pair.Tell(ContactPhase.Enter);
        }
        pair.IsChanged = false;
        if (pair.Holds(step))
        {
            if (!pair.IsWatched && pair.NeedsWatching())
                watched.Add(pair);
            return;
        }
        if (pair.IsWatched)
            return;
        if (pair.IsTold)
            pair.Tell(ContactPhase.Exit);
        pairs.Remove(Key(pair.A, pair.B));
        pair.Release();
        spare.Push(pair);
    }

    private static (long, long) Key(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private static TouchingPair Pair(Collider a, Collider b)
    {
        if (pairs.TryGetValue(Key(a, b), out var pair))
            return pair;
        pair = pairs[Key(a, b)] = spare.TryPop(out var used) ? used : new();
        pair.Start(a, b);
        MarkChanged(pair);
        return pair;
    }

    private static void MarkChanged(TouchingPair pair)
    {
        if (!pair.IsChanged)
            changed.Add(pair);
        pair.IsChanged = true;
    }

    private static bool Begin(NativeContact contact)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        var pair = Pair(a, b);
        a.LastTouched = b.LastTouched = step;
        if (pair.Pieces++ == 0 && !pair.IsTold)
            pair.Measure(contact);
        return true;
    }

    private static void End(NativeContact contact)
    {
        if (pairs.TryGetValue(Key((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag), out var pair) && --pair.Pieces == 0)
            MarkChanged(pair);
    }

    // The only place where the impulse of a first touch can be read.
    private static void Solved(NativeContact contact, ContactVelocityConstraint impulses)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        if (a.LastTouched != step || b.LastTouched != step || !pairs.TryGetValue(Key(a, b), out var pair) || pair.IsTold)
            return;
        for (var i = 0; i < impulses.pointCount; i++)
            pair.Impulse = MathF.Max(pair.Impulse, impulses.points[i].normalImpulse);
    }
}
