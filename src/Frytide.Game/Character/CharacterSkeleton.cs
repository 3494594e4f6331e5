using BlendMode = Frytide.Game.Foundation.Objects.ChangeColorComponent.BlendMode;

namespace Frytide.Game.Character;

/// <summary>One view of a kitchen character: a skeleton that wears the player's look and can be split into tinted parts.</summary>
public sealed class CharacterSkeleton : EngineObject
{
    private const string WholeSkeleton = "Default";
    private const string StartSuffix = "Start";
    private const string EndSuffix = "End";

    private readonly Dictionary<string, ChangeColorComponent> ChangeColorComponents = [];
    private string? mCurrentSkinName;

    public CharacterSkeleton(SkeletonView animation, IResLoader loader)
        : base(animation.SceneObject)
    {
        Animation = animation;
        Character = SceneObject.AddComponent<DiyCharacter>();
        Character.ResLoader = loader;
        Character.Refresh().Forget();

        // Subscribing through the component ends the subscription when the character is destroyed.
        Character.AddEventListener(CharConfig.EVENT_REFRESH, _ => Character.Refresh().Forget());
        SeparatorDatas = CollectMarkers(animation.Skeleton);
    }

    public SkeletonView Animation { get; }

    public DiyCharacter Character { get; }

    public IReadOnlyList<SeparatorData> SeparatorDatas { get; }

    private Skeleton Skeleton => Animation.Skeleton;

    public void RefreshDIY() => Character.Refresh(force: true).Forget();

    public void Wear(CharacterAppearance look)
    {
        Character.Appearance = look;
        RefreshDIY();
    }

    /// <summary>Tints the part that begins at the named slot or, without a name, everything.</summary>
    public void ChangeColor(float h, float s, float v, BlendMode blendMode, string? separatorName = null)
    {
        if (separatorName == null && Animation.Parts.Count == 0)
        {
            Tint(WholeSkeleton, Animation);
        }

        foreach (var part in Animation.Parts.Where(part => separatorName == null || part.SlotName == separatorName))
        {
            Tint(part.SlotName, part);
        }

        void Tint(string key, Renderer renderer)
        {
            ChangeColorComponents.TryAdd(key, new ChangeColorComponent(renderer));
            var tint = ChangeColorComponents[key];
            tint.SetRenderer(renderer);
            tint.SetHsv(h, s, v);
            tint.SetBlendMode(blendMode);
            tint.Patch();
        }
    }

    public void SetSkin(string skin)
    {
        if (Skeleton.Asset.FindSkin(skin) == null)
        {
            return;
        }

        if (mCurrentSkinName != null)
        {
            Skeleton.TakeOffSkin(mCurrentSkinName);
        }

        Skeleton.PutOnSkin(skin);
        Animation.Animator.Apply();
        mCurrentSkinName = skin;
    }

    public void AddSeparatorPart(string slotName, int? rendererOrder = null)
    {
        var part = Animation.Split(slotName);
        part.SortingOrder = rendererOrder ?? part.SortingOrder;
        MarkerPairOf(slotName)?.Active = true;
    }

    public void RemoveSeparatorPart(string slotName)
    {
        Animation.Join(slotName);
        MarkerPairOf(slotName)?.Active = false;
    }

    /// <summary>Drawing has a single order, so a late place in the material queue is the same as a high sorting order.</summary>
    public void ChangeSeparartorPartRendererOrder(string slot, int rendererOrder, bool isMaterial = false)
    {
        Animation.FindPart(slot)?.SortingOrder = rendererOrder;
    }

    /// <summary>
    /// Takes one slot's attachments from another skeleton. Gives the slot's index, or -1 when it shows the
    /// same as before.
    /// </summary>
    public int ReplaceSlot(SkeletonAsset skeleton, string slotName)
    {
        if (Skeleton.FindSlot(slotName) is not { } slot)
        {
            return -1;
        }

        int sourceIndex = skeleton.FindSlotIndex(slotName);
        var mFromAttachments = skeleton.DefaultSkin.Entries.Where(entry => entry.SlotIndex == sourceIndex).ToList();
        var mToAttachments = Skeleton.Skin.Entries.Where(entry => entry.SlotIndex == slot.Index).ToList();
        mToAttachments.ForEach(entry => Skeleton.Skin.Remove(slot.Index, entry.Name));

        Attachment? chosen = null;
        foreach (var entry in mFromAttachments)
        {
            Skeleton.Skin.Set(slot.Index, entry.Name, entry.Attachment);
            if (mFromAttachments.Count == 1 || entry.Attachment.Name == slot.Attachment?.Name)
            {
                chosen = entry.Attachment;
            }
        }

        if (chosen == slot.Attachment)
        {
            return -1;
        }

        slot.Attachment = chosen;
        return slot.Index;
    }

    /// <summary>Takes the setup attachment of every slot from another skeleton.</summary>
    public void ReplaceSlot(SkeletonAsset skeleton)
    {
        foreach (var slot in skeleton.Slots)
        {
            Skeleton.FindSlot(slot.Name)?.Attachment = skeleton.FindSetupAttachment(slot.Name);
        }
    }

    /// <summary>Puts a texture, centred, in the place of a rigid attachment.</summary>
    public void ReplaceSlot(Texture t, string slotName, string attachment)
    {
        if (Skeleton.FindSlot(slotName) is not { } slot || Skeleton.GetAttachment(slot.Index, attachment) is not SpriteAttachment old)
        {
            return;
        }

        Skeleton.Skin.Set(
            slot.Index, attachment, new SpriteAttachment(t.Name, new Sprite(t)) { Position = old.Position, Rotation = old.Rotation });
        if (slot.Attachment is { } shown)
        {
            slot.Attachment = Skeleton.GetAttachment(slot.Index, shown == old ? attachment : shown.Name);
        }
    }

    /// <summary>Applies again the tints of the parts that contain any of these slots.</summary>
    public void ReApplyColorChangeComponent(List<int> slotIndexes)
    {
        RebuildMesh();
        foreach (var pair in SeparatorDatas.Where(pair => slotIndexes.Exists(index => pair.FromId < index && index < pair.ToId)))
        {
            ChangeColorComponents.GetValueOrDefault(pair.FromKey)?.Patch();
        }
    }

    public void ReApplyAllColorChangeComponent()
    {
        foreach (var tint in ChangeColorComponents.Values)
        {
            tint.Patch();
        }
    }

    /// <summary>Brings what is drawn up to date without waiting for the next frame.</summary>
    public void RebuildMesh() => Animation.Animator.Apply();

    public int FindSlotIndex(string slotName) => Skeleton.Asset.FindSlotIndex(slotName);

    public void CreateEquipSkin() => Skeleton.Skin = Skeleton.Skin.Clone("Equips");

    private static List<SeparatorData> CollectMarkers(Skeleton skeleton)
    {
        OrderedDictionary<string, SeparatorData> pairs = [];
        foreach (var slot in skeleton.Slots.Where(slot => slot.Name.StartsWith('_')))
        {
            if (slot.Name.EndsWith(EndSuffix, StringComparison.Ordinal))
            {
                var pair = PairOf(slot.Name[..^EndSuffix.Length]);
                (pair.ToKey, pair.ToId) = (slot.Name, slot.Index);
            }
            else if (slot.Name.EndsWith(StartSuffix, StringComparison.Ordinal))
            {
                var pair = PairOf(slot.Name[..^StartSuffix.Length]);
                (pair.FromKey, pair.FromId) = (slot.Name, slot.Index);
            }
        }

        return [.. pairs.Values];

        SeparatorData PairOf(string part) => pairs.TryGetValue(part, out var pair) ? pair : pairs[part] = new SeparatorData();
    }

    private SeparatorData? MarkerPairOf(string slotName) =>
        SeparatorDatas.FirstOrDefault(pair => pair.FromKey == slotName || pair.ToKey == slotName);

    /// <summary>The two marker slots, such as "_FaceStart" and "_FaceEnd", between which a part of the body lies.</summary>
    public sealed class SeparatorData
    {
        public int FromId { get; set; }

        public int ToId { get; set; }

        public bool Active { get; set; }

        public string FromKey { get; set; } = "";

        public string ToKey { get; set; } = "";
    }
}
