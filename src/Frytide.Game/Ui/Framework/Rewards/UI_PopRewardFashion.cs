/*
 * Renders the heroine in the suit named by the parameters and shows a loading sign until the
 * picture is ready. OnEnable starts ShowSuit without waiting for it, so the player can close the
 * screen while the texture loads. The picture belongs to the screen: ShowSuit replaces it and
 * OnHide unloads it.
 */
namespace Frytide.Game.Ui.Framework.Rewards;

/// <summary>Shows the heroine in a suit that the player has just won or bought.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise)]
public sealed class UI_PopRewardFashion : UIBase<View_fashion_peward_mult>
{
    private const string Pose = "fashion";

    private string? _suitKey;
    private ConfirmParam? _param;
    private UiTexture? _picture;

    public void SetTitle(string text) => View.title.Text = text;

    public override void KeyBack() => OnConfirm();

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.ok_btn.Clicked.Set(OnConfirm);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // Other parameters leave the last suit and callback in force.
        if (p is ConfirmParam param)
        {
            _param = param;
            _suitKey = param.Key;
        }

        if (_suitKey is not null && FashionSuitProperty.IsExist(_suitKey))
        {
            ShowSuit(_suitKey).Forget();
        }
    }

    protected override void OnHide()
    {
        if (_picture is not null)
        {
            _picture.Unload();
            _picture = null;
            View.role.Dispose();
        }

        base.OnHide();
    }

    private async Task ShowSuit(string suitKey)
    {
        View.role.Visible = false;
        View.loading.Visible = true;
        CharacterAppearance look = CharacterAppearance.CopyCharWithSuit(suitKey);
        Texture? texture = await CharTextureUtils.BodyTexture2D(look, ViewResLoader, CharConfig.MAIN_SKE_PATH, Pose);
        // The screen may have closed during the load. OnHide may then have run already and would
        // not release this texture, so it is disposed here.
        if (texture is null || !Active)
        {
            texture?.Dispose();
            return;
        }

        _picture?.Unload();
        View.role.Sprite = _picture = new UiTexture(texture);
        View.role.Visible = true;
        View.loading.Visible = false;
    }

    private void OnConfirm()
    {
        // Active drops when the screen closes, so a second press neither closes again nor repeats
        // the callback.
        if (Active)
        {
            CloseMySelf();
            _param?.confirmCallback?.Invoke();
        }
    }

    /// <summary>The suit, and what follows once the player has admired it.</summary>
    public sealed class ConfirmParam(string key, Action? callback = null) : IUIParams
    {
        public Action? confirmCallback = callback;
        public string Key = key;
    }
}
