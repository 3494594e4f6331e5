/*
 * Holds a snapshot of a character that can be compared by value with another. The parts of the
 * movement are stored as separate properties, and Movement gathers them into one PlayerMovement or
 * spreads one over them.
 */
namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>All that can be seen of a character: its movement, hands and animation.</summary>
public sealed class CharState : IEquatable<CharState>
{
    public Vector3 MovingStartPoint { get; set; }

    public Vector3 MovingDestPoint { get; set; }

    public int MovingDuration { get; set; }

    public int MovingElapsed { get; set; }

    public int Rotation { get; set; }

    public bool IsFace2Camera { get; set; }

    public int ZOrder { get; set; }

    public List<int> RightHoldingItems { get; set; } = [];

    public List<int> LeftHoldingItems { get; set; } = [];

    public string? Animate { get; set; }

    public PlayerMovement Movement
    {
        get => new(MovingStartPoint, MovingDestPoint, MovingDuration, MovingElapsed, ZOrder, Rotation, IsFace2Camera);
        // Follows the parameter order of PlayerMovement. Swapping two of the int properties here
        // would still compile, but mix up their values.
        set => (MovingStartPoint, MovingDestPoint, MovingDuration, MovingElapsed, ZOrder, Rotation, IsFace2Camera) = value;
    }

    /// <summary>
    /// Held items are compared in order, so 1, 2 differs from 2, 1.
    /// </summary>
    public bool Equals(CharState? other) => other != null && Movement == other.Movement && Animate == other.Animate
        && RightHoldingItems.SequenceEqual(other.RightHoldingItems) && LeftHoldingItems.SequenceEqual(other.LeftHoldingItems);

    public override bool Equals(object? obj) => Equals(obj as CharState);

    public override int GetHashCode() => HashCode.Combine(Movement, Animate);
}
