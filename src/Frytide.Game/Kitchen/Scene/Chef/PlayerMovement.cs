namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>One leg of a character's walk, with times in milliseconds. Someone standing has no duration and no destination.</summary>
/// <remarks>Points within 0.01 of each other count as the same, so that a copy read back from the wire equals its original.</remarks>
public record struct PlayerMovement(
    Vector3 MovingStartPoint, Vector3 MovingDestPoint, int MovingDuration, int MovingElapsed, int ZOrder, int Rotation, bool IsFace2Camera)
{
    private const double SamePointSquared = 0.0001;

    public readonly bool Equals(PlayerMovement other) =>
        IsSamePoint(MovingStartPoint, other.MovingStartPoint) && IsSamePoint(MovingDestPoint, other.MovingDestPoint)
        && MovingDuration == other.MovingDuration && MovingElapsed == other.MovingElapsed && ZOrder == other.ZOrder
        && Rotation == other.Rotation && IsFace2Camera == other.IsFace2Camera;

    public override readonly int GetHashCode()
    {
        unchecked
        {
            int hash = MovingStartPoint.GetHashCode();
            hash = (hash * 397) ^ MovingDestPoint.GetHashCode();
            hash = (hash * 397) ^ MovingDuration;
            hash = (hash * 397) ^ MovingElapsed;
            hash = (hash * 397) ^ ZOrder;
            hash = (hash * 397) ^ Rotation;
            return (hash * 397) ^ IsFace2Camera.GetHashCode();
        }
    }

    private static bool IsSamePoint(Vector3 a, Vector3 b) => (double)Vector3.DistanceSquared(a, b) < SamePointSquared;
}
