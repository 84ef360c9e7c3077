namespace Tumblewick.Dev.Generators.Pins;

/// <summary>Where in a vessel a chamber lies, which decides what it may hold.</summary>
public enum Place
{
    /// <summary>At the top, on a pin.</summary>
    Hopper,

    /// <summary>In the shaft, on a pin.</summary>
    Shelf,

    /// <summary>Beside the shaft, on a pin above one of the outer rooms.</summary>
    Loft,

    /// <summary>Under the shaft and open toward the hero.</summary>
    Hall,

    /// <summary>Under the shaft, with a door toward the hero.</summary>
    Landing,

    /// <summary>Under the shaft, with a door on either side.</summary>
    Cell,

    /// <summary>At the far end, in the hero's sight.</summary>
    Nook,

    /// <summary>At the far end, behind a door.</summary>
    Vault,
}

/// <summary>A space in a vessel that holds one thing.</summary>
/// <param name="Floor">The middle of the line that the thing stands on.</param>
/// <param name="Pin">The name of the pin that is its floor.</param>
public sealed record Chamber(Place Place, Vector2 Floor, string? Pin = null)
{
    public Piece? Holds { get; set; }
}

/// <summary>A pin, from where it enters the vessel to its tip.</summary>
public sealed record Bolt(string Name, Vector2 Entry, Vector2 Tip)
{
    public Vector2 Ring => Entry + (Vector2.Normalize(Entry - Tip) * 0.46f);
}
