namespace Tumblewick.Engine.Scenes;

/// <summary>A piece of behaviour on a scene object. Its public fields and settable properties are authored in content files.</summary>
public abstract partial class Component : Entity
{
    private bool created;

    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>It is enabled and its object is active.</summary>
    public bool IsLive { get; private set; }

    public override bool IsDestroyed => Object is { IsDestroyed: true };

    internal bool HasRun { get; private set; }

    /// <summary>The hooks for which the scheduler holds this component in a list.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Sequences and delayed calls end when the count they were started under has moved on.</summary>
    internal int SequenceEpoch { get; private set; }

    /// <summary>Runs a sequence to its first wait, and on from there until it ends or the object is switched off.</summary>
    public Routine Run(Sequence sequence) => Routines.Start(this, sequence);

    public void StopSequences() => SequenceEpoch++;

    /// <summary>Calls back after some game time, even if the object has been switched off by then.</summary>
    public void After(float seconds, Action call) => DelayedCalls.Add(this, seconds, call);

    /// <summary>Drops this component's delayed calls of <paramref name="call"/>, or all of them.</summary>
    public void CancelCalls(Action? call = null) => DelayedCalls.Cancel(this, call);

    public override string ToString() => $"{Object?.Path} ({GetType().Name})";

    internal void CreateIfActive()
    {
        if (created || !Object.IsActive)
            return;
        created = true;
        Call(Hook.Created);
    }

    internal void Refresh()
    {
        if (!created || IsLive == (Enabled && Object.IsActive))
            return;
        IsLive = !IsLive;
        if (IsLive)
            Scheduler.Enlist(this);
        Call(IsLive ? Hook.Enabled : Hook.Disabled);
    }

    internal void End()
    {
        Refresh();
        if (!created)
            return;
        created = false;
        Call(Hook.Destroyed);
    }

    /// <summary>Runs one hook. A fault in it is logged and the frame goes on, save a fault of content while a scene is created.</summary>
    internal void Call(Hook hook, bool flag = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.FirstRun: HasRun = true; OnFirstRun(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Focus: OnFocus(flag); break;
                case Hook.Pause: OnPause(flag); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception fault) when (fault is not ContentException || !Scene.IsBeingCreated)
        {
            Log.Error(this, fault);
        }
    }

    /// <summary>When the object first becomes active, with every authored field of its whole tree set.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnFirstRun() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After all updates, sequences and tweens of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }
}
