namespace Frytide.Game.Ui.Hud;

// PENDING: the in-level HUD; only its effect pools are here.
public partial class UI_GamingUI : UIBase
{
    private readonly Dictionary<string, QFObjectPool> _pools = [];

    public delegate EffectBase InstantiateObject();

    public UiObjectPoolItem? CreateUiOject(string name, int count, InstantiateObject creator)
    {
        if (!_pools.TryGetValue(name, out QFObjectPool? pool))
        {
            _pools[name] = pool = new QFObjectPool(count, () => new UiObjectPoolItem(creator()));
        }

        var item = pool.GetAvailableObject() as UiObjectPoolItem;
        item?.uiObject?.Visible = true;
        return item;
    }
}
