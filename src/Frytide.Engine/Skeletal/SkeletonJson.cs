/*
 * Checks the kind of each JSON token before handing on its value, and throws through Error when it
 * does not fit. Absent tokens are mostly allowed and become an empty sequence, a fallback or
 * false, so callers can ask for optional keys without testing first. Error finds the file through
 * an AssetEntry annotation on the root, so every token passed in must still hang in its annotated
 * tree.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Engine.Skeletal;

/// <summary>Reads the values of a skeleton file, with errors that name the file and the place.</summary>
internal static class SkeletonJson
{
    public static ContentException Error(JToken token, string problem)
    {
        string place = $"line {((IJsonLineInfo)token).LineNumber} ({token.Path})";
        return new ContentException(token.Root.Annotation<AssetEntry>()!.FilePath, place, problem);
    }

    public static bool IsNothing(JToken? token) => token == null || token.Type == JTokenType.Null;

    /// <summary>
    /// Repeating zero times for a missing or null token yields an empty sequence, so the null
    /// itself never gets out.
    /// </summary>
    public static IEnumerable<JToken> OneOrMany(JToken? token) =>
        token is JArray array ? array : Enumerable.Repeat(token!, IsNothing(token) ? 0 : 1);

    public static IEnumerable<JProperty> Properties(JToken? token)
    {
        return IsNothing(token) ? [] : (token as JObject ?? throw Error(token!, "expected { ... }")).Properties();
    }

    public static void AllowOnly(JToken token, params string[] names)
    {
        if (Properties(token).FirstOrDefault(property => !names.Contains(property.Name)) is { } stray)
        {
            throw Error(stray, $"unknown key \"{stray.Name}\"; expected one of {string.Join(", ", names)}");
        }
    }

    /// <summary>The value that the last of an entry's mentions gives for a key.</summary>
    public static JToken? Latest(List<JToken> mentions, string key)
    {
        // Walks backwards so that a later mention overrides an earlier one. A key written as null
        // still counts as found and hides earlier values.
        for (int i = mentions.Count - 1; i >= 0; i--)
        {
            if (mentions[i] is JObject mention && mention[key] is { } token)
            {
                return token;
            }
        }

        return null;
    }

    public static string AsText(JToken token) => token.Type == JTokenType.String ? (string)token! : throw Error(token, "expected a text");

    public static string[] Words(JToken? token) => IsNothing(token) ? [] : AsText(token!).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Only an absent token gets the fallback; a written null is an error, as is a number too large
    /// for a float.
    /// </summary>
    public static float Number(JToken? token, float fallback = 0) => token?.Type switch
    {
        null => fallback,
        JTokenType.Integer or JTokenType.Float when float.IsFinite((float)token) => (float)token,
        _ => throw Error(token, "expected a number"),
    };

    public static float Number(JToken place, string text)
    {
        bool parsed = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number);
        return parsed && float.IsFinite(number) ? number : throw Error(place, $"\"{text}\" is not a number");
    }

    /// <summary>
    /// An absent flag is false, but a written null is an error.
    /// </summary>
    public static bool Flag(JToken? token) =>
        token != null && (token.Type == JTokenType.Boolean ? (bool)token : throw Error(token, "expected true or false"));

    /// <summary>[x, y], or one number for both.</summary>
    public static Vector2 Pair(JToken? token, float fallback) => token switch
    {
        JArray { Count: 2 } array => new Vector2(Number(array[0]), Number(array[1])),
        JArray => throw Error(token, "expected [x, y]"),
        _ => new Vector2(Number(token, fallback)),
    };
}
