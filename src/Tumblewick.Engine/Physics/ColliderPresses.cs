namespace Tumblewick.Engine.Physics;

/// <summary>Hands a press to the object under the pointer: of those that listen, the one whose collider's middle is nearest.</summary>
internal static class ColliderPresses
{
    private static SceneObject? held;

    public static void Reset() => held = null;

    /// <summary>Runs after the widgets have had their turn.</summary>
    public static void Update()
    {
        if (Pointer.Pressed)
        {
            held = Pointer.TakenByWidget ? null : World.OverlapPointAll(Pointer.WorldPosition).Select(under => under.Object).FirstOrDefault(Listens);
            Tell(ContactPhase.Enter);
        }
        else
        {
            Tell(Pointer.Held ? ContactPhase.Stay : ContactPhase.Exit);
        }
        if (!Pointer.Held)
            held = null;
    }

    private static bool Listens(SceneObject under) => under.Components.Any(component => component.IsLive && component.Senses.HasFlag(Senses.Presses));

    private static void Tell(ContactPhase phase)
    {
        for (var i = 0; i < held?.Components.Count; i++)
            if (held.Components[i].IsLive)
                held.Components[i].FeelPress(phase);
    }
}
