namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>One leg of a character's walk, with times in milliseconds. Someone standing has no duration and no destination.</summary>
public record struct PlayerMovement(
    Vector3 MovingStartPoint, Vector3 MovingDestPoint, int MovingDuration, int MovingElapsed, int ZOrder, int Rotation, bool IsFace2Camera);
