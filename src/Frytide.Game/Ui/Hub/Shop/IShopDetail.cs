namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>A detail pop-up that owns a delivery panel.</summary>
public interface IShopDetail
{
    /// <summary>Finishes the pending delivery now.</summary>
    void AddLevelNow();

    void OnInWindow();

    void Update();
}
