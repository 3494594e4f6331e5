/*
 * Exercises trails, list moves, a currency panel, screen captures and a web frame without a
 * visible window. Each test body runs inside Isolated.Run and first creates a host, then acts on
 * UI objects and advances time through that host with Step, StepSeconds, Await or Press before
 * asserting. The tests reach shared objects such as UiStage.Root and TimerManager.Inst, so a new
 * test should keep the same wrapper and create its host first. AssertPicture checks the files the
 * captures write, and FakeWebView stands in for a browser with a page counter.
 */
namespace Frytide.Game.Tests.Ui;

public class WidgetTests
{
    [Fact]
    public void ATrailArrivesAndCleansUpEvenWhileTheGameIsPaused() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        // Pausing before the flight starts is what proves the trail does not depend on game time;
        // the component flight in the next test does stop under the same pause.
        TimerManager.Inst.Pause();
        var before = UiStage.Root.ChildCount;
        var end = new Vector2(900, 100);
        List<UiObject> images = [];
        Vector2? headAtKill = null;
        var flight = QuillfenBezier.BezierCurve(
            new UiTexture(Sprite.White), default, new Vector2(100, 500), default, end, new Vector2(40), images.Add,
            onKill: () => headAtKill = images[0].Parent!.Position);

        host.StepSeconds(0.65);
        // Arrival and cleanup are separate stages: at 0.65 s the head has reached the end while 30
        // extra stage children remain, and they are gone only once the flight completes.
        Assert.Equal(end, headAtKill);
        Assert.Equal(before + 30, UiStage.Root.ChildCount);
        host.Await(flight, timeoutSeconds: 0.4);
        Assert.Equal(before, UiStage.Root.ChildCount);
    });

    [Fact]
    public void AComponentFliesThroughItsCurveOnGameTime() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var coin = new UiComponent();
        var flight = QuillfenBezier.BezierCurveByUiComponent(
            coin, default, default, [new Vector2(100, 400)], new Vector2(200, 0), time: 2.1f);
        host.StepSeconds(1.1);
        // The expected point is the quadratic curve at its midpoint: a quarter of (0, 0), half of
        // (100, 400) and a quarter of (200, 0) give (100, 200). The tolerance of 3 allows for the
        // step not landing exactly there.
        Assert.True(Vector2.Distance(new Vector2(100, 200), coin.Position) < 3, coin.Position.ToString());

        TimerManager.Inst.Pause();
        // Three seconds exceeds the whole 2.1 s flight, so an unfinished task shows that the pause
        // held it.
        host.StepSeconds(3);
        Assert.False(flight.IsCompleted);
        TimerManager.Inst.Resume();
        host.Await(flight);
        Assert.Equal(new Vector2(200, 0), coin.Position);
    });

    [Theory]
    [InlineData(1, 4, false, "023415")]
    [InlineData(4, 1, false, "041235")]
    [InlineData(1, 4, true, "023415")]
    [InlineData(4, 1, true, "041235")]
    public void AMovedItemTakesItsNewPlace(int from, int to, bool stepByStep, string order) => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var list = new UiList { Size = new Vector2(100, 300) };
        UiStage.Root.AddChild(list);
        for (var i = 0; i < 6; i++)
        {
            list.AddChild(new UiComponent { Name = $"{i}", Size = new Vector2(100, 50) });
        }

        host.Step();
        if (stepByStep)
        {
            host.Await(ListItemChangeAnimation.SwapItem1By1(list, from, to));
        }
        else
        {
            var calls = "";
            ListItemChangeAnimation.SwapItem(list, from, to, 0.5f, false, _ => calls += "r", _ => calls += "l", _ => calls += "c");
            Assert.False(list.Touchable);
            host.StepSeconds(0.7);
            // Order matters here: the string records each callback once, with "c" last, and touch
            // must be back on after being disabled during the move.
            Assert.Equal(("rlc", true), (calls, list.Touchable));
        }

        host.Step();
        Assert.Equal(order, string.Concat(list.Children.Select(child => child.Name)));
        // Checks layout as well as child order, since items left at their animated offsets would
        // not sit at multiples of their 50 height.
        Assert.Equal([0, 50, 100, 150, 200, 250], list.Children.Select(child => child.Y));
    });

    [Fact]
    public void TheCurrencyPanelFollowsTheWalletAndSlidesAway() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var panel = new CurrencyPanel(ResType.gem, ResType.coin);
        UiStage.Root.AddChild(panel);
        var gems = PlayerManager.Inst.Gem;
        PlayerManager.Inst.GainGameGem(7, default, true);
        // No step runs between the gain and this check, so the text must update within the call
        // itself.
        Assert.Equal($"{gems + 7}", panel.GetTxtNum(ResType.gem)!.Text);
        Assert.Equal(panel.GetChildAt(0).Height + 10, panel.GetChildAt(1).Y);
        Assert.Null(panel.GetIcon(ResType.voucher));

        panel.Hide(remove: true);
        host.StepSeconds(0.6);
        Assert.Null(panel.Parent);
    });

    [Fact]
    public void CapturesHoldTheAskedPixels() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Camera.CreateMain().Background = Color.Blue;
        var patch = new UiImage { Sprite = Sprite.White, Color = Color.Red, Size = new Vector2(100, 50), X = 200, Y = 1030 };
        UiStage.Root.AddChild(patch);
        var captures = CaptureScreenManager.Inst;
        var served = "";
        // The second request must displace this one. Had this callback run too, its text would be
        // joined to the path and the file read would fail.
        captures.CaptureScreen(_ => served += "replaced");
        captures.CaptureScreenRect(new Vector2(100), path => served += path);
        host.Step(3);

        AssertPicture(served, 127, Color.Blue);
        // The patch covers Y 1030 to 1080 while the rectangle covers 10 to 40, so red at the
        // centre shows that capture rectangles count Y from the bottom edge, opposite to UI
        // positions.
        AssertPicture(host.Await(captures.CaptureScreenForUi(new Rect(210, 10, 60, 30), "shots/a.png")), 60, Color.Red);
        AssertPicture(host.Await(captures.CaptureUiToPNG(patch)), 100, Color.Red);
    });

    [Fact]
    public void TheBackKeyWalksTheHistoryAndThenClosesAFrameWithoutToolbar() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var owner = new SceneObject();
        var view = owner.AddComponent<FakeWebView>();
        var frame = owner.AddComponent<WebFrameObject>();
        frame.OpenWebview("help", DisplayOrientation.Portrait, showToolbar: true);
        view.LoadUrl("deeper");
        host.Press(Key.Escape);
        host.Press(Key.Escape);
        // The first Escape uses up the history; the second finds none and, with the toolbar
        // showing, leaves the frame open and the screen in portrait.
        Assert.Equal((true, false, DisplayOrientation.Portrait), (frame.IsOpen, view.CanGoBack, DeviceScreen.Orientation));

        frame.SetHideToolbar();
        host.Press(Key.Escape);
        // Closing must also restore the landscape orientation that opening replaced.
        Assert.Equal((false, DisplayOrientation.LandscapeLeft), (frame.IsOpen, DeviceScreen.Orientation));
    });

    private static void AssertPicture(string path, int width, Color color)
    {
        using var picture = Texture.Decode(File.ReadAllBytes(path))!;
        Assert.InRange(picture.Width, width - 1, width + 1);
        // Pixels are indexed row by row, so this picks the centre: a 60 by 30 picture gives 60 *
        // 15 + 30 = 930. Only that pixel's colour is compared, and the width may differ by one.
        Assert.Equal(color, picture.ReadPixels()[picture.Width * (picture.Height / 2) + picture.Width / 2]);
    }

    private sealed class FakeWebView : Component, IWebView
    {
        private int _pages;

        public bool Visible { get; set; }

        /// <summary>
        /// A single loaded page has nothing behind it, so going back needs a count of at least two.
        /// </summary>
        public bool CanGoBack => _pages > 1;

        public bool CanGoForward => false;

        public void LoadUrl(string url) => _pages++;

        public void GoBack() => _pages--;

        public void GoForward() { }

        public void Init(bool transparent, bool zoom) { }

        public void SetMargins(int left, int top, int right, int bottom) { }

        public void SetTextZoom(int percent) { }
    }
}
