namespace Frytide.Engine.Skeletal;

/// <summary>A place in a skeleton's drawing order that shows one attachment on a bone.</summary>
public sealed class SkeletonSlot
{
    private readonly Skeleton _skeleton;
    private string? _keyedName;

    internal SkeletonSlot(Skeleton skeleton, int index)
    {
        _skeleton = skeleton;
        Index = index;
        Setup = skeleton.Asset.Slots[index];
        Bone = skeleton.Bones[Setup.Bone];
        SetToSetupPose();
    }

    public SlotSetup Setup { get; }

    public int Index { get; }

    public string Name => Setup.Name;

    public Bone Bone { get; }

    /// <summary>Animations replace it only in slots whose picture they key.</summary>
    public Attachment? Attachment
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _skeleton.NoteAttachmentChanged();
            }
        }
    }

    /// <summary>The tint. Animations multiply it and never overwrite it.</summary>
    public Color Color { get; set; }

    /// <summary>Whether the skeleton's switches let this slot be drawn at present.</summary>
    public bool IsSwitchedOn { get; private set; }

    /// <summary>Another slot draws this one in its own place at present.</summary>
    internal bool IsTaken { get; set; }

    internal Color AnimatedColor { get; private set; }

    public void SetToSetupPose()
    {
        Color = Setup.Color;
        SetToSetupAttachment();
    }

    public void SetToSetupAttachment()
    {
        _keyedName = null;
        Show(Setup.AttachmentName);
    }

    internal void Take(SkeletonPose pose)
    {
        var tint = pose.Values.AsSpan(SkeletonPose.SlotChannel(_skeleton.Bones.Count, Index), SkeletonPose.ChannelsPerSlot);
        AnimatedColor = new Color(1 + tint[0], 1 + tint[1], 1 + tint[2], Math.Clamp(Setup.Opacity + tint[3], 0, 1));

        IsTaken = false;
        IsSwitchedOn = true;
        foreach (var condition in Setup.Conditions)
        {
            IsSwitchedOn &= (condition.States >> pose.Switches[condition.Switch] & 1) != 0;
        }

        if (pose.Pictures[Index] != _keyedName)
        {
            _keyedName = pose.Pictures[Index];
            Show(_keyedName ?? Setup.AttachmentName);
        }
    }

    private void Show(string? name) => Attachment = name == null ? null : _skeleton.GetAttachment(Index, name);
}
