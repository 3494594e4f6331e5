/*
 * Plays story scenes through their real window and checks the speakers' faces and names, the text
 * of the lines, the layout over the hub and the way out of a scene. A scene is a dialog from
 * StoryConfig, opened as UI_Story with its Args, and its cells are the lines in order. A left
 * speaker uses Character1 and Name1, a right one Character4 and Name4. Tests that walk a scene
 * wait before reading each line, then tap NextTap or Skip to go on.
 */
using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Progression;

public class StoryDialogueTests
{
    [Fact]
    public void ANewPlayerIsToldThePrologueAndThenTakenToTheKitchen() => Isolated.Run(() =>
    {
        // Starting at the login screen takes the new player's own route, with the prologue opened
        // by the game and not by the test.
        var host = BootedGame.Start(atLogin: true);
        host.PressPlay();
        var view = host.WaitFor<UI_Story>().View;
        host.WaitUntilClosed<UI_FullScreenLoading>();
        host.StepSeconds(2);
        host.Screenshot("story-first-line");
        // The heroine is drawn as a skeleton and not as a picture, so her mood is read from its
        // animation; white means that she is not dimmed.
        var heroine = view.Character1.SkeletonPoint.Held!.GetComponent<SkeletonView>()!;
        Assert.Equal(("Teyla_Surprise", Color.White), (heroine.AnimationName, heroine.Skeleton.Color));

        host.Tap(view.NextTap);
        host.StepSeconds(0.3);
        // The second tap follows after only 0.3 s and must not skip past the second line, whose
        // text is checked next.
        host.Tap(view.NextTap);
        Assert.StartsWith("You must be the new cook", view.Dialog.Desc.Text);
        // Another character speaks now, so the heroine is tinted to step back.
        Assert.NotEqual(Color.White, heroine.Skeleton.Color);
        host.Screenshot("story-second-line");

        // Four more taps, each with time for its line, bring the scene to its end and close it.
        for (int line = 2; line <= 5; line++)
        {
            host.Tap(view.NextTap);
            host.StepSeconds(2);
        }

        Assert.Null(UIKit.Inst.Find<UI_Story>());
        host.StepUntil(() => GamePlay.CurrentGamePlay is not null, 20, "the first level");
        host.StepSeconds(3);
        host.Screenshot("story-kitchen");
        // The prologue does not count towards the stories watched in the first restaurant.
        Assert.Equal(0, DBGameRecord.Model.GetWatchedStoryNum(1));
    });

    /// <summary>The diner's speakers are common; the pizzeria's, the bagel shop's, the cantina's and the deli's own people have their
    /// pictures in their folders.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(12)]
    public void EverySceneHasItsFacesAndCountsAsWatchedOnceItOpens(int restaurant) => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        // A chosen name must replace the heroine's own on her plate and fill the places in the
        // lines that address her.
        DBGameRecord.Model.playerName = "Robin";
        foreach (var dialog in StoryConfig.ReadDialogList()!.Where(dialog => dialog.RestaurantId == restaurant))
        {
            var view = host.Open<UI_Story>(new UI_Story.Args(dialog, true)).View;
            // This is asked before the first tap: a scene is off the list as soon as it opens, so
            // leaving it midway does not bring it back.
            Assert.False(StoryConfig.CheckHasDialog(restaurant, dialog.LevelId));
            for (int i = 0; i < dialog.DialogCells.Count; i++)
            {
                host.StepSeconds(2.5);
                var cell = dialog.DialogCells[i];
                // The side of the cell decides which figure and which name plate belong to the
                // line.
                var (figure, label) = cell.Side == Sides.Left ? (view.Character1, view.Name1) : (view.Character4, view.Name4);
                bool isHeroine = cell.DialogCharacter == UI_Story.MainCharacterName;
                Assert.Equal(isHeroine ? "Robin" : cell.DialogCharacter, label.Text);
                // Only the heroine has a skeleton; everyone else needs a head picture, and a
                // missing one shows up here as a null sprite.
                Assert.True(isHeroine ? figure.SkeletonPoint.Held is not null : figure.Head.Sprite is not null);
                Assert.DoesNotContain("[Chef]", view.Dialog.Desc.Text);
                Assert.DoesNotContain("NoKey", view.Dialog.Desc.Text);
                host.Screenshot($"story-{restaurant}-{dialog.LevelId}-{i}");
                // The last line is left through Skip, so both ways of moving on are used in a
                // scene of more than one line.
                host.Tap(i == dialog.DialogCells.Count - 1 ? view.Skip : view.NextTap);
            }

            host.WaitUntilClosed<UI_Story>();
        }
    });

    /// <summary>
    /// Before the player names her chef, her plate in the prologue shows her own name, and the lines that call her by name call
    /// her a chef, neither by a name the player never chose nor by the stand-in of the sign-in.
    /// </summary>
    [Fact]
    public void UntilThePlayerNamesHerTheHeroineKeepsHerOwnPlateAndTheLinesCallHerChef() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        // A name with this prefix was given by the game, so it must be treated as if the player
        // had none.
        DBGameRecord.Model.playerName = DBGameRecord.StandInNamePrefix + "42";
        List<string> lines = [];
        // The first pair is the prologue, the second a later scene in which the heroine is
        // addressed.
        foreach (var (restaurant, level) in new[] { (0, 0), (1, 4) })
        {
            var dialog = StoryConfig.ReadDialogConfig(restaurant, level)!;
            var view = host.Open<UI_Story>(new UI_Story.Args(dialog, false)).View;
            for (int i = 0; i < dialog.DialogCells.Count; i++)
            {
                host.StepSeconds(2.5);
                var cell = dialog.DialogCells[i];
                var label = cell.Side == Sides.Left ? view.Name1 : view.Name4;
                if (cell.DialogCharacter == UI_Story.MainCharacterName)
                {
                    // Besides the text, the full alpha matters: a plate with the right name could
                    // still be invisible.
                    Assert.Equal((UI_Story.MainCharacterName, 1f), (label.Text, label.Alpha));
                }

                lines.Add(view.Dialog.Desc.Text);
                host.Tap(i == dialog.DialogCells.Count - 1 ? view.Skip : view.NextTap);
            }

            host.WaitUntilClosed<UI_Story>();
        }

        // This line proves that an address to the heroine was among those collected; without it
        // the pattern below could pass on lines that never call her anything.
        Assert.Contains("Burgers on the menu again! You flip them just like your grandpa, Chef.", lines);
        Assert.All(lines, line => Assert.DoesNotMatch(@"\[[Cc]hef\]|Teyla|" + DBGameRecord.StandInNamePrefix, line));
    });

    /// <summary>The cantina's Rosa and the deli's Gloria have their faces in their own restaurants' folders; the sushi bar borrows the
    /// diner's Brine from the common folder.</summary>
    [Theory]
    [InlineData("Rosa", 5, "restaurant/group_mexico/")]
    [InlineData("Gloria", 12, "restaurant/group_newyork/")]
    [InlineData("Brine", 4, "")]
    public void ASpeakerShowsTheFaceFromTheirOwnRestaurant(string speaker, int restaurant, string folder) => Isolated.Run(() =>
    {
        BootedGame.Start();
        // An empty folder in the data stands for the common one, whose path is asked of the
        // resource manager.
        string expected = folder.Length > 0 ? folder : QFResManager.Inst.CommonAssetPath("");
        Assert.Equal(expected, StoryConfig.GetCharacterPathHead(speaker, restaurant));
        // The lookup uses a lower-case path, while the speaker's name is capitalised.
        Assert.True(AssetStore.Exists($"{expected}story/{speaker}_normal".ToLowerInvariant()));
    });

    /// <summary>
    /// A scene that opens over the hub, as one after a won level does, has its Skip clear of every button and counter of the hub and
    /// of its title bar, where they stand and as they slide away under the scene, on the usual, the narrowest and the widest screens.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheSkipOfAStoryOverTheHubLiesOverNoneOfItsButtons(int width, int height) => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        try
        {
            // The size is set before the hub is awaited, so that the hub is measured on the screen
            // under test.
            Screen.Resize(width, height);
            host.WaitForHub();
            host.StepSeconds(1);
            var (hub, title) = (HubPlayer.Hub.View, HubPlayer.Title.View);
            UiObject[] buttons =
            [
                hub.Right, .. hub.RightList.Children, hub.LeftBttom, hub.RightBottom, title.LeftTop, title.EnergyBar, title.VoucherBar,
                title.CoinBar, title.GemBar,
            ];
            // These places are noted before the scene opens. They stay the yardstick even after
            // the buttons have slid away.
            var resting = buttons.Where(button => button.IsShown).Select(button => (button.Name, Where: Tutorial.LaterLessonTests.OnStage(button))).ToList();
            // Guards against an empty or wrong list, with which the overlap checks would pass
            // without comparing anything.
            Assert.Contains(resting, button => button.Name == "Right");

            var dialog = StoryConfig.ReadDialogList()!.First(dialog => dialog.RestaurantId == 1 && dialog.LevelId > 0);
            var skip = host.Open<UI_Story>(new UI_Story.Args(dialog, false)).View.Skip;
            // The frames are checked one by one because an overlap in the middle of the slide
            // would be gone by its end.
            for (int frame = 0; frame < 90; frame++)
            {
                host.Step();
                var drawn = Tutorial.LaterLessonTests.OnStage(skip);
                foreach (var (name, where) in resting)
                {
                    Assert.False(where.Overlaps(drawn), $"On {UiStage.Width}x{UiStage.Height} Skip at {drawn} lies over {name} at {where}.");
                }

                // Buttons are filtered again in each frame, as one that is hidden by now can no
                // longer collide.
                foreach (var button in buttons.Where(button => button.IsShown))
                {
                    var now = Tutorial.LaterLessonTests.OnStage(button);
                    Assert.False(now.Overlaps(drawn), $"On {UiStage.Width}x{UiStage.Height} at frame {frame} Skip at {drawn} lies over {button.Name} at {now}.");
                }
            }

            host.Screenshot($"story-skip-{width}x{height}");
        }
        finally
        {
            // The size is put back even when a check fails, so that the odd screen does not
            // outlast the test.
            Screen.Resize(1920, 1080);
        }
    });

    /// <summary>Over the picture stands the speaker's name as the lines of that language write it.</summary>
    [Theory]
    [InlineData("ja-JP", "パール")]
    [InlineData("zh-TW", "珍珠")]
    [InlineData("ar-EG", "بيرل")]
    [InlineData("de-DE", "Pearl")]
    public void ASpeakersNameIsWrittenInThePlayersLanguage(string locale, string pearl) => Isolated.Run(() =>
    {
        var host = BootedGame.Start(locale: locale);
        var prologue = StoryConfig.ReadDialogList()!.First(dialog => dialog.Id == 1);
        var view = host.Open<UI_Story>(new UI_Story.Args(prologue, false)).View;
        host.StepSeconds(2.5);
        // Pearl speaks the second line, from the right, so a single tap brings up her plate.
        host.Tap(view.NextTap);
        host.StepSeconds(2.5);
        Assert.Equal(pearl, view.Name4.Text);
        // The plate and the line must agree on the spelling, hence the same word is looked for in
        // both.
        Assert.Contains(pearl, view.Dialog.Desc.Text, StringComparison.Ordinal);
    });

    [Fact]
    public void WithoutHerSkeletonTheHeroineIsLeftOutAndTheStoryPlaysOn() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var loader = QFResManager.Inst.GlobalResLoader;
        // The skeleton may already be loaded, so it is released first; otherwise the broken file
        // mounted next would never be read.
        loader.ReleaseAsset(loader.LoadAsset<SkeletonAsset>(CharConfig.MAIN_SKE_PATH));
        // The JSON breaks off after its first key, so parsing it fails.
        TestContent.Mount(("roles/mirelle/group_originske/mirelle_diy_skeletondata.json", "{ \"bones\": "));
        var dialog = StoryConfig.ReadDialogList()!.First(
            dialog => dialog.DialogCells.Exists(cell => cell.DialogCharacter == UI_Story.MainCharacterName));
        var view = host.Open<UI_Story>(new UI_Story.Args(dialog, true)).View;
        List<string> lines = [];
        // The second condition ends the loop if the scene closes early; the count of lines below
        // then fails instead of a tap on a closed window.
        for (int i = 0; i < dialog.DialogCells.Count && UIKit.Inst.Find<UI_Story>() is not null; i++)
        {
            host.StepSeconds(2.5);
            lines.Add(view.Dialog.Desc.Text);
            // Both sides must stay empty, whichever one the heroine would stand on.
            Assert.Null(view.Character1.SkeletonPoint.Held);
            Assert.Null(view.Character4.SkeletonPoint.Held);
            host.Tap(view.NextTap);
        }

        host.WaitUntilClosed<UI_Story>();
        // As many different texts as cells means that no line was skipped or shown twice.
        Assert.Equal(dialog.DialogCells.Count, lines.Distinct().Count());
        // The failed load must still be reported, under the name of the broken file.
        Assert.Contains(ErrorSink.Drain(), error => error.Contains("mirelle_diy", StringComparison.OrdinalIgnoreCase));
    });
}
