/*
 * Reads the timed keys of one property and writes the value for a given time to the target. Read
 * parses an attribute into keys once; a UiTransition then calls Show with its time on each step
 * and Rewind before each pass. Properties such as position or colour go through _setValue and are
 * blended between keys, while "visible", "src" and "page" have no setter and run a key's Step
 * instead. _shownTime remembers what was last written, so a held value is written only once.
 */
using System.Runtime.CompilerServices;

namespace Frytide.Engine.Ui;

/// <summary>The keys of one property of one object in a transition.</summary>
internal sealed class UiTrack
{
    private readonly UiObject _target;
    private readonly string _property;
    private readonly Key[] _keys;
    /// <summary>
    /// Null for properties that change in steps; their keys carry an Action instead.
    /// </summary>
    private readonly Action<Vector4>? _setValue;
    /// <summary>
    /// NaN equals nothing, not even itself, so the first Show after a Rewind always passes the
    /// comparison.
    /// </summary>
    private float _shownTime = float.NaN;

    private UiTrack(UiObject target, string property, Key[] keys, Action<Vector4>? setValue)
    {
        _target = target;
        _property = property;
        _keys = keys;
        _setValue = setValue;
        // A scale or rotation whose keys all have the same value does not count, as it never
        // changes shape while playing.
        Reshapes = property is "scale" or "rotation" && Array.Exists(keys, key => key.Value != keys[0].Value);
    }

    public UiObject Target => _target;

    /// <summary>Whether it grows, shrinks or turns its target, whose texts are then drawn as pictures.</summary>
    public bool Reshapes { get; }

    /// <summary>
    /// The latest time, since Read refuses an empty list and keys out of order.
    /// </summary>
    public float End => _keys[^1].Time;

    /// <summary>An earlier track has the same property, so this one must not hold its first value from the start.</summary>
    public bool WaitsForFirstKey { get; set; }

    public static UiTrack Read(UiObject target, UiAttribute attribute, Ease ease, float start)
    {
        // Comes first because it throws for a property that the target lacks; StepOf's casts rely
        // on that check.
        Action<Vector4>? setValue = SetterOf(target, attribute);
        Key[] keys = Array.ConvertAll(attribute.Words, word =>
        {
            // Splits at the first colon only. With a start of 1, "0.5:20" becomes a key at 1.5
            // with the value 20.
            if (word.Split(':', 2) is not [string time, string value])
            {
                throw attribute.Error("expected keys like 0.5:value");
            }

            float at = start + attribute.Part(time).AsFloat();
            // The rest of the word is the value here, colons included, as there is no easing to
            // split off.
            if (setValue is null)
            {
                return new Key(at, default, ease, StepOf(target, attribute.Part(value)));
            }

            // A second colon brings this key's own easing, which shapes the way towards the key,
            // not away from it.
            string[] parts = value.Split(':', 2);
            return new Key(at, ValueOf(attribute.Part(parts[0])), parts.Length > 1 ? attribute.Part(parts[1]).AsEnum<Ease>() : ease, null);
        });

        // Equal times are allowed and make a jump: Show passes over the earlier key once that time
        // is reached.
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time)
            ? new UiTrack(target, attribute.Name, keys, setValue)
            : throw attribute.Error("expected keys in the order of their times");
    }

    /// <summary>
    /// Compares names, so "move" and "x" on the same object do not overlap though both write Shift.
    /// </summary>
    public bool Overlaps(UiTrack other) => _target == other._target && _property == other._property;

    public void Rewind() => _shownTime = float.NaN;

    // Compiled at its first call, as the component scheduler's loop is.
    /// <summary>Touches the object only when the value moves, which leaves code free to change it before and after.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Show(float time)
    {
        // Holding the first value this early would overwrite what the earlier track shows.
        if (WaitsForFirstKey && time < _keys[0].Time)
        {
            return;
        }

        int index = 0;
        // Ends at the last key whose time has come, or at the first key when none has. Keys jumped
        // over in one long frame do not run their Step.
        while (index + 1 < _keys.Length && _keys[index + 1].Time <= time)
        {
            index++;
        }

        Key key = _keys[index];
        bool isBetweenKeys = _setValue is not null && time > key.Time && index + 1 < _keys.Length;
        // While a value is held, the key's own time stands for it, so later frames compare equal
        // and return. With keys at 0 and 1, a time of 0.25 counts as 0.25, but 1.2 and 1.7 both
        // count as 1.
        float shownTime = isBetweenKeys ? time : key.Time;
        if (shownTime == _shownTime)
        {
            return;
        }

        _shownTime = shownTime;
        key.Step?.Invoke();
        if (isBetweenKeys)
        {
            Key next = _keys[index + 1];
            // The divisor is above zero: the loop stopped because next.Time > time, and time >
            // key.Time. Linear easing from 0 to 100 over one second gives 25 at 0.25.
            _setValue!(Vector4.Lerp(key.Value, next.Value, next.Ease.Apply((time - key.Time) / (next.Time - key.Time))));
        }
        else
        {
            _setValue?.Invoke(key.Value);
        }
    }

    /// <summary>
    /// Packs each kind of value into one Vector4 that SetterOf's lambdas unpack: the four channels
    /// of a colour, otherwise X and Y, of which single-number properties read only X.
    /// </summary>
    private static Vector4 ValueOf(UiAttribute value)
    {
        if (value.Name != "color")
        {
            return new Vector4(value.AsVector(), 0, 0);
        }

        Color color = value.AsColor();
        return new Vector4(color.R, color.G, color.B, color.A);
    }

    /// <summary>Null for a property that changes in steps.</summary>
    private static Action<Vector4>? SetterOf(UiObject target, UiAttribute attribute) => (attribute.Name, target) switch
    {
        ("move", _) => value => target.Shift = new Vector2(value.X, value.Y),
        ("x", _) => value => target.Shift = new Vector2(value.X, target.Shift.Y),
        ("y", _) => value => target.Shift = new Vector2(target.Shift.X, value.X),
        ("scale", _) => value => target.Scale = new Vector2(value.X, value.Y) * target.DesignScale,
        ("size", _) => value => target.Size = new Vector2(value.X, value.Y),
        ("rotation", _) => value => target.Rotation = value.X,
        ("alpha", _) => value => target.Alpha = value.X,
        ("amount", UiImage image) => value => image.FillAmount = value.X,
        ("color", UiImage image) => value => image.Color = new Color(value.X, value.Y, value.Z, value.W),
        ("color", UiShape shape) => value => shape.Color = new Color(value.X, value.Y, value.Z, value.W),
        ("color", UiText text) => value => text.Color = new Color(value.X, value.Y, value.Z, value.W),
        ("visible", _) or ("src", UiImage) or ("page", UiComponent) => null,
        _ => throw attribute.Error("a track cannot animate this on its target"),
    };

    /// <summary>
    /// Parses the value while the track is read, so a bad one fails then and playing only assigns.
    /// The default case is "page", the one other property for which SetterOf gives null.
    /// </summary>
    private static Action StepOf(UiObject target, UiAttribute value)
    {
        switch (value.Name)
        {
            case "visible":
                bool visible = value.AsBool();
                return () => target.Visible = visible;
            case "src":
                UiItem picture = value.AsItem(UiItemKind.Picture);
                return () => ((UiImage)target).ShowPicture(picture);
            default:
                // Only the first condition counts, and of that its first page.
                UiPageCondition page = UiPageCondition.ParseAll(value, (UiComponent)target)[0];
                return () => page.Controller.SelectedIndex = page.FirstPage;
        }
    }

    /// <summary>
    /// Step is null when the track has a setter; otherwise Value stays at its default and goes
    /// unread by Show.
    /// </summary>
    private readonly record struct Key(float Time, Vector4 Value, Ease Ease, Action? Step);
}
