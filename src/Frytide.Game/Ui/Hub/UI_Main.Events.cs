/*
 * Redraws three countdown labels from "end time minus now" each time UpdateTimerCountdown runs,
 * and asks for a fresh check or refresh once a label's time is up. The hub's timer calls it while
 * the hub is enabled. End times of the challenge and the failure package are kept between ticks,
 * and null means they must be read again. The clothing bag does not follow that timer: each
 * refresh of the buttons moves it on to its next suit, whose picture is made once and then kept by
 * suit key.
 */
namespace Frytide.Game.Ui.Hub;

// Keeps the buttons of the timed events current: their countdowns, and the suits of the clothing bag.
public partial class UI_Main
{
    private const double CountdownSeconds = 0.5;
    private const int SuitsInBag = 3;
    private const int SuitPictureSize = 200;

    private readonly Dictionary<string, UiTexture> _uiTextureCaches = [];
    private IDisposable? _countdownAgent;
    private long? _hamburgEndTimeStamp;
    private long? _failPackageEndTimeStamp;
    /// <summary>
    /// While a suit's picture is being made, further refreshes return early and do not advance the
    /// suit.
    /// </summary>
    private bool _isRoleLoading;
    private bool _truckModeComing;
    private int _clothingId;

    /// <returns>False once the time is up.</returns>
    private static bool ShowCountdown(UiText label, long secondsLeft)
    {
        // At 1 the label is still written; at 0 or below it keeps its last text and the caller
        // takes over.
        if (secondsLeft >= 1)
        {
            label.Text = TimeUtils.ConvertNumberToTimeString(secondsLeft);
        }

        return secondsLeft >= 1;
    }

    private void UpdateTimerCountdown()
    {
        UpdateHamburgChallengeCountdown();
        UpdateFoodTruckCountdown();
        UpdateFailPackageCountdown(forceUpdate: false);
    }

    private void UpdateHamburgChallengeCountdown()
    {
        _hamburgEndTimeStamp ??= Record.GetActionTime("HbgClgEndTimeKey");
        if (!ShowCountdown(View.HamburgChallenge.Countdown, _hamburgEndTimeStamp.Value - TimeUtils.GetUtcTimeStamp()))
        {
            _hamburgEndTimeStamp = null;
            TaskHelper.CheckHamburgChallengeTime();
        }
    }

    private void UpdateFoodTruckCountdown()
    {
        if (FoodTruckHelper.EndTime is not { } end)
        {
            return;
        }

        long now = UTCTimeStamp.GetTimeStamp(UTCTimeStamp.ConvertStampToDateTime(UTCTimeStamp.Now, localTime: false));
        // On the truck the time left stands in the corner, elsewhere on the button that leads to
        // the truck.
        if (!ShowCountdown(IsOnTruck ? Corner.LeftTime : View.TruckMode.Countdown, end - now))
        {
            RefreshTruckMode();
        }
    }

    private void UpdateFailPackageCountdown(bool forceUpdate)
    {
        if (!View.FailurePackage.Visible)
        {
            return;
        }

        // A forced call reads the end time again even if one is kept, as the offer may have
        // changed since.
        if (forceUpdate || _failPackageEndTimeStamp is null)
        {
            _failPackageEndTimeStamp = CheckInHelper.GetFailurePackageEndTime(CurrentRestaurant);
        }

        if (ShowCountdown(View.FailurePackage.Countdown, _failPackageEndTimeStamp.Value - TimeUtils.GetUtcTimeStamp()))
        {
            return;
        }

        _failPackageEndTimeStamp = null;

        // A forced update comes from the refresh, which in the offer's last second would recur without end.
        if (!forceUpdate)
        {
            RefreshButtonDisplay();
        }
    }

    private async Task RefreshClothingBagButton()
    {
        if (!View.ClothingBag.Visible || _isRoleLoading || ClothingBagHelper.GetCurrentClothingBagConfig() is not { } bag)
        {
            return;
        }

        _isRoleLoading = true;
        if (GetClothingKey(bag) is { } suitKey)
        {
            View.ClothingBag.role.Sprite = await GetHeadTexture2D(suitKey);
        }

        _isRoleLoading = false;
    }

    private string? GetClothingKey(ClothBagConfig bag)
    {
        // Runs 0, 1, 2, 3, 1: the first call gives suit 1, and after suit 3 comes suit 1 again. A
        // missing clause gives a null key, and the button then keeps its picture.
        _clothingId = (_clothingId % SuitsInBag) + 1;
        return (_clothingId switch { 1 => bag.Clause1, 2 => bag.Clause2, _ => bag.Clause3 })?.ClothingKey;
    }

    private async Task<UiTexture?> GetHeadTexture2D(string suitKey)
    {
        if (_uiTextureCaches.TryGetValue(suitKey, out var cached))
        {
            return cached;
        }

        var look = CharacterAppearance.CopyCharWithSuit(suitKey);
        var picture = await CharTextureUtils.UpperBodyTexture2D(SuitPictureSize, SuitPictureSize, look, actName: "Teyla_Happy");
        // The look goes back to the pool only after the picture is finished, because the drawing
        // uses it until then.
        AppearancePool.Instance.Return(look);
        // A failed picture is not kept, so the suit's next turn tries again.
        if (picture is null)
        {
            return null;
        }

        // It comes as the lobby's loading screen goes, and the button shows it at once.
        await picture.MakeReady();
        return _uiTextureCaches[suitKey] = new UiTexture(picture);
    }
}
