using Frytide.Game.Tests.Lobby;
using Frytide.Game.Views.Fashion;

namespace Frytide.Game.Tests.Character;

public class DressUpScreenTests
{
    [Fact]
    public void TheFacePageChangesTheHeroineAtOnceRevertDiscardsAndLeavingSaves() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        var screen = OpenDressUp(host);
        host.Screenshot("dressup-face");
        Assert.Equal(1, screen.CurrentPage);
        var hair = Slot(screen, "hair-front");

        host.Tap(screen.View.featureList.GetChild("hair")!);
        host.Tap(screen.View.itemList.GetChildAt(2));
        host.StepUntil(() => hair.Attachment?.Path.Contains("hair/3/") == true, what: "the new hair");
        host.Tap(screen.View.colorList.GetChildAt(1));
        Assert.Equal(new QFColor("#A8402A"), CharConfig.Instance.HairColor);
        Assert.Equal(new QFColor("#A8402A").WithAlpha(1), new QFColor(hair.Color).WithAlpha(1));
        Assert.Equal("hair_1", DBCharFormData.Model.HairKey);
        host.Screenshot("dressup-new-hair");

        host.Tap(screen.View.btnList.GetChild(UI_Fashion.BTN_REVERT)!);
        host.StepUntil(() => hair.Attachment?.Path.Contains("hair/1/") == true, what: "the old hair");
        Assert.Equal("hair_1", CharConfig.Instance.HairKey);

        host.Tap(screen.View.itemList.GetChildAt(4));
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_Fashion>();
        Assert.Equal("hair_5", DBCharFormData.Model.HairKey);
    });

    [Fact]
    public void ClaimingAPresentTurnsTheShopIntoTheDailySuits() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        var screen = OpenDressUp(host);
        host.Tap(screen.View.btnSuit);
        host.StepSeconds(1.5);
        Assert.Equal(FashionManager.PresentSuitList, FashionManager.Inst.OnSaleList);
        Assert.False(screen.View.resetGroup.Visible);
        host.StepSeconds(2);
        host.Screenshot("dressup-presents");
        host.Tap(screen.View.shop.GetChildAt(1));
        host.StepSeconds(1);
        Assert.Equal("Receive", screen.View.btnBuy.Text);
        host.Tap(screen.View.btnBuy);
        host.WaitFor<UI_PopRewardFashion>();
        Assert.Contains("Teyla032", DBCharFormData.Model.OwnSuits);
        host.StepSeconds(2);
        host.Screenshot("dressup-present-claimed");
        host.Tap("fashion_peward_mult/ok_btn");
        host.WaitUntilClosed<UI_PopRewardFashion>();
        host.StepSeconds(3);
        host.Screenshot("dressup-daily-shop");
        Assert.Equal(["Teyla061", "Teyla051", "Teyla041"], FashionManager.Inst.OnSaleList);
        Assert.True(screen.View.resetGroup.Visible);
        Assert.Matches(@":11:5\d:\d\d$", screen.View.txtResetTime.Text);

        // Midnight passes with the screen open: the countdown stops at zero instead of running below it.
        DBCharFormData.Model.OnSaleSuitsResetTime = TimeUtils.GetLocalTimeStamp() - 30;
        host.StepSeconds(1.5);
        Assert.EndsWith(":00:00:00", screen.View.txtResetTime.Text);
    });

    [Fact]
    public void ABoughtSuitIsOwnedAtTheSpendPaidOnceAndPicturedInTheWardrobe() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5, prepare: () => ClaimedPresent(gems: 200));
        var screen = OpenSuits(host);
        host.Tap(screen.View.shop.GetChildAt(0));
        host.StepSeconds(1);
        Assert.Equal("Teyla061", screen.ShownSuitKey);
        Assert.Equal("Buy", screen.View.btnBuy.Text);
        host.Tap(screen.View.btnBuy);
        var confirm = host.WaitFor<UI_ConfirmBuy>();
        host.Tap(confirm.View.buy);
        host.Step();
        Assert.Contains("Teyla061", DBCharFormData.Model.OwnSuits);
        Assert.Equal(("Teyla061", 80), (DBCharFormData.Model.SuitKey, PlayerManager.Inst.Gem));
        host.StepSeconds(2.2);
        if (UIKit.Inst.Find<UI_ConfirmBuy>() is { Active: true } stillOpen)
        {
            host.Tap(stillOpen.View.buy);
        }

        host.WaitFor<UI_PopRewardFashion>();
        Assert.Equal(80, PlayerManager.Inst.Gem);
        host.Tap("fashion_peward_mult/ok_btn");
        host.WaitUntilClosed<UI_PopRewardFashion>();

        host.Tap(screen.View.suitBoard.suitTypeList.GetChildAt(1));
        host.StepSeconds(1);
        int position = screen.SuitsPage.WardrobeSuits.ToList().IndexOf("Teyla061");
        Assert.True(position >= 0);
        host.StepUntil(() => screen.SuitsPage.HasCachedSnapshot(position), what: "the wardrobe picture");
        var picture = ((View_HZyichu)screen.View.wardrobe.GetChildAt(position)).role.Sprite!;
        Assert.Equal((362, 640), (picture.Texture.Width, picture.Texture.Height));
        host.StepSeconds(1);
        host.Screenshot("dressup-wardrobe");
    });

    [Fact]
    public void ShortOfGemsOpensTheBankAndShortOfVouchersATip() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5, prepare: () => ClaimedPresent(gems: 10));
        var screen = OpenSuits(host);
        foreach (int item in new[] { 0, 2 })
        {
            host.Tap(screen.View.shop.GetChildAt(item));
            host.StepSeconds(1);
            host.Tap(screen.View.btnBuy);
            host.Tap(host.WaitFor<UI_ConfirmBuy>().View.buy);
            host.StepSeconds(1);
            Assert.True(item == 0 ? UIKit.Inst.Find<UI_Bank>() is { Active: true } : UIKit.Inst.FindShownUI<UI_NewTips>() is not null);
            Assert.Equal(10, PlayerManager.Inst.Gem);
            Assert.DoesNotContain(FashionManager.Inst.OnSaleList[item], DBCharFormData.Model.OwnSuits);
            host.Press(Key.Escape);
            host.StepSeconds(1);
            if (UIKit.Inst.Find<UI_ConfirmBuy>() is { Active: true })
            {
                host.Press(Key.Escape);
                host.StepSeconds(1);
            }
        }
    });

    [Fact]
    public void ASuitWithItsOwnHairAddsAFirstHairChoiceThatTurnsThePaletteOff() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5, prepare: () =>
        {
            ClaimedPresent(gems: 0);
            DBCharFormData.Model.OwnSuits.Add("Teyla062");
            DBCharFormData.Model.SuitKey = "Teyla062";
        });
        var screen = OpenDressUp(host);
        host.Tap(screen.View.featureList.GetChild("hair")!);
        host.StepSeconds(0.5);
        Assert.Equal(FashionFeaturesProperty.ReadPartList("hair")!.Count + 1, screen.View.itemList.ItemCount);
        Assert.True(Swatch(0).c1.SelectedIndex == 1 && !Swatch(0).Touchable, "The palette should be off with the suit's own hair.");
        host.Screenshot("dressup-own-hair");

        host.Tap(screen.View.itemList.GetChildAt(2));
        host.StepSeconds(0.5);
        Assert.Equal(0, Swatch(0).c1.SelectedIndex);
        Assert.Contains("Teyla062", LocalSettings.Model.UseCommonHairSuits);
        Assert.Equal("hair_2", CharConfig.Instance.HairKey);

        host.Tap(screen.View.itemList.GetChildAt(0));
        host.StepSeconds(0.5);
        Assert.Equal(1, Swatch(0).c1.SelectedIndex);
        Assert.DoesNotContain("Teyla062", LocalSettings.Model.UseCommonHairSuits);

        View_button_color Swatch(int index) => (View_button_color)screen.View.colorList.GetChildAt(index);
    });

    private static void ClaimedPresent(int gems)
    {
        DBCharFormData.Model.OwnSuits.Add("Teyla032");
        PlayerManager.Inst.GainGameGem(gems, SourceType.Reward);
    }

    private static SkeletonSlot Slot(UI_Fashion screen, string name) =>
        screen.Heroine!.GetComponent<SkeletonView>()!.Skeleton.FindSlot(name)!;

    private static UI_Fashion OpenSuits(HeadlessHost host)
    {
        var screen = OpenDressUp(host);
        host.Tap(screen.View.btnSuit);
        host.StepSeconds(2);
        return screen;
    }

    [Fact]
    public void TheGuidesSkipButtonStaysOffTheRowOfTabsItLightsUp() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        var screen = OpenDressUp(host);
        var guides = GuideManager.Inst;
        UiObject Show(UiObject target)
        {
            guides.StartGuide("test_skip_place", true, [guides.CreatGuideStep("tabs", target, true, true), guides.CreateGuideWait()], false);
            guides.ShowGuide();
            host.StepSeconds(1);
            return guides.GuidePanel!.View.skipBtn;
        }

        var skip = Show(screen.View.featureList);
        Assert.True(skip.Visible);
        Assert.False(Overlap(skip, screen.View.featureList), "Skip over the tabs");
        Assert.InRange(skip.LocalToRoot().Y + skip.Height, 0, UiStage.Height);
        host.Screenshot("dressup-guide-tabs");
        guides.ForceGuideSkip();
        host.Step(5);

        // Away from the top right corner the button keeps its place there.
        var top = Show(screen.View.itemList).LocalToRoot().Y;
        Assert.True(top < UiStage.Height / 2, $"Skip at {top}");
        guides.ForceGuideSkip();
    });

    [Fact]
    public void TheFirstVisitsGuideHidesNoRowOfThePageAndPointsDownAtTheTabs() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(3, prepare: () => DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_INTRO_FEATURES, false));
        var guides = GuideManager.Inst;
        var lit = new List<string>();
        for (int tries = 0; tries < 30 && !(lit.Count > 0 && !guides.GuideState); tries++)
        {
            host.StepSeconds(2);
            if (!guides.GuideState || guides.GuidePanel is not { } panel || guides.CurrentStep is not { targetInfo.targetObj: { } target } step)
            {
                continue;
            }

            if (UIKit.Inst.Find<UI_Fashion>() is { } screen)
            {
                lit.Add(target.Name);
                var (view, skip) = (panel.View, panel.View.skipBtn);
                Assert.True(skip.Visible);
                Assert.InRange(skip.LocalToRoot().Y + skip.Height, 0, UiStage.Height);
                UiObject[] rows = [screen.View.featureList, screen.View.itemList, screen.View.colorList];
                foreach (var row in rows)
                {
                    Assert.False(Overlap(skip, row), $"Skip over {row.Name} while the guide lights up {target.Name}");
                }

                if (target == screen.View.featureList)
                {
                    Assert.True(view.arrow.ScaleY > 0 && view.arrow.LocalToRoot().Y < view.bkg.Mask.LocalToRoot().Y, "the arrow above the tabs");
                }

                AssertArrowLiesOnNothingElse(host, view.arrow.pointer, target, rows);
            }

            host.Tap(target);
        }

        Assert.Equal(["itemList", "colorList", "featureList"], lit);
    });

    /// <summary>
    /// Every step of the first visit's lessons, from the face page through the outfit shop and the free present to sharing, leaves
    /// in sight what it teaches: neither the guide, his bubble nor the skip button lies over any of her, enlarged or whole, over
    /// the control that the step lights up, nor over the tabs, styles, colours, outfits and buttons that the player needs next,
    /// on the narrowest, the usual and the widest screens.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheGuideAndHisBubbleLeaveTheHeroineBeingDressedInSight(int width, int height) => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5, prepare: () =>
        {
            DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_INTRO_FEATURES, false);
            DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_INTRO_FASHIONS, false);
            DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_SHARE_FASHION, false);
            PlayerManager.Inst.GainGameGem(200, SourceType.Reward);
        });
        try
        {
            Screen.Resize(width, height);
            var guides = GuideManager.Inst;
            var lessons = new LessonSteps(host, $"dressup-lesson-{width}x{height}");
            for (int tries = 0; tries < 60 && !DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_SHARE_FASHION); tries++)
            {
                host.StepSeconds(1.5);
                if (lessons.Follow())
                {
                    continue;
                }

                // Between the lessons the player does what the last one asked: leaves the face page, claims the present, and
                // then buys an outfit of the day.
                if (UIKit.Inst.FindShownUI<UI_PopRewardFashion>() is not null)
                {
                    host.Tap("fashion_peward_mult/ok_btn");
                }
                else if (UIKit.Inst.FindShownUI<UI_ConfirmBuy>() is { } confirm)
                {
                    host.Tap(confirm.View.buy);
                }
                else if (!guides.GuideState && UIKit.Inst.Find<UI_Fashion>() is { } screen)
                {
                    UiObject next = screen.CurrentPage == 1 ? screen.View.btnBack : screen.View.btnBuy.Visible ? screen.View.btnBuy : screen.View.shop.GetChildAt(0);
                    if (next.IsClickable)
                    {
                        host.Tap(next);
                    }
                }
            }

            string[] steps =
            [
                "intro_feature_4", "intro_feature_5", "intro_feature_6", "intro_feature_7", "intro_fashion_1", "intro_fashion_2",
                "intro_fashion_3", "intro_share",
            ];
            Assert.Equal(steps.Select(Localization_UIProperty.Text), lessons.Seen.Distinct());
            lessons.AssertOneGuideInEachLesson();
        }
        finally
        {
            Screen.Resize(1920, 1080);
        }
    });

    /// <summary>
    /// The outfits' lesson of a later visit, from the face page's switch to the outfit shop, leaves her, the outfits and the
    /// buttons in sight as well.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheGuideAndHisBubbleLeaveTheWholeHeroineInSightOnTheOutfitPage(int width, int height) => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5, prepare: () => DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_INTRO_FASHIONS, false));
        try
        {
            Screen.Resize(width, height);
            var guides = GuideManager.Inst;
            var lessons = new LessonSteps(host, $"dressup-outfit-lesson-{width}x{height}");
            OpenDressUp(host);
            for (int tries = 0; tries < 40 && !(lessons.Seen.Count > 0 && !guides.GuideState); tries++)
            {
                host.StepSeconds(1.5);
                lessons.Follow();
            }

            string[] steps = ["intro_fashion_4", "intro_fashion_2", "intro_fashion_3"];
            Assert.Equal(steps.Select(Localization_UIProperty.Text), lessons.Seen.Distinct());
            lessons.AssertOneGuideInEachLesson();
        }
        finally
        {
            Screen.Resize(1920, 1080);
        }
    });

    /// <summary>
    /// Follows the dress-up screen's lessons as a player would, tapping what each step lights up, and at each step checks what
    /// the guide's board and the skip button leave in sight.
    /// </summary>
    private sealed class LessonSteps(HeadlessHost host, string shots)
    {
        public List<string> Seen { get; } = [];

        /// <summary>How each lesson drew its guide, step by step.</summary>
        private readonly Dictionary<string, List<(float Height, bool Peeks)>> _looks = [];

        /// <summary>Checks that each lesson's guide was one grown man, at one size from step to step.</summary>
        public void AssertOneGuideInEachLesson()
        {
            foreach (var (lesson, looks) in _looks)
            {
                Tutorial.GuideLooks.AssertOneGrownMan(looks, $"On {UiStage.Width}x{UiStage.Height} in the lesson {lesson}");
            }
        }

        /// <returns>Whether a step was on show, and was tapped through.</returns>
        public bool Follow()
        {
            var guides = GuideManager.Inst;
            if (!guides.GuideState || guides.GuidePanel is not { ShownStep: { } step } panel || panel.IsTyping)
            {
                return false;
            }

            if (UIKit.Inst.Find<UI_Fashion>() is { Heroine: not null } screen && screen.View.role.holder.Visible && panel.View.tipboard.Visible)
            {
                Check(screen, panel, step);
            }

            if (step.targetInfo?.targetObj is { } target)
            {
                host.Tap(target);
            }
            else
            {
                host.Click(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
            }

            return true;
        }

        private void Check(UI_Fashion screen, UI_GuidePanel panel, GuideStep step)
        {
            string at = $"At \"{step.contentStr}\" ({Seen.Count}) on {UiStage.Width}x{UiStage.Height}";
            host.Screenshot($"{shots}-{Seen.Count}");
            Seen.Add(step.contentStr!);
            var (board, skip) = (panel.View.tipboard, panel.View.skipBtn);
            (string What, Rect Where)[] covers =
            [
                ("the guide", Tutorial.LaterLessonTests.OnStage(board.c1.SelectedIndex == 0 ? board.host_left : board.host_right)),
                ("his bubble", Tutorial.LaterLessonTests.OnStage(board.bubble)),
                .. skip.Visible ? [("Skip", Tutorial.LaterLessonTests.OnStage(skip))] : Array.Empty<(string, Rect)>(),
            ];
            // He stands on the screen's bottom edge, as she does, or on a panel's edge, or looks over his bubble from behind it:
            // never in the air.
            var guide = Tutorial.GuideLooks.AsDrawn(panel.View);
            if (!_looks.TryGetValue(GuideManager.Inst.GuideName, out var looks))
            {
                _looks[GuideManager.Inst.GuideName] = looks = [];
            }

            looks.Add((guide.Height, guide.Peeks));
            Assert.True(Tutorial.GuideLooks.StandsOnAnEdge(panel.View, NeededControls(screen).Select(control => control.Where)), $"{at} the guide at {guide.Figure} stands on nothing.");
            var her = new DrawnHeroine(screen, headOnly: false);
            foreach (var (what, where) in covers)
            {
                Assert.True(her.Under(where) == 0, $"{at} {what} at {where} lies over {her.Under(where)} pixels of her, who stands at {her.Box}.");
                foreach (var (control, drawn) in NeededControls(screen))
                {
                    Assert.False(Overlap(where, drawn), $"{at} {what} at {where} lies over {control} at {drawn}.");
                }
            }
        }
    }

    /// <summary>
    /// What the player taps or reads on the dress-up screen, on the stage: the tabs, the styles and colours in view, the outfits
    /// and their tabs, the page's switch, the column beside her, Back, the buy button and the title bar's counters.
    /// </summary>
    private static List<(string What, Rect Where)> NeededControls(UI_Fashion screen)
    {
        var view = screen.View;
        var found = new List<(string, Rect)>();
        foreach (var list in new UiObject[] { view.featureList, view.itemList, view.colorList, view.shop, view.suitBoard.suitTypeList, view.btnList })
        {
            if (!list.IsShown)
            {
                continue;
            }

            var frame = Tutorial.LaterLessonTests.OnStage(list);
            foreach (var child in ((UiComponent)list).Children.Where(child => child.Visible))
            {
                var drawn = Tutorial.LaterLessonTests.OnStage(child);
                if (Overlap(drawn, frame))
                {
                    found.Add(($"{child.Name} of {list.Name}", drawn));
                }
            }
        }

        var title = UIKit.Inst.Find<UI_GameTitle>()!.View;
        foreach (var button in new UiObject[] { view.btnSuit, view.btnFeature, view.btnBack, view.btnBuy, title.EnergyBar, title.VoucherBar, title.CoinBar, title.GemBar })
        {
            if (button.IsShown && button.Parent is { IsShown: true })
            {
                found.Add((button.Name, Tutorial.LaterLessonTests.OnStage(button)));
            }
        }

        return found;
    }

    private static bool Overlap(Rect one, Rect other) =>
        Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X) > 1 && Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y) > 1;

    [Fact]
    public void EveryColourOfEachPartFitsItsRow() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        var screen = OpenDressUp(host);
        var row = screen.View.colorList;
        foreach (var tab in screen.View.featureList.Children)
        {
            host.Tap(tab);
            host.Step(5);
            var last = row.GetChildAt(row.ChildCount - 1);
            Assert.True(
                last.LocalToRoot().X + last.Width <= row.LocalToRoot().X + row.Width + 0.5f,
                $"{row.ChildCount} colours of {tab.Name} in a row {row.Width} wide");
        }
    });

    [Fact]
    public void LeavingFromTheWardrobeBeforeThePresentIsClaimedLeadsBackToTheShop() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        var screen = OpenDressUp(host);
        host.Tap(screen.View.btnSuit);
        host.StepSeconds(3.5);
        screen.SwitchSuitType(1);
        host.StepSeconds(0.5);
        Assert.False(screen.View.shop.IsShown);
        screen.KeyBack();
        host.StepSeconds(1);
        Assert.True(GuideManager.Inst.IsRunning("guide_claim_presentSuit"));
        Assert.True(screen.View.shop.IsShown);
        Assert.Equal(0, screen.View.suitState.SelectedIndex);
    });

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheFacePageShowsTheHeroinesHeadFromHatToPonytailOnTheScreen(int width, int height) => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        try
        {
            Screen.Resize(width, height);
            var screen = OpenDressUp(host);
            var figure = screen.Heroine!.SceneObject;
            var skeleton = figure.GetComponent<SkeletonView>()!.Skeleton;

            // Only the head is measured: the body runs off the bottom, and the hands and the floor's shadow may reach wider.
            // Each picture counts whole, so the box is if anything wider than what is drawn.
            static bool OnTheHead(Bone? bone) => bone is not null && (bone.Name == "head" || OnTheHead(bone.Parent));
            var body = skeleton.Slots.Where(slot => !OnTheHead(slot.Bone)).Select(slot => (slot, slot.Attachment)).ToList();
            body.ForEach(part => part.slot.Attachment = null);
            var head = skeleton.Measure();
            body.ForEach(part => part.slot.Attachment = part.Attachment);

            Vector2 OnStage(Vector2 point)
            {
                var world = figure.ToWorld(new Vector3(point, 0));
                return screen.View.role.holder.LocalToRoot(new Vector2(world.X, -world.Y));
            }

            var (a, b) = (OnStage(head.Min), OnStage(head.Max));
            var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
            host.Screenshot($"dressup-face-{width}x{height}");
            Assert.True(low.X >= 0, $"The ponytail runs {-low.X} past the screen's left edge.");
            Assert.True(high.X <= RootBox(screen.View.featureContainer).Low.X, $"The face reaches {high.X} under the face page.");
            Assert.True(low.Y >= 0, $"The hat runs {-low.Y} past the screen's top.");
        }
        finally
        {
            Screen.Resize(1920, 1080);
        }
    });

    /// <summary>
    /// On the face page her whole head, hat and hair and all, stands on the curtain with every hairdo and face, on the narrowest,
    /// the usual and the widest screens, and no button lies over it: not the page switch, the column beside her nor Back. Nothing
    /// of her, close up, reaches the curtain's right drape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void OnTheFacePageHerWholeHeadStandsOnTheCurtainWithNoButtonOverIt(int width, int height) => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        try
        {
            Screen.Resize(width, height);
            var screen = OpenDressUp(host);
            Assert.True(PixelsDrawnBy(screen.View.stage) == 0, "The round stage shows behind her close up.");
            var curtain = Tutorial.LaterLessonTests.OnStage(screen.View.curtain);
            UiObject[] buttons = [screen.View.btnSuit, screen.View.btnBack, .. screen.View.btnList.Children];
            var drape = Tutorial.LaterLessonTests.OnStage(screen.View.drape);
            Assert.True(screen.View.btnSuit.Visible, "the page switch on the face page");
            var looks = new[] { "hair", "head" }.SelectMany(part => FashionFeaturesProperty.ReadPartList(part)!.Select(look => (part, look.Id)))
                .Concat(FashionSuitProperty.StringValueList.Select(suit => ("suit", suit.Key)));
            foreach (var (part, look) in looks)
            {
                if (part == "suit")
                {
                    Assert.True(host.Await(screen.Heroine!.ReplaceSuit(look, false, true, true, false)), $"{look} on her");
                }
                else
                {
                    screen.ChangeFeature(part, look);
                }

                host.StepSeconds(0.5);
                host.Screenshot($"dressup-whole-head-{width}x{height}-{look}");
                var head = new DrawnHeroine(screen, headOnly: true);
                string with = $"With {look} at {width}x{height} her head at {head.Box}";
                Assert.True(head.Box.X >= curtain.X && head.Box.XMax <= curtain.XMax && head.Box.Y >= curtain.Y, $"{with} stands off the curtain at {curtain}.");
                foreach (var button in buttons)
                {
                    Assert.True(head.Under(Tutorial.LaterLessonTests.OnStage(button)) == 0, $"{with}: {button.Name} lies over her.");
                }

                var her = new DrawnHeroine(screen, headOnly: false);
                Assert.True(her.Under(drape) == 0, $"With {look} at {width}x{height} she, at {her.Box}, stands on the right drape at {drape}.");
            }
        }
        finally
        {
            Screen.Resize(1920, 1080);
        }
    });

    /// <summary>
    /// On the outfit page she stands at full length beside the column of buttons: with every hairdo under every hat and outfit,
    /// and through the moves she makes when she tries one on, no button lies over any of her (not the column, Back, the switch to
    /// the face nor the buy button at her feet), she keeps clear of the curtain's right drape, and every button is on the screen,
    /// on the narrowest, the usual and the widest screens.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void OnTheOutfitPageNoButtonLiesOverAnyOfHerLooks(int width, int height) => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        try
        {
            Screen.Resize(width, height);
            var screen = OpenSuits(host);
            var view = screen.View;
            UiObject[] column = [.. view.btnList.Children.Where(button => button.Visible)];
            Assert.Equal([UI_Fashion.BTN_SHARE, UI_Fashion.BTN_REVERT], column.Select(button => button.Name));

            // The buy button shows only while she tries on an outfit that is not hers, and stands in its place at her feet then.
            var buttons = new UiObject[] { view.btnBack, view.btnFeature, view.btnBuy }.Concat(column)
                .Select(button => (Name: button.Name ?? "", Where: Tutorial.LaterLessonTests.OnStage(button))).ToList();
            foreach (var (name, where) in buttons)
            {
                bool onStage = where.X >= 0 && where.Y >= 0 && where.XMax <= UiStage.Width && where.YMax <= UiStage.Height;
                Assert.True(onStage, $"{name} at {where} leaves the stage at {width}x{height}.");
            }

            // The stage under her feet reaches out to neither the column nor the switch to the face.
            var stage = Tutorial.LaterLessonTests.OnStage(view.stage);
            foreach (var (name, where) in buttons.Where(button => button.Name != view.btnBuy.Name))
            {
                Assert.False(Overlap(where, stage), $"{name} at {where} lies over the stage's edge at {stage} at {width}x{height}.");
            }

            var drape = Tutorial.LaterLessonTests.OnStage(view.drape);
            void Check(string look)
            {
                var her = new DrawnHeroine(screen, headOnly: false);
                foreach (var (name, where) in buttons.Append(("the right drape", drape)))
                {
                    Assert.True(her.Under(where) == 0, $"With {look} at {width}x{height} {name} at {where} lies over her at {her.Box}.");
                }
            }

            var suits = FashionSuitProperty.StringValueList.Select(suit => suit.Key).ToList();
            foreach (var hair in FashionFeaturesProperty.ReadPartList("hair")!.Select(look => look.Id))
            {
                screen.ChangeFeature("hair", hair);
                foreach (var suit in suits)
                {
                    Assert.True(host.Await(screen.Heroine!.ReplaceSuit(suit, false, true, true, false)), $"{suit} on her");
                    host.StepSeconds(0.25);
                    host.Screenshot($"dressup-outfit-page-{width}x{height}-{hair}-{suit}");
                    Check($"{hair} under {suit}");
                }
            }

            // Trying an outfit on, she looks down at her trousers or her shoes, and her ponytail swings.
            screen.ChangeFeature("hair", "hair_1");
            foreach (var suit in suits.Take(4))
            {
                Assert.True(host.Await(screen.TrySuit(suit)), suit);
                for (int frame = 0; frame < 8; frame++)
                {
                    host.StepSeconds(0.2);
                    Check($"the ponytail while she tries {suit} on ({frame})");
                }
            }
        }
        finally
        {
            Screen.Resize(1920, 1080);
        }
    });

    [Fact]
    public void AfterTheWindowChangesShapeThePagesAndTheHeroineStayOnTheStage() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        try
        {
            // Opened on a wide window, the screen has to follow it narrower, taller and wide again.
            Screen.Resize(2560, 1080);
            var screen = OpenDressUp(host);
            var shapes = new[] { (1920, 1080), (1440, 1080), (2560, 1080), (1920, 1080) };
            foreach (var (width, height) in shapes)
            {
                Screen.Resize(width, height);
                host.StepSeconds(1);
                AssertOnStage(screen.View.featureContainer, $"the face page at {width}x{height}");
                AssertInSight(screen.View.role, $"the heroine beside the face page at {width}x{height}");
            }

            // The suit page slides in after the window got narrower than it was when the screen opened.
            Screen.Resize(1920, 1080);
            host.StepSeconds(1);
            host.Tap(screen.View.btnSuit);
            host.StepSeconds(1.5);
            foreach (var (width, height) in shapes)
            {
                Screen.Resize(width, height);
                host.StepSeconds(1);
                AssertOnStage(screen.View.suitContainer, $"the suit page at {width}x{height}");
                AssertOnStage(screen.View.role, $"the heroine beside the suit page at {width}x{height}");
                Assert.True(Box(screen.View.role).To.X <= Box(screen.View.suitContainer).From.X, $"the heroine left of the suit page at {width}x{height}");
                var her = screen.FigureOnStage()!.Value;
                var feet = new Vector2(her.Center.X, her.YMax);
                var stage = Tutorial.LaterLessonTests.OnStage(screen.View.stage);
                Assert.True(stage.Contains(feet), $"her feet at {feet} off the stage at {stage} at {width}x{height}");
            }

            host.Screenshot("dressup-suits-after-resize");
            Assert.True(PixelsDrawnBy(screen.View.stage) > 1000, "The round stage is missing under her feet.");

            // The screen is kept for the next visit, which comes on a window of another shape.
            screen.CloseMySelf();
            host.WaitUntilClosed<UI_Fashion>();
            Screen.Resize(2560, 1080);
            host.StepSeconds(1);
            Screen.Resize(1920, 1080);
            host.StepSeconds(1);
            screen = OpenDressUp(host);
            AssertOnStage(screen.CurrentPage == 2 ? screen.View.suitContainer : screen.View.featureContainer, "the page on show on the next visit");
            AssertInSight(screen.View.role, "the heroine on the next visit");
        }
        finally
        {
            Screen.Resize(1920, 1080);
        }
    });

    /// <summary>
    /// What of her, or of her head, hat and hair and all, is drawn where on the stage, found from the pixels: the screen is drawn
    /// once with her and once without, everything else on the screen left out, so that what lies over her counts as well.
    /// </summary>
    private sealed class DrawnHeroine
    {
        private readonly bool[] _drawn;
        private readonly int _width;

        /// <param name="headOnly">Her body is left out as well.</param>
        public DrawnHeroine(UI_Fashion screen, bool headOnly)
        {
            var skeleton = screen.Heroine!.SceneObject.GetComponent<SkeletonView>()!.Skeleton;
            static bool OnTheHead(Bone? bone) => bone is not null && (bone.Name == "head" || OnTheHead(bone.Parent));
            static bool Holds(UiObject outer, UiObject inner) => inner == outer || (inner.Parent is { } parent && Holds(outer, parent));
            var body = skeleton.Slots.Where(slot => headOnly && !OnTheHead(slot.Bone)).Select(slot => (slot, slot.Attachment)).ToList();
            var others = screen.View.Children.Where(child => child != screen.View.role && child.Visible)
                .Concat(UiStage.Root.Children.Where(window => !Holds(window, screen.View) && window.Visible)).ToList();
            body.ForEach(part => part.slot.Attachment = null);
            others.ForEach(child => child.Visible = false);
            var holder = screen.View.role.holder;
            using var with = FrameDrawing.Capture(world: false);
            holder.Visible = false;
            using var without = FrameDrawing.Capture(world: false);
            holder.Visible = true;
            others.ForEach(child => child.Visible = true);
            body.ForEach(part => part.slot.Attachment = part.Attachment);

            var (a, b) = (with.ReadPixels(), without.ReadPixels());
            (_drawn, _width) = (new bool[a.Length], with.Width);
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (int i = 0; i < a.Length; i++)
            {
                if (_drawn[i] = a[i] != b[i])
                {
                    var pixel = new Vector2(i % _width, i / _width);
                    (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel + Vector2.One));
                }
            }

            Assert.True(low.X < high.X, "Nothing of her is drawn.");
            Box = Rect.FromCorners(low / UiStage.Scale, high / UiStage.Scale);
        }

        /// <summary>Around all that is drawn of her, on the stage.</summary>
        public Rect Box { get; }

        /// <summary>How many pixels of her lie under that area of the stage.</summary>
        public int Under(Rect area)
        {
            int count = 0, height = _drawn.Length / _width;
            for (int y = Math.Max(0, (int)(area.Y * UiStage.Scale)); y < Math.Min(height, (int)MathF.Ceiling(area.YMax * UiStage.Scale)); y++)
            {
                for (int x = Math.Max(0, (int)(area.X * UiStage.Scale)); x < Math.Min(_width, (int)MathF.Ceiling(area.XMax * UiStage.Scale)); x++)
                {
                    count += _drawn[(y * _width) + x] ? 1 : 0;
                }
            }

            return count;
        }
    }

    /// <summary>How many pixels of the screen that object changes.</summary>
    private static int PixelsDrawnBy(UiObject thing)
    {
        using var with = FrameDrawing.Capture(world: false);
        bool shown = thing.Visible;
        thing.Visible = false;
        using var without = FrameDrawing.Capture(world: false);
        thing.Visible = shown;
        var (a, b) = (with.ReadPixels(), without.ReadPixels());
        return Enumerable.Range(0, a.Length).Count(i => a[i] != b[i]);
    }

    // Through a whole bounce, the arrow covers no counter of the title bar and no row of the page but the one it points at.
    private static void AssertArrowLiesOnNothingElse(HeadlessHost host, UiObject pointer, UiObject target, UiObject[] rows)
    {
        var title = UIKit.Inst.Find<UI_GameTitle>()!.View;
        var others = new List<UiObject>();
        foreach (var thing in new UiObject[] { title.EnergyBar, title.VoucherBar, title.CoinBar, title.GemBar })
        {
            if (thing.Visible && thing.Parent is { Visible: true })
            {
                others.Add(thing);
            }
        }

        Assert.NotEmpty(others);
        others.AddRange(Array.FindAll(rows, row => row != target));
        for (int frame = 0; frame < 20; frame++)
        {
            host.StepSeconds(0.05f);
            var arrow = RootBox(pointer);
            foreach (var other in others)
            {
                var box = RootBox(other);
                bool overlaps = arrow.Low.X < box.High.X && arrow.High.X > box.Low.X && arrow.Low.Y < box.High.Y && arrow.High.Y > box.Low.Y;
                Assert.False(overlaps, $"the arrow to {target.Name} at {arrow} over {other.Name} at {box}");
            }
        }
    }

    private static (Vector2 Low, Vector2 High) RootBox(UiObject thing)
    {
        var origin = thing.PivotAsAnchor ? thing.Pivot * thing.Size : Vector2.Zero;
        var (a, b) = (thing.LocalToRoot(-origin), thing.LocalToRoot(thing.Size - origin));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Overlap(UiObject a, UiObject b)
    {
        var (at, bt) = (a.LocalToRoot(), b.LocalToRoot());
        return at.X < bt.X + b.Width && at.X + a.Width > bt.X && at.Y < bt.Y + b.Height && at.Y + a.Height > bt.Y;
    }

    // The face page zooms in on the heroine past the stage's bottom edge, so she only has to show a good part of herself.
    private static void AssertInSight(UiObject target, string what)
    {
        var (from, to) = Box(target);
        Assert.True(
            target.Visible && from.X < UiStage.Width - 100 && to.X > 100 && from.Y < UiStage.Height - 100 && to.Y > 100,
            $"{what}: {from} to {to} on a stage of {UiStage.Width}x{UiStage.Height}");
    }

    // Corners on the stage; a pivoted object counts its local points from the pivot.
    private static (Vector2 From, Vector2 To) Box(UiObject target)
    {
        var origin = target.PivotAsAnchor ? target.Pivot * target.Size : Vector2.Zero;
        return (target.LocalToRoot(-origin), target.LocalToRoot(target.Size - origin));
    }

    private static void AssertOnStage(UiObject target, string what)
    {
        var (from, to) = Box(target);
        Assert.True(
            target.Visible && from.X >= -1 && from.Y >= -1 && to.X <= UiStage.Width + 1 && to.Y <= UiStage.Height + 1,
            $"{what}: {from} to {to} on a stage of {UiStage.Width}x{UiStage.Height}");
    }

    internal static UI_Fashion OpenDressUp(HeadlessHost host)
    {
        host.WaitForHub();
        host.Tap("GameTitle/PersonBar");
        var screen = host.WaitFor<UI_Fashion>();
        host.StepUntil(() => screen.Heroine is not null && screen.View.role.holder.Visible, what: "the heroine");
        host.StepSeconds(1);
        return screen;
    }
}
