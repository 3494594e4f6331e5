namespace Frytide.Engine.Skeletal;

/// <summary>How a skeleton differs from its setup pose. Numbers are offsets, so clips blend by being added with a weight.</summary>
internal sealed class SkeletonPose(SkeletonAsset asset)
{
    public const int Rotation = 0;
    public const int X = 1;
    public const int Y = 2;
    public const int ScaleX = 3;
    public const int ScaleY = 4;
    public const int ChannelsPerBone = 5;

    public const int Alpha = 3;
    public const int ChannelsPerSlot = 4;

    /// <summary>The channels of every bone, followed by red, green, blue and alpha of every slot.</summary>
    public float[] Values { get; } = new float[SlotChannel(asset.Bones.Count, asset.Slots.Count)];

    public int[] Switches { get; } = new int[asset.Switches.Count];

    /// <summary>The attachment name keyed for each slot, if any.</summary>
    public string?[] Pictures { get; } = new string?[asset.Slots.Count];

    public static int BoneChannel(int bone) => bone * ChannelsPerBone;

    public static int SlotChannel(int boneCount, int slot) => BoneChannel(boneCount) + slot * ChannelsPerSlot;

    public void Clear()
    {
        Array.Clear(Values);
        Array.Clear(Switches);
        Array.Clear(Pictures);
    }
}
