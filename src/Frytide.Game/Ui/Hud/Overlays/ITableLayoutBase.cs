namespace Frytide.Game.Ui.Hud.Overlays;

/// <summary>What a customer's view needs of the bubble over her seat or table.</summary>
public interface ITableLayoutBase
{
    void OnUpdate(float delayTime);

    void SetPosition(Vector2 pos);

    void SetTouchIconVisible(bool state);

    void ShowConsider();

    void InitOrder();

    void SetOrderVisible(bool state);

    void ShowOrder(List<FoodItem>? foodlist, bool issecret);

    void RefreshOrder(List<FoodItem>? foodlist);

    void OrderChanged(List<FoodItem> foodlist);

    void SetHideTime(float displayTime, float hideTime);

    /// <param name="type">A <see cref="WaringBall"/>.</param>
    void SetOrderBg(int type);

    void SetChangeFoodProgress(bool state);

    /// <param name="progress">From 0 to 100.</param>
    void UpdateChangeFoodProgress(float progress);

    void SetNextOrder(List<FoodItem> foodlist);

    void ShowPatienceBar();

    void UpdatePatience(float patience, CustomerStatus state);

    /// <summary>Where effects about patience start, on the stage.</summary>
    Vector2 PatienceBarPos();

    Vector2 LikeBarPos();

    void SetShowGreatState(bool state);

    void ShowTableItem(string typeName, Action? callback0);

    bool ForgotDishes();

    void SetImpatienceIcon(bool state);

    void TableItemBlink();

    void TableItemGone();

    void SetAngryIcon(bool state);
}

public enum OrderDisMode
{
    Default = 0,
    Vertical = 1,
    Horizontal = 2,
}
