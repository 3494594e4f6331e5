namespace Frytide.Engine.Skeletal;

/// <summary>The shared, unchanging description of a skeleton: its bones, slots, skins and animations.</summary>
public sealed class SkeletonAsset
{
    public const string AddressSuffix = "_skeletondata";

    public required string Address { get; init; }

    /// <summary>Skeleton units for each pixel of the skeleton's pictures.</summary>
    public required float UnitsPerPixel { get; init; }

    /// <summary>Seconds for which one animation fades into the next, unless an animator says otherwise.</summary>
    public required float DefaultMix { get; init; }

    /// <summary>Parents come before their children.</summary>
    public required IReadOnlyList<BoneSetup> Bones { get; init; }

    /// <summary>In drawing order, back to front.</summary>
    public required IReadOnlyList<SlotSetup> Slots { get; init; }

    public required IReadOnlyList<SwitchSetup> Switches { get; init; }

    /// <summary>The default skin comes first.</summary>
    public required IReadOnlyList<SkeletonSkin> Skins { get; init; }

    public required IReadOnlyList<SkeletonClip> Animations { get; init; }

    public SkeletonSkin DefaultSkin => Skins[0];

    /// <summary>Each bone's parent, -1 for a root, shared by every figure of this skeleton.</summary>
    internal int[] BoneParents => field ??= [.. Bones.Select(bone => bone.Parent)];

    public int FindBoneIndex(string name) => IndexOf(Bones, name);

    public int FindSlotIndex(string name) => IndexOf(Slots, name);

    public SkeletonSkin? FindSkin(string name) => IndexOf(Skins, name) is >= 0 and var index ? Skins[index] : null;

    public SkeletonClip? FindAnimation(string name) => IndexOf(Animations, name) is >= 0 and var index ? Animations[index] : null;

    /// <summary>What the named slot shows in the setup pose; another skeleton on the same rig can wear it.</summary>
    public Attachment? FindSetupAttachment(string slotName)
    {
        int index = FindSlotIndex(slotName);
        return index >= 0 && Slots[index].AttachmentName is { } name ? DefaultSkin.Get(index, name) : null;
    }

    private static int IndexOf(IReadOnlyList<INamedPart> parts, string name)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
