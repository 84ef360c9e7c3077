/*
 * Drives a sequence, and those nested in it, from wait to wait. Routines calls Advance once at the
 * start and then Resume at each point of the frame; the top of the stack is the sequence that
 * steps next. A routine ends when the stack is empty, a step throws, Stop is called, the owner's
 * epoch moves on or its object becomes inactive.
 */
namespace Tumblewick.Engine.Sequences;

/// <summary>A sequence that has been started.</summary>
public sealed class Routine
{
    private readonly Stack<Sequence> nested = new(1);
    private readonly Component owner;
    private readonly int epoch;
    private Wait wait;
    private int waitingSince;
    private bool stopped;

    internal Routine(Component owner, Sequence sequence)
    {
        this.owner = owner;
        epoch = owner.SequenceEpoch;
        nested.Push(sequence);
    }

    public bool IsRunning => !stopped && epoch == owner.SequenceEpoch && owner.Object.IsActive;

    public void Stop() => stopped = true;

    /// <summary>Takes the next step if the wait belongs to this point of the frame and is over.</summary>
    internal void Resume(WaitKind point)
    {
        // A frame wait begun in this frame is passed over, so even Seconds(0) lasts until the next
        // one.
        if (wait.Kind == point && (point != WaitKind.Frame || waitingSince != Clock.Frame))
            Advance(whenDue: true);
    }

    internal void Advance(bool whenDue = false)
    {
        try
        {
            if (!IsRunning || (whenDue && !wait.IsOver))
                return;
            // Checked before every step, because a step may itself stop the routine or switch off
            // its object.
            while (IsRunning && nested.TryPeek(out var sequence))
            {
                if (!sequence.MoveNext())
                {
                    nested.Pop();
                }
                else if (sequence.Current.Subject is Sequence inner)
                {
                    nested.Push(inner);
                }
                else
                {
                    (wait, waitingSince) = (sequence.Current, Clock.Frame);
                    return;
                }
            }
        }
        catch (Exception fault)
        {
            Log.Error(owner, fault);
        }
        Stop();
    }
}
