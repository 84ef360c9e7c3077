namespace Tumblewick.Game.Platform;

/// <summary>What the game is shown on. The safe area is the part of it, in pixels, that nothing covers.</summary>
public readonly record struct Display(Vector2 Pixels, Rect SafeArea, float DotsPerInch);
