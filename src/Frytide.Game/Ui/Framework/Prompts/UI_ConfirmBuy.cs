namespace Frytide.Game.Ui.Framework.Prompts;

/// <summary>Asks whether to pay a price. Paying and closing are left to the caller's callback.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut, Pool = true)]
public sealed class UI_ConfirmBuy : UIBase<View_ConfirmBuy>
{
    private const float IconSize = 70;
    private const float LockSeconds = 2;

    private ConfirmParam? _param;

    public void ResetState() => View.buy.Touchable = true;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.buy.Clicked.Set(() => Confirm().Forget());
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        if (p is not ConfirmParam param)
        {
            Log.Error("参数错误，请使用UI_ConfirmBuy.ConfirmParam类型");
            return;
        }

        _param = param;
        View.price.Text = param.price.ConvertToString(IconSize, IconSize);
    }

    private async Task Confirm()
    {
        Vector2 icon = View.price.ImageCount > 0 ? View.price.GetImageRect(0).Min : Vector2.Zero;
        _param?.confirmCallback?.Invoke(this, View.price.LocalToRoot(icon));
        View.buy.Touchable = false;
        await Wait.RealSeconds(LockSeconds);
        ResetState();
    }

    /// <summary>The price, and a callback that gets the screen and the place of the price's icon.</summary>
    public sealed class ConfirmParam(Price price, Action<UI_ConfirmBuy, Vector2>? confirmCallback) : IUIParams
    {
        public Price price = price;
        public Action<UI_ConfirmBuy, Vector2>? confirmCallback = confirmCallback;
    }
}
