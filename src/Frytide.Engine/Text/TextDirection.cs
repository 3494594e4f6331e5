/*
 * Works out which way each character runs and puts the pieces of a line in visual order. Levels
 * splits the text into paragraphs at '\n'; for each, Resolve has Classify sort the characters into
 * kinds, settles numbers and then neutrals from their neighbours, and writes a level of 0, 1 or 2.
 * Reorder is for later, once the lines are known, and relies on those levels.
 */
using System.Globalization;

namespace Frytide.Engine.Text;

/// <summary>
/// Orders mixed left-to-right and right-to-left text: the Unicode rules for letters, numbers and neutrals, without embeddings.
/// </summary>
internal static class TextDirection
{
    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>The level of each character; odd levels run from the right.</summary>
    public static byte[] Levels(string text, bool preferRightToLeft)
    {
        byte[] levels = new byte[text.Length];
        for (int start = 0; start < text.Length;)
        {
            int end = text.IndexOf('\n', start) is >= 0 and int newline ? newline : text.Length;
            Resolve(text.AsSpan(start..end), preferRightToLeft, levels.AsSpan(start..end));
            start = end + 1;
        }

        return levels;
    }

    /// <summary>Turns the pieces of one line from reading order into left-to-right order.</summary>
    public static void Reorder<T>(List<T> pieces, Func<T, int> levelOf)
    {
        // Levels go no higher than 2, so two passes do. Pieces A1 B2 C2 D1 become A C B D, then D
        // B C A: the line runs from the right while B and C still read left to right.
        for (int level = 2; level >= 1; level--)
        {
            for (int start = 0; start < pieces.Count; start++)
            {
                int end = start;
                while (end < pieces.Count && levelOf(pieces[end]) >= level)
                {
                    end++;
                }

                pieces.Reverse(start, end - start);
                start = end;
            }
        }
    }

    private static void Resolve(ReadOnlySpan<char> text, bool preferRightToLeft, Span<byte> levels)
    {
        // Without a character from these ranges the levels stay 0, even when right to left is
        // preferred.
        if (!text.ContainsAnyInRange('\u0590', '\u08FF') && !text.ContainsAnyInRange('\uFB1D', '\uFEFC'))
        {
            return;
        }

        Kind[] kinds = Classify(text);
        Kind firstLetter = Array.Find(kinds, kind => kind is Kind.Left or Kind.Right);
        Kind paragraph = preferRightToLeft || firstLetter == Kind.Right ? Kind.Right : Kind.Left;

        Kind lastLetter = paragraph;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right)
            {
                lastLetter = kinds[i];
            }
            else if (kinds[i] == Kind.Number && lastLetter == Kind.Left)
            {
                kinds[i] = Kind.Left;
            }
        }

        Kind before = paragraph;
        for (int i = 0; i < kinds.Length; i++)
        {
            Kind kind = kinds[i];
            if (kind == Kind.Neutral)
            {
                // Numbers count as right-to-left here, and the paragraph's side stands in beyond
                // either end. A space between a Hebrew letter and a digit thus gets level 1; one
                // between Latin and Hebrew takes the paragraph's side.
                int next = Array.FindIndex(kinds, i, other => other != Kind.Neutral);
                kind = before == (next < 0 ? paragraph : Side(kinds[next])) ? before : paragraph;
            }
            else
            {
                before = Side(kind);
            }

            levels[i] = (byte)(kind == Kind.Right ? 1 : kind == Kind.Number || paragraph == Kind.Right ? 2 : 0);
        }

        static Kind Side(Kind kind) => kind == Kind.Left ? Kind.Left : Kind.Right;
    }

    private static Kind[] Classify(ReadOnlySpan<char> text)
    {
        var kinds = new Kind[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool afterDigit = i > 0 && char.IsDigit(text[i - 1]);
            bool beforeDigit = i + 1 < text.Length && char.IsDigit(text[i + 1]);
            UnicodeCategory category = char.GetUnicodeCategory(c);
            // The dot in "3.5" has digits on both sides and joins the number, while the comma in
            // "3, 4" does not. A sign such as "%" needs a digit on one side only.
            bool joinsNumber = c is '.' or ',' or ':' or '/' or '-' ? afterDigit && beforeDigit
                : (c is '%' or '+' or '#' || category == UnicodeCategory.CurrencySymbol) && (afterDigit || beforeDigit);

            // The order matters: Arabic digits lie inside the right-to-left ranges and must be
            // caught as numbers first, and a mark copies the kind already settled for the
            // character before it.
            kinds[i] = char.IsDigit(c) || joinsNumber ? Kind.Number
                : category == UnicodeCategory.NonSpacingMark && i > 0 ? kinds[i - 1]
                : c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFEFC') ? Kind.Right
                : char.IsLetter(c) ? Kind.Left
                : Kind.Neutral;
        }

        return kinds;
    }
}
