/*
 * Fills the card with up to three recommended foods and machines and sizes it to its rows. init
 * takes the card from the start panel, has the stored keys verified and builds the rows;
 * RefreshItems rebuilds them later, after a purchase for instance, and hides the card if none came
 * out. init must run first, because it sets the view that the other methods use.
 */
namespace Frytide.Game.Ui.Level.Start;

/// <summary>The card beside the start panel with the foods and machines most worth upgrading.</summary>
public sealed class GameBeginUpgradeTip
{
    private const int mMaxItemCount = 3;
    private const float FrameHeight = 140;

    private View_UpgradeObjectsTips mUpgradeTip = null!;

    public void init(UI_GameBegins panel)
    {
        mUpgradeTip = panel.View.upgradeTip;
        mUpgradeTip.Title.Text = PanelTexts.Ui("UI_RecItem");
        LocalSettings.Model.VerifyRecommend();
        RefreshItems(LocalSettings.Model.RecommendItems);
        if (mUpgradeTip.Visible)
        {
            mUpgradeTip.t0.Play(() => mUpgradeTip.t1.Play());
        }
    }

    public bool IsShowTipLevel() => true;

    public void SetVisible(bool visible) => mUpgradeTip.Visible = visible;

    public void RefreshItems(IEnumerable<string>? keys)
    {
        CreateItems(keys ?? []);
        SetVisible(IsShowTipLevel() && mUpgradeTip.list.ItemCount > 0);
    }

    public void CreateItems(IEnumerable<string> keys)
    {
        var list = mUpgradeTip.list;
        SetVisible(true);
        list.RemoveChildrenToPool();
        // Starting at minus one gap leaves n rows with n - 1 gaps: two rows of 100 with a gap of
        // 10 give -10 + 110 + 110 = 210. With no rows the height stays at minus the gap, which the
        // Max below lifts to 0.
        var height = -list.Gap.Y;
        // An empty key ends the list instead of being skipped: a, a, b, "", c shows a and b.
        foreach (var key in keys.Distinct().TakeWhile(key => !string.IsNullOrEmpty(key)).Take(mMaxItemCount))
        {
            var item = (View_UpgradeObject)list.AddItemFromPool();
            item.recommend.Title.Text = PanelTexts.Ui("UI_Recommend");
            item.loader.ShowPicture(PictureOf(key));
            height += item.Height + list.Gap.Y;
        }

        list.Height = Math.Max(height, 0);
        mUpgradeTip.Height = list.Height + FrameHeight;
    }

    private static UiTexture? PictureOf(string key)
    {
        // A key is tried as a food first, then as cookware.
        if (FoodProperty.Read(key) is { } food)
        {
            return QFResManager.Inst.GetFoodUiTexture(food);
        }

        var cookware = CookwareDataManager.GetInstance().GetCookware(key, PanelPictures.UpgradeLevel(key));
        return cookware is null ? null : PanelPictures.Of(cookware);
    }
}
