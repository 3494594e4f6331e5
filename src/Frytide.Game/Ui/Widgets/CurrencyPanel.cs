/*
 * Builds one bar for each currency type it is given, stacked from the top, and keeps the amounts
 * current. CreateBar picks the icon, the change event and a delegate that reads the amount; Bind
 * fills the bar at once and reads again whenever the event fires. Show and Hide move the whole
 * panel sideways through Slide. The listeners last until Dispose, even when Hide has taken the
 * panel off its parent.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Widgets;

/// <summary>A stack of currency bars that keep themselves current and slide in from the left.</summary>
public sealed class CurrencyPanel : UiComponent
{
    private const float Gap = 10;
    private const float SlideSeconds = 0.5f;

    private readonly QFEventListenerHelper _evtHelper = new();
    private readonly Dictionary<ResType, View_CurrencyBar> _barDict = [];

    public CurrencyPanel(params IEnumerable<ResType> types)
    {
        var size = Vector2.Zero;
        foreach (var type in types)
        {
            var bar = CreateBar(type);
            // ChildCount is still the number of bars before this one, so it counts the gaps above:
            // bars 40 high land at 0, 50 and 100.
            bar.SetPosition(0, size.Y + Gap * ChildCount);
            AddChild(bar);
            _barDict[type] = bar;
            size = new Vector2(Math.Max(size.X, bar.Width), size.Y + bar.Height);
        }

        Size = size;
    }

    public UiLoader? GetIcon(ResType type) => _barDict.GetValueOrDefault(type)?.icon;

    public UiText? GetTxtNum(ResType type) => _barDict.GetValueOrDefault(type)?.txtNum;

    public void Show(float duration = SlideSeconds) => Slide(-Width, 0, duration);

    /// <summary>
    /// With remove set, the panel leaves its parent only when the slide has ended, so it can be
    /// seen on its way out.
    /// </summary>
    public void Hide(float duration = SlideSeconds, bool remove = false) =>
        Slide(0, -Width, duration).OnComplete(remove ? RemoveFromParent : null);

    public override void Dispose()
    {
        _evtHelper.Clear();
        base.Dispose();
    }

    private static void onClickAdd(UiEventArgs context)
    {
        // CreateBar put the type on the button, which lets one static handler serve the bars; the
        // voucher bar hides its button and needs no case.
        switch (context.Sender.Data<ResType>())
        {
            case ResType.gem:
                var tips = TipsManager.OpenLegacyTips(Localization_UIProperty.Text("InsufficientDiamond"));
                tips?.SetButtonOne(Localization_UIProperty.Text("UI_Cancel"));
                tips?.SetButtonTwo(Localization_UIProperty.Text("UI_Confirm"));
                break;
            case ResType.coin:
                // Its only button closes it, so it reads as the plain answer.
                TipsManager.OpenLegacyTips(Localization_UIProperty.Text("NotEnoughCoin"))?.SetButtonOne(Localization_UIProperty.Text("UI_Confirm"));
                break;
        }
    }

    private Tween Slide(float fromX, float toX, float duration)
    {
        // An earlier slide is stopped first, so that a Show during a Hide leaves one tween to set
        // the position.
        this.KillTweens();
        SetPosition(fromX, 0);
        return this.TweenMove(new Vector2(toX, Gap), duration).Ease(Ease.OutSine);
    }

    private View_CurrencyBar CreateBar(ResType type)
    {
        var bar = View_CurrencyBar.CreateInstance();
        var player = PlayerManager.Inst;
        switch (type)
        {
            case ResType.coin:
                Bind(bar, player.RestCoinUrl(), "Event_ChangeCoin", () => player.GetCoin());
                break;
            case ResType.gem:
                Bind(bar, GameDef.URL_ICON_GEM, "Event_ChangeGem", () => player.Gem);
                break;
            case ResType.voucher:
                Bind(bar, GameDef.URL_ICON_VOUCHER, "Event_ChangeVoucher", () => player.Voucher);
                bar.btnAdd.Visible = false;
                break;
        }

        bar.btnAdd.Data = type;
        bar.btnAdd.Clicked.Set(onClickAdd);
        return bar;
    }

    private void Bind(View_CurrencyBar bar, string icon, string changeEvent, Func<int> amount)
    {
        // The event's argument is ignored and the amount read afresh, so the first call can pass
        // null.
        void Refresh(object? change) => bar.txtNum.Text = amount().ToString(CultureInfo.InvariantCulture);

        bar.icon.Url = icon;
        Refresh(null);
        _evtHelper.AddEventListener(changeEvent, Refresh);
    }
}
