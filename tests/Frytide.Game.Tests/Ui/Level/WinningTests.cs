/*
 * Follows a won level through the ranking and the win panel and checks what is paid, when, and
 * what comes next. The first test plays a whole level; the others open a panel with a prepared
 * result or ask RankingManager directly. Rewards are checked against coins or gems read before the
 * step that pays. The tests on rivals depend on the list kept in LocalSettings, which ReadCache
 * turns back into rivals, and those on missing restaurants mount altered data before the game
 * boots.
 */
using Frytide.Game.Views.RankingList;
using Newtonsoft.Json.Linq;
using static Frytide.Game.Tests.Ui.Level.TestLevelScreens;

namespace Frytide.Game.Tests.Ui.Level;

public sealed class WinningTests
{
    [Fact]
    public void AWinGoesThroughTheRankingAndPaysOnContinue() => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 1);
        var host = game.Host;
        var coins = Coins;

        // A lobby guide would take the place of the next start panel.
        foreach (var guide in typeof(GuideDataType).GetFields().Select(field => field.GetValue(null)).OfType<string>())
        {
            // Marks every guide named by a string field of GuideDataType as seen. OfType leaves
            // out fields of other types.
            Save.SetGuide(guide);
        }

        game.StartLevel();
        game.Cook();
        var ranking = host.WaitFor<UI_RankingList>();
        // The ranking cannot be closed while it plays out, so the tap on continue has to wait
        // until the button is ready.
        Assert.False(ranking.EnableClose);
        host.TapWhenReady("Ranking/btnContinue");
        // The hearts are already saved before the win panel appears.
        Assert.True(Save.GetRestHeart(1) > 0);

        var win = host.WaitFor<UI_WinPanel>().View;
        // The unlock popup lies over the win panel and must go before the next-level button can be
        // tapped.
        host.WaitFor<UI_PopRewardMult>();
        host.StepSeconds(2);
        host.Screenshot("win_unlock");
        UIKit.Inst.Find<UI_PopRewardMult>()!.CloseMySelf();
        host.WaitUntilClosed<UI_PopRewardMult>();
        host.StepUntil(() => win.nextLevel.IsClickable);
        host.Screenshot("win");
        var shown = win.item0.num.Text;
        // Nothing has been paid while the win panel is merely showing the sum; the coins arrive
        // after the tap on nextLevel.
        Assert.Equal(coins, Coins);
        host.Tap(win.nextLevel);
        game.AwaitLobby();
        // The amount paid matches the text that was shown, a win costs no energy, and level 2 is
        // now open.
        Assert.Equal((shown, 100, 2), ($"X{Coins - coins}", Energy, PlayerManager.Inst.OpenLevel(1)));

        // The story and the question for a name, which the first win also brings, come before the next level.
        for (var seconds = 0; UIKit.Inst.Find<UI_GameBegins>() is null; seconds++)
        {
            // Other screens may come in any order, so each second closes whichever is up, for at
            // most 30 seconds.
            Assert.True(seconds < 30, "The next level is not offered.");
            UIKit.Inst.Find<UI_Story>()?.CloseMySelf();
            UIKit.Inst.Find<UI_EditTheName>()?.CloseMySelf();
            host.StepSeconds(1);
        }

        Assert.Equal("Level 2", host.WaitFor<UI_GameBegins>().View.Level.Text);
    });

    /// <summary>
    /// A score of 300 is not enough for the video and 301 is. A score of 600 earned with the coin
    /// booster gets no video either.
    /// </summary>
    [Theory]
    [InlineData(300, false, "PT")]
    [InlineData(301, false, "AD")]
    [InlineData(600, true, "PT")]
    public void AVideoIsOfferedForAGoodScoreWithoutTheDoubleCoin(int score, bool doubled, string page) => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 4);
        // With a video loaded, a page without the offer must be due to the score or the booster.
        game.AwaitVideo();
        var coins = Coins;
        // The bonus part is half the score, rounded down: 301 gives 150.
        var result = Result(result => (result.score, result.earnedExtraBonus) = (score, score / 2));
        if (doubled)
        {
            result.usedItemCount[BoostsName.PROP_KEY_FOOD_PRICE] = 1;
        }

        var view = game.Host.Open<UI_WinPanel>(new UI_WinPanel.Args(null, result, [])).View;
        // With the booster the panel first shows the coins without their doubling, so 300 for a
        // score of 600. After the button is tapped it shows and pays the full 600.
        Assert.Equal($"X{(doubled ? score / 2 : score)}", view.item0.num.Text);
        game.Host.TapWhenReady(page == "AD" ? "win/no_thanks" : "win/nextLevel");
        Assert.Equal(($"X{score}", coins + score), (view.item0.num.Text, Coins));
    });

    /// <summary>
    /// For a score of 400 the bonuses 80, 200 and 400 are a fifth, a half and the whole of it. The
    /// best zone lies in the middle and the share falls towards both ends.
    /// </summary>
    [Theory]
    [InlineData(60, 80)]
    [InlineData(200, 200)]
    [InlineData(330, 400)]
    [InlineData(440, 200)]
    [InlineData(600, 80)]
    public void TheVideoPaysTheBonusOfThePointersZone(int pointerX, int bonus) => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 4);
        var host = game.Host;
        game.AwaitVideo();
        var coins = Coins;
        var result = Result(result => (result.score, result.autoRewardGems, result.targetHeart, result.heartCount) = (400, 2, 20, 31));
        var view = host.Open<UI_WinPanel>(new UI_WinPanel.Args(null, result, [])).View;
        // The pointer keeps moving, so the test waits until it is within 6 units of the wanted
        // place and the button can be tapped.
        host.StepUntil(() => view.watchvideo.IsClickable && Math.Abs(view.AdsRewardPanel.Point.X - pointerX) < 6);
        host.Screenshot("win_video");
        // The button names the whole sum, such as 400 + 80 = 480 in the first case, and that is
        // also what must be paid in the end.
        Assert.Equal($"Get {400 + bonus}", view.watchvideo.Title);
        host.Tap(view.watchvideo);
        host.TapWhenReady("win/nextLevel");
        host.WaitUntilClosed<UI_WinPanel>();
        Assert.Equal(coins + 400 + bonus, Coins);
    });

    /// <summary>On a small window of either shape the video's offer and the way past it are buttons that read and tap easily.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheOffersTwoButtonsReadAndTapEasilyOnASmallWindow(int width, int height) => Isolated.Run(() =>
    {
        const float LeastHeight = 56;
        const float LeastLetters = 22;
        var game = new TestLevelScreens(level: 4);
        var host = game.Host;
        Screen.Resize(width, height);
        game.AwaitVideo();
        var view = host.Open<UI_WinPanel>(new UI_WinPanel.Args(null, Result(result => result.score = 400), [])).View;
        host.StepUntil(() => view.watchvideo.IsClickable && view.no_thanks.IsClickable);
        host.Screenshot($"win_video_{width}x{height}");

        // Takes a part's box to the root of the stage and then by the stage's scale to window
        // pixels, so it can be compared with the window's width and height.
        static Rect OnScreen(UiObject part) => part.Box.Transform(part.BoxToRoot * Matrix3x2.CreateScale(UiStage.Scale));
        var bar = OnScreen(view.AdsRewardPanel);
        var buttons = new UiButton[] { view.watchvideo, view.no_thanks }.Select(button =>
        {
            var title = button.GetChild<UiText>("title")!;
            // The font size is reduced by the text's own fitting and by the scale of the stage.
            // Size 36 with a layout scale of 1, drawn at two thirds of its height, gives letters
            // of 24 pixels.
            var letters = title.FontSize * title.Layout.Scale * OnScreen(title).Height / title.Height;
            return (button.Name, Place: OnScreen(button), Letters: MathF.Round(letters));
        }).ToList();
        // Besides being large enough, both buttons must lie below the reward bar, so they do not
        // cover the pointer, and wholly within the window.
        Assert.All(buttons, button => Assert.True(
            button.Place.Height >= LeastHeight && button.Letters >= LeastLetters && button.Place.Y >= bar.YMax
                && button.Place is { X: >= 0, Y: >= 0 } && button.Place.XMax <= width && button.Place.YMax <= height,
            $"{button.Name}: {button.Place} with letters of {button.Letters} px, under the bar's {bar} on {width}x{height}"));
        Assert.False(buttons[0].Place.Overlaps(buttons[1].Place), "the two buttons overlap");
    });

    [Fact]
    public void TheDailyTasksGrowByWhatTheLevelAdded() => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level: 41).Host;
        Save.SetMenuUnlock(UI_Main.MENU_UNLOCK_DAILY_TASK);
        // Takes one task of each of three types and gives the first a progress of 1, as if the
        // level had just added it. Task slots count from 1, hence index + 1.
        foreach (var (index, row) in DailyTaskProperty.ReadList().DistinctBy(row => row.TaskType).Take(3).Index())
        {
            var task = new DBTaskData { TaskID = row.Id, CurrentProgressValue = index == 0 ? 1 : 0 };
            DBTaskBase.GetDB(1)!.Model.SetNewDailyTask(index + 1, task);
        }

        // The three zeros are the progress before the level, from which the bars start.
        var view = host.Open<UI_WinPanel>(new UI_WinPanel.Args(null, Result(result => result.score = 90), [0, 0, 0])).View;
        // The query is not stored as a list, so each comparison below reads the bars as they are
        // at that moment.
        var bars = view.taskProgress.taskList.Children.Select(cell => ((UiComponent)cell).GetChild<UiProgressBar>("progress")!);
        Assert.Equal([0, 0, 0], bars.Select(bar => (int)bar.Value));
        host.StepSeconds(2.5);
        host.Screenshot("win_tasks");
        Assert.Equal([1, 0, 0], bars.Select(bar => (int)bar.Value));
    });

    /// <summary>
    /// The bonus is worked out from the result alone, so no game is booted. A coinUp of 0 gives no
    /// bonus.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0)]
    [InlineData(0.5f, 1000, 50)]
    [InlineData(1, 1010, 102)]
    [InlineData(2, 200, 20)]
    public void TheCoinBonusRoundsHalvesToEven(float coinUp, int score, int bonus) =>
        Assert.Equal(bonus, PopLevelRewards.GetRewardCoin(new GameResult { coinUp = coinUp, score = score }));

    [Fact]
    public void ThePlayerClimbsAndTheGoalsChestIsPaidTogetherWithTheGrade() => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level: 2).Host;
        var rivals = RankingManager.Inst.GetPlayers(1, 0);
        // The player gains exactly as many hearts as the fifth rival has.
        var ranking = host.Open<UI_RankingList>(new IntParams(rivals[4].Heart));
        List<View_rankItem> Rows() => [.. ranking.View.rankList.list.Children.OfType<View_rankItem>()];
        host.StepSeconds(1.85);
        host.Screenshot("ranking_climb");
        host.StepUntil(() => ranking.EnableClose);
        host.StepSeconds(1);
        host.Screenshot("ranking");
        // Nine rivals and the player make ten rows, best first, while the rivals' list runs from
        // the fewest hearts up. Rows 0 to 4 are rivals 8 to 4, so on equal hearts the player
        // stands below the rival, at row 5.
        Assert.Equal((10, 5), (Rows().Count, Rows().FindIndex(row => row.name.Text == "Me")));

        host.Tap(Rows()[6]);
        var card = host.WaitFor<UI_RobotInfo>().View;
        host.Screenshot("rival");
        // Below the player at row 5 the rivals go on with number 3, so row 6 must open that
        // rival's card.
        Assert.Equal(rivals[3].Name, card.name.Text);
        host.Tap(card.Close);
        host.TapWhenReady("Ranking/btnContinue");
        host.WaitUntilClosed<UI_RankingList>();

        var gems = PlayerManager.Inst.Gem;
        // Added to the hearts already held, this makes one more than the best rival has, which
        // completes the grade.
        host.Open<UI_RankingList>(new IntParams(rivals[^1].Heart + 1 - rivals[4].Heart));
        host.StepSeconds(2.6);
        host.Screenshot("ranking_goal");
        host.WaitFor<UI_BoxRewards>();
        // The grade has not risen while the chest is still closed; it goes up together with the
        // payment of the gems.
        Assert.Equal(0, Save.GetRestTitleGrade(1));
        // Taps the middle of the screen until the gems change, as the chest may need several taps
        // or some time to open.
        for (var taps = 0; PlayerManager.Inst.Gem == gems; taps++)
        {
            Assert.True(taps < 500, "The chest does not open.");
            host.Click(new Vector2(Screen.Width, Screen.Height) / 2);
        }

        Assert.Equal((0, 1), (Save.GetRestCompleteTitle(1), Save.GetRestTitleGrade(1)));
        host.StepUntil(() => ranking.EnableClose);
        host.StepSeconds(1);
        host.Screenshot("ranking_next_grade");
        // In the next grade the player starts again at the bottom.
        Assert.Equal("Me", Rows()[^1].name.Text);
    });

    [Fact]
    public void TheSameRivalsReturnThatDayAndUnreadableOnesAreReplaced()
    {
        var folder = TempFolder.Create();
        var list = Path.Combine(TempFolder.Create(), "rivals.txt");
        // The seeds differ, so equal rivals can come only from the saved list and not from equal
        // chance. Three hours later it still holds; 24 hours later it has been replaced.
        foreach (var (seed, hoursLater) in new[] { (1, 0), (2, 3), (3, 24) })
        {
            MeetRivals(folder, list, seed, hoursLater);
        }

        var met = File.ReadAllLines(list);
        Assert.Equal(met[0], met[1]);
        Assert.NotEqual(met[0], met[2]);
        Isolated.Run(() =>
        {
            BootedGame.Start();
            PlayerManager.Inst.SetOpenLevel(1, 150);
            // JSON that breaks off in the middle stands for a damaged save. Nine new rivals must
            // be made without an error.
            LocalSettings.Model.RankingRobotJsonDict[1] = "{\"Item1\":";
            var rivals = RankingManager.Inst.GetPlayers(1, 0);
            Assert.Equal(9, rivals.Count);
            // Rivals of this restaurant are placed at the level the player has reached.
            Assert.All(rivals.Where(rival => rival.RestId == 1), rival => Assert.Equal(150, rival.LevelId));
        });
    }

    /// <summary>
    /// The rivals wear looks of the wardrobe's own, none of them the player's suit or the hairdo she starts with, and a rival read
    /// back from the day's list looks as it did when it was made, also in a suit that brings its own hair.
    /// </summary>
    [Fact]
    public void EachRivalHasALookOfItsOwnAndKeepsItForTheDay() => Isolated.Run(() =>
    {
        BootedGame.Start();
        var player = CharConfig.Instance;
        var rivals = RankingManager.Inst.GetPlayers(1, 0);
        Assert.All(rivals, rival => Assert.NotEqual(player.SuitKey, rival.Appearance.SuitKey));
        Assert.All(rivals, rival => Assert.NotEqual(player.HairKey, rival.Appearance.HairKey));
        // Nine rivals may share some features, so five different pairs of hair and eyes are
        // enough.
        Assert.True(rivals.Select(rival => (rival.Appearance.HairKey, rival.Appearance.EyesKey)).Distinct().Count() >= 5,
            string.Join(", ", rivals.Select(rival => rival.Appearance.HairKey + " " + rival.Appearance.EyesKey)));
        List<string> Looks(IEnumerable<RankingRobot> some) => [.. some.Select(rival => rival.Appearance.ToJsonString())];
        // Compares whole looks as text, so any part lost in saving and reading back would show.
        Assert.Equal(Looks(rivals), Looks(RankingManager.Inst.ReadCache(1, 0)!));

        var saved = JObject.Parse(LocalSettings.Model.RankingRobotJsonDict[1]);
        foreach (var rival in saved["Item3"]!)
        {
            // Gives the saved rivals a suit that brings its own hair, whatever hair they were
            // saved with. Reading them back must then yield the default hair.
            rival["SuitKey"] = "Teyla062";
        }

        LocalSettings.Model.RankingRobotJsonDict[1] = saved.ToString();
        // Guards the premise: if the suit's data lost its hair, the next check would no longer
        // test this case.
        Assert.True(FashionSuitProperty.Read("Teyla062")!.HaveHair);
        Assert.All(RankingManager.Inst.ReadCache(1, 0)!, rival => Assert.Equal(CharConfig.HAIR_DEF, rival.Appearance.HairKey));
    });

    [Fact]
    public void ARestaurantMissingFromTheMiddleOfTheWorldLeavesTheLaterOnesTheirRivals() => Isolated.Run(() =>
    {
        // An empty row in place of restaurant 3 makes it not exist. Restaurant 4 must still find
        // its own hearts and its nine rivals.
        BootedGame.Start(beforeBoot: () => TestContent.Mount(("group_common/db/gamedata/restaurant.rows/03_bagle.json", "{}")));
        Assert.False(RestaurantProperty.IsExist(3));
        Assert.NotNull(RankingManager.Inst.GetRestGradeHeart(4));
        Assert.Equal(9, RankingManager.Inst.GetPlayers(4, 0).Count);
    });

    [Fact]
    public void ARestaurantNotBuiltYetBeforeALaterOneHasNoRivalsAndStopsNothing() => Isolated.Run(() =>
    {
        // Adds restaurant 27 with its level count, ranking and achievements but no 26. The data
        // has to be mounted before the boot that reads it.
        BootedGame.Start(beforeBoot: () => TestContent.Mount(
            ("group_common/db/gamedata/restaurant.rows/~far.json", """{ "27": { "Key": "far", "level_count": 1 } }"""),
            ("group_common/db/restaurant/globalconfig.rows/~far.json", """{ "ranking_rest27": { "Value": "30;80" } }"""),
            ("group_common/db/restaurant/achievement_27.json", "{}")));
        // The gap answers with null and does not stop the restaurants on either side from being
        // read.
        Assert.Null(RankingManager.Inst.GetRestGradeHeart(26));
        Assert.NotNull(RankingManager.Inst.GetRestGradeHeart(27));
        Assert.NotNull(RankingManager.Inst.GetRestGradeHeart(1));
    });

    /// <summary>
    /// The nine rivals divide the way from the previous goal to the next. Up to 30 the step is
    /// 30/9, so 3.33 gives 3 and 6.67 gives 7; from 30 to 80 it is 50/9, so the first is 35.56,
    /// rounded to 36.
    /// </summary>
    [Fact]
    public void AGradesHeartsAreSpreadEvenly() => Assert.Equal(
        [[3, 7, 10, 13, 17, 20, 23, 27, 30], [36, 41, 47, 52, 58, 63, 69, 74, 80]], RankingManager.ParseGrades("30;80"));

    /// <summary>
    /// Each call is a separate run of the game on the same save folder, with the clock moved on by
    /// the given hours. It adds one line to the list, so line numbers follow the order of the
    /// calls.
    /// </summary>
    private static void MeetRivals(string folder, string list, int seed, int hoursLater) => Isolated.Run(() =>
    {
        var host = BootedGame.Start(folder, hoursLater * 3600, seed: seed);
        var rivals = RankingManager.Inst.GetPlayers(1, 0).Select(rival => $"{rival.Name} {rival.LevelId} {rival.Appearance.ToJsonString()}");
        File.AppendAllLines(list, [string.Join(',', rivals)]);
        host.Close();
    });
}
