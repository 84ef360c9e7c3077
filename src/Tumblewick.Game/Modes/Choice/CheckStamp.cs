/*
 * Keeps a flag, read through Instance, up to date from trigger contacts.
 */
namespace Tumblewick.Game.Modes.Choice;

/// <summary>Knows whether its trigger lies over a save point.</summary>
public sealed class CheckStamp : Component
{
    public static CheckStamp Instance { get; private set; } = null!;

    public bool isOverLap { get; private set; }

    protected override void OnFirstRun() => Instance = this;

    protected override void OnTriggerStay(Collider other) => isOverLap = other.Object.Tag == Tag.SavePoint;

    /// <summary>
    /// Leaving a save point clears the flag; leaving anything else keeps its value.
    /// </summary>
    protected override void OnTriggerExit(Collider other) => isOverLap &= other.Object.Tag != Tag.SavePoint;
}
