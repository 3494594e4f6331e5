/*
 * Follows the pointer from press to release and decides which objects hear of it. Update finds the
 * object under the pointer and refreshes the hover chain, then handles a press, or the movement
 * and release of a touch, and last the wheel and the focused input's keys. BeginDrag searches
 * Pressed for something to drag or scroll; Release compares Pressed with Hovered to find a click.
 * Events along a chain go through Send, innermost object first.
 */
namespace Frytide.Engine.Ui;

/// <summary>Turns the pointer's state into the UI's events, once a frame.</summary>
internal static class UiInput
{
    /// <summary>In stage units.</summary>
    private const float DragThreshold = 14;

    /// <summary>From the innermost object outwards, as they were when the touch began.</summary>
    private static readonly List<UiObject> Pressed = [];

    private static readonly List<UiObject> Hovered = [];
    private static Vector2 _pressPoint;
    private static Vector2 _lastPoint;
    private static UiObject? _dragged;
    private static UiComponent? _scrolled;

    /// <summary>Taken before the frame's handlers ran, so that a tap which closes a window does not also reach the world.</summary>
    public static UiObject? Target { get; private set; }

    public static bool IsDragging => _dragged is not null || _scrolled is not null;

    /// <summary>
    /// Begins a drag at once, without the threshold that Move applies. IsDragging is then true
    /// until the release, so Move looks for no other candidate and Release sends no click.
    /// </summary>
    public static void StartDrag(UiObject target)
    {
        _dragged = target;
        target.Raise(nameof(UiObject.DragStarted));
    }

    public static void Update()
    {
        Vector2 point = UiStage.PointerPosition;
        Target = UiStage.HitTest(UiStage.PointerScreenPosition);
        UpdateHover();

        // The release is looked for in a later update than the press, so a tap shorter than a
        // frame still gets both its beginning and its end.
        if (Pointer.WasPressed)
        {
            Press(point);
        }
        else if (Pressed.Count > 0)
        {
            Move(point);
            if (!Pointer.IsDown)
            {
                Release();
            }
        }

        if (Pointer.Wheel != 0)
        {
            TurnWheel();
        }

        _lastPoint = point;
        UiStage.Focus?.ReadKeyboard();
    }

    public static void Bubble(string name, UiObject source) => Send(name, ChainOf(source));

    private static List<UiObject> ChainOf(UiObject? source)
    {
        var chain = new List<UiObject>();
        for (UiObject? link = source; link is not null; link = link.Parent)
        {
            chain.Add(link);
        }

        return chain;
    }

    /// <summary>
    /// The chain is fixed before the first handler runs: moving an object to another parent does
    /// not change the route, but disposing of one further out takes it off.
    /// </summary>
    private static void Send(string name, List<UiObject> chain)
    {
        var args = new UiEventArgs(chain.Count > 0 ? chain[0] : null);
        for (int i = 0; i < chain.Count; i++)
        {
            if (!chain[i].IsDisposed)
            {
                chain[i].Receive(name, args);
            }
        }
    }

    private static void UpdateHover()
    {
        if (Target == (Hovered.Count > 0 ? Hovered[0] : null))
        {
            return;
        }

        List<UiObject> now = ChainOf(Target);
        // Both differences are copied before Hovered changes. Moving from a button's label to its
        // icon tells only those two, as the button is in both chains.
        UiObject[] left = [.. Hovered.Except(now)];
        UiObject[] entered = [.. now.Except(Hovered)];
        Hovered.Clear();
        Hovered.AddRange(now);
        Array.ForEach(left, each => each.Receive(nameof(UiObject.PointerLeft), new UiEventArgs(each)));
        Array.ForEach(entered, each => each.Receive(nameof(UiObject.PointerEntered), new UiEventArgs(each)));
    }

    private static void Press(Vector2 point)
    {
        _pressPoint = point;
        Pressed.Clear();
        Pressed.AddRange(ChainOf(Target));
        UiStage.Focus = Target as UiTextInput;
        // Comes before TouchBegan, so a popup that a handler opens is not hidden by the same
        // press.
        UiStage.HidePopupUnlessPressed(Target);
        // With nothing under the pointer only the root hears of the press; Pressed stays empty, so
        // no movement, end or click follows.
        Send(nameof(UiObject.TouchBegan), Pressed.Count > 0 ? Pressed : [UiStage.Root]);
    }

    private static void Move(Vector2 point)
    {
        Vector2 from = _lastPoint;
        if (!IsDragging && Vector2.Distance(point, _pressPoint) > DragThreshold && BeginDrag(point - _pressPoint))
        {
            // A dragged object catches up with the pointer; a list would jump.
            from = _dragged is null ? _lastPoint : _pressPoint;
        }

        _scrolled?.Scroll!.Drag(_scrolled.RootToLocal(point) - _scrolled.RootToLocal(from));
        if (point == from)
        {
            return;
        }

        // Position counts in the parent's space, so both ends of the step are converted to it.
        if (_dragged?.Parent is { } parent)
        {
            _dragged.Position += parent.RootToLocal(point) - parent.RootToLocal(from);
            _dragged.Raise(nameof(UiObject.DragMoved));
        }

        Send(nameof(UiObject.TouchMoved), Pressed);
    }

    /// <summary>
    /// The innermost candidate wins, and an object's Draggable goes before its own scrolling. A
    /// pane that refuses the movement leaves it to the objects around it.
    /// </summary>
    private static bool BeginDrag(Vector2 movement)
    {
        foreach (UiObject candidate in Pressed)
        {
            if (candidate.Draggable)
            {
                StartDrag(candidate);
                return true;
            }

            if (candidate is UiComponent { Scroll: { } pane } component && pane.Accepts(movement))
            {
                _scrolled = component;
                pane.BeginDrag();
                return true;
            }
        }

        return false;
    }

    private static void Release()
    {
        // The click goes to the innermost object that is under the pointer at both ends of the touch.
        UiObject? clicked = IsDragging ? null : Pressed.Find(Hovered.Contains);
        // The touch's state is cleared before the handlers run, so they see IsDragging as false
        // and the events need these copies.
        List<UiObject> pressed = [.. Pressed];
        UiObject? dragged = _dragged;
        _scrolled?.Scroll!.EndDrag();
        _scrolled = null;
        _dragged = null;
        Pressed.Clear();

        dragged?.Raise(nameof(UiObject.DragEnded));
        Send(nameof(UiObject.TouchEnded), pressed);
        // A handler of the events above may have taken the object off the stage.
        if (clicked is { OnStage: true })
        {
            Bubble(nameof(UiObject.Clicked), clicked);
        }
    }

    private static void TurnWheel()
    {
        foreach (UiObject candidate in Hovered)
        {
            if (candidate is UiComponent { Scroll: { } pane } && pane.TurnWheel(Pointer.Wheel))
            {
                return;
            }
        }
    }
}
