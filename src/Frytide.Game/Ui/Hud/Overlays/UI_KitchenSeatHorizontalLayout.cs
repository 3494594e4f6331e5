namespace Frytide.Game.Ui.Hud.Overlays;

/// <summary>The order bubble of a food truck, which grows sideways, away from its customer.</summary>
public sealed class UI_KitchenSeatHorizontalLayout(UiComponent view) : SeatOrderOverlay(view, widthList)
{
    private const float QuarterTurn = 90;

    private static readonly int[] widthList = [130, 232, 320];

    private bool _isRightMode;

    protected override float ListLength { get => mOrderCom.list.Width; set => mOrderCom.list.Width = value; }

    public void SetListWidth(bool refreshOrder) => FitList(refreshOrder);

    public void SetTopStarPos()
    {
        mOrderCom.top.Rotation = _isRightMode ? -QuarterTurn : QuarterTurn;
        mOrderCom.top.X = mOrderCom.bg.X + (_isRightMode ? -mOrderCom.bg.Width : mOrderCom.bg.Width);
    }

    /// <summary>Mirrors the bubble, but not what it shows, for a customer who came from the right.</summary>
    public void SetRightMode() => SetSide(isRight: true);

    /// <summary>The next customer of the same seat may come from the other side.</summary>
    public void SetSide(bool isRight)
    {
        if (isRight == _isRightMode)
        {
            return;
        }

        _isRightMode = isRight;
        View_customer_order order = mOrderCom;
        order.X = isRight ? -order.Width : 0;
        order.Pivot = new Vector2(isRight ? 1 : 0, 0.5f);
        foreach (UiObject part in (UiObject[])[order.bg, order.list, order.secret, order.heartCom, order.changeprogress, order.warningbell])
        {
            float mirrored = order.Width - part.X;
            part.SetPivot(order.Pivot.X, order.Pivot.Y, asAnchor: true);
            part.X = mirrored;
        }

        order.arrow.X = order.Width - order.arrow.X;
        order.arrow.ScaleX = isRight ? 1 : -1;
        UiObject thought = Display.GetChild("sikazu")!;
        thought.X = isRight ? -thought.Width : 0;
        thought.ScaleX = order.arrow.ScaleX;
        SetTopStarPos();
    }

    protected override void PlaceSparkle(bool refreshOrder) => SetTopStarPos();
}
