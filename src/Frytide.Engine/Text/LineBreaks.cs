namespace Frytide.Engine.Text;

/// <summary>Knows where a line may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ",.!?:;)]}%、。，．！？：；）」』】》〉”’…ー～・々ぁぃぅぇぉっゃゅょァィゥェォッャュョๆ";
    private const string NeverLast = "([{（「『【《〈“‘";

    public static bool IsAllowedBefore(string text, int index)
    {
        char before = text[index - 1];
        char after = text[index];
        if (after == ' ' || NeverFirst.Contains(after) || NeverLast.Contains(before))
        {
            return false;
        }

        return before is ' ' or '\u200B'
            || (before == '-' && index > 1 && char.IsLetter(text[index - 2]))
            || IsIdeographic(before)
            || IsIdeographic(after)
            || IsThaiSyllableEdge(before, after);
    }

    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    // Thai has no spaces between words. Short of a dictionary, the vowels that always open or close a syllable are safe places.
    private static bool IsThaiSyllableEdge(char before, char after)
    {
        return (after is >= 'เ' and <= 'ไ' && before is not (>= 'เ' and <= 'ไ'))
            || (before is 'ะ' or 'ำ' or 'ๆ' && after is >= 'ก' and <= 'ฮ');
    }
}
