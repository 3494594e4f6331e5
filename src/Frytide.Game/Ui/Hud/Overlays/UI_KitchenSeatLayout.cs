namespace Frytide.Game.Ui.Hud.Overlays;

/// <summary>The order bubble of a restaurant, which lists its dishes from top to bottom.</summary>
public sealed class UI_KitchenSeatLayout(UiComponent view) : SeatOrderOverlay(view, heightList)
{
    private static readonly int[] heightList = [180, 223, 318];

    protected override float ListLength { get => mOrderCom.list.Height; set => mOrderCom.list.Height = value; }

    public void SetListHeight(bool refreshOrder) => FitList(refreshOrder);

    protected override void PlaceSparkle(bool refreshOrder)
    {
        bool isTall = ShownDishCount > (refreshOrder ? 1 : 2);
        float topEdge = mOrderCom.bg.Y - (mOrderCom.bg.Height / 2);
        mOrderCom.top.Y = topEdge - (isTall ? 0 : mOrderCom.top.Height / 2);
    }
}
