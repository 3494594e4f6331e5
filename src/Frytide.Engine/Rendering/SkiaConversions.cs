/*
 * Maps colours, rectangles, matrices and blends to Skia's types, and colours back again.
 */
using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>Converts between the engine's values and Skia's.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color ToColor(this SKColor color) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Skia takes the matrix row by row for column vectors, so M21 comes before M12; swapping them
    /// would reverse rotations.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Any blend not listed, Normal included, paints source over destination.
    /// </summary>
    public static SKBlendMode ToSkia(this Blend blend) => blend switch
    {
        Blend.Additive => SKBlendMode.Plus,
        Blend.Multiply => SKBlendMode.Multiply,
        Blend.Screen => SKBlendMode.Screen,
        Blend.Erase => SKBlendMode.DstOut,
        _ => SKBlendMode.SrcOver,
    };

    /// <summary>
    /// Clamping keeps the byte from overflowing; the added half makes truncation round: 0.5 gives
    /// 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
