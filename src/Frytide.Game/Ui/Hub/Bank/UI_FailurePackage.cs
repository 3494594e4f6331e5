/*
 * Sells the failure pack against a countdown. OnInit fills the view, and Update reads the end time
 * for the current restaurant once per enabling, then redraws the time left or closes the window. A
 * purchase calls CloseFailurePackage for that restaurant before the base class closes the window.
 */
namespace Frytide.Game.Ui.Hub.Bank;

/// <summary>Offers a pack for a limited time after a lost level.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero)]
public sealed class UI_FailurePackage() : OfferWindow<View_FailurePackage>("failurepack")
{
    /// <summary>
    /// Null means not read since the window was last enabled; the next Update then fetches it.
    /// </summary>
    private long? _failPackageEndTimeStamp;
    /// <summary>
    /// The seconds last drawn, so that the text is rebuilt when they change and not on every
    /// Update.
    /// </summary>
    private long _shownSeconds;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        ShowBooster(0, View.icon_1, View.prop_1);
        ShowBooster(1, View.icon_2, View.prop_2);
        // Turns seconds into whole minutes: 1800 gives 30.
        View.prop_3.Text = "x" + string.Format(KitchenLocalizationProperty.Text("txt_min"), _packInfo.Infinite_Energy / 60);
        View.prop_4.Text = $"x{_packInfo.Gem}";
        ShowPrice(View.purchase);
        View.RecommondText.Text = DiscountText;
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _failPackageEndTimeStamp = null;
    }

    protected override void Update()
    {
        _failPackageEndTimeStamp ??= CheckInHelper.GetFailurePackageEndTime(PlayerManager.Inst.CurRestId);
        var remaining = _failPackageEndTimeStamp.Value - TimeUtils.GetUtcTimeStamp();
        if (remaining < 1)
        {
            CloseMySelf();
        }
        else if (remaining != _shownSeconds)
        {
            _shownSeconds = remaining;
            View.countdown.Text = TimeUtils.ConvertNumberToTimeString(remaining);
        }
    }

    protected override void OnBought()
    {
        CheckInHelper.CloseFailurePackage(PlayerManager.Inst.CurRestId);
        base.OnBought();
    }
}
