namespace Tumblewick.Game.UI;

/// <summary>A skin or a coin pack of the catalogue.</summary>
public sealed class Item
{
    public const int Skin = 0;

    /// <summary>Its index in its list.</summary>
    public required int id;
    public int type;

    /// <summary>Earned by watching <see cref="totalAds"/> ads instead of paying <see cref="price"/> coins.</summary>
    public bool isAds;

    /// <summary>A coin pack, whose <see cref="price"/> is the number of coins in it.</summary>
    public bool isConsume;
    public int price;
    public int totalAds;
    public required Picture icon;
    public Picture? disableIcon;

    /// <summary>The text key of a skin's name, or a coin pack's product name.</summary>
    public required string name;
}
