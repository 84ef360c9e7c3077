/*
 * Holds the tag strings that rules compare with an object's Tag, so that a misspelt one fails to
 * compile. HeroZone, for instance, reacts only to Hero, and ChoiceLevelMap gathers its gates by
 * Checkpoint.
 */
namespace Tumblewick.Game.Core;

/// <summary>The tags of content/tags.yaml that the game's rules compare against. Each must be a tag of the table.</summary>
public static class Tag
{
    /// <summary>
    /// The text is the constant's own name, so a rename here changes the tag that is compared.
    /// </summary>
    public const string Ground = nameof(Ground);
    public const string Stone = nameof(Stone);
    public const string Pin = nameof(Pin);
    public const string Rope = nameof(Rope);
    public const string Hero = nameof(Hero);
    public const string Princess = nameof(Princess);
    public const string Goblin = nameof(Goblin);
    public const string Spider = nameof(Spider);
    public const string Niffle = nameof(Niffle);
    public const string Chest = nameof(Chest);
    public const string BombChest = nameof(BombChest);
    public const string ChestCheckPoint = nameof(ChestCheckPoint);
    public const string Coin = nameof(Coin);
    public const string RawGold = nameof(RawGold);
    public const string Rock = nameof(Rock);
    public const string Weight = nameof(Weight);
    public const string Sword = nameof(Sword);
    public const string Food = nameof(Food);
    public const string Saw = nameof(Saw);
    public const string Magma = nameof(Magma);
    /// <summary>A drop of water or lava.</summary>
    public const string Drop = "Metaball_liquid";
    public const string Lavawall = nameof(Lavawall);
    public const string ToxicCloud = nameof(ToxicCloud);
    public const string FrostCloud = nameof(FrostCloud);
    public const string BrokenWall = nameof(BrokenWall);
    /// <summary>
    /// ChoiceLevelMap requires a Checkpoint component on each direct child so tagged, and their
    /// count adds to the stages.
    /// </summary>
    public const string Checkpoint = nameof(Checkpoint);
    /// <summary>
    /// Sibling order matters: continuing at stage 3 takes the third.
    /// </summary>
    public const string SavePoint = nameof(SavePoint);
}
