namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>One piece of a two-piece machine without ingredients whose pieces make different foods.</summary>
public class NoIngMakeDiffItem : TapToCookItem
{
    private const int MainMould = 1;
    private const int PartMould = 2;

    public NoIngMakeDiffItem? mMainItem;

    public NoIngMakeDiffItem()
    {
    }

    public NoIngMakeDiffItem(int cookwareId)
        : base(cookwareId)
    {
    }

    public override CookwareItem? Partner => mOtherItem ?? mMainItem;

    protected override bool MayStart => mCWData.level > 1 || CanMake();

    public override bool Init(GamePlay gamePlay, CookwareProperty data)
    {
        base.Init(gamePlay, data);
        return true;
    }

    /// <summary>The level offers every food to both pieces; the food's mould id says whose it is.</summary>
    public override void AddFood(string food)
    {
        var mould = FoodDataManager.Inst.GetFood(food)?.mould_id;
        if ((mould == MainMould && mOtherItem != null) || (mould == PartMould && mMainItem != null))
        {
            base.AddFood(food);
        }
    }

    /// <summary>Pieces that share one tap take turns.</summary>
    public bool CanMake() => mCWData.tap_count != 1 || Partner?.IsBusy() != true;

    protected override CookwareItem NewPart() => new NoIngMakeDiffItem { mMainItem = this };
}
