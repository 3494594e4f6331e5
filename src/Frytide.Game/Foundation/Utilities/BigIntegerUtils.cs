/*
 * Shortens the decimal text of a large number to an exponent form or to a value with a suffix. The
 * suffix path derives the number of thousands groups from the text's length and asks
 * GetSuffixForNumber, which extends the shared static list on demand and keeps it for later calls.
 */
using System.Globalization;

namespace Frytide.Game.Foundation.Utilities;

/// <summary>Short texts for very large numbers; digits are cut, never rounded.</summary>
public static class BigIntegerUtils
{
    private const int GroupSize = 3;

    private static readonly List<string> suffixes = [];
    private static int suffixesCounterForGeneration;

    public static string FormatScientific(BigInteger number) => FormatNumberScientificString(number.ToString(CultureInfo.InvariantCulture));

    public static string FormatWithSuffix(BigInteger number) => FormatNumberWithSuffixString(number.ToString(CultureInfo.InvariantCulture));

    public static string FormatNumberScientificString(string text) =>
        text.Length <= GroupSize ? text : $"{text[0]}.{text.Substring(1, GroupSize)}e{text.Length - 1}";

    public static string FormatNumberWithSuffixString(string text)
    {
        if (text.Length <= GroupSize)
        {
            return text;
        }

        // "12345" has four digits after the first, so group and rest are both 1: "12" and "345"
        // give 12.345k.
        var (group, rest) = Math.DivRem(text.Length - 1, GroupSize);
        var number = $"{text[..(rest + 1)]}.{text.Substring(rest + 1, GroupSize)}";
        // Zeros are trimmed before the point, so "10.000" becomes "10." and then "10", keeping its
        // own zero.
        return number.TrimEnd('0').TrimEnd('.') + GetSuffixForNumber(group);
    }

    public static string GetSuffixForNumber(int index)
    {
        if (suffixes.Count == 0)
        {
            CreateSuffixesList();
        }

        while (suffixes.Count <= index)
        {
            FillSuffixesList();
        }

        return suffixes[index];
    }

    private static void CreateSuffixesList() => suffixes.AddRange(["", "k", "M", "B", "Q"]);

    /// <summary>
    /// Pass n adds each letter repeated n times. The first skips k, already used for thousands, so
    /// index 5 is "a" and index 30 is "aa".
    /// </summary>
    private static void FillSuffixesList()
    {
        suffixesCounterForGeneration++;
        for (var letter = 'a'; letter <= 'z'; letter++)
        {
            var suffix = new string(letter, suffixesCounterForGeneration);
            if (suffix != "k")
            {
                suffixes.Add(suffix);
            }
        }
    }
}
