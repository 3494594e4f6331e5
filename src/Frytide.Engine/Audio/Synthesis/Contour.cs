namespace Frytide.Engine.Audio.Synthesis;

/// <summary>A frequency that glides through evenly spaced points, written like <c>300>c5>440</c>.</summary>
internal sealed class Contour(float[] hertz)
{
    public static Contour Parse(string text) => new([.. text.Split('>').Select(Notation.Frequency)]);

    public float At(float progress)
    {
        float position = Math.Clamp(progress, 0, 1) * (hertz.Length - 1);
        int index = (int)position;
        return index + 1 < hertz.Length ? hertz[index] * MathF.Pow(hertz[index + 1] / hertz[index], position - index) : hertz[^1];
    }
}
