namespace Frytide.Engine.Particles;

/// <summary>Reads values spread evenly over a life, from 0 to 1. No values at all leave things as they are.</summary>
internal static class LifeCurve
{
    public static float Sample(float[] values, float age)
    {
        (int from, int to, float share) = Locate(values.Length, age);
        return values.Length == 0 ? 1 : float.Lerp(values[from], values[to], share);
    }

    public static Color Sample(Color[] values, float age)
    {
        (int from, int to, float share) = Locate(values.Length, age);
        return values.Length == 0 ? Color.White : Color.Lerp(values[from], values[to], share);
    }

    private static (int From, int To, float Share) Locate(int count, float age)
    {
        float place = Math.Clamp(age, 0, 1) * (count - 1);
        int from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }
}
