/*
 * Stores position, scale and angles relative to the parent and derives the world values from them
 * by going up the parents. Only the world matrix is cached: a changed local value marks it stale
 * here and in the descendants, and the next read of WorldMatrix rebuilds it, along with any stale
 * ones above.
 */
namespace Frytide.Engine.Scene;

// The world is flat: z is only a depth value, and a turn about x or y shows as a squeeze, so 180 degrees about y mirrors.
public sealed partial class SceneObject
{
    private Matrix3x2 _worldMatrix;
    private bool _matrixIsStale = true;

    public Vector3 LocalPosition { get; set => SetLocal(ref field, value); }

    public Vector3 LocalScale { get; set => SetLocal(ref field, value); } = Vector3.One;

    /// <summary>Degrees about each axis; positive z turns anticlockwise.</summary>
    public Vector3 LocalEuler { get; set => SetLocal(ref field, value); }

    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, WorldZ);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector3 Euler
    {
        // Angles are added up axis by axis, not read from the matrix: 15 degrees under a parent at
        // 30 give 45.
        get => LocalEuler + (Parent?.Euler ?? Vector3.Zero);
        set => LocalEuler = value - (Parent?.Euler ?? Vector3.Zero);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            // An axis on which the parents' scale is zero is divided by one instead, which avoids
            // infinity and NaN: (4, 3, 1) under (2, 0, 1) stores (2, 3, 1).
            LocalScale = value / Vector3.ConditionalSelect(Vector3.Equals(above, Vector3.Zero), Vector3.One, above);
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
            if (LocalEuler != Vector3.Zero)
            {
                var radians = LocalEuler * MathUtil.DegToRad;
                // The left factor applies first: scale, turn about z, then squeeze. At 180 degrees
                // about y the cosine is -1, which flips x.
                matrix *= Matrix3x2.CreateRotation(radians.Z) * Matrix3x2.CreateScale(MathF.Cos(radians.Y), MathF.Cos(radians.X));
            }

            matrix.Translation = LocalPosition.XY();
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_matrixIsStale)
            {
                _worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _matrixIsStale = false;
            }

            return _worldMatrix;
        }
    }

    private float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0);

    public Vector3 ToWorld(Vector3 local) => new(Vector2.Transform(local.XY(), WorldMatrix), local.Z + WorldZ);

    /// <summary>
    /// A zero scale leaves the matrix without an inverse; then only the position is subtracted, and
    /// scale and turn are ignored.
    /// </summary>
    public Vector3 ToLocal(Vector3 world) => Matrix3x2.Invert(WorldMatrix, out var inverse)
        ? new Vector3(Vector2.Transform(world.XY(), inverse), world.Z - WorldZ)
        : world - Position;

    private void SetLocal(ref Vector3 stored, Vector3 value)
    {
        if (stored == value)
            return;
        stored = value;
        InvalidateMatrix();
    }

    private void InvalidateMatrix()
    {
        // Stopping here relies on a rule: below a stale object everything is stale, because
        // building a child's matrix first builds its parent's.
        if (_matrixIsStale)
            return;
        _matrixIsStale = true;
        foreach (var child in _children)
            child.InvalidateMatrix();
    }
}
