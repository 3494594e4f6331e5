/*
 * Fills its view once, in OnInit, and leaves the purchase and the closing to OfferWindow. The pack
 * needs at least three entries in PropList, because positions 0 to 2 are read.
 */
namespace Frytide.Game.Ui.Hub.Bank;

/// <summary>Offers the newcomer's pack, which can be bought once.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero)]
public sealed class UI_NoobPackage() : OfferWindow<View_NoobPackage>("noobpack")
{
    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.title.Text = KitchenLocalizationProperty.Text(_packInfo.dis_name_key);
        View.txtGemNum.Text = $"x{_packInfo.Gem}";
        ShowBooster(0, View.prop1, View.txtPropNum1);
        ShowBooster(1, View.prop2, View.txtPropNum2);
        ShowBooster(2, View.prop3, View.txtPropNum3);
        ShowPrice(View.buy);
        View.RecommondText.Text = DiscountText;
    }
}
