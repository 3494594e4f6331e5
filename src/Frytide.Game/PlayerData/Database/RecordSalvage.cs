using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.PlayerData.Database;

/// <summary>
/// Reads what it can out of a damaged save file: every member before the damage, and each plain value after it that is still
/// whole. What cannot be read keeps its default.
/// </summary>
public static partial class RecordSalvage
{
    public static DBModel? Recover(string damaged, Type modelType)
    {
        JObject found = ReadUntilDamage(damaged);
        foreach (Match plain in PlainMember().Matches(damaged))
        {
            string name = plain.Groups["name"].Value;
            if (found.ContainsKey(name))
                continue;

            try
            {
                found[name] = JToken.Parse(plain.Groups["value"].Value);
            }
            catch (JsonReaderException)
            {
                // Cut off inside the value.
            }
        }

        if (!found.HasValues)
            return null;

        var model = DBModel.Create(modelType);
        model.SetWithJson(found);
        return model.FindDamage() == null ? model : null;
    }

    private static JObject ReadUntilDamage(string text)
    {
        var found = new JObject();
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return found;

            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                string name = (string)reader.Value!;
                reader.Read();
                found[name] = JToken.ReadFrom(reader);
            }
        }
        catch (JsonReaderException)
        {
            // Everything before this point was whole.
        }

        return found;
    }

    [GeneratedRegex("""(?m)^ {2}"(?<name>[A-Za-z_][A-Za-z0-9_]*)"\s*:\s*(?<value>true|false|-?\d+(?:\.\d+)?(?:[eE][-+]?\d+)?|"(?:[^"\\\r\n]|\\.)*")\s*,?\s*$""")]
    private static partial Regex PlainMember();
}
