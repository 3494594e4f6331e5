namespace Frytide.Engine.Skeletal;

/// <summary>A part of a skeleton that is looked up by name.</summary>
internal interface INamedPart
{
    string Name { get; }
}

/// <summary>A bone at rest, in skeleton units with y up and degrees anticlockwise. The root's parent is -1.</summary>
public sealed record BoneSetup(string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale, bool Upright) : INamedPart;

/// <summary>A slot at rest. It is drawn only while all of its conditions hold.</summary>
public sealed record SlotSetup(string Name, int Bone, string? AttachmentName, Color Color, float Opacity, SwitchCondition[] Conditions)
    : INamedPart
{
    /// <summary>The slots that are drawn here, instead of in their own place, while this one is drawn.</summary>
    public Range Takes { get; init; }
}

/// <summary>A named choice, such as a facial expression, that animations make and slots depend on. It rests at its first state.</summary>
public sealed record SwitchSetup(string Name, string[] States);

/// <summary>Holds while a switch is in one of the states whose bits are set.</summary>
public readonly record struct SwitchCondition(int Switch, ulong States);

/// <summary>A named moment in an animation, with an optional text.</summary>
public sealed record SkeletonCue(float Time, string Name, string Text);
