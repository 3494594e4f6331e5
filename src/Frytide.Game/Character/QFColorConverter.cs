using Newtonsoft.Json;

namespace Frytide.Game.Character;

/// <summary>Writes a colour as its text, and reads anything that is not a colour text as opaque white.</summary>
public sealed class QFColorConverter : JsonConverter<QFColor>
{
    public override void WriteJson(JsonWriter writer, QFColor value, JsonSerializer serializer) => writer.WriteValue(value.ToString());

    public override QFColor ReadJson(
        JsonReader reader, Type objectType, QFColor existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var color = new QFColor(reader.Value as string);
        reader.Skip();
        return color;
    }
}
