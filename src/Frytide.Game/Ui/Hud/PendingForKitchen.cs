/*
 * Gives the kitchen's code the types and signatures that it calls. The void methods have empty
 * bodies, so calling them changes nothing, except for SetTouchIconVisible in UI_TouchIcon, which
 * switches the view it was given. Methods with a result return a fixed value, and the Display
 * properties hand back the component passed to the constructor. The seat classes take their
 * behaviour from the default bodies in ITableLayoutBase.
 */
namespace Frytide.Game.Ui.Hud;

// PENDING: what the kitchen's views ask of the HUD. Delete this file when the HUD lands.
public partial class UI_GamingUI
{
    /// <summary>
    /// Builds nothing and reports success at once, so a caller that checks the result carries on.
    /// </summary>
    public static bool InitUiObjectPool() => true;
    public void SetGamingUI(LevelType type, OrderedDictionary<string, PropItem> gamingBoostItems, KitchenLayout kitchenLayout) { }
    public void OnPauseUIWithGuide() { }
    public void OnShowPauseUI(bool isShowPanel, LevelData levData, List<string> props) { }
    public void OnResumeUI() { }
    public void OnHideUI(bool isWin) { }
    public void DisableTouch() { }
    public void OnContinuePlay() { }
    public void OnStopUIPanel(object? evt) { }
    public void ShowFinishPanel(object? evt) { }
    public void OnTouchItem(Vector3 screenPos) { }
    public void PlayFlyIconEffect(string path, Vector2 screenPos) { }
    public void RoleTrashed(int price, Vector3 screenPos) { }
    public void OnMoveCameraCompleted() { }
}

public class UI_FailedReasonPanel : UIBase
{
    public sealed record Args(string content, string iconurl, Vector2 tipPos) : IUIParams;
}

public class UI_TouchIcon(UiComponent view)
{
    /// <summary>
    /// Writes straight to Visible, so the mark appears and disappears at once, without an
    /// animation.
    /// </summary>
    public void SetTouchIconVisible(bool state) => view.Visible = state;
}

/// <summary>
/// Each member has a default body, so an implementing class writes just those it wants to act on.
/// The default is reached only through the interface: a variable of the class type doesn't offer a
/// method that the class leaves out. A method whose parameters differ from those here doesn't
/// replace the default, and the compiler doesn't report it.
/// </summary>
public interface ITableLayoutBase
{
    void OnUpdate(float delayTime) { }
    void SetTouchIconVisible(bool state) { }
    void ShowConsider() { }
    void InitOrder() { }
    void SetOrderVisible(bool state) { }
    void ShowOrder(List<FoodItem> foodlist, bool issecret) { }
    void RefreshOrder(List<FoodItem> foodlist) { }
    void OrderChanged(List<FoodItem> foodlist) { }
    void SetHideTime(float displayTime, float hideTime) { }
    void SetOrderBg(int type) { }
    void SetChangeFoodProgress(bool state) { }
    void UpdateChangeFoodProgress(float progress) { }
    void SetNextOrder(List<FoodItem> foodlist) { }
    void ShowPatienceBar() { }
    void UpdatePatience(float patience, CustomerStatus state) { }
    /// <summary>
    /// The default is the zero vector, so a class with a real bar position has to supply its own.
    /// </summary>
    Vector2 PatienceBarPos() => default;
    void SetShowGreatState(bool state) { }
    void ShowTableItem(string typeName, Action? callback0) { }
    bool ForgotDishes() => false;
    void SetImpatienceIcon(bool state) { }
    void TableItemBlink() { }
    void TableItemGone() { }
    void SetAngryIcon(bool state) { }
}

/// <summary>
/// Adds nothing to the interface but Display, so its order and patience methods are called through
/// ITableLayoutBase.
/// </summary>
public class UI_KitchenSeatLayout(UiComponent view) : ITableLayoutBase
{
    public UiComponent Display => view;
}

/// <summary>
/// Inherits Display and the interface, so code that holds a UI_KitchenSeatLayout accepts this one
/// too; SetRightMode needs a variable of this type.
/// </summary>
public class UI_KitchenSeatHorizontalLayout(UiComponent view) : UI_KitchenSeatLayout(view)
{
    public void SetRightMode() { }
}

public class UI_KitchenCWLayout(UiComponent panel)
{
    /// <summary>
    /// The values follow the order of the names, from 0 for GREEN to 4 for BURN_BG, so inserting a
    /// name renumbers those after it.
    /// </summary>
    public enum STYLE { GREEN, BLUE, RAD, WORK_BG, BURN_BG }
    public UiComponent Display => panel;
    public void InitWorkTimer2() { }
    public void InitDefault() { }
    public void InitMachine2Idle() { }
    public void SetTouchIcon(float x, float y) { }
    public void SetTouch2Icon(float x, float y) { }
    public void SetFoodPos(float x, float y) { }
    public void SetFood2Pos(float x, float y) { }
    public void SetTimerPos(float x, float y) { }
    public void SetTimer2Pos(float x, float y) { }
    public void SetIngPos(List<Vector3> points) { }
    public void SetTouchIconVisible(bool state) { }
    public void SetTouchIcon2Visible(bool state) { }
    public void SetFoodView(FoodProperty food, int makeCount) { }
    public void SetFoodView(IngredientProperty ingredient) { }
    public void SetFood2View(FoodProperty food, int makeCount) { }
    public void HideFoodItem() { }
    public void HideFood2Item() { }
    public void UpdateItemsWithIds(List<int> itemIds) { }
    public void UpdateItemWithBone(OrderedDictionary<string, AcceptItem> acceptItems) { }
    public void HideAcceptItem() { }
    public void TimeBarVisible(bool state) { }
    public void TimeBar2Visible(bool state) { }
    public void SetProgressStyle(STYLE style, STYLE bgstyle) { }
    public void SetProgress2Style(STYLE style, STYLE bgstyle) { }
    public void UpdateTime(float progress) { }
    public void UpdateTime2(float progress) { }
    public void PlayWarning() { }
    public void StopWarning() { }
    public void SetPaused(bool state) { }
}
