/*
 * Collects input events from the host and hands them to Pointer and Keyboard one frame at a time.
 * The public methods only add to the queue; Deliver clears the previous frame's flags and applies
 * events through Apply until one needs a frame of its own. The queue has no lock, so adding and
 * delivering must not overlap on different threads.
 */
namespace Frytide.Engine.Input;

/// <summary>The one way in for input, for both hosts. Points are screen pixels, y up.</summary>
public static class InputQueue
{
    private static readonly Queue<InputEvent> Events = new();

    private enum Kind
    {
        Move,
        Down,
        Up,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    public static void PointerMove(Vector2 point) => Events.Enqueue(new(Kind.Move, point));

    public static void PointerDown(Vector2 point) => Events.Enqueue(new(Kind.Down, point));

    public static void PointerUp(Vector2 point) => Events.Enqueue(new(Kind.Up, point));

    public static void Wheel(float notches) => Events.Enqueue(new(Kind.Wheel, new Vector2(0, notches)));

    public static void KeyDown(Key key) => Events.Enqueue(new(Kind.KeyDown, Key: key));

    public static void KeyUp(Key key) => Events.Enqueue(new(Kind.KeyUp, Key: key));

    public static void Text(string text) => Events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>A frame takes one press or release at most, so code that polls sees every click and key, in order and in place.</summary>
    internal static void Deliver()
    {
        var before = Pointer.Position;
        (Pointer.WasPressed, Pointer.WasReleased, Pointer.Wheel) = (false, false, 0);
        Keyboard.BeginFrame();
        // Moves and wheel turns pile up within a frame, while any other event ends it and leaves
        // the rest queued. Move, Down, Up becomes Move and Down in one frame and Up in the next.
        while (Events.TryDequeue(out var next))
        {
            Apply(next);
            if (next.Kind is not (Kind.Move or Kind.Wheel))
                break;
        }

        // A press reports no movement, so a finger landing far from the last position does not
        // look like a drag.
        Pointer.Delta = Pointer.WasPressed ? Vector2.Zero : Pointer.Position - before;
    }

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                Pointer.Position = input.Point;
                break;
            case Kind.Down:
                (Pointer.Position, Pointer.WasPressed, Pointer.IsDown) = (input.Point, true, true);
                break;
            // The right side is read before anything is assigned, so WasReleased is true only if
            // the button was down until now.
            case Kind.Up:
                (Pointer.Position, Pointer.WasReleased, Pointer.IsDown) = (input.Point, Pointer.IsDown, false);
                break;
            case Kind.Wheel:
                Pointer.Wheel += input.Point.Y;
                break;
            case Kind.KeyDown:
                Keyboard.Press(input.Key);
                break;
            case Kind.KeyUp:
                Keyboard.Release(input.Key);
                break;
            case Kind.Text:
                // Plain assignment loses nothing, because a text event ends its frame and
                // BeginFrame has cleared the old text.
                Keyboard.TypedText = input.Text;
                break;
        }
    }

    private readonly record struct InputEvent(Kind Kind, Vector2 Point = default, Key Key = default, string Text = "");
}
