/*
 * Checks that a character's look survives conversion to text and back, and what of it outlasts a
 * restart. Each test boots through Wardrobe.Start inside Isolated.Run, and the restart test links
 * two such runs by one data folder.
 */
namespace Frytide.Game.Tests.Character;

public class AppearanceTests
{
    [Fact]
    public void ALookSurvivesItsTextForm() => Isolated.Run(() =>
    {
        Wardrobe.Start();
        var look = CharConfig.Instance;
        // The comparison is exact, so key order and the letter case of colours count too.
        Assert.Equal(
            "{'BodyColor':'#FFE3CEB4','HairColor':'#EE983AFF','BrowsColor':'#DB9760FF','EyesColor':'#47D2FFFF','MouthColor':'#FF6C51FF',"
            + "'HairKey':'hair_1','HeadKey':'face_1','BrowsKey':'brows_1','EyesKey':'eyes_1',"
            + "'NoseKey':'nose_1','MouthKey':'mouth_1','SuitKey':'Teyla000'}",
            look.ToJsonString().Replace('"', '\''));

        var copy = new CharacterAppearance();
        copy.ParseConfig(look.ToDict());
        // Neither an unreadable colour nor an unknown key may alter the copy, which must still
        // equal the look.
        copy.ParseConfig(new Dictionary<string, string> { ["HairColor"] = "no colour", ["Unknown"] = "x" });
        Assert.True(copy.Equals(look));
        Assert.Equal(1, CharacterAppearance.CopyChar().BlusherColor.a);

        look.SetSuit("unknown");
        Assert.Equal("Teyla000", look.SuitKey);
        // This suit makes ToDict report hair_0 instead of the chosen hair_1, until
        // UseCommonHairSuits lists Wardrobe.WigSuit.
        look.SetSuit(9001);
        Assert.Equal("hair_0", look.ToDict()["HairKey"]);
        LocalSettings.Model.UseCommonHairSuits.Add(Wardrobe.WigSuit);
        Assert.Equal("hair_1", look.ToDict()["HairKey"]);
    });

    [Fact]
    public void OnlyASavedLookAndAnOwnedSuitLastOverARestart()
    {
        string folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = Wardrobe.Start(folder);
            CharConfig.Instance.SetupSample(FashionSampleProperty.Read("cocoa")!);
            CharConfig.Instance.SetSuit(Wardrobe.WigSuit);
            CharConfig.Instance.Save();
            // Set after Save, so the next run must not see green.
            CharConfig.Instance.HairColor = Color.Green;
            host.Close();
        });
        Isolated.Run(() =>
        {
            Wardrobe.Start(folder);
            Assert.True(CharConfig.Instance.IsEqualSample(FashionSampleProperty.Read("cocoa")!));
            Assert.False(CharConfig.Instance.IsEqualSample(FashionSampleProperty.Read("sunny")!));
            // The wig suit was worn at Save but is not owned, so Teyla000 returns.
            Assert.Equal("Teyla000", CharConfig.Instance.SuitKey);
        });
    }
}
