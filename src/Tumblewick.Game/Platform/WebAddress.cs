namespace Tumblewick.Game.Platform;

/// <summary>The only kind of address that the game opens or requests.</summary>
public static class WebAddress
{
    /// <summary>Null for anything but a whole http or https address.</summary>
    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
