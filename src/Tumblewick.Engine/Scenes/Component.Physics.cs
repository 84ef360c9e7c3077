using System.Reflection;

namespace Tumblewick.Engine.Scenes;

// What a component hears of the colliders on its object, and of those that its object's body carries.
public abstract partial class Component
{
    private static readonly Dictionary<Type, Senses> sensesByType = [];
    private Senses? senses;

    internal Senses Senses => senses ??= SensesOf(GetType());

    internal void Feel(ContactPhase phase, bool isTrigger, in Contact contact)
    {
        try
        {
            switch (phase, isTrigger)
            {
                case (ContactPhase.Enter, true): OnTriggerEnter(contact.Other); break;
                case (ContactPhase.Stay, true): OnTriggerStay(contact.Other); break;
                case (ContactPhase.Exit, true): OnTriggerExit(contact.Other); break;
                case (ContactPhase.Enter, false): OnContactEnter(contact); break;
                case (ContactPhase.Stay, false): OnContactStay(contact); break;
                case (ContactPhase.Exit, false): OnContactExit(contact); break;
            }
        }
        catch (Exception fault)
        {
            Log.Error(this, fault);
        }
    }

    internal void FeelPress(ContactPhase phase)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Enter: OnPointerDown(); break;
                case ContactPhase.Stay: OnPointerDrag(); break;
                case ContactPhase.Exit: OnPointerUp(); break;
            }
        }
        catch (Exception fault)
        {
            Log.Error(this, fault);
        }
    }

    /// <summary>Both the trigger's object and the other's hear of it.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>After the physics step in which two solid colliders met.</summary>
    protected virtual void OnContactEnter(in Contact contact) { }

    protected virtual void OnContactStay(in Contact contact) { }

    protected virtual void OnContactExit(in Contact contact) { }

    /// <summary>A press on one of the object's own colliders that no widget took.</summary>
    protected virtual void OnPointerDown() { }

    /// <summary>In each later frame of that press, wherever the pointer is.</summary>
    protected virtual void OnPointerDrag() { }

    /// <summary>At the end of that press, wherever the pointer is.</summary>
    protected virtual void OnPointerUp() { }

    private static Senses SensesOf(Type type)
    {
        if (sensesByType.TryGetValue(type, out var known))
            return known;
        return sensesByType[type] = (Overrides(nameof(OnContactStay)) ? Senses.ContactStay : 0)
            | (Overrides(nameof(OnPointerDown)) || Overrides(nameof(OnPointerDrag)) || Overrides(nameof(OnPointerUp)) ? Senses.Presses : 0);

        bool Overrides(string hook) => type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component);
    }
}
