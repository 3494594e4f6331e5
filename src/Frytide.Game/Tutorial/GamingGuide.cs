/*
 * Gives a level a full set of tutorial hooks whose bodies do nothing or return a fixed answer, so
 * calling them changes no state. GamingRKGuide inherits them unchanged. The virtual hooks can be
 * overridden by a subclass, the others cannot.
 */
namespace Frytide.Game.Tutorial;

// PENDING: the tutorial's entry point inside a level. Until it is written, every hook answers as with the guides switched off.
public class GamingGuide(GamePlay gamePlay)
{
    /// <summary>
    /// Set once from the constructor and kept for subclasses; no hook here reads it.
    /// </summary>
    protected readonly GamePlay _gamePlay = gamePlay;

    public virtual void Init() { }
    public virtual int GuideCharDefaultIdx() => 0;
    public virtual void Guide_PreGenGuideOrder() { }
    public virtual void OnStart() { }
    /// <summary>
    /// True, unlike the other Is queries, which answer false.
    /// </summary>
    public virtual bool IsClearQueue() => true;
    public virtual void Guide_Start() { }
    public virtual bool IsHoldPlateGuide(int restaurantId) => false;
    public virtual void FillHoldPlateGuideOrder() { }
    public virtual void Guide_HandlerCustomerSeat(GameCustomer customer) { }
    public virtual void Guide_CustomerArrived(GameCustomer customer) { }
    /// <summary>
    /// An out parameter has to be set on every path, so an override must also decide normal; here
    /// it is true for every customer.
    /// </summary>
    public virtual void Guide_CustomerOrder(GameCustomer customer, out bool normal) => normal = true;
    public virtual void Guide_CustomerLostLike(GameCustomer customer) { }
    public virtual void Guide_CustomerImpatinence(GameCustomer customer) { }
    public virtual void Guide_CustomerLeft(GameCustomer customer, int leftCount) { }
    public virtual void Guide_CustomerChangeInitPatience(GameCustomer customer) { }
    public virtual void Guide_CustomerForgetOrder(GameCustomer customer) { }
    public virtual void Guide_CustomerStartAlterOrder(GameCustomer customer) { }
    public virtual void Guide_CustomerEndAlterOrder(GameCustomer customer) { }
    /// <summary>
    /// Like the customer's order hook, it reports true whatever the cookware and its earlier state.
    /// </summary>
    public virtual void Guide_HandleCookware(CookwareItem cookware, CW_STATE beforeState, out bool normal) => normal = true;
    public virtual void Guide_CookwareStartWork(CookwareItem cookware) { }
    public virtual void Guide_CookwareWorkFinish(CookwareItem cookware, string foodKey) { }
    public virtual void Guide_CookwareBurn(CookwareItem cookware) { }
    public virtual void Guide_TrashThrowFinish(CookwareItem cookware) { }
    public virtual void Guide_TimerWarningGuide() { }
    public virtual bool IsShowGestureTip() => false;
    public virtual void AddGenOrderCount() { }
    /// <summary>
    /// Allows a new order whatever the count, zero and negative included.
    /// </summary>
    public virtual bool CanGenNewOrder(int leftCount) => true;
    /// <summary>
    /// Null, not an empty list, so a caller has to test for it before looping.
    /// </summary>
    public virtual List<GuideKitchenware>? GenDishCookwares() => null;
    /// <summary>
    /// From here on the hooks are not virtual: a subclass can only hide them, and a call through a
    /// GamingGuide reference would still land here.
    /// </summary>
    public void Guide_CustomerReceivedFood(GameCustomer customer, List<string> foods, bool isInstantDish) { }
    public void Guide_ClickOnItem() { }
    public void Guide_GameQuit() { }
    public void ClearGuideOrder() { }
    public void OnUpdate(float dt) { }
    public void OnGamePause() { }
    public void OnSelectBoost() { }
    public void ShowUIPanel() { }
    public void onReplay() { }
    public void Destroy() { }
    public bool IsCanReceiveFood() => false;
    public bool IsTimeForzenGuide() => false;
    public bool IsGuideComboMode() => false;
}
