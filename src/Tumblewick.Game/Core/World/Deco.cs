namespace Tumblewick.Game.Core;

/// <summary>Marks an object as mere decoration.</summary>
public sealed class Deco : Component;
