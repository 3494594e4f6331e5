namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>One effect in a pool of the HUD; a free one is hidden.</summary>
public sealed class UiObjectPoolItem(UiObject uiObject) : QFObjectPoolItem
{
    public UiObject? uiObject { get; private set; } = uiObject;

    public override void Release()
    {
        base.Release();
        uiObject?.Visible = false;
    }

    public void DestroyPoolItem()
    {
        uiObject?.Dispose();
        uiObject = null;
    }
}
