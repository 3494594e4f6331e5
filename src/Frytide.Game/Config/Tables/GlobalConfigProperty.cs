using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.Config.Tables;

/// <summary>One named tuning constant, kept as text and read as the user needs it.</summary>
public sealed class GlobalConfigProperty : NamedTable<GlobalConfigProperty>
{
    private string[]? _stringArray;

    public string Value { get; set; } = "";

    [JsonIgnore]
    public string String => Value;

    [JsonIgnore]
    public int Int => int.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    [JsonIgnore]
    public string[] StringArray => _stringArray ??= Value.Split(GameConst.SplitFlag, StringSplitOptions.RemoveEmptyEntries);
}
