/*
 * Checks how TextLayout breaks, shrinks, aligns and orders text, and how it maps points back to
 * letters, tags and boxes. Lay sets the static Fonts.Language and lays a string out in the default
 * style; the test of boxes sets the language itself and builds its layout from runs. Where letters
 * ended up is mostly read from CaretAt, whose Y tells the lines apart and whose X gives the order
 * along a line. The bodies run inside Isolated.Run, since they change static state.
 */
using Frytide.Engine.Tests.Rendering;

namespace Frytide.Engine.Tests.Text;

public class TextLayoutTests
{
    [Theory]
    [InlineData("fresh fish and chips", 150, "fresh fish |and chips")]
    [InlineData("one\n\ntwo", 500, "one\n|\n|two")]
    [InlineData("你好世界。再见", 130, "你好世|界。再见")]
    public void LinesBreakWhereTheyMay(string text, float width, string expected) => Isolated.Run(() =>
    {
        TextLayout layout = Lay(text, new TextOptions(width) { Wrap = true });
        // Letters whose carets share a Y form one line, and a newline counts to the line it ends:
        // "one\n\ntwo" gives "one\n", then "\n" alone, then "two".
        IEnumerable<string> lines = Enumerable.Range(0, text.Length).GroupBy(i => layout.CaretAt(i).Y, i => text[i]).Select(line => string.Concat(line));
        Assert.Equal(expected, string.Join('|', lines));
    });

    [Fact]
    public void ShrinkingFitsTheBoxRatherThanSplitAWord() => Isolated.Run(() =>
    {
        TextLayout layout = Lay("Frühstücksbuffet", new TextOptions(120, 200) { Wrap = true, Shrink = true, Align = TextAlign.End });
        Assert.Equal(1, layout.LineCount);
        Assert.InRange(layout.Size.X, 115, 120.1f);
        // With the text aligned to the end, the caret after the last letter lies on the right edge
        // of the box, at 120.
        Assert.Equal(120, layout.CaretAt(layout.Length).X, 0.1f);
        Assert.Equal(1, Lay("", new TextOptions(120, 200) { Shrink = true }).Scale);
    });

    [Fact]
    public void ArabicRunsFromTheRightAndItsDigitsFromTheLeft() => Isolated.Run(() =>
    {
        const string Text = "اخدم 12:30 ضيف";
        TextLayout layout = Lay(Text, new TextOptions { RightToLeft = true });
        // Indices 0 to 3 and 11 to 13 are Arabic and 5 to 9 are "12:30". Seen from the left, the
        // last word comes first, then the digits in rising order, then the first word with index 0
        // at the far right.
        int[] leftToRight = [13, 11, 5, 6, 7, 8, 9, 3, 0];
        float[] edges = [.. leftToRight.Select(i => layout.CaretAt(i).X)];
        Assert.Equal(edges.Order(), edges);

        TextLayout counter = Lay("3 / 10", new TextOptions { RightToLeft = true });
        // A text without a single Arabic letter keeps its order even when laid out from the right:
        // the 3 at index 0 stays left of the 1 at index 4.
        Assert.True(counter.CaretAt(0).X < counter.CaretAt(4).X);
    });

    [Theory]
    [InlineData("حصاني أراد عطلة. هل لديك شيء أخضر له؟", true, true, true)]
    [InlineData("My horse wants a holiday. Have you got something green for him?", true, true, false)]
    [InlineData("حصاني أراد عطلة. هل لديك شيء أخضر له؟", false, true, false)]
    [InlineData("حصاني أراد عطلة. هل لديك شيء أخضر له؟", true, false, false)]
    public void AWrappingBlockInArabicBeginsEachLineAtTheRight(string text, bool rightToLeft, bool wrap, bool atTheRight) => Isolated.Run(() =>
    {
        const float Width = 160;
        TextLayout layout = Lay(text, new TextOptions(Width, 400) { Wrap = wrap, RightToLeft = rightToLeft });
        // Fewer than three lines would leave too few line starts to prove anything about wrapping.
        Assert.True(!wrap || layout.LineCount > 2, $"{layout.LineCount} lines");

        // Where each line's first letter is read from, which for a letter read from the right is its right edge.
        float[] lineStarts = [.. Enumerable.Range(0, layout.Length)
            .Where(i => i == 0 || layout.CaretAt(i).Y > layout.CaretAt(i - 1).Y)
            .Select(i => layout.CaretAt(i).X)];
        // In the cases that expect false, not one line may start within a unit of the right edge.
        Assert.All(lineStarts, x => Assert.Equal(atTheRight, MathF.Abs(x - Width) < 1));
    });

    [Fact]
    public void BoxesLinksAndCaretsAreFoundWhereTheyLie() => Isolated.Run(() =>
    {
        Fonts.Language = "en";
        TextStyle style = TextStyle.Default;
        // The box takes up one index of its own: "Pay " is 0 to 3, the box is 4 and "now" is 5 to
        // 7.
        var layout = new TextLayout([new TextRun("Pay ", style), TextRun.Box(new Vector2(60), style, "coin"), new TextRun("now", style, "link")]);

        InlineBox box = Assert.Single(layout.Boxes);
        Assert.Equal((4, "coin", 0f, 60f), (box.Index, box.Tag, box.Rect.Y, box.Rect.Height));
        Assert.Equal(layout.CaretAt(4).X, box.Rect.X, 0.01f);
        Assert.Equal("link", layout.TagAt(new Vector2(box.Rect.XMax + 5, 30)));
        Assert.Null(layout.TagAt(new Vector2(5, 30)));
        Assert.Equal(6, layout.IndexAt(layout.CaretAt(6).Center + Vector2.UnitX));
    });

    [Fact]
    public void TypingRevealsMoreInkAndAZeroLooksLikeAnO() => Isolated.Run(() =>
    {
        static int Ink(string text, int visible) => Pixels.Of(painter => painter.DrawText(Lay(text, default), Vector2.Zero, visible)).CountInked();

        Assert.Equal(0, Ink("Hi0", 0));
        // A count beyond the end of the text shows all of it, so one visible letter of "Hi0" must
        // ink as many pixels as a whole "H".
        Assert.Equal(Ink("H", 9), Ink("Hi0", 1));
        Assert.Equal(Ink("HiO", 9), Ink("Hi0", 9));
    });

    private static TextLayout Lay(string text, TextOptions options)
    {
        Fonts.Language = "en";
        return TextLayout.Of(text, TextStyle.Default, options);
    }
}
