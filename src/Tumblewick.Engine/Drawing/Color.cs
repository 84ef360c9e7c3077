using System.Globalization;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>A colour with channels from 0 to 1. In content it is written in hex, as ffc93c or, with alpha, ffc93c80.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IReadable<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color Read(Node node)
    {
        var digits = node.Text.TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var value))
            throw node.Error($"'{node.Text}' is not a colour such as ffc93c");
        return digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 255) / 255f);
    }

    /// <summary>This colour turned towards another by that one's alpha, keeping its own light and dark, so that outlines stay outlines.</summary>
    public Color Dyed(Color dye)
    {
        var light = (0.45f * R) + (0.65f * G) + (0.25f * B);
        return Lerp(this, new(dye.R * light, dye.G * light, dye.B * light, A), dye.A);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    private static byte Byte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
