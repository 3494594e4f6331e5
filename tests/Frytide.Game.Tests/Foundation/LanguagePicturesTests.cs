namespace Frytide.Game.Tests.Foundation;

public class LanguagePicturesTests
{
    /// <summary>
    /// The kitchen makes its HUD's pictures ahead, but not the words of the other languages: each language keeps its own banner,
    /// every other language the English one, and pictures without a language's suffix are made in every language.
    /// </summary>
    [Fact]
    public void EachLanguageMakesOnlyTheBannerThatItShows()
    {
        string[] pictures = ["COMBO_en", "COMBO_cn", "COMBO_tw", "combo_3", "icon_tw_gift", "Twin"];
        var made = Language.All.ToDictionary(
            language => language.Name,
            language => string.Join(' ', pictures.Where(language.ShowsPicture)));

        Assert.Equal("COMBO_cn combo_3 icon_tw_gift Twin", made[Language.Chinese.Name]);
        Assert.Equal("COMBO_tw combo_3 icon_tw_gift Twin", made[Language.Chinese_tw.Name]);
        Assert.All(
            Language.All.Where(language => language != Language.Chinese && language != Language.Chinese_tw),
            language => Assert.Equal("COMBO_en combo_3 icon_tw_gift Twin", made[language.Name]));
    }
}
