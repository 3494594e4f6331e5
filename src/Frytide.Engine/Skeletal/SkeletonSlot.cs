using System.Runtime.CompilerServices;

namespace Frytide.Engine.Skeletal;

/// <summary>A place in a skeleton's drawing order that shows one attachment on a bone.</summary>
public sealed class SkeletonSlot
{
    private readonly Skeleton _skeleton;
    private readonly SwitchCondition[] _conditions;
    private readonly float _opacity;
    private string? _keyedName;

    internal SkeletonSlot(Skeleton skeleton, int index)
    {
        _skeleton = skeleton;
        Index = index;
        Setup = skeleton.Asset.Slots[index];
        (_conditions, _opacity) = (Setup.Conditions, Setup.Opacity);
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
        _skeleton.NoteSlotReset();
        Show(Setup.AttachmentName);
    }

    /// <summary>Takes this slot's tint, switches and keyed picture from a pose.</summary>
    /// <param name="tint">The slot's own red, green, blue and alpha offsets.</param>
    /// <param name="picture">The attachment name that the pose keys for this slot, if any.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Take(ReadOnlySpan<float> tint, int[] switches, string? picture)
    {
        AnimatedColor = new Color(1 + tint[0], 1 + tint[1], 1 + tint[2], Math.Clamp(_opacity + tint[3], 0, 1));

        IsTaken = false;
        bool switchedOn = true;
        foreach (var condition in _conditions)
        {
            switchedOn &= (condition.States >> switches[condition.Switch] & 1) != 0;
        }

        IsSwitchedOn = switchedOn;
        if (!ReferenceEquals(picture, _keyedName) && picture != _keyedName)
        {
            _keyedName = picture;
            Show(_keyedName ?? Setup.AttachmentName);
        }
    }

    private void Show(string? name) => Attachment = name == null ? null : _skeleton.GetAttachment(Index, name);
}
