namespace Frytide.Engine.Scene;

/// <summary>A rectangle in its object's space that <see cref="HitTest"/> finds.</summary>
public sealed class BoxCollider : Component
{
    [SceneField]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The centre of the box.</summary>
    [SceneField]
    public Vector2 Offset { get; set; }

    public Rect WorldBounds => Rect.FromCenter(Offset, Size).Transform(SceneObject.WorldMatrix);

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(SceneObject.WorldMatrix, out var inverse)
        && Rect.FromCenter(Offset, Size).Contains(Vector2.Transform(worldPoint, inverse));

    protected override void OnEnable() => HitTest.Colliders.Add(this);

    protected override void OnDisable() => HitTest.Colliders.Remove(this);
}
