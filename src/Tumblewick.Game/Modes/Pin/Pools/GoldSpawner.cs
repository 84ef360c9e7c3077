namespace Tumblewick.Game.Modes.Pin;

/// <summary>The pool of coins and food.</summary>
public sealed class GoldSpawner : Spawner
{
    /// <summary>The first of the two kinds of coin that raw gold turns into.</summary>
    public const int MintedCoin = 2;

    public const int Food = 4;

    public static GoldSpawner Instance { get; private set; } = null!;

    protected override void OnEnabled() => Instance = this;
}
