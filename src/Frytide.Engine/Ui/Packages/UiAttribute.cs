using System.Globalization;

namespace Frytide.Engine.Ui.Packages;

/// <summary>One XML attribute, which knows where it was written: bare names resolve there, and errors point there.</summary>
internal sealed record UiAttribute(string Name, string Value, UiPackage Package, string File, int Line)
{
    private const string AssetPrefix = "asset:";

    private static readonly string[] Spots =
        ["top-left", "top", "top-right", "left", "center", "right", "bottom-left", "bottom", "bottom-right"];

    public string[] Words => Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The address in "asset:address", which points outside the packages; null for any other value.</summary>
    public string? AssetAddress => Value.StartsWith(AssetPrefix, StringComparison.Ordinal) ? Value[AssetPrefix.Length..] : null;

    public ContentException Error(string problem) => new(File, Line, $"{Name}=\"{Value}\": {problem}");

    /// <summary>A piece of the value, to be read in its own right.</summary>
    public UiAttribute Part(string value) => this with { Value = value };

    public float AsFloat() => float.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        ? number
        : throw Error("expected a number");

    public int AsInt() => int.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
        ? number
        : throw Error("expected a whole number");

    public float[] AsNumbers() => Array.ConvertAll(Value.Split(','), part => Part(part).AsFloat());

    public bool AsBool() => AsChoice("false", "true") == 1;

    /// <summary>"x,y", or one number for both.</summary>
    public Vector2 AsVector() => AsNumbers() switch
    {
        [float both] => new Vector2(both),
        [float x, float y] => new Vector2(x, y),
        _ => throw Error("expected x,y"),
    };

    /// <summary>A point in shares of a size: "x,y" or a word such as "top-right".</summary>
    public Vector2 AsSpot()
    {
        if (Value.Length == 0 || !char.IsLetter(Value[0]))
        {
            return AsVector();
        }

        int index = AsChoice(Spots);
        return new Vector2(index % 3, index / 3) / 2;
    }

    public Color AsColor() => Color.TryParse(Value, out Color color) ? color : throw Error("expected #rgb, #rrggbb or #rrggbbaa");

    public Color? AsColorOrNone() => Value == "none" ? null : AsColor();

    /// <summary>How often a transition plays: a number or "loop".</summary>
    public int AsTimes() => Value == "loop" ? UiTransition.Endless : AsInt();

    public int AsChoice(params string[] choices) =>
        Array.IndexOf(choices, Value) is >= 0 and int index ? index : throw Error($"expected one of {string.Join(", ", choices)}");

    public T AsEnum<T>()
        where T : struct, Enum
    {
        return Value.Length > 0 && char.IsLetter(Value[0]) && Enum.TryParse(Value.Replace("-", ""), ignoreCase: true, out T result)
            ? result
            : throw Error($"expected one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    public UiItem AsItem(UiItemKind kind) =>
        Package.Resolve(Value, kind) ?? throw Error($"there is no such {kind.ToString().ToLowerInvariant()}");
}
