/*
 * Changes the look of a displayed body: skins, tints, split-off parts, and slots taken from other
 * skeletons. Most changes go through OnBothSides, which applies a step to the front skeleton and
 * then to the back one if it exists. Fashion takes another path: WearFashion swaps slots on the
 * front skeleton alone and notes their indexes in mNeedResetSlotIndex, which
 * ReApplyColorChangeComponent uses to renew the tints concerned.
 */
using BlendMode = Frytide.Game.Foundation.Objects.ChangeColorComponent.BlendMode;

namespace Frytide.Game.Character;

public partial class CharacterDisplay
{
    /// <summary>Slots whose parts must have their tints applied again.</summary>
    private readonly List<int> mNeedResetSlotIndex = [];

    public void AddSeparatorPart(string slot, int? rendererOrder = null) => OnBothSides(side => side.AddSeparatorPart(slot, rendererOrder));

    public void RemoveSeparatorPart(string slot) => OnBothSides(side => side.RemoveSeparatorPart(slot));

    public void ChangeColor(float h, float s, float v, BlendMode blendMode = BlendMode.Normal, string? separatorName = null)
    {
        OnBothSides(side => side.ChangeColor(h, s, v, blendMode, separatorName));
    }

    public void ChangeColor(float h, float s, float v, string separatorName) => ChangeColor(h, s, v, BlendMode.Normal, separatorName);

    public void ChangeSeparartorPartRendererOrder(string slot, int rendererOrder, bool isMaterial = false)
    {
        OnBothSides(side => side.ChangeSeparartorPartRendererOrder(slot, rendererOrder, isMaterial));
    }

    public void SetSkin(string skin) => OnBothSides(side => side.SetSkin(skin));

    public void RebuildMesh() => OnBothSides(side => side.RebuildMesh());

    public void ReApplyColorChangeComponent(bool forward)
    {
        Side(forward)?.ReApplyColorChangeComponent(mNeedResetSlotIndex);
        // Emptied so that a later call covers just the slots replaced since this one.
        mNeedResetSlotIndex.Clear();
    }

    public void ReApplyAllColorChangeComponent(bool forward) => Side(forward)?.ReApplyAllColorChangeComponent();

    /// <summary>
    /// Returns while the skeleton is still loading, so the slots may show the old look right after
    /// the call.
    /// </summary>
    public void ReplaceSlot(FashionProperty? property) => WearFashion(property).Forget();

    /// <summary>Dresses the body in another look than the player's, for good: the player's later changes no longer reach it.</summary>
    public void Wear(CharacterAppearance look) => OnBothSides(side => side.Wear(look));

    /// <summary>Takes the named slot, or every slot, from other skeletons.</summary>
    public void ReplaceSlot(SkeletonAsset? forwardSkeleton, SkeletonAsset? backwardSkeleton, string? slot = null)
    {
        Replace(Forward, forwardSkeleton);
        Replace(Backward, backwardSkeleton);

        // A null source leaves its side as it is, so one view can be changed alone.
        void Replace(CharacterSkeleton? side, SkeletonAsset? source)
        {
            if (source != null && slot != null)
            {
                side?.ReplaceSlot(source, slot);
            }
            else if (source != null)
            {
                side?.ReplaceSlot(source);
            }
        }
    }

    public async Task ReplaceSlot(string? forward, string? backward, string? slot = null)
    {
        // Both skeletons are loaded before either side changes, so the two views switch together.
        ReplaceSlot(await LoadSkeleton(forward), await LoadSkeleton(backward), slot);
    }

    private async Task<SkeletonAsset?> LoadSkeleton(string? path) =>
        string.IsNullOrEmpty(path) ? null : await _resLoader.LoadAssetAsync<SkeletonAsset>(path);

    private async Task WearFashion(FashionProperty? property)
    {
        if (property == null)
        {
            throw new ArgumentException("FashionProperty 不能为空");
        }

        // Without a path or a loaded skeleton, the current slots stay as they are.
        if (string.IsNullOrEmpty(property.Forward) || await LoadSkeleton(property.Forward + "_SkeletonData") is not { } skeleton)
        {
            return;
        }

        foreach (string slot in GlobalConfigProperty.Read(property.Ftype)?.StringArray ?? [])
        {
            // The index is -1 for a slot that is missing or looks the same. That lies between no
            // pair of markers, so it renews no tint; index 6 would renew a part whose markers are
            // 4 and 9.
            mNeedResetSlotIndex.Add(Forward.ReplaceSlot(skeleton, slot));
        }

        // Runs once after the loop, because it rebuilds the mesh and one rebuild covers all the
        // swapped slots.
        ReApplyColorChangeComponent(forward: true);
    }

    private void OnBothSides(Action<CharacterSkeleton> step)
    {
        step(Forward);
        if (Backward != null)
        {
            step(Backward);
        }
    }
}
