namespace Frytide.Game.Kitchen.Scene.Customers;

/// <summary>A customer at a food truck, who keeps facing it and is larger the nearer the seat is to the camera.</summary>
public class TruckCustomerController : CustomerController
{
    /// <summary>By seat id, which starts at 1.</summary>
    private static readonly float[] SCALE = [0, 0.43f, 0.44f, 0.45f, 0.43f, 0.44f, 0.45f];

    public override void Init(
        CustomerSeatController seatController, GameCustomer customer, SceneObject cusObj, bool showLike,
        WayPoint seatWp, SoundSource? source)
    {
        base.Init(seatController, customer, cusObj, showLike, seatWp, source);
        cusObj.LocalScale = new Vector3(SCALE[seatController.SeatID()]);
    }

    public override void InitLayout(bool showLike)
    {
        base.InitLayout(showLike);
        (mUILayoutBase as UI_KitchenSeatHorizontalLayout)?.SetSide(isRight: !mComeInFromLeft);
    }

    public override void CustomerLocalScale() { }
}
