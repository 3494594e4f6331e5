namespace Frytide.Game.Tests.Tutorial;

/// <summary>The diner's lessons after the first levels, followed by a newcomer who taps what the guide shows.</summary>
public sealed class LaterLessonTests
{
    private static GuideManager Guides => GuideManager.Inst;

    [Fact]
    public void TheFountainLessonUsesBothTapsAndServesTheNewFlavour() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(7, GuideDataType.GUIDE_MAKE_JUICE);
        var play = lesson.Scene.GamePlay;

        // What the fountain pours while the lesson runs.
        List<string> poured = [];
        var events = new QFEventListenerHelper();
        events.Listen<CookingwareEventWorkDone>(evt => poured.Add(evt.FoodKey));
        var shots = 0;
        List<(string Text, bool StillUp)> read = [];
        lesson.FollowToTheEnd(step =>
        {
            read.Add((step.contentStr ?? "", lesson.IsRunning && Guides.GuidePanel?.ShownStep == step));
            lesson.Host.Screenshot($"lesson-fountain-{shots++}");
        });
        events.Clear();

        // The lesson walks her up to the serving as well, and every step is still up when she has read it: with the chef
        // still at the fountain from the first drink, the second tap used to move the lesson on twice, so that the serving
        // step flashed by and the lesson ended while the guest waited.
        Assert.Equal(["Sprite", "Cola"], poured);
        Assert.Equal(KitchenLocalizationProperty.Text("md_take_to_cus"), read[^1].Text);
        Assert.All(read, step => Assert.True(step.StillUp, $"\"{step.Text}\" went before it was read"));
        lesson.Host.StepUntil(() => play.PlayData.totalServedCustomers >= 1, 30, "the guest to be served");
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_MAKE_JUICE));

        // Both flavours count as taught, so neither brings the new-dish lesson.
        var upgrades = PlayerManager.Inst.DBUpgradeMapObj!.Model;
        Assert.True(upgrades.GetGuide("Sprite") && upgrades.GetGuide("Cola"));
    });

    public static TheoryData<int, string, int, int> KitchenLessonsOnEveryShape()
    {
        (int, string)[] lessons =
        [
            (1, GuideDataType.GUIDE_MAKE_FOOD_STEP1), (2, GuideDataType.GUIDE_MAKE_FOOD_STEP2), (3, GuideDataType.GUIDE_USE_TRASH),
            (4, GuideDataType.GUIDE_TIMER_MODE), (5, GuideDataType.GUIDE_FIXED_CUSTOMER_MODE), (7, GuideDataType.GUIDE_MAKE_JUICE), (9, GuideDataType.TYPE_NAME_HOLDINGPLATE), (13, GuideDataType.GUIDE_COLLOCE_COMBODISH),
            (31, GuideDataType.GUIDE_TAKE_FOOD_PRE_MAKE),
        ];
        var data = new TheoryData<int, string, int, int>();
        foreach (var (level, name) in lessons)
        {
            foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768), (1600, 900), (1920, 1080), (2520, 1080)])
            {
                data.Add(level, name, width, height);
            }
        }

        return data;
    }

    /// <summary>
    /// The guide is somebody else, and keeps out of the way: neither he nor his bubble ever stands over the player's chef, from
    /// her hat to her shoes and her hands, wherever she has walked to, nor over the top bar's counters, a guest that the step does
    /// not light up, or any machine, crate or bin of the kitchen, and he stands on her floor, not on the bin's lid, a machine's
    /// top or the wall, from the welcome in the middle of the floor to the last tap of each of the diner's lessons, on the usual,
    /// the narrowest, the full and the widest screens, with words that stay large enough to read. He is one grown man all along:
    /// never drawn so small that he reads as a boy beside her, and at one size from step to step.
    /// </summary>
    [Theory]
    [MemberData(nameof(KitchenLessonsOnEveryShape))]
    public void TheGuideAndHisBubbleHideNothingOfTheKitchenAtEveryStep(int level, string name, int width, int height) => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(level, name, screen: (width, height));
        var steps = 0;
        List<(float Height, bool Peeks)> looks = [];
        lesson.FollowToTheEnd(step =>
        {
            var board = Guides.GuidePanel!.View.tipboard;
            if (!board.Visible)
            {
                return;
            }

            lesson.Host.Screenshot($"clear-of-the-kitchen-{level}-{width}x{height}-{steps}");
            var guide = GuideLooks.AsDrawn(Guides.GuidePanel.View);
            var parts = (guide.Figure, guide.Bubble);
            string at = $"On {width}x{height} at step {steps} (\"{step.contentStr}\") the guide {parts}";
            looks.Add((guide.Height, guide.Peeks));

            // Its words stay large enough to read on a small window: the guide may stand smaller, his bubble not much.
            Assert.True(board.Scale.X >= 0.7f, $"{at} has his words drawn at {board.Scale.X} of their size.");
            void AssertClear(Rect kept, string what) =>
                Assert.False(Overlap(parts.Figure, kept) || Overlap(parts.Bubble, kept), $"{at} covers {what} at {kept}.");

            // From her hat to her knees: a figure or a bubble over any of them stands over her.
            var chef = lesson.Scene.KitchenLayout.RoleModel!.Forward.Animation!;
            foreach (string bone in (string[])["hat", "eyes", "head", "hip", "shin-far", "shin-near"])
            {
                var point = OnScreen(chef.BonePoint(chef.Skeleton.FindBone(bone)!));
                Assert.False(parts.Figure.Contains(point) || parts.Bubble.Contains(point), $"{at} stands over the chef's {bone} at {point}.");
            }

            // He stands on the floor where she walks, not on a machine's top, a lid, the counter or the wall behind it, unless he
            // looks over his bubble from behind it.
            var kitchen = lesson.Scene.KitchenLayout;
            var feet = new Vector2(parts.Figure.Center.X, parts.Figure.YMax);
            var floor = Floor(kitchen);
            Assert.True(guide.Peeks || (feet.X >= floor.X - 1 && feet.X <= floor.XMax + 1 && feet.Y >= floor.Y - 1 && feet.Y <= floor.YMax + 1), $"{at} stands with his feet at {feet}, off the floor at {floor}.");

            var hud = lesson.Scene.GamingUI!.View;
            UiObject[] counters = [hud.combo_bar, hud.pause, .. hud.targetList.Children, .. hud.conditionList.Children, .. hud.allowList.Children];
            foreach (var counter in counters.Where(counter => counter.Visible))
            {
                AssertClear(OnStage(counter), $"the counter {counter.Name}");
            }

            var panel = Guides.GuidePanel.View;
            var hole = panel.c2.SelectedIndex == 1 ? OnStage(panel.bkg.Mask) : default(Rect?);
            foreach (var seat in kitchen.mSeatControllerList.Where(seat => seat.CustomeItem is not null && seat.SceneObject.ActiveInScene))
            {
                var guest = OnScreen(seat.GetComponent<BoxCollider>()!.WorldBounds);
                if (hole is not { } lit || !lit.Contains(guest.Center))
                {
                    AssertClear(guest, "a guest");
                }
            }

            foreach (var item in kitchen.AllReachItems.Where(item => item is not CustomerSeatController && item.SceneObject.ActiveInScene))
            {
                foreach (var box in item.SceneObject.GetComponents<BoxCollider>().Where(box => box.Enabled))
                {
                    var drawn = OnScreen(box.WorldBounds);
                    if (hole is not { } lit || !lit.Contains(drawn.Center))
                    {
                        AssertClear(drawn, item.Key);
                    }
                }
            }

            steps++;
        });
        Assert.True(steps > 1, "a lesson of several steps with words");
        GuideLooks.AssertOneGrownMan(looks, $"On {width}x{height} in the lesson of level {level}");
    });

    /// <summary>Where the chef's feet go as she works: from the place at the counter to the crates, from one side to the other.</summary>
    private static Rect Floor(KitchenLayout kitchen)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in kitchen.AllReachItems.Where(item => item.SceneObject.ActiveInScene).SelectMany(item => item.ReachPoints))
        {
            var spot = OnScreen(point.Position);
            (low, high) = (Vector2.Min(low, spot), Vector2.Max(high, spot));
        }

        return Rect.FromCorners(low, high);
    }

    private static Rect OnScreen(Rect world)
    {
        var (a, b) = (OnScreen(world.Min), OnScreen(world.Max));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Vector2 OnScreen(Vector3 world) => UiStage.FlipY(Camera.Main!.WorldToScreen(world)) / UiStage.Scale;

    /// <summary>
    /// A board is put, for its step, where it stays while its text types: it does not jump aside when she walks on towards
    /// where it stands, as she does at the start of level 2 and between the taps of every lesson.
    /// </summary>
    [Theory]
    [InlineData(1, GuideDataType.GUIDE_MAKE_FOOD_STEP1)]
    [InlineData(2, GuideDataType.GUIDE_MAKE_FOOD_STEP2)]
    [InlineData(3, GuideDataType.GUIDE_USE_TRASH)]
    [InlineData(7, GuideDataType.GUIDE_MAKE_JUICE)]
    [InlineData(13, GuideDataType.GUIDE_COLLOCE_COMBODISH)]
    public void TheBoardStaysWhereItWasPutForTheWholeStep(int level, string name) => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(level, name);
        (GuideStep Step, Rect Drawn, int Page)? placed = null;
        List<string> jumps = [];
        var (steps, frames) = (0, 0);
        lesson.FollowToTheEnd(
            before: _ => steps++,
            reading: step =>
            {
                var board = Guides.GuidePanel!.View.tipboard;
                if (!board.Visible)
                {
                    return;
                }

                var now = (step, OnStage(board.bubble), board.c1.SelectedIndex);
                if (placed is { } was && was.Step == step && (was.Page != now.Item3 || Vector2.Distance(was.Drawn.Min, now.Item2.Min) > 1
                    || Vector2.Distance(was.Drawn.Max, now.Item2.Max) > 1))
                {
                    lesson.Host.Screenshot($"board-jumps-{level}-{steps}-{frames}");
                    jumps.Add($"at step {steps} the board went from {was.Drawn} (page {was.Page}) to {now.Item2} (page {now.Item3})");
                }

                placed = now;
                frames++;
            });
        Assert.True(steps > 1, "a lesson of several steps with words");
        Assert.True(jumps.Count == 0, string.Join("; ", jumps));
    });

    /// <summary>
    /// A guest at the counter is lit with the order above her head, which reaches up under the top bar: her frame stops below its
    /// counters instead of cutting through the coins, at every step of the first lesson and of the burger's, which follows the bin's.
    /// </summary>
    [Theory]
    [InlineData(1, GuideDataType.GUIDE_MAKE_FOOD_STEP1, null)]
    [InlineData(3, GuideDataType.GUIDE_USE_TRASH, "Hamburger")]
    public void TheFrameRoundAGuestStopsBelowTheTopBar(int level, string name, string? after) => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(level, name);
        var (host, seats) = (lesson.Host, lesson.Scene.KitchenLayout.mSeatControllerList);
        var framed = 0;
        void Check(GuideStep step)
        {
            var panel = Guides.GuidePanel!.View;
            if (panel.c2.SelectedIndex != 1 || step.targetInfo is not { targetObj: null } info || !seats.Exists(seat => seat.CustomeItem?.Key == info.targetKey))
            {
                return;
            }

            framed++;
            var frame = OnStage(panel.bkg.kuang);
            var hud = lesson.Scene.GamingUI!.View;
            UiObject[] counters = [hud.combo_bar, hud.pause, .. hud.targetList.Children, .. hud.conditionList.Children];
            foreach (var counter in counters.Where(counter => counter.Visible))
            {
                Assert.False(Overlap(frame, OnStage(counter)), $"the frame at {frame} cuts the counter {counter.Name} at {OnStage(counter)}");
            }
        }

        if (after is null)
        {
            lesson.FollowToTheEnd(Check);
        }
        else
        {
            lesson.FollowToTheEnd();
            host.StepUntil(() => Guides.GuideState && Guides.GuideName == after, 120, $"the lesson {after}");
            host.StepUntil(() => Guides.GuidePanel?.ShownStep is not null, 10, "its first step");
            host.StepSeconds(1.2);
            Check(Guides.GuidePanel!.ShownStep!);
            host.Screenshot("frame-below-the-top-bar");
        }

        Assert.True(framed >= 1, $"{framed} steps over a guest");
    });

    private static Vector2 OnScreen(Vector2 world) => UiStage.FlipY(Camera.Main!.WorldToScreen(new Vector3(world, 0))) / UiStage.Scale;

    /// <summary>Whether two areas share more than a sliver along their edges.</summary>
    private static bool Overlap(Rect one, Rect other) =>
        Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X) > 2 && Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y) > 2;

    /// <summary>Where a part of the guide's board is drawn on the stage.</summary>
    public static Rect OnStage(UiObject part)
    {
        var origin = part.PivotAsAnchor ? part.Pivot * part.Size : Vector2.Zero;
        var (corner, far) = (part.LocalToRoot(-origin), part.LocalToRoot(part.Size - origin));
        return Rect.FromCorners(Vector2.Min(corner, far), Vector2.Max(corner, far));
    }

    /// <summary>The lessons that the pizzeria gives: two dishes cooking at once, and one thing in each hand for a guest.</summary>
    [Theory]
    [InlineData(2, GuideDataType.GUIDE_STUDY_MULT)]
    [InlineData(3, GuideDataType.KEY_USE2_HAND)]
    public void ThePizzeriasOpeningLessonsRunToTheirEnd(int level, string name) => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(level, name, restaurant: 2);
        var play = lesson.Scene.GamePlay;
        List<string> cooking = [];
        var events = new QFEventListenerHelper();
        events.Listen<CookingwareEventWorkDone>(evt => cooking.Add(evt.FoodKey));
        var (held, shots) = (0, 0);
        lesson.FollowToTheEnd(_ =>
        {
            held = Math.Max(held, play.MCharacter.HeldItems().Count);
            lesson.Host.Screenshot($"lesson-pizza-{level}-{shots++}");
        });

        Assert.True(DBGameRecord.Model.GetGuide(name));
        if (name == GuideDataType.GUIDE_STUDY_MULT)
        {
            lesson.Host.StepUntil(() => cooking.Count >= 2, 30, "both dishes to be ready");
            Assert.Equal(["Lemonade", "MozzarellaSticks"], cooking.Order());
        }
        else
        {
            lesson.Host.StepUntil(() => play.PlayData.totalServedCustomers >= 1, 60, "the guest to be served");
            Assert.Equal(2, held);
        }

        events.Clear();
        Assert.True(play.IsRunning);
    });

    [Fact]
    public void TheMuffinMadeAheadIsServedWhileTheNextOneBakes() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(31, GuideDataType.GUIDE_TAKE_FOOD_PRE_MAKE);
        var play = lesson.Scene.GamePlay;
        var oven = play.CookwareItems.Values.Single(machine => machine.CWData.typeName == "K1Oven");

        // A guest is seated with the order at the start, and the oven holds a muffin.
        Assert.Equal(CW_STATE.GETFOOD, oven.mCookingWareState);
        Assert.Single(play.CustomerSeatsInter!.CustomerQueue);

        var shots = 0;
        lesson.FollowToTheEnd(_ => lesson.Host.Screenshot($"lesson-made-ahead-{shots++}"));
        lesson.Host.StepUntil(() => play.PlayData.totalServedCustomers >= 1, 30, "the guest to be served");
        Assert.Empty(play.MCharacter.HeldItems());
        Assert.Contains(oven.mCookingWareState, new[] { CW_STATE.WORKING, CW_STATE.GETFOOD });
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_TAKE_FOOD_PRE_MAKE));
        Assert.True(play.IsRunning);
    });

    [Fact]
    public void TheReminderToWorkOnTwoOrdersTipsThePlayerWhenTheSecondGuestWaitsTooLong() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(23, GuideDataType.GUIDE_REMIND_USE_MULT);
        lesson.FollowToTheEnd();
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_REMIND_USE_MULT));
        var host = lesson.Host;
        var layout = lesson.Scene.KitchenLayout;
        var screen = UIKit.Inst.Find<UI_GamingUI>()!;
        UiObject? Tip() => screen.View.Children.FirstOrDefault(child => child.GetType().Name == "View_MenuBarPrompt");

        // The chef goes to the first guest; twelve seconds later nobody has gone to a second one.
        host.StepUntil(() => layout.mSeatControllerList.Exists(seat => seat.CustomeItem is { IsWaiting: true }), 30, "a guest");
        LessonFollower.TapThrough(host);
        var first = layout.mSeatControllerList.Find(seat => seat.CustomeItem is { IsWaiting: true })!;
        var visited = 0;
        var events = new QFEventListenerHelper();
        events.Listen<CharEventReachedItem>(_ => visited++);
        host.Click(UiStage.FlipY(first.ItemPosition.XY()));
        host.StepUntil(() => visited > 0, 10, "the chef at the first guest");
        events.Clear();
        host.StepSeconds(11);
        Assert.Null(Tip());
        host.StepUntil(() => Tip() is not null, 2, "the tip to keep two stations busy");
        host.Screenshot("lesson-two-orders-tip");
        Assert.False(Guides.GuideState);
    });

    [Fact]
    public void AGuestLessonThatCutsInOnALevelsScriptLetsTheLevelPlayOnAtItsEnd() => Isolated.Run(() =>
    {
        // The script's reminder does not stop the level; a forgetful guest's lesson takes its place and does.
        var lesson = new LessonFollower(23, GuideDataType.GUIDE_REMIND_USE_MULT);
        var play = lesson.Scene.GamePlay;
        lesson.Host.StepUntil(() => play.IsRunning, 10, "the level to run");
        lesson.Host.StepUntil(() => play.CustomerSeatsInter!.CustomerQueue.Count > 0, 30, "a guest's order");
        Assert.True(lesson.IsRunning);
        var guest = play.CustomerSeatsInter!.CustomerQueue[0];
        guest.IsForgetOrder = true;
        play.MGamingGuide.Guide_CustomerOrder(guest, out _);
        Assert.Equal("Customer_forgetOrder", Guides.GuideName);
        lesson.Host.Step(2);
        Assert.False(play.IsRunning);

        LessonFollower.TapThrough(lesson.Host);
        Assert.True(DBGameRecord.Model.GetGuide("Customer_forgetOrder"));
        Assert.True(play.IsRunning);
    });
}
