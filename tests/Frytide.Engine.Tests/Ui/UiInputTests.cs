/*
 * Checks how pointer and keyboard input reaches the UI: bubbling of clicks, hit testing, masks,
 * dragging and form fields. Most tests mount the sample packages with Start, show a view with Show
 * and then act through the HeadlessHost, while handlers write to a log that is compared at the
 * end. Points come from ClickPoint or from At, which turns stage coordinates into those of the
 * pointer. The last test calls UiComponent.TryToChild directly and needs no stage.
 */
using static Frytide.Engine.Tests.Ui.UiFixture;

namespace Frytide.Engine.Tests.Ui;

public class UiInputTests
{
    [Fact]
    public void ClicksRunInOrderBubbleAndSurviveEdits() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        View_Hud hud = Show(View_Hud.CreateInstance());
        var log = new List<string>();
        UiConfig.ButtonSound = "ui://Parts/click";
        UiConfig.PlaySound = _ => log.Add("sound");
        // Removes itself while the click is being dispatched; the handlers after it must still
        // run, and the second click must not reach it.
        void Once()
        {
            log.Add("once");
            hud.middle.Clicked.Remove(Once);
        }

        hud.middle.Clicked.Set(() => log.Add("own"));
        hud.middle.Clicked.Add(Once);
        // Sender is the component whose handler runs, so here it is the screen although the button
        // was clicked.
        hud.Clicked.Add(args => log.Add(args.Sender == hud ? "screen" : "?"));

        host.Click(hud.middle.ClickPoint);
        host.Click(hud.middle.ClickPoint);
        // A press that begins on the button and is released elsewhere is no click, so it adds
        // nothing to the log.
        host.Drag(hud.middle.ClickPoint, At(10, 900));
        hud.middle.Enabled = false;
        // A disabled button stays silent altogether: no sound, and no click for the screen above
        // it either.
        host.Click(hud.middle.ClickPoint);

        Assert.Equal(["sound", "own", "once", "screen", "sound", "own", "screen"], log);
    });

    [Fact]
    public void EmptyAreasLetTapsThroughAndInvisibleShapesDoNot() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        View_Hud hud = Show(View_Hud.CreateInstance());

        host.Click(At(700, 700));
        // The screen fills the stage, yet a tap where it has nothing to hit does not count as over
        // the UI.
        Assert.False(UiStage.IsPointerOverUi);
        host.Click(At(350, 350));
        Assert.Same(hud.ghost, UiStage.ObjectUnderPointer);

        hud.ghost.Draggable = true;
        host.Drag(At(350, 350), At(450, 390));
        // The drag covers (100, 40), which takes the ghost from (300, 300) to (400, 340); rounding
        // absorbs small fractions.
        Assert.Equal(new Vector2(400, 340), Vector2.Round(hud.ghost.Position));
    });

    [Fact]
    public void NothingPastTheScreensEdgeCanBeTouched() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        View_Hud hud = Show(View_Hud.CreateInstance());
        var log = new List<string>();
        hud.middle.Clicked.Add(() => log.Add("middle"));
        float across = hud.middle.Width;

        // Each place lies a full button size beyond the right, left or bottom edge, so no part of
        // the button is left on the stage.
        foreach (var (x, y) in new[] { (UiStage.Width + across, 400f), (-across, 400f), (400f, UiStage.Height + hud.middle.Height) })
        {
            hud.middle.Position = new Vector2(x, y);
            host.Step();
            Assert.False(hud.middle.IsClickable, $"clickable at {x}, {y}");
            // Clicked all the same: the log in the end holds the one click made after the button
            // came back.
            host.Click(hud.middle.ClickPoint);
        }

        hud.middle.Position = new Vector2(400, 400);
        host.Step();
        host.Click(hud.middle.ClickPoint);
        Assert.Equal(["middle"], log);
    });

    [Fact]
    public void AClickPassesThroughTheHoleOfAReversedMask() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        View_Hud hud = Show(View_Hud.CreateInstance());
        View_Guide guide = Show(View_Guide.CreateInstance());
        // Reversed, the mask cuts the hole out of the shade: clicks inside it fall through to the
        // screen below, and those outside land on the shade.
        guide.shade.SetMask(guide.hole, reversed: true);
        var log = new List<string>();
        hud.middle.Clicked.Add(() => log.Add("middle"));
        hud.corner.Clicked.Add(() => log.Add("corner"));
        guide.shade.Clicked.Add(() => log.Add("shade"));

        host.Click(hud.middle.ClickPoint);
        host.Click(hud.corner.ClickPoint);
        Assert.Equal((Color.Blue, FrameDrawing.Backdrop.ToArgb()), (PixelAt(700, 420), PixelAt(820, 420).ToArgb()));
        // Scaled to nothing, the hole lets nothing through, so the same click on the middle button
        // now hits the shade, and the pixel that showed the backdrop turns blue.
        guide.hole.Scale = Vector2.Zero;
        host.Click(hud.middle.ClickPoint);

        Assert.Equal(["middle", "shade", "shade"], log);
        Assert.Equal(Color.Blue, PixelAt(820, 420));
    });

    [Fact]
    public void AFormTakesTypingChoicesAndLinks() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        View_Form form = Show(View_Form.CreateInstance());
        var log = new List<object?>();
        form.name.Submitted.Add(() => log.Add(form.name.Text));
        form.quality.Changed.Add(() => log.Add(form.quality.Text));
        form.price.LinkClicked.Add(args => log.Add(args.Data));

        host.Click(form.name.ClickPoint);
        // The field refuses the digit and stops at five letters, which leaves "abcde". Left puts
        // the caret before the e, Backspace removes the d, and Enter submits "abce". The x typed
        // afterwards changes nothing.
        host.Type("a1bcdefg");
        host.Press(Key.Left);
        host.Press(Key.Backspace);
        host.Press(Key.Enter);
        host.Type("x");

        host.Click(form.quality.ClickPoint);
        // The open list is a component of its own on the stage, found by its path. Item 2 is the
        // third choice, "High", and picking it closes the list.
        host.Click(((UiList)UiStage.FindVisible("Dropdown/list")!).GetItem(2)!.ClickPoint);
        Assert.Null(UiStage.FindVisible("Dropdown"));

        Rect picture = form.price.GetImageRect(0);
        // The picture's rectangle is local to the text, so it is taken to the screen and then
        // flipped for the pointer. Of this click and the next, one alone reports "shop".
        host.Click(UiStage.FlipY(form.price.LocalToScreen(picture.Center)));
        host.Click(UiStage.FlipY(form.price.LocalToScreen(new Vector2(picture.XMax + 10, picture.Center.Y))));

        Assert.Equal(["abce", "High", "shop"], log);
        Assert.Equal(("abce", new Vector2(80, 40)), (form.name.Text, picture.Size));
    });

    [Fact]
    public void AMovedChildIsHitAtTheVeryPointThatInvertingItsPlaceGives()
    {
        Matrix3x2 turned = Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(40, 7);
        // A height scale of zero makes the matrix impossible to invert, so TryToChild must return
        // false and give the zero vector.
        Matrix3x2 flat = Matrix3x2.CreateScale(2, 0);
        // Very large, very small and signed zero offsets reveal any difference in rounding between
        // TryToChild and the full inverse, as the results are compared without a tolerance.
        Matrix3x2[] places =
        [
            Matrix3x2.CreateTranslation(0, 0), Matrix3x2.CreateTranslation(-0f, 0), Matrix3x2.CreateTranslation(12.5f, -3.25f),
            Matrix3x2.CreateTranslation(0.1f, 1e-7f), Matrix3x2.CreateTranslation(-1e6f, 3e7f), Matrix3x2.CreateTranslation(1e38f, -1e-38f),
            Matrix3x2.CreateScale(1.5f, 1) * Matrix3x2.CreateTranslation(3, 4), turned, flat,
            Matrix3x2.CreateTranslation(float.PositiveInfinity, 2), Matrix3x2.CreateTranslation(float.NaN, 2),
        ];
        Vector2[] points = [Vector2.Zero, new(-0f, 0), new(0.3f, 0.7f), new(123.456f, -78.9f), new(1e-30f, 5e8f)];

        foreach (Matrix3x2 place in places)
        {
            foreach (Vector2 point in points)
            {
                bool invertible = Matrix3x2.Invert(place, out Matrix3x2 inverse);
                Vector2 expected = invertible ? Vector2.Transform(point, inverse) : default;

                Assert.Equal(invertible, UiComponent.TryToChild(place, point, out Vector2 actual));
                Assert.True(
                    expected.X.Equals(actual.X) && expected.Y.Equals(actual.Y),
                    $"{point} through {place} gave {actual}, not {expected}");
            }
        }
    }
}
