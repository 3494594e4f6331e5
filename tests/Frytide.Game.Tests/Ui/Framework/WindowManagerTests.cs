/*
 * Exercises the window manager with three small screens of its own: a pooled window that logs its
 * life cycle, a window that is not pooled, and a plain panel. The tests open and close them by
 * call, by tap and by Escape, step the clock through their animations, and then compare the log,
 * the manager's stack and the children of the stage. Many steps are timed against the animations,
 * which are still running after 0.4 seconds and done after 0.55, so a change of their length shows
 * up here.
 */
using Frytide.Game.Views.Common;

namespace Frytide.Game.Tests.Ui.Framework;

public class WindowManagerTests
{
    private static UIManager Manager => UIKit.Inst;

    [Fact]
    public void APooledWindowAnimatesWhilePausedAndIsInitialisedOnce() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        List<UIBase> opened = [];
        Manager.ScreenOpened += opened.Add;
        // The game's timers stand still from here on, so the animations have to run without them.
        TimerManager.Inst.Pause();

        var window = Manager.Create<Pooled>()!;
        host.StepSeconds(0.4);
        // Late in the entry the button takes touches already, yet the window does not count as
        // opened until the animation is over.
        Assert.Equal((UIStates.StartShow, true, 0), (window.UIState, window.View.Close.Touchable, opened.Count));
        host.StepSeconds(0.15);
        Assert.Equal((UIStates.Showing, Vector2.One, 1), (window.UIState, window.View.Scale, opened.Count));

        host.Tap(window.View.Close);
        // A closing window still counts as an overlay during its exit. Afterwards the stage must
        // be empty, with the modal layer gone as well.
        Assert.True(Manager.HasOverlayPanel());
        host.StepSeconds(0.55);
        Assert.False(Manager.HasOverlayPanel());
        Assert.Empty(UiStage.Root.Children);

        Assert.Same(window, Manager.Create<Pooled>());
        Assert.False(window.View.Close.Touchable);
        host.StepSeconds(0.55);
        Assert.True(window.View.Close.IsClickable);
        // The second opening adds no second "init", because the pooled instance was kept.
        Assert.Equal("init enable shown disable hide enable shown", window.Steps);
    });

    [Fact]
    public void AnOpeningCancelsTheExitAndACloseCancelsTheEntry() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var window = host.Open<Pooled>();
        window.CloseMySelf();
        host.StepSeconds(0.3);
        // Comes 0.3 seconds into the exit, so the log gets "enable" without a "hide" before it.
        // The close that follows hits the entry just as early, and the log gets "disable" without
        // a "shown".
        Manager.Create<Pooled>();
        host.StepSeconds(0.3);
        window.CloseMySelf();
        host.StepSeconds(1);
        Assert.Equal("init enable shown disable enable disable hide", window.Steps);
    });

    [Fact]
    public void AScreenOpenedTwiceClosesOnceAndLeavesNothingBehind() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var closes = 0;
        host.Open<Pooled>();
        host.Open<Pooled>().OnClose.Add(() => closes++);
        host.Open<Disposable>();
        var disposable = host.Open<Disposable>();
        // The two handlers add 1 and 10, so that 11 proves one close of each window; a pooled
        // window closed twice would give 12.
        disposable.OnClose.Add(() => closes += 10);

        // The second Escape comes while the first window is still on its way out, and has to reach
        // the one below it.
        host.Press(Key.Escape);
        host.Press(Key.Escape);
        host.StepSeconds(0.6);
        Manager.UnLoadAllUI(true);

        Assert.Equal((11, 0, true), (closes, Manager.UICount, disposable.IsDisposed));
        Assert.NotSame(disposable, host.Open<Disposable>());
    });

    [Fact]
    public void AWindowOpenedAgainComesToTheTopOnceAndEscapeClosesWhatIsInFront() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var under = host.Open<Pooled>();
        var over = host.Open<Disposable>();
        Assert.Same(under, host.Open<Pooled>());
        // The stack is listed from the bottom up, and the last child of the stage is drawn in
        // front. Reopening moves the lower window to the end of both, without a second entry.
        Assert.Equal([over, under], Manager.GetAllStack());
        Assert.Same(under.Window, UiStage.Root.Children[^1]);

        host.Press(Key.Escape);
        host.StepSeconds(0.6);
        Assert.Equal((false, true), (under.Active, over.Active));
        Assert.Equal([over], Manager.GetAllStack());
    });

    [Fact]
    public void EscapeGoesToTheTopOfTheStack() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var passedOn = 0;
        QFEventManager.GetInstance().AddEventListener(UIEvent.EVENT_PRESS_KEYBACK, _ => passedOn++);
        var window = host.Open<Pooled>();
        var block = host.Open<UI_Block>();
        // The block ignores the back key but lies on top of the stack, so Escape ends there: it
        // neither closes the window below nor is passed on as an event. The click is stopped too.
        host.Press(Key.Escape);
        host.Click(window.View.Close.ClickPoint);
        Assert.Equal((0, true), (passedOn, window.Active));

        block.CloseMySelf();
        var panel = host.Open<Panel>();
        // A plain panel does not close on Escape; the press is passed on as an event, and the
        // window below stays open.
        host.Press(Key.Escape);
        Assert.Equal((1, true, true), (passedOn, panel.Active, window.Active));

        panel.CloseMySelf();
        // This screen is kept off the stack, so the window remains the top for Escape although
        // something is drawn over it. With the stack empty, the next press is passed on.
        host.Open<UI_VersionDesc>();
        host.Press(Key.Escape);
        Assert.Equal((1, false), (passedOn, window.Active));
        host.Press(Key.Escape);
        Assert.Equal(2, passedOn);
    });

    [Fact]
    public void DepthDecidesWhatIsOnTopAndASceneLoadSparesTheMessages() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        // Opened first and still expected in front, because its depth outranks the order of
        // opening. It also outlives the unloading below.
        var urgent = UI_SystemTips.Open("Look!");
        var window = host.Open<Pooled>();
        Assert.Equal([window.Window!, UiStage.ModalLayer, urgent.Window!], UiStage.Root.Children);

        Manager.UnLoadAllUI(true);
        Assert.Equal([UiStage.ModalLayer, urgent.Window!], UiStage.Root.Children);
    });

    [Fact]
    public void AFullScreenViewAndItsBackdropFollowTheWindowsShape() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var view = host.Open<Pooled>().View;
        Screen.Resize(1440, 1080);
        host.Step();
        // The backdrop reaches 50 units past the view on each side: 100 more in size, shifted by
        // -50. The stage is measured in its own units and not in pixels, hence a height of 1440 on
        // a screen of 1080.
        Assert.Equal((UiStage.Size, UiStage.Size + new Vector2(100), new Vector2(-50)), (view.Size, view.bg.Size, view.bg.Position));
        Assert.Equal(1440, UiStage.Height);
    });

    [Fact]
    public void MessagesStackAreReusedAndForgetTheirLastUse() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        List<string> calls = [];
        var question = TipsManager.OpenLegacyTips("Leave?");
        question.SetButtonTwo("Stay");
        question.SetButtonOne("Leave", () => calls.Add("leave"));
        question.SetCloseCallBack(() => calls.Add("closed"));
        // Buttons, callbacks and this three-second limit belong to one use of the message. Further
        // down the same instance is opened again and must have none of them.
        question.SetAutoClose(3);
        var second = TipsManager.OpenLegacyTips("No buttons");
        host.StepSeconds(0.6);

        var beside = new Vector2(30, 30);
        // A click beside a message closes the one without buttons; the same click leaves the
        // question open, since that waits for an answer.
        host.Click(beside);
        host.StepSeconds(0.6);
        host.Click(beside);
        Assert.Equal((false, true), (second.Active, question.Active));

        var leave = question.View.ButtonList.GetChildAt(0).ClickPoint;
        host.Click(leave);
        // The second click falls into the exit and must not run the callback again, so "leave" is
        // expected once.
        host.Click(leave);
        host.StepSeconds(0.6);
        Assert.Same(second, TipsManager.OpenLegacyTips("Again"));
        Assert.Same(question, TipsManager.OpenLegacyTips("And again"));
        // As long as the old limit: had it been kept, the question would be gone by now.
        host.StepSeconds(3);
        Assert.Equal((true, 0), (question.Active, question.View.ButtonList.ChildCount));
        host.Press(Key.Escape);
        Assert.Equal(["leave", "closed"], calls);
    });

    [Fact]
    public void AScreenThatThrowsIsReportedAndGivesNoScreen() => Isolated.Run(() =>
    {
        BootedGame.Start();
        // Opened without the parameters it needs, the screen throws while it is created. The
        // manager turns that into null and one reported error that names the screen.
        Assert.Null(Manager.Create<UI_Tips>());
        Assert.Contains(nameof(UI_Tips), Assert.Single(ErrorSink.Drain()));
    });

    [Fact]
    public void EveryPooledScreenCanBeBuiltAhead() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        host.Await(Manager.PreCreatUI());
        // Screens built ahead must stay off the stage until they are opened.
        Assert.Empty(UiStage.Root.Children);
        Assert.True(host.Open<UI_Settings>().View.Close.IsClickable);
    });

    [UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
    private sealed class Pooled : UIBase<View_Window>
    {
        /// <summary>
        /// Log of the life cycle. Words are appended, so a repeated "init" would show in the text,
        /// and the others bring their own leading space.
        /// </summary>
        public string Steps { get; private set; } = "";

        protected override void OnInit(IUIParams? p) => Steps += "init";

        protected override void OnEnable(IUIParams? p, bool refresh) => Steps += " enable";

        protected override void OnShown()
        {
            base.OnShown();
            Steps += " shown";
        }

        protected override void OnDisable(bool refresh)
        {
            base.OnDisable(refresh);
            Steps += " disable";
        }

        protected override void OnHide()
        {
            base.OnHide();
            Steps += " hide";
        }
    }

    /// <summary>
    /// Leaves out Pool, so the instance is disposed of after closing and the next opening gives a
    /// new one.
    /// </summary>
    [UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise)]
    private sealed class Disposable : UIBase<View_Window>;

    private sealed class Panel : UIBase<View_Overlay>;
}
