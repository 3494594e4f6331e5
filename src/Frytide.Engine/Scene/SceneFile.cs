/*
 * Parses a scene, marks each token with its file and line, and then replaces every node that has
 * "extends" by the extended scene with the node's own members merged over it. Read and Expand call
 * each other down the chain of extended files, passing along the addresses on the way so that a
 * loop is noticed. Merge moves tokens instead of copying them, which lets Error still name the
 * file that a token came from.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Engine.Scene;

/// <summary>Reads a scene file and folds in everything that it extends.</summary>
internal static class SceneFile
{
    public const string Extension = ".scene";

    /// <summary>
    /// By default the parser would let the last of two equal names win silently.
    /// </summary>
    private static readonly JsonLoadSettings Strict = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    public static JObject Read(AssetEntry entry) => Read(entry, []);

    /// <summary>An error at the place where the token was written, which may be in an extended file.</summary>
    public static ContentException Error(JToken at, string problem)
    {
        // The nearest marked token counts, starting with the token itself and going outwards.
        var origin = at.AncestorsAndSelf().Select(token => token.Annotation<Origin>()).First(found => found != null)!;
        return new ContentException(origin.File, origin.Line, problem);
    }

    private static JObject Read(AssetEntry entry, string[] extending)
    {
        JObject root;
        try
        {
            root = JObject.Parse(entry.ReadText(), Strict);
        }
        catch (JsonException error)
        {
            throw ContentException.From(entry.FilePath, error);
        }

        // Has to happen before Expand, which mixes in tokens from other files.
        foreach (var token in root.DescendantsAndSelf())
            token.AddAnnotation(new Origin(entry.FilePath, ((IJsonLineInfo)token).LineNumber));
        return Expand(root, [.. extending, entry.Address]);
    }

    private static JObject Expand(JObject node, string[] extending)
    {
        foreach (var child in (node["children"] as JObject)?.Properties() ?? [])
        {
            if (child.Value is JObject value && Expand(value, extending) is var expanded && expanded != value)
                child.Value = expanded;
        }

        if (node["extends"] is not { } reference)
            return node;
        var entry = AssetStore.Catalog.Find(reference.ToString(), Extension)
            ?? throw Error(reference, $"there is no scene at \"{reference}\"");
        // Holds only the scenes on the way here, so two children may extend the same one. If a
        // extends b and b extends a, the error is reported at the reference in b.
        if (extending.Contains(entry.Address))
            throw Error(reference, "the scene extends itself");
        node.Remove("extends");
        var inherited = Read(entry, extending);
        // The node keeps its own name or has none; the extended scene's name is not passed on.
        inherited.Remove("name");
        return Merge(inherited, node);
    }

    /// <summary>Objects merge member by member, null removes a member, and anything else replaces it.</summary>
    private static JObject Merge(JObject under, JObject over)
    {
        // A snapshot, since the loop takes properties out of the object. For example, {a: null, b:
        // {y: 3}} over {a: 1, b: {x: 1, y: 2}} gives {b: {x: 1, y: 3}}.
        foreach (var property in over.Properties().ToArray())
        {
            if (property.Value is JObject inner && under[property.Name] is JObject existing)
            {
                Merge(existing, inner);
                continue;
            }

            // Moved rather than copied, so that it keeps its origin.
            property.Remove();
            var replaced = under.Property(property.Name);
            if (property.Value.Type == JTokenType.Null)
                replaced?.Remove();
            else if (replaced != null)
                replaced.Replace(property);
            else
                under.Add(property);
        }

        return under;
    }

    private sealed record Origin(string File, int Line);
}
