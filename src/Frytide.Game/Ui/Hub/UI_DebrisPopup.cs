/*
 * Plays the filling of the debris bar and, at a full set, the exchange for a booster. The pieces
 * are already stored when the pop-up opens, so the bar starts at the stored count less the added
 * ones and catches up. When a fill ends, OnTweenProgressComplete either lets the player close or
 * starts the exchange. After each card draw OnRewardClosed fills the bar again from the rest, and
 * this repeats until less than a whole set is left.
 */
namespace Frytide.Game.Ui.Hub;

/// <summary>Shows booster debris that has just been received filling its bar; a full bar is exchanged for a drawn booster.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut)]
public sealed class UI_DebrisPopup : UIBase<View_Debris_Popup>
{
    private const float SecondsPerPiece = 0.25f;
    /// <summary>
    /// Caps the fill: at 0.25 seconds a piece, eight pieces or more take the same 2 seconds.
    /// </summary>
    private const float LongestFill = 2;
    private const float RefillPerPiece = 0.3f;
    private const float RefillToWhole = 1.5f;

    private int mAddCount;
    private int mStartCount;
    private int mEndCount;

    private static int Whole => BoosterDebrisManager.BoosterDebris_WholeCount;

    private static int Stored => PlayerManager.Inst.BoosterDebris;

    protected override void OnInit(IUIParams? p)
    {
        View.title.Text = Localization_UIProperty.Text("booster_debris");
        View.icon.Url = "ui://Common/icon_boosterDebris";
        View.progressBar.Min = 0;
        View.progressBar.Max = Whole;
        View.btnOk.Enabled = false;
        View.btnOk.Clicked.Set(OnPressOK);
    }

    /// <summary>
    /// Without the refresh flag the pop-up is already in use, so the count is added to the running
    /// one instead of starting over.
    /// </summary>
    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        var added = p is IntParams count ? count.Num : 0;
        if (!refresh)
        {
            MoreWhileOpen(added);
            return;
        }

        HideClose();
        mAddCount = added;
        ShowAddCount();
        mEndCount = Stored;
        // With 7 stored and 3 of them new, the bar starts at 4 and fills to 7 in 0.75 seconds.
        mStartCount = mEndCount - mAddCount;
        View.progressBar.Value = mStartCount;
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (mAddCount < 1)
        {
            EnableClose();
            return;
        }

        // The bar stops at a whole set, while mEndCount keeps the full count for the decision at
        // the end of the fill.
        var target = Math.Min(Whole, mEndCount);
        Fill(target, MathF.Min((target - mStartCount) * SecondsPerPiece, LongestFill), OnTweenProgressComplete);
    }

    /// <summary>More pieces while the pop-up is up: a bar that waits for OK fills on; one still filling or drawing takes
    /// them in when it gets there.</summary>
    private void MoreWhileOpen(int added)
    {
        mAddCount += added;
        ShowAddCount();
        mEndCount = Stored;
        // An enabled OK button marks a bar at rest; in other states only the counts are updated,
        // so that no second fill starts beside the first.
        if (UIState != UIStates.Showing || !View.btnOk.Enabled)
        {
            return;
        }

        HideClose();
        var from = (int)View.progressBar.Value;
        var target = Math.Min(Whole, mEndCount);
        Fill(target, MathF.Min((target - from) * SecondsPerPiece, LongestFill), OnTweenProgressComplete);
    }

    private void ShowAddCount() => View.txtGetCount.Text = mAddCount >= 1 ? "x " + mAddCount : "";

    /// <summary>
    /// Blocks both ways out, the button and the back key, until EnableClose opens them again
    /// together. The zero scale is where its pop-in tween starts.
    /// </summary>
    private void HideClose()
    {
        Window!.IgnoreBack = true;
        View.btnOk.Enabled = false;
        View.btnOk.Scale = Vector2.Zero;
    }

    private void Fill(int target, float seconds, Action then) =>
        View.progressBar.TweenValue(target, seconds).Unscaled().OnComplete(then);

    private void EnableClose()
    {
        View.btnOk.Enabled = true;
        View.btnOk.TweenScale(Vector2.One, 0.3f).Ease(Ease.OutBack).Unscaled();
        Window!.IgnoreBack = false;
    }

    private void OnTweenProgressComplete()
    {
        // Reads the field and not the bar, so pieces that came in during the fill can still
        // complete the set.
        if (mEndCount < Whole)
        {
            View.btnOk.Title = Localization_UIProperty.Text("UI_Confirm");
            EnableClose();
            return;
        }

        View.t0.Play(ShowDrawBooster);
    }

    private void OnPressOK()
    {
        if (Stored < Whole)
        {
            CloseMySelf();
        }
    }

    /// <summary>Exchanges a whole set for a booster, which the card draw then reveals.</summary>
    private void ShowDrawBooster()
    {
        var key = BoosterDebrisManager.Inst.RandomProp();
        var booster = PropDataManager.GetInstance().GetProp(key);
        // The booster is granted and the set spent before the cards appear, so the draw only
        // reveals a result that is already booked.
        PlayerManager.Inst.GainBooster(key, 1, SourceType.DebrisExchange);
        mEvtHelper.DispatchEvent(GameItemEventPurchased.Create(key, 1, false));
        PlayerManager.Inst.SpendBoosterDebris(Whole, ItemType.Booster, booster?.Id ?? 0);
        Manager.Create<UI_DrawBooster>(new StringParams(key))?.OnClose.Add(OnRewardClosed);
    }

    private void OnRewardClosed()
    {
        mEvtHelper.DispatchEvent(BoosterDebrisManager.Event_RefreshCount);
        View.progressBar.Value = 0;
        // Read after the exchange has taken its set, so this is what remains for the next round.
        var stored = Stored;
        if (stored < 1)
        {
            CloseMySelf();
        }
        else if (stored < Whole)
        {
            mEndCount = stored;
            // Three pieces left take 0.9 seconds; the player can close once they are shown.
            Fill(stored, stored * RefillPerPiece, () =>
            {
                View.btnOk.Title = Localization_UIProperty.Text("UI_Confirm");
                EnableClose();
            });
        }
        else
        {
            mEndCount = stored;
            // Another whole set goes straight to the next draw without offering OK.
            Fill(Whole, RefillToWhole, () => View.t0.Play(ShowDrawBooster));
        }
    }
}
