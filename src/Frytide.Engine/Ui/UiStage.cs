namespace Frytide.Engine.Ui;

/// <summary>The UI's surface over the world: the design size in one direction, and at least that in the other.</summary>
public static class UiStage
{
    private static readonly UiStageRoot RootComponent = new() { Name = "root" };
    private static readonly Queue<UiComponent> WaitingForLayout = [];
    private static readonly Queue<UiObject> WaitingForTextPictures = [];
    private static readonly Action<Painter> DrawRoot = Root.Draw;
    private static Vector2 _designSize = new(Screen.DesignWidth, Screen.DesignHeight);
    private static (UiObject Popup, UiObject? Owner)? _popup;

    static UiStage()
    {
        FitToScreen();
        RootComponent.SetOnStage(true);
        Screen.Resized += FitToScreen;
        GameLoop.Add(LoopPhase.Input, UiInput.Update);
        GameLoop.Add(LoopPhase.LateUpdate, LayOut);
        GameLoop.Add(LoopPhase.LateUpdate, MakeTextPicturesAhead);
        FrameDrawing.AddOverlay(Draw, covers: CoversScreen);
    }

    public static UiComponent Root => RootComponent;

    public static UiShape ModalLayer => RootComponent.ModalLayer;

    public static Vector2 Size => Root.Size;

    public static float Width => Root.Width;

    public static float Height => Root.Height;

    /// <summary>Screen pixels to a stage unit.</summary>
    public static float Scale { get; private set; }

    public static UiSignal Resized => Root.SizeChanged;

    /// <summary>In screen pixels with y down.</summary>
    public static Vector2 PointerScreenPosition => FlipY(Pointer.Position);

    /// <summary>In the root's units.</summary>
    public static Vector2 PointerPosition => PointerScreenPosition / Scale;

    /// <summary>As it was when this frame's input began, so that a tap which closes a window does not also reach the world.</summary>
    public static UiObject? ObjectUnderPointer => UiInput.Target;

    public static bool IsPointerOverUi => ObjectUnderPointer is not null;

    /// <summary>The text field that gets what is typed, or null.</summary>
    public static UiTextInput? Focus
    {
        get;
        set
        {
            UiTextInput? previous = field;
            if (previous != value)
            {
                field = value;
                Keyboard.WantsText = value is not null;
                previous?.OnFocusChanged();
                value?.OnFocusChanged();
            }
        }
    }

    public static void SetDesignSize(float width, float height)
    {
        _designSize = new Vector2(width, height);
        FitToScreen();
    }

    /// <summary>Turns a point of the pointer or a camera (y up) into one of the UI (y down), or back; both in screen pixels.</summary>
    public static Vector2 FlipY(Vector2 screenPoint) => new(screenPoint.X, Screen.Height - screenPoint.Y);

    /// <summary>
    /// The innermost touchable object at a point in screen pixels with y down, or null. Nothing off the screen can be touched, even
    /// where a view reaches past its edge, as the hub's buttons do while they slide away.
    /// </summary>
    public static UiObject? HitTest(Vector2 screenPoint) =>
        Root.Touchable && IsOnScreen(screenPoint) ? Root.Hit(screenPoint / Scale) : null;

    private static bool IsOnScreen(Vector2 screenPoint) =>
        screenPoint.X >= 0 && screenPoint.Y >= 0 && screenPoint.X < Screen.Width && screenPoint.Y < Screen.Height;

    /// <summary>Shows an object above all else, next to its owner, until a touch begins outside both.</summary>
    public static void ShowPopup(UiObject popup, UiObject? owner = null)
    {
        HidePopup();
        _popup = (popup, owner);
        popup.SortingOrder = int.MaxValue;
        Rect beside = owner?.Box.Transform(owner.BoxToRoot) ?? Rect.FromCenter(PointerPosition, Vector2.Zero);
        float top = beside.YMax + popup.Height <= Height ? beside.YMax : beside.Y - popup.Height;
        Root.AddChild(popup).TopLeft = Vector2.Max(Vector2.Zero, new Vector2(Math.Min(beside.X, Width - popup.Width), top));
    }

    public static void HidePopup()
    {
        UiObject? popup = _popup?.Popup;
        _popup = null;
        popup?.RemoveFromParent();
    }

    /// <summary>
    /// The topmost shown object at a path such as "Settings/Close", or null. Each step is the name of an object or of the component
    /// that it was built from, and may lie at any depth below the step before.
    /// </summary>
    public static UiObject? FindVisible(string path) => FindVisible(Root, path.Split('/'));

    internal static void HidePopupUnlessPressed(UiObject? pressed)
    {
        if (_popup is var (popup, owner) && !(pressed is not null && (pressed.IsWithin(popup) || pressed.IsWithin(owner))))
        {
            HidePopup();
        }
    }

    internal static void RequestLayout(UiComponent component) => WaitingForLayout.Enqueue(component);

    /// <summary>
    /// Has workers make the pictures of an object's texts for a change of its scale that begins now, once this frame's updates are
    /// over: a window begins to grow as it opens, before its screen fills in its texts.
    /// </summary>
    internal static void RequestTextPictures(UiObject target) => WaitingForTextPictures.Enqueue(target);

    private static UiObject? FindVisible(UiObject parent, ReadOnlySpan<string> steps)
    {
        IReadOnlyList<UiObject> children = (parent as UiComponent)?.Children ?? [];
        for (int i = children.Count - 1; i >= 0; i--)
        {
            UiObject child = children[i];
            if (!child.IsShown)
            {
                continue;
            }

            bool matches = child.Name == steps[0]
                || (child.ResourceUrl?.EndsWith("/" + steps[0], StringComparison.OrdinalIgnoreCase) ?? false);
            UiObject? found = !matches ? null : steps.Length == 1 ? child : FindVisible(child, steps[1..]);
            if ((found ?? FindVisible(child, steps)) is { } result)
            {
                return result;
            }
        }

        return null;
    }

    private static void FitToScreen()
    {
        Vector2 screen = Vector2.Max(Screen.Size, Vector2.One);
        Scale = Math.Min(screen.X / _designSize.X, screen.Y / _designSize.Y);
        Root.Size = Vector2.Round(screen / Scale);
    }

    private static void LayOut()
    {
        while (WaitingForLayout.TryDequeue(out UiComponent? component))
        {
            component.EnsureLayout();
        }
    }

    private static void MakeTextPicturesAhead()
    {
        while (WaitingForTextPictures.TryDequeue(out UiObject? target))
        {
            if (target is { OnStage: true, IsDisposed: false, IsShown: true })
            {
                target.MakeTextPicturesAhead();
            }
        }
    }

    /// <summary>Whether a screen that covers lies over the whole window now, so that nothing under the stage shows.</summary>
    private static bool CoversScreen()
    {
        LayOut();
        return RootComponent.FindCover() && Root.Width * Scale >= Screen.Width && Root.Height * Scale >= Screen.Height;
    }

    private static void Draw(Painter painter)
    {
        LayOut();
        painter.Save();
        painter.Scale(Scale, Scale);

        // The screens under one that covers all are not drawn, but their pictures are made ready for when it goes.
        if (RootComponent.FindCover() && !painter.Foresees)
        {
            FrameDrawing.Foresee(painter, DrawRoot);
        }

        Root.Draw(painter);
        painter.Restore();
    }
}
