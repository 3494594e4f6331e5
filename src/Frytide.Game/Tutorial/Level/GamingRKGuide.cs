/*
 * Replaces the base guide's virtual hooks with empty bodies or fixed answers, so no scripted
 * order, lesson or held-back guest reaches the level. The fixed answers match those the base gives
 * with its guides switched off. The constructor still runs the base one, which subscribes to the
 * guide events, and methods that are not virtual, such as OnUpdate, keep their base behaviour.
 */
namespace Frytide.Game.Tutorial.Level;

/// <summary>The tutorial of a chef-and-waiter level, which has none: every hook leaves the level to itself.</summary>
public sealed class GamingRKGuide(GamePlay gamePlay) : GamingGuide(gamePlay)
{
    public override void Init() { }

    public override int GuideCharDefaultIdx() => 0;

    public override void Guide_PreGenGuideOrder() { }

    public override void OnStart() { }

    public override bool IsClearQueue() => true;

    /// <summary>
    /// The base body hands the soft hints their screen. Without it WeakReachItem and ChooseBooster
    /// return early, so the hints that OnUpdate still ticks find no place to appear.
    /// </summary>
    public override void Guide_Start() { }

    public override bool IsHoldPlateGuide(int restaurantId) => false;

    public override void FillHoldPlateGuideOrder() { }

    public override void Guide_HandlerCustomerSeat(GameCustomer customer) { }

    public override void Guide_CustomerArrived(GameCustomer customer) { }

    /// <summary>
    /// The base answers false only while a scripted order is enabled, which this class does not
    /// start.
    /// </summary>
    public override void Guide_CustomerOrder(GameCustomer customer, out bool normal) => normal = true;

    public override void Guide_CustomerLostLike(GameCustomer customer) { }

    public override void Guide_CustomerImpatinence(GameCustomer customer) { }

    public override void Guide_CustomerLeft(GameCustomer customer, int leftCount) { }

    public override void Guide_CustomerChangeInitPatience(GameCustomer customer) { }

    public override void Guide_CustomerForgetOrder(GameCustomer customer) { }

    public override void Guide_CustomerStartAlterOrder(GameCustomer customer) { }

    public override void Guide_CustomerEndAlterOrder(GameCustomer customer) { }

    public override void Guide_HandleCookware(CookwareItem cookware, CW_STATE beforeState, out bool normal) => normal = true;

    public override void Guide_CookwareStartWork(CookwareItem cookware) { }

    public override void Guide_CookwareWorkFinish(CookwareItem cookware, string foodKey) { }

    public override void Guide_CookwareBurn(CookwareItem cookware) { }

    public override void Guide_TrashThrowFinish(CookwareItem cookware) { }

    public override void Guide_TimerWarningGuide() { }

    public override bool IsShowGestureTip() => false;

    public override void AddGenOrderCount() { }

    /// <summary>
    /// The base may hold orders back until its script allows them; here nothing does.
    /// </summary>
    public override bool CanGenNewOrder(int leftCount) => true;

    public override List<GuideKitchenware>? GenDishCookwares() => null;
}
