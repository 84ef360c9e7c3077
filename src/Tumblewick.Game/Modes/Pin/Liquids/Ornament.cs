namespace Tumblewick.Game.Modes.Pin;

/// <summary>Hides what is under its object for as long as the low-quality setting is on.</summary>
public sealed class Ornament : Component
{
    protected override void OnLateUpdate() => Object.Children[0].SetActive(!Screen.LowQuality);
}
