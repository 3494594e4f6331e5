/*
 * A hue turn, a saturation change and a lightness change are applied in that order by Shift, which
 * both outputs share. Apply runs it on one colour, while ToFilter samples it to build a Skia
 * matrix, cached by the shift's values.
 */
using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>Recolours what is drawn. The default changes nothing.</summary>
/// <param name="Hue">Degrees around the colour wheel.</param>
/// <param name="Saturation">From -100 (grey) to 100 (twice as vivid).</param>
/// <param name="Lightness">From -100 (black) to 100 (white).</param>
/// <param name="Multiply">Lightness scales the colours instead of mixing in white, so that dark outlines stay dark.</param>
public readonly record struct ColorShift(float Hue, float Saturation, float Lightness, bool Multiply = false)
{
    private const int MostCachedFilters = 256;

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);
    private static readonly Dictionary<ColorShift, SKColorFilter> Filters = [];

    public static ColorShift Grey => new(0, -100, 0);

    /// <summary>
    /// Multiply is left out because at zero lightness both of its branches return the colour
    /// unchanged.
    /// </summary>
    public bool IsNone => Hue == 0 && Saturation == 0 && Lightness == 0;

    public Color Apply(Color color)
    {
        Vector3 shifted = Vector3.Clamp(Shift(new Vector3(color.R, color.G, color.B)), Vector3.Zero, Vector3.One);
        return new Color(shifted.X, shifted.Y, shifted.Z, color.A);
    }

    internal SKColorFilter? ToFilter()
    {
        if (IsNone)
        {
            return null;
        }

        if (!Filters.TryGetValue(this, out SKColorFilter? filter))
        {
            if (Filters.Count >= MostCachedFilters)
            {
                // Filters are dropped without being disposed, so one handed out earlier stays
                // usable.
                Filters.Clear();
            }

            // Shift is linear plus an offset, so black gives the offset and each primary less
            // black gives a column. Clamping inside Shift would break this, which is why Apply
            // clamps afterwards.
            Vector3 black = Shift(Vector3.Zero);
            Vector3 red = Shift(Vector3.UnitX) - black;
            Vector3 green = Shift(Vector3.UnitY) - black;
            Vector3 blue = Shift(Vector3.UnitZ) - black;
            ReadOnlySpan<float> matrix =
            [
                red.X, green.X, blue.X, 0, black.X,
                red.Y, green.Y, blue.Y, 0, black.Y,
                red.Z, green.Z, blue.Z, 0, black.Z,
                0, 0, 0, 1, 0,
            ];
            Filters[this] = filter = SKColorFilter.CreateColorMatrix(matrix);
        }

        return filter;
    }

    private Vector3 Shift(Vector3 color)
    {
        // Turning about the grey diagonal leaves greys alone; 120 degrees takes red to green.
        color = Vector3.Transform(color, Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), float.DegreesToRadians(Hue)));
        // The factor runs from 0, all grey, through 1, unchanged, to 2, twice as far from grey.
        color = Vector3.Lerp(new Vector3(Vector3.Dot(color, Luminance)), color, 1 + Saturation / 100);
        float lightness = Lightness / 100;
        // Lightness -50 halves the channels; 50 goes halfway to white, or scales by 1.5 with
        // Multiply, keeping black black.
        return Multiply || lightness < 0 ? color * (1 + lightness) : Vector3.Lerp(color, Vector3.One, lightness);
    }
}
