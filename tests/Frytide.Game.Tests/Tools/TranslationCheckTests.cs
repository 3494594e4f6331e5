/*
 * Gives TranslationCheck.Problems small tables built in memory and compares the problems it
 * returns. Row makes a complete, faultless row and then spoils chosen cells, so a reported problem
 * can be traced to one change. The tests cover empty cells, lost or altered placeholders, the
 * [Chef] mark, the heroine's name, and rows whose languages are spread over several files. The
 * expected counts follow from the number of entries in Columns.
 */
using Frytide.Tools.Check;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Tools;

public class TranslationCheckTests
{
    /// <summary>
    /// Thirteen languages. The counts of 12 and 13 + 12 further down change with this list, and the
    /// first problem expected there is for its first column, Chinese.
    /// </summary>
    private static readonly string[] Columns =
        ["Chinese", "Chinese_tw", "English", "Spanish", "German", "French", "Indonesian", "Portugese", "Thai", "Italian", "Arabic", "Hindi", "Japanese"];

    /// <summary>A row with every column filled with the English text, then the given cells changed.</summary>
    private static JObject Row(string english, params (string Column, string Text)[] changes)
    {
        var row = new JObject();
        foreach (string column in Columns)
        {
            row[column] = english;
        }

        // Changes come after the fill so that they overwrite the English text.
        foreach (var (column, text) in changes)
        {
            row[column] = text;
        }

        return row;
    }

    [Fact]
    public void EmptyCellsAndChangedPlaceholdersAreNamedWithTheirFileAndRow()
    {
        // "fine" and "percent" must stay silent: placeholders may change their order in a
        // translation, and the percent sign in "50% off" is not one. The other rows have one
        // faulty cell apiece.
        var rows = new JObject
        {
            ["fine"] = Row("Hello, [Chef]! {0} of {1}", ("German", "{1} von {0}, [Chef]!")),
            ["blank"] = Row("Play", ("German", "")),
            ["lost_name"] = Row("Well done, [Chef].", ("Japanese", "よくできました。")),
            ["lost_arg"] = Row("Day {0}", ("Thai", "วันที่")),
            ["lost_step"] = Row("Tap here.|Now serve it.", ("Hindi", "यहाँ टैप करें। अब परोसें।")),
            ["named"] = Row("{count} coins for %s", ("Arabic", "{count} عملة لـ %d")),
            ["percent"] = Row("50% off", ("Japanese", "50%オフ")),
        };
        // The slice drops the table's own opening brace, which the text before it replaces so that
        // a comment can follow the brace.
        var problems = TranslationCheck.Problems([("ui.json", "{\n  // a comment the tables may hold\n" + rows.ToString()[1..])]).ToList();

        // Problems come in row order, and placeholders are listed sorted, not as they stand in the
        // text: "{count} coins for %s" gives [%s {count}].
        Assert.Equal(
            [
                "row \"blank\" has no German text",
                "row \"lost_name\": the Japanese text has placeholders [] where the English has [[Chef]]",
                "row \"lost_arg\": the Thai text has placeholders [] where the English has [{0}]",
                "row \"lost_step\": the Hindi text has placeholders [] where the English has [|]",
                "row \"named\": the Arabic text has placeholders [%d {count}] where the English has [%s {count}]",
            ],
            problems.Select(problem => problem.Problem));
        Assert.All(problems, problem => Assert.StartsWith("ui.json:", problem.Where));
    }

    /// <summary>Only the story puts the player's name in place of [Chef]; elsewhere the mark would show as it stands, and no text
    /// gives the heroine the scene's name for her.</summary>
    [Fact]
    public void TheChefsMarkOutsideTheStoryAndTheHeroinesSceneNameAreNamed()
    {
        var rows = new JObject
        {
            ["greeting"] = Row("Welcome back, [Chef]!"),
            ["hello"] = Row("Hello, Teyla.", ("Thai", "สวัสดี")),
        };
        string text = rows.ToString();
        // The default call treats the table as the story, so the greeting's [Chef] is accepted
        // here and only the second row is reported.
        var inTheStory = TranslationCheck.Problems([("story.json", text)]).Select(problem => problem.Problem).ToList();
        var onAScreen = TranslationCheck.Problems([("ui.json", text)], fillsInTheChef: false).Select(problem => problem.Problem).ToList();

        Assert.Equal("row \"hello\": the Chinese text calls the heroine Teyla, where the player names her", inTheStory[0]);
        // Twelve, not thirteen, because the Thai cell of "hello" does not contain the name.
        Assert.Equal(12, inTheStory.Count);
        Assert.Equal("row \"greeting\": the Chinese text would show its [Chef] mark as it stands, as only the story fills it in", onAScreen[0]);
        // All 13 cells of "greeting" show the mark, and the 12 naming problems of "hello" remain.
        Assert.Equal(13 + 12, onAScreen.Count);
    }

    [Fact]
    public void ARowSplitOverFragmentsIsJudgedWhole()
    {
        // One fragment holds only the English text and the other the remaining languages; neither
        // is complete alone.
        var english = new JObject { ["story"] = new JObject { ["English"] = "Hi" } };
        var others = Row("Hallo");
        others.Remove("English");
        var rest = new JObject { ["story"] = others };

        Assert.Empty(TranslationCheck.Problems([("a.json", english.ToString()), ("b.json", rest.ToString())]));
        // With the second fragment left out, the missing languages are reported at the row's line
        // in the indented JSON, below the opening brace. Distinct folds the repeats into one
        // place.
        Assert.Equal(
            ["a.json:2"],
            TranslationCheck.Problems([("a.json", english.ToString())]).Select(problem => problem.Where).Distinct());
    }
}
