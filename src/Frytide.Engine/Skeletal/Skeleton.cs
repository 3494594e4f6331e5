using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frytide.Engine.Skeletal;

/// <summary>One figure's own bones, slots and skin.</summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly SkeletonSlot[] _slots;
    // Ten seconds of frames: a picture whose worker failed would never be ready, and it is not looked for in every frame for good.
    private const int MostFramesToForesee = 600;

    // The slots that draw others in their place, with those others; most slots take none.
    private readonly (int Slot, Range Takes)[] _takers;

    // The pose as it was last taken, so that the next one can tell what holds still.
    private readonly SkeletonPose _taken;
    private bool _takesAll = true;
    private bool _posed;

    private int _hiddenForeseenIn;
    private Action<Painter>? _foreseeHidden;

    public Skeleton(SkeletonAsset asset)
    {
        Asset = asset;
        _bones = new Bone[asset.Bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            var setup = asset.Bones[i];
            _bones[i] = new Bone(setup, setup.Parent < 0 ? null : _bones[setup.Parent]);
        }

        _slots = new SkeletonSlot[asset.Slots.Count];
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i] = new SkeletonSlot(this, i);
        }

        _takers = [.. _slots.Where(slot => slot.Setup.Takes.GetOffsetAndLength(_slots.Length).Length > 0)
            .Select(slot => (slot.Index, slot.Setup.Takes))];

        // The setup pose, taken whole, is the first one that the next take is held against.
        _taken = new SkeletonPose(asset);
        Take(_taken);
    }

    public SkeletonAsset Asset { get; }

    public IReadOnlyList<Bone> Bones => _bones;

    public IReadOnlyList<SkeletonSlot> Slots => _slots;

    /// <summary>This figure's own skin, empty at first and free to edit. What it lacks comes from the asset's default skin.</summary>
    public SkeletonSkin Skin { get; set; } = new("own");

    /// <summary>Tints the whole figure.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? FindBone(string name) => Asset.FindBoneIndex(name) is >= 0 and var index ? _bones[index] : null;

    public SkeletonSlot? FindSlot(string name) => Asset.FindSlotIndex(name) is >= 0 and var index ? _slots[index] : null;

    public Attachment? GetAttachment(int slotIndex, string name) => Skin.Get(slotIndex, name) ?? Asset.DefaultSkin.Get(slotIndex, name);

    /// <summary>Merges one of the asset's skins into <see cref="Skin"/> and shows it. False when there is no such skin.</summary>
    public bool PutOnSkin(string name)
    {
        var skin = Asset.FindSkin(name);
        foreach (var entry in skin?.Entries ?? [])
        {
            Skin.Set(entry.SlotIndex, entry.Name, entry.Attachment);
            _slots[entry.SlotIndex].SetToSetupAttachment();
        }

        return skin != null;
    }

    /// <summary>Removes the entries of one of the asset's skins from <see cref="Skin"/>.</summary>
    public void TakeOffSkin(string name)
    {
        foreach (var entry in Asset.FindSkin(name)?.Entries ?? [])
        {
            Skin.Remove(entry.SlotIndex, entry.Name);
            _slots[entry.SlotIndex].SetToSetupAttachment();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
        {
            slot.SetToSetupPose();
        }
    }

    /// <summary>The box around everything that is drawn at present, in the skeleton's space.</summary>
    public Rect Measure() => Measure(0, _slots.Length) ?? default;

    /// <summary>
    /// The box around what is drawn at present on a bone and on every bone that hangs from it, such as a head with its hair and
    /// hat, in the skeleton's space; null if nothing.
    /// </summary>
    public Rect? Measure(Bone bone)
    {
        Rect? all = null;
        foreach (var slot in _slots)
        {
            for (var on = slot.Bone; on is not null; on = on.Parent)
            {
                if (on == bone)
                {
                    Include(ref all, slot);
                    break;
                }
            }
        }

        return all;
    }

    // Compiled at its first call, as the posing is, as is the drawing below: every figure is measured and drawn in every frame.
    /// <summary>
    /// The box around what <see cref="Draw(Painter, Color, int, int)"/> would draw of those slots, bent pictures as they are
    /// bent; null if nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Rect? Measure(int first, int end)
    {
        Rect? all = null;
        for (int i = first; i < end; i++)
        {
            var slot = _slots[i];
            if (slot.IsSwitchedOn && !slot.IsTaken)
            {
                Include(ref all, slot);
                foreach (var taken in _slots.AsSpan(slot.Setup.Takes))
                {
                    Include(ref all, taken);
                }
            }
        }

        return all;
    }

    /// <summary>Draws in the painter's space, taken as skeleton units with y up.</summary>
    public void Draw(Painter painter) => Draw(painter, Color.White, 0, _slots.Length);

    /// <summary>Draws the slots from <paramref name="first"/> up to, but without, <paramref name="end"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Draw(Painter painter, Color tint, int first, int end)
    {
        var view = painter.Matrix;
        tint *= Color;
        for (int i = first; i < end; i++)
        {
            var slot = _slots[i];
            if (slot.IsSwitchedOn && !slot.IsTaken)
            {
                DrawSlot(painter, slot, view, tint);
                foreach (var taken in _slots.AsSpan(slot.Setup.Takes))
                {
                    DrawSlot(painter, taken, view, tint);
                }
            }
        }

        painter.Matrix = view;

        // The pictures of the slots that its switches hide for now, such as the other faces that it may pull, are made on workers
        // once it shows, at the scale at which it shows, so that the frame that switches to one does not make it on the spot.
        if (_hiddenForeseenIn < MostFramesToForesee && !painter.Foresees && !painter.IsExact)
        {
            _hiddenForeseenIn = FrameDrawing.Foresee(painter, _foreseeHidden ??= ForeseeHidden) ? MostFramesToForesee : _hiddenForeseenIn + 1;
        }
    }

    /// <summary>A slot shows another attachment: what its switches hide is gone over again at the next draw.</summary>
    internal void NoteAttachmentChanged() => _hiddenForeseenIn = 0;

    // Compiled at its first call, as the component scheduler's loop is: it poses every bone and slot of every figure each frame, so
    // it reads the pose's arrays once, and the slots' own step is inlined here. Much of a figure holds still from one frame to the
    // next, such as a machine at rest, a seated guest's legs, or the tints that no clip keys: a bone whose numbers are the very ones
    // that it took last time, under a parent that did not move, keeps its matrix, and such a slot keeps its state.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Take(SkeletonPose pose)
    {
        bool all = _takesAll;
        _takesAll = false;
        Bone[] bones = _bones;
        int tints = SkeletonPose.SlotChannel(bones.Length, 0);
        var values = pose.Values.AsSpan();
        var before = _taken.Values.AsSpan();
        if (all || !SameBits(values[..tints], before[..tints]))
        {
            TakeBones(values, before);
            values[..tints].CopyTo(before);
        }

        int[] switches = pose.Switches;
        string?[] pictures = pose.Pictures;
        string?[] takenPictures = _taken.Pictures;
        bool switched = all || !switches.AsSpan().SequenceEqual(_taken.Switches);
        if (!switched && SameBits(values[tints..], before[tints..]) && SameNames(pictures, takenPictures))
        {
            return;
        }

        SkeletonSlot[] slots = _slots;
        for (int i = 0; i < slots.Length; i++)
        {
            int channel = tints + (i * SkeletonPose.ChannelsPerSlot);
            var tint = values.Slice(channel, SkeletonPose.ChannelsPerSlot);
            if (switched || !ReferenceEquals(pictures[i], takenPictures[i])
                || !SameBits(tint, before.Slice(channel, SkeletonPose.ChannelsPerSlot)))
            {
                slots[i].Take(tint, switches, pictures[i]);
            }
        }

        foreach (var (taker, takes) in _takers)
        {
            if (slots[taker].IsSwitchedOn)
            {
                foreach (var taken in slots.AsSpan(takes))
                {
                    taken.IsTaken = true;
                }
            }
        }

        values[tints..].CopyTo(before[tints..]);
        switches.CopyTo(_taken.Switches, 0);
        pictures.CopyTo(takenPictures, 0);
    }

    /// <summary>
    /// A slot went back to its setup attachment, which the pose's keyed picture may differ from: the next pose is taken whole.
    /// </summary>
    internal void NoteSlotReset() => _takesAll = true;

    /// <summary>The next pose is taken whole, even one that equals the last.</summary>
    internal bool TakesWhole => _takesAll;

    private static bool SameBits(ReadOnlySpan<float> a, ReadOnlySpan<float> b) =>
        MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));

    private static bool SameNames(string?[] a, string?[] b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            if (!ReferenceEquals(a[i], b[i]))
            {
                return false;
            }
        }

        return true;
    }

    // Compiled at its first call, as the component scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TakeBones(ReadOnlySpan<float> values, ReadOnlySpan<float> before)
    {
        const int MostBonesOnTheStack = 512;
        bool all = !_posed;
        _posed = true;
        Bone[] bones = _bones;
        int[] parents = Asset.BoneParents;
        Span<bool> moved = bones.Length <= MostBonesOnTheStack ? stackalloc bool[bones.Length] : new bool[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            int channel = SkeletonPose.BoneChannel(i);
            var offsets = values.Slice(channel, SkeletonPose.ChannelsPerBone);
            int parent = parents[i];
            if (!all && (parent < 0 || !moved[parent]) && SameBits(offsets, before.Slice(channel, SkeletonPose.ChannelsPerBone)))
            {
                moved[i] = false;
                continue;
            }

            moved[i] = true;
            var bone = bones[i];
            var setup = bone.Setup;
            bone.Rotation = setup.Rotation + offsets[SkeletonPose.Rotation];
            bone.Position = setup.Position + new Vector2(offsets[SkeletonPose.X], offsets[SkeletonPose.Y]);
            bone.Scale = setup.Scale * new Vector2(1 + offsets[SkeletonPose.ScaleX], 1 + offsets[SkeletonPose.ScaleY]);
            bone.UpdateMatrix();
        }
    }

    private void Include(ref Rect? all, SkeletonSlot slot)
    {
        if (slot.IsSwitchedOn && slot.AnimatedColor.A > 0 && slot.Attachment?.Measure(this, slot.Bone) is { } box)
        {
            all = all is { } other ? Rect.FromCorners(Vector2.Min(box.Min, other.Min), Vector2.Max(box.Max, other.Max)) : box;
        }
    }

    private void ForeseeHidden(Painter painter)
    {
        var view = painter.Matrix;
        foreach (var slot in _slots)
        {
            if (!slot.IsSwitchedOn && slot.Attachment is { Sprite: { } sprite } attachment)
            {
                attachment.Draw(painter, sprite, this, slot.Bone, view, attachment.Color);
            }
        }

        painter.Matrix = view;
    }

    private void DrawSlot(Painter painter, SkeletonSlot slot, in Matrix3x2 view, Color tint)
    {
        if (slot.IsSwitchedOn && slot.Attachment is { Sprite: { } sprite } attachment)
        {
            attachment.Draw(painter, sprite, this, slot.Bone, view, tint * slot.Color * slot.AnimatedColor * attachment.Color);
        }
    }
}
