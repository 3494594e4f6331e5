/*
 * Answers, for a dining table, the calls that have no effect there. The two queries return fixed
 * values and the other methods have empty bodies, so page, patience and food ids stay as they were
 * whatever is passed in.
 */
namespace Frytide.Game.Ui.Hud.ChefWaiter;

// What only a seat at the counter has.
public sealed partial class UI_RKCustomeTableLayout
{
    public Vector2 LikeBarPos() => Vector2.Zero;

    public bool ForgotDishes() => false;

    public void OnUpdate(float delayTime) { }
    public void SetNextOrder(List<FoodItem> foodlist) { }
    public void SetOrderBg(int type) { }
    public void SetChangeFoodProgress(bool state) { }
    public void UpdateChangeFoodProgress(float progress) { }
    public void ShowPatienceBar() { }
    public void OrderChanged(List<FoodItem> foodlist) { }
    public void SetHideTime(float displayTime, float hideTime) { }
    /// <summary>
    /// The callback is dropped without being invoked, so nothing may wait on it.
    /// </summary>
    public void ShowTableItem(string typeName, Action? callback0) { }
    public void SetImpatienceIcon(bool state) { }
    public void TableItemBlink() { }
    public void TableItemGone() { }
    public void SetAngryIcon(bool state) { }
    public void SetOrderDisappear() { }
    public void PlayCustomerDisappear() { }
}
