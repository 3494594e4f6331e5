/*
 * Checks layout and display of the UI: resizing, relations, inheritance between components,
 * controller pages, window order, progress bars, world panels, fonts and allocation. Tests begin
 * with Start, which mounts the sample packages, and then create views either loose or on the stage
 * through Show. Most compare positions and sizes in stage units, and some read drawn pixels with
 * PixelAt. UiConfig, UiPackage, Time and UiStage hold static state, so each body runs inside
 * Isolated.Run.
 */
using static Frytide.Engine.Tests.Ui.UiFixture;

namespace Frytide.Engine.Tests.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// The stage is the screen divided by the smaller of width / 1920 and height / 1080. For 1680 ×
    /// 1050 that is 0.875, which gives 1920 × 1200; for 2520 × 1080 it is 1, so the extra width is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1680, 1050, 1920, 1200)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2520, 1080, 2520, 1080)]
    public void ScreensFollowALiveResize(int width, int height, float stageWidth, float stageHeight) => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        var hud = View_Hud.CreateInstance();
        hud.AddRelation(UiStage.Root, UiRelation.Size);
        var window = new UiWindow { Content = hud };
        window.MakeFullScreen();
        window.Show();

        // Resized after the window is shown, so the positions below result from relations followed
        // live, not from the first layout.
        Screen.Resize(width, height);

        var stage = new Vector2(stageWidth, stageHeight);
        Assert.Equal(stage, UiStage.Size);
        Assert.Equal(stage, hud.Size);
        Assert.Equal(stage - new Vector2(10), hud.corner.Position + hud.corner.Size);
        Assert.Equal(stage / 2, hud.middle.LocalToRoot(hud.middle.Size / 2));
        Assert.Equal(hud.middle.Position + new Vector2(200, 0), hud.follower.Position);
        // The strip keeps 20 units free on both sides, so a stage 1920 wide gives it 1880.
        Assert.Equal((20, stageWidth - 40), (hud.strip.X, hud.strip.Width));

        int clicks = 0;
        hud.corner.Clicked.Add(() => clicks++);
        host.Click(UiStage.FindVisible("Hud/corner")!.ClickPoint);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void AComponentInheritsAndChangesItsBase() => Isolated.Run(() =>
    {
        Start();
        UiConfig.TextLookup = key => key + "!";
        View_Offer offer = Assert.IsType<View_Offer>(UiPackage.Create("ui://SAMPLE/offer"));

        Assert.Equal("Offer!", offer.title.Text);
        Assert.Equal(new Vector2(960, 540), offer.icon.LocalToRoot(offer.icon.Size / 2));
        Assert.True(offer.GetChildIndex(offer.Buy) < offer.GetChildIndex(offer.Close));

        Assert.Equal(3, View_Poll.CreateInstance().Close.Items.Length);

        offer.frame.Y += 5;
        offer.frame.Visible = false;
        // The icon follows the frame's move of 5 units, from 490 to 495.
        Assert.Equal(495, offer.icon.Y);
        // Visible is the icon's own flag and stays true, while IsShown also takes the hidden frame
        // into account.
        Assert.True(offer.icon.Visible && !offer.icon.IsShown);

        UiConfig.TextLookup = key => key + "?";
        // Texts already made are looked up again from their key, hence "Offer?" and not "Offer!?".
        Assert.Equal("Offer?", offer.title.Text);

        UiPackage.Branch = "cn";
        Assert.Equal(10, UiPackage.GetSprite("ui://Parts/red")!.Width);
    });

    [Fact]
    public void PagesChangeChildrenAndGiveThemBack() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        View_Offer offer = Show(View_Offer.CreateInstance());
        int changes = 0;
        offer.c1.Changed.Add(() => changes++);
        Assert.Equal("x5", offer.amount.Text);
        offer.amount.SetVariable("count", "1200");
        // The centre is measured, since the width may change with the text; the "ad" page moves it
        // by 50, from 960 to 1010.
        float Middle() => MathF.Round(offer.amount.X + (offer.amount.Width / 2));
        Assert.Equal(960, Middle());

        host.Click(offer.adTab.ClickPoint);
        Assert.Equal(("ad", "Free", 1010), (offer.c1.SelectedPage, offer.amount.Text, Middle()));
        Assert.True(offer.adTab.mark.IsShown && offer.Buy.Visible && !offer.Buy.IsShown);

        offer.c1.SetPageSilently(offer.c1.GetPageName(0));
        // The variable set earlier outlives the visit to the other page, so the text returns as
        // "x1200" and not as "x5".
        Assert.Equal(("x1200", Color.White, 960), (offer.amount.Text, offer.amount.Color, Middle()));
        Assert.True(offer.Buy.IsShown && !offer.adTab.Selected);
        // The click on the tab raised the one change; the silent way back moves the page and its
        // children without calling handlers.
        Assert.Equal(1, changes);
    });

    [Fact]
    public void TheModalLayerStaysUnderTheTopModalWindow() => Isolated.Run(() =>
    {
        Start();
        UiShape title = UiStage.Root.AddChild(new UiShape { SortingOrder = 500 });
        UiWindow first = new() { Modal = true }, second = new() { Modal = true }, alert = new() { Modal = true, SortingOrder = 900 };

        first.Show();
        second.Show();
        // The modal layer lies directly below the topmost modal window and so covers the other
        // one. The title's sorting order keeps it above both windows.
        Assert.Equal([first, UiStage.ModalLayer, second, title], UiStage.Root.Children);
        first.Show();
        alert.Show();
        // Showing the first window again lifts it over the second. The alert sorts above the
        // title, so the layer moves up there with it.
        Assert.Equal([second, first, title, UiStage.ModalLayer, alert], UiStage.Root.Children);
        alert.Hide();
        first.Hide();
        Assert.Equal([UiStage.ModalLayer, second, title], UiStage.Root.Children);
        second.Dispose();
        // With the last modal window gone, the layer leaves the stage too.
        Assert.Equal([title], UiStage.Root.Children);
    });

    [Fact]
    public void AProgressBarKeepsItsMarginsAndTweensWhilePaused() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        Time.Scale = 0;
        var bar = View_Bar.CreateInstance();
        bar.Width = 420;
        bar.TweenValue(5, 0.5f);
        host.StepSeconds(0.6);

        // The bar keeps 10 units free at each end: of 420 that leaves 400, and a value of 5 out of
        // 10 fills 200.
        Assert.Equal((10, 200, "5/10"), (bar.bar.X, bar.bar.Width, bar.title.Text));
    });

    [Fact]
    public void WorldPanelsAndHoldersDrawWhereTheyStand() => Isolated.Run(() =>
    {
        Start();
        Camera.CreateMain();
        UiComponent view = new SceneObject { Position = new Vector3(1, 2, 0) }.AddComponent<UiWorldPanel>().Show(new UiComponent());
        view.AddChild(new UiShape { Size = new Vector2(50), Color = Color.Green });

        var held = new SceneObject { LocalScale = new Vector3(100) };
        held.AddComponent<SpriteRenderer>().Sprite = UiPackage.GetSprite("ui://Parts/red");
        UiShape holder = UiStage.Root.AddChild(new UiShape { Position = new Vector2(300, 200) });
        holder.Hold(held);

        // World units are 100 pixels here and Y points up: (1, 2) lies at (960 + 100, 540 - 200),
        // and the local point adds 10 to both.
        Assert.Equal(new Vector2(1070, 350), Vector2.Round(view.LocalToRoot(new Vector2(10))));
        Assert.Equal(Color.Green, PixelAt(1070, 350));
        Assert.Equal(Color.Red, PixelAt(310, 205));
        // The held object stands at the world's origin, which the camera shows at the centre;
        // held, it must appear in its holder and not there as well.
        Assert.NotEqual(Color.Red, PixelAt(960, 540));
    });

    [Fact]
    public void EveryLanguageOfTheGameHasItsLetters() => Isolated.Run(() =>
    {
        Start();
        string[] lines =
        [
            "开始烹饪", "開始烹飪", "Start cooking", "Più caffè", "¡Añade limón!", "料理をはじめる", "Œuf à la crème", "Süße Grüße",
            "Pão e maçã", "เริ่มทำอาหาร", "Mulai memasak", "ابدأ الطبخ", "खाना बनाना शुरू करें",
        ];

        Assert.All(lines, line => Assert.Equal(0, new UiText { Text = line }.Layout.MissingGlyphs));
    });

    [Fact]
    public void ATypewriterCountsLettersRatherThanMarkup() => Isolated.Run(() =>
    {
        Start();
        var typewriter = new UiTypewriter(new UiText { Text = "a[color=#f00]b[/color]c" });
        typewriter.Start();

        // Print returns false once it has shown the last letter, so three letters give two trues;
        // counting the markup would give more.
        Assert.Equal([true, true, false], [typewriter.Print(), typewriter.Print(), typewriter.Print()]);
    });

    [Fact]
    public void AStillScreenAllocatesNothing() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        View_Lists lists = Show(View_Lists.CreateInstance());
        View_Offer offer = Show(View_Offer.CreateInstance());
        lists.rows.SetVirtual();
        lists.rows.ItemRenderer = (index, item) => item.Text = $"Row {index}";
        lists.rows.ItemCount = 100;
        // The pointer rests on a button, so the state under a pointer is part of what is measured.
        InputQueue.PointerMove(offer.Buy.ClickPoint);
        host.Step(60);

        long allocated = 0;
        Texture.Render(Screen.Width, Screen.Height, painter =>
        {
            for (int frame = 0; frame < 6; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step(60);
                UiStage.Root.Draw(painter);
                // The first two rounds only warm up; the other four, of 60 steps and one draw
                // each, must add up to zero. The counter covers this thread alone.
                allocated += frame < 2 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            }
        });

        Assert.Equal(0, allocated);
    });
}
