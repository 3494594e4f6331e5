/*
 * Reads a picture's colours once, row by row from the top, and lets tests check single pixels.
 */
namespace Frytide.Engine.Tests.Rendering;

/// <summary>The pixels of a picture, to make assertions on.</summary>
internal sealed class Pixels(Texture picture)
{
    private readonly Color[] _colors = picture.ReadPixels();

    public static Pixels Of(Action<Painter> draw) => new(Texture.Render(100, 100, draw));

    public void Expect(int x, int y, Color expected)
    {
        Color found = _colors[y * picture.Width + x];
        var difference = new Vector4(found.R - expected.R, found.G - expected.G, found.B - expected.B, found.A - expected.A);
        // The tolerance is on the length over four channels: alone, one may be 7 steps of 255 off.
        Assert.True(difference.Length() < 0.03f, $"At {x},{y} there is {found}, not {expected}.");
    }

    public bool IsEmpty(int x, int y) => _colors[y * picture.Width + x].A == 0;

    public int CountInked() => _colors.Count(color => color.A > 0);
}
