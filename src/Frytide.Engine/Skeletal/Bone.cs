namespace Frytide.Engine.Skeletal;

/// <summary>A joint of one skeleton, in skeleton units with y up and degrees anticlockwise.</summary>
public sealed class Bone
{
    internal Bone(BoneSetup setup, Bone? parent)
    {
        Setup = setup;
        Parent = parent;
        SetToSetupPose();
        UpdateMatrix();
        SetupMatrix = Matrix;
        InverseSetupMatrix = Matrix3x2.Invert(Matrix, out var inverse) ? inverse : Matrix3x2.Identity;
    }

    public BoneSetup Setup { get; }

    public Bone? Parent { get; }

    public string Name => Setup.Name;

    public Vector2 Position { get; internal set; }

    public float Rotation { get; internal set; }

    public Vector2 Scale { get; internal set; }

    /// <summary>From the bone's space to the skeleton's.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>Where the bone is in the skeleton's space; <see cref="SkeletonView.BonePoint"/> gives its place in the scene.</summary>
    public Vector2 SkeletonPosition => Matrix.Translation;

    internal Matrix3x2 SetupMatrix { get; }

    internal Matrix3x2 InverseSetupMatrix { get; }

    private void SetToSetupPose()
    {
        Position = Setup.Position;
        Rotation = Setup.Rotation;
        Scale = Setup.Scale;
    }

    internal void UpdateMatrix()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
        var matrix = new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
        if (Parent != null && Setup.Upright)
        {
            matrix.Translation = Vector2.Transform(Position, Parent.Matrix);
        }
        else if (Parent != null)
        {
            matrix *= Parent.Matrix;
        }

        Matrix = matrix;
    }
}
