namespace Tumblewick.Game.Characters;

/// <summary>Marks a foe that is only there to be looked at.</summary>
public sealed class Enemy : Component;
