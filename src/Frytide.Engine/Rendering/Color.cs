/*
 * Colours are combined, read from hex text and packed for drawing here, all in floats that are not
 * clamped until they are packed. Text goes from Parse through TryParse to FromBytes, which scales
 * bytes down by 255; ToArgb goes the other way through ToByte.
 */
using System.Globalization;

namespace Frytide.Engine.Rendering;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads RGB, RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        // A failed read leaves White in the result, not Clear.
        color = White;
        if (text.Length is not (3 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;
        // Six digits gain an opaque alpha, so FF8000 becomes FF8000FF and unpacks like eight. A
        // red of 80 or more makes the int negative, hence the unsigned shift for it below. Three
        // digits are each multiplied by 17, which doubles the digit: F80 gives 255, 136, 0.
        int value = (int)(text.Length == 6 ? (bits << 8) | 0xFF : bits);
        color = text.Length == 3
            ? FromBytes((value >> 8) * 17, ((value >> 4) & 15) * 17, (value & 15) * 17)
            : FromBytes(value >>> 24, (value >> 16) & 255, (value >> 8) & 255, value & 255);
        return true;
    }

    public static Color Parse(string text) => TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Packs the colour as 0xAARRGGBB.</summary>
    public readonly uint ToArgb() => (ToByte(A) << 24) | (ToByte(R) << 16) | (ToByte(G) << 8) | ToByte(B);

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
