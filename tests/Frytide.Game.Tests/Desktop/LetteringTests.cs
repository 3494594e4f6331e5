/*
 * Checks that the lettering view has one line of text per language and that the font can draw
 * every character in them.
 */
using Frytide.Game.Views.Common;

namespace Frytide.Game.Tests.Desktop;

public class LetteringTests
{
    [Fact]
    public void EveryLanguageHasItsGlyphs() => Isolated.Run(() =>
    {
        BootedGame.Start();
        var lettering = View_KitLettering.CreateInstance();
        UiStage.Root.AddChild(lettering);
        UiText[] lines = [.. lettering.lines.Children.Cast<UiText>()];

        Assert.Equal(Language.All.Count, lines.Length);
        Assert.All(lines, line => Assert.Equal((line.Text, 0), (line.Text, line.MissingGlyphs)));
        // A private-use code point proves that the counter does report a missing glyph.
        Assert.Equal(1, new UiText { Text = "\U0010FFFD" }.MissingGlyphs);
    });
}
