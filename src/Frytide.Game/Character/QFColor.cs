using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Frytide.Game.Character;

/// <summary>A colour of a character's look, stored as the text "#RRGGBBAA".</summary>
[JsonConverter(typeof(QFColorConverter))]
public struct QFColor(float r, float g, float b, float a = 1) : IEquatable<QFColor>, IDBField
{
    private const int HashFactor = 397;

    public float r = r;
    public float g = g;
    public float b = b;
    public float a = a;

    public QFColor(Color color)
        : this(color.R, color.G, color.B, color.A)
    {
    }

    public QFColor(QFColor other)
        : this(other.r, other.g, other.b, other.a)
    {
    }

    /// <summary>Opaque white when the text is no colour.</summary>
    public QFColor(string? text)
        : this(Parse(text) ?? new QFColor(Color.White))
    {
    }

    public static implicit operator Color(QFColor color) => new(color.r, color.g, color.b, color.a);

    public static implicit operator QFColor(Color color) => new(color);

    public static explicit operator QFColor(string? text) => new(text);

    /// <summary>Null when the text is no colour.</summary>
    public static QFColor? Parse(string? text) => text is ['#', ..] && Color.TryParse(text, out var color) ? new QFColor(color) : null;

    public readonly QFColor WithAlpha(float alpha) => new(r, g, b, alpha);

    public readonly object Clone() => this;

    public bool Assign(object? source)
    {
        if (source is not QFColor other)
        {
            return false;
        }

        this = other;
        return true;
    }

    public readonly bool Equals(QFColor other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    public override readonly bool Equals([NotNullWhen(true)] object? obj) => obj is QFColor other && Equals(other);

    public override readonly int GetHashCode()
    {
        return unchecked(((r.GetHashCode() * HashFactor ^ g.GetHashCode()) * HashFactor ^ b.GetHashCode()) * HashFactor ^ a.GetHashCode());
    }

    public override readonly string ToString() => $"#{ToByte(r):X2}{ToByte(g):X2}{ToByte(b):X2}{ToByte(a):X2}";

    private static int ToByte(float channel) => (int)Math.Clamp(MathF.Round(channel * 255), 0, 255);
}
