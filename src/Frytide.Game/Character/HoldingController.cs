namespace Frytide.Game.Character;

/// <summary>Draws what one hand of a character holds.</summary>
public class HoldingController
{
    private const float FoodUnitsPerPixel = 0.02f;

    protected bool mIsHolding;
    protected string mHoldingId = "";

    public HoldingController(CharacterDisplay? display, string foodSlotName)
    {
        Display = display;
        SkelFood = foodSlotName;
        SetHidden(false);
    }

    public string SkelFood { get; }

    public CharacterDisplay? Display { get; }

    public bool IsHolding => mIsHolding;

    /// <summary>Kept for hands that draw dishes; this one does not.</summary>
    public SpriteAttachment? DishAttachment { get; set; }

    public SpriteAttachment? FoodAttachment { get; set; }

    public SkeletonSlot? FrontFoodSlot => Display?.FindSlot(SkelFood, forward: true);

    public SkeletonSlot? BackFoodSlot => Display?.FindSlot(SkelFood, forward: false);

    public virtual bool Init(string holdingId)
    {
        mHoldingId = holdingId;
        return true;
    }

    public void SetHidden(bool hidden)
    {
        Show(hidden ? null : FoodAttachment);
        mIsHolding &= !hidden;
    }

    public void HideFood() => Show(null);

    public void ShowFood() => Show(FoodAttachment);

    public void HideDish()
    {
    }

    public void ShowDish()
    {
    }

    /// <param name="tint">What the picture's colours are multiplied by, such as the char of burnt food; none leaves them be.</param>
    public void SetFoodTexture(Sprite? sprite, Color? tint = null)
    {
        if (sprite == null)
        {
            HideFood();
            return;
        }

        FoodAttachment = InternalSetTexture(sprite);
        foreach (var slot in (ReadOnlySpan<SkeletonSlot?>)[FrontFoodSlot, BackFoodSlot])
        {
            slot?.Color = tint ?? slot.Setup.Color;
        }

        ShowFood();
        mIsHolding = true;
    }

    public void SetDishTexture(Sprite? sprite) => DishAttachment = sprite == null ? DishAttachment : InternalSetTexture(sprite);

    private static SpriteAttachment InternalSetTexture(Sprite sprite)
    {
        if (RegionAttachmentCached.Inst.Pop(sprite.Name) is not { } attachment)
        {
            attachment = new SpriteAttachment(sprite.Name, sprite, FoodUnitsPerPixel);
            RegionAttachmentCached.Inst.Push(attachment);
        }

        return attachment;
    }

    private void Show(Attachment? attachment)
    {
        FrontFoodSlot?.Attachment = attachment;
        BackFoodSlot?.Attachment = attachment;
    }
}
