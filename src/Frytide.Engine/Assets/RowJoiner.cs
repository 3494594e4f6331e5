using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Frytide.Engine.Assets;

/// <summary>
/// Joins the JSON fragments of one table. Lists are appended; objects are merged row by row, and a row that occurs again
/// gains the later fragment's members, so a translation can live in a fragment of its own. A list that is a member of the
/// table itself, rather than of a row, is appended too, so that each restaurant can add its own entries to a table such as
/// the dialogues; within a row a later list replaces the earlier one.
/// </summary>
public static class RowJoiner
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonWriterOptions WriteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <param name="files">The fragments, in joining order.</param>
    /// <param name="onClash">Told of each value that a later fragment replaces with a different one.</param>
    public static string Join(IReadOnlyList<string> files, Action<ContentException>? onClash = null)
    {
        var rows = new OrderedDictionary<string, List<Piece>>();
        var list = new List<JsonElement>();
        JsonValueKind shape = JsonValueKind.Undefined;
        foreach (string file in files)
        {
            JsonElement root = Parse(file);
            shape = shape == JsonValueKind.Undefined ? root.ValueKind : shape;
            if (root.ValueKind != shape || shape is not (JsonValueKind.Object or JsonValueKind.Array))
            {
                throw new ContentException(file, 1, "the fragments of a table must be all objects or all lists");
            }

            if (shape == JsonValueKind.Array)
            {
                list.AddRange(root.EnumerateArray());
            }
            else
            {
                Collect(rows, new Piece(file, root));
            }
        }

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            if (shape == JsonValueKind.Array)
            {
                writer.WriteStartArray();
                list.ForEach(element => element.WriteTo(writer));
                writer.WriteEndArray();
            }
            else
            {
                WriteObject(writer, rows, "", onClash);
            }
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static JsonElement Parse(string file)
    {
        try
        {
            return JsonElement.Parse(File.ReadAllText(file), ReadOptions);
        }
        catch (JsonException error)
        {
            throw ContentException.From(file, error);
        }
    }

    private static void Collect(OrderedDictionary<string, List<Piece>> members, Piece source)
    {
        foreach (JsonProperty member in source.Value.EnumerateObject())
        {
            if (!members.TryGetValue(member.Name, out List<Piece>? pieces))
            {
                members.Add(member.Name, pieces = []);
            }

            pieces.Add(source with { Value = member.Value });
        }
    }

    private static void WriteObject(
        Utf8JsonWriter writer, OrderedDictionary<string, List<Piece>> members, string place, Action<ContentException>? onClash)
    {
        writer.WriteStartObject();
        foreach ((string name, List<Piece> pieces) in members)
        {
            writer.WritePropertyName(name);
            if (place.Length == 0 && pieces.Count > 1 && pieces.TrueForAll(piece => piece.Value.ValueKind == JsonValueKind.Array))
            {
                writer.WriteStartArray();
                foreach (Piece piece in pieces)
                {
                    foreach (JsonElement element in piece.Value.EnumerateArray())
                    {
                        element.WriteTo(writer);
                    }
                }

                writer.WriteEndArray();
                continue;
            }

            if (pieces.Count > 1 && pieces.TrueForAll(piece => piece.Value.ValueKind == JsonValueKind.Object))
            {
                var merged = new OrderedDictionary<string, List<Piece>>();
                pieces.ForEach(piece => Collect(merged, piece));
                WriteObject(writer, merged, $"{place}{name}.", onClash);
                continue;
            }

            pieces[^1].Value.WriteTo(writer);
            if (onClash != null && pieces.Count > 1 && !JsonElement.DeepEquals(pieces[^2].Value, pieces[^1].Value))
            {
                string earlier = Path.GetFileName(pieces[^2].File);
                onClash(new ContentException(pieces[^1].File, place + name, $"replaces a different value from {earlier}"));
            }
        }

        writer.WriteEndObject();
    }

    private readonly record struct Piece(string File, JsonElement Value);
}
