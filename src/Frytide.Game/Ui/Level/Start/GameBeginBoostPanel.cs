/*
 * Shows the boosters as buttons and keeps track of which are chosen, locked and in stock. Init
 * must come first: it fills _propViews, the map from key to button that the other methods look in,
 * and stores the panel on which tips are placed. A click then explains a locked booster, toggles
 * one in stock or opens the purchase window for one that has run out. GetSelectedBoost reads the
 * outcome from the buttons, and OnClose disposes of the tip.
 */
namespace Frytide.Game.Ui.Level.Start;

/// <summary>The row of boosters on the start and pause panels, from which the player picks those to take along.</summary>
public sealed class GameBeginBoostPanel
{
    private const string Yes = "TRUE";
    private const string No = "FALSE";
    private const float TipRise = 40;
    private const float TipRiseSeconds = 2.2f;
    private const float TipFadeSeconds = 0.5f;
    private const float TipShift = 15;

    private readonly OrderedDictionary<string, View_btn_lev_boost> _propViews = [];
    private View_propitems _propPanel = null!;
    private View_TipForProp? _mTipforProp;
    private Tween? _mPopTweener;

    private static DBGameRecord dbGmRecord => DBGameRecord.Model;

    public void Init(View_propitems panel, int levId, int curRestId)
    {
        _propPanel = panel;
        _propViews.Clear();
        panel.list.RemoveChildrenToPool();
        foreach (var key in PropDataManager.GetInstance().mMenumProps)
        {
            if (BoostsProperty.Read(key) is { } booster)
            {
                var button = _propViews[key] = (View_btn_lev_boost)panel.list.AddItemFromPool();
                // IsUnLock runs before InitBoostButton reads the count, so a gift it hands out is
                // already in the number shown.
                InitBoostButton(button, booster, !IsUnLock(booster), LocalSettings.Model.RecommendProps.Contains(key));
            }
        }
    }

    /// <summary>
    /// Keys come in the menu order in which Init added them; a chosen button that cannot be touched
    /// is left out.
    /// </summary>
    public List<string> GetSelectedBoost() =>
        [.. _propViews.Where(entry => IsChosen(entry.Value) && entry.Value.Touchable).Select(entry => entry.Key)];

    public void SetDefaultSelect()
    {
        foreach (var (key, button) in _propViews)
        {
            if (LocalSettings.Model.RecommendProps.Contains(key) && dbGmRecord.GetGameItemCount(key) > 0)
            {
                SetButtonChoose(button, true);
            }
        }
    }

    /// <summary>The next booster to introduce, or ""; the player is given some of it if there are none to try.</summary>
    public string GetGuideBoostKey()
    {
        // Takes the first unlocked booster in menu order whose guide flag is unset. The flag is
        // only read here, so the same key comes back until it is set.
        var key = PropDataManager.GetInstance().mMenumProps
            .Find(key => dbGmRecord.GetGameItemUnlock(key) && !dbGmRecord.GetGameItemGuide(key));
        if (key is not null && dbGmRecord.GetGameItemCount(key) == 0 && BoostsProperty.Read(key) is { } booster)
        {
            PlayerManager.Inst.GainBooster(key, booster.GiftNum, SourceType.Reward);
            // Brings the button's Stock in step with the gift, or a click would still see zero and
            // open the purchase window.
            RefreshCount(key);
        }

        return key ?? "";
    }

    public View_btn_lev_boost? BoostView(string key) => _propViews.GetValueOrDefault(key);

    public View_btn_lev_boost? GetBoostButton(string key) => BoostView(key);

    public void SetButtonChoose(View_btn_lev_boost button, bool choose)
    {
        button.choice.Select.SelectedPage = choose ? Yes : No;
        button.Selected = choose;
    }

    /// <summary>
    /// Locking also drops the choice, but unlocking leaves it alone.
    /// </summary>
    public void SetButtonLock(View_btn_lev_boost button, bool isLocked)
    {
        button.Lock.SelectedPage = isLocked ? Yes : No;
        if (isLocked)
        {
            SetButtonChoose(button, false);
        }
    }

    public void ShowBoostCount(View_btn_lev_boost button, int count)
    {
        button.choice.ADD.SelectedPage = count > 0 ? No : Yes;
        button.choice.title.Text = PanelTexts.Number(count);
    }

    public void OnRefreshPropCount(object? payload)
    {
        // Payloads of other types and keys without a button are ignored. A booster just bought is
        // chosen straight away.
        if (payload is GameItemEventPurchased purchase && RefreshCount(purchase.key) is { } button)
        {
            SetButtonChoose(button, true);
        }
    }

    /// <summary>Marks the boosters that are at work already.</summary>
    public void DisableTouch(IEnumerable<string>? keys)
    {
        // Null counts as no keys, and OfType drops the nulls that BoostView returns for keys
        // without a button.
        foreach (var button in (keys ?? []).Select(BoostView).OfType<View_btn_lev_boost>())
        {
            button.Enabled = false;
            SetButtonLock(button, false);
            SetButtonChoose(button, true);
        }
    }

    public void OnClose()
    {
        // The tween is killed first, or it would go on moving a disposed tip. Clearing both fields
        // lets ShowPropTip make a new one.
        _mPopTweener?.Kill();
        _mTipforProp?.Dispose();
        (_mTipforProp, _mPopTweener) = (null, null);
    }

    // The button's own selection has flipped already by the time a click arrives, so its corner tells.
    private static bool IsChosen(View_btn_lev_boost button) => button.choice.Select.SelectedPage == Yes;

    /// <summary>
    /// Does more than answer: when the requirement is first met, it records the unlock, hands out
    /// the gift and saves. The recorded unlock makes later calls return early, so the gift is not
    /// repeated.
    /// </summary>
    private static bool IsUnLock(BoostsProperty booster)
    {
        if (dbGmRecord.GetGameItemUnlock(booster.Key))
        {
            return true;
        }

        if (!PlayerManager.Inst.IsUnlock(booster.unlock))
        {
            return false;
        }

        dbGmRecord.SetGameItemUnlock(booster.Key);
        if (booster.GiftNum > 0)
        {
            PlayerManager.Inst.GainBooster(booster.Key, booster.GiftNum, SourceType.Reward);
        }

        DBGameRecord.Flush();
        LocalLevelRecordBase.Flush();
        return true;
    }

    private void InitBoostButton(View_btn_lev_boost button, BoostsProperty booster, bool locked, bool recommended)
    {
        var count = dbGmRecord.GetGameItemCount(booster.Key);
        button.Data = new Stock(booster, count);
        button.Clicked.Set(() => OnClickPropButton(button));
        // The button comes from a pool and DisableTouch may have switched it off, so its state is
        // written afresh.
        button.Enabled = true;
        button.icon.Url = booster.Texture;
        button.recommend.Visible = recommended;
        button.recommend.Title.Text = PanelTexts.Ui("UI_Recommend");
        SetButtonLock(button, locked);
        SetButtonChoose(button, false);
        ShowBoostCount(button, count);
    }

    private View_btn_lev_boost? RefreshCount(string key)
    {
        if (BoostView(key) is not { Data: Stock stock } button)
        {
            return null;
        }

        var count = dbGmRecord.GetGameItemCount(key);
        button.Data = stock with { Count = count };
        ShowBoostCount(button, count);
        return button;
    }

    private void OnClickPropButton(View_btn_lev_boost button)
    {
        var (booster, count) = (Stock)button.Data!;
        var spot = button.TransformPoint(Vector2.One, _propPanel) + new Vector2(button.Width / 2, 0);
        if (!IsUnLock(booster))
        {
            var level = booster.unlock.levId;
            // The click has flipped the button's own selection already, so it is put back.
            SetButtonChoose(button, false);
            ShowPropTip(spot, level < 1 ? PanelTexts.Kitchen("txt_unlock_x") : PanelTexts.Kitchen("txt_unlock", level));
        }
        else if (count != 0)
        {
            SetButtonChoose(button, !IsChosen(button));
            ShowPropTip(spot, PanelTexts.Kitchen(booster.des_key));
        }
        else
        {
            button.Scale = new Vector2(0.9f);
            button.TweenScale(Vector2.One, 0.15f);
            SetButtonChoose(button, false);
            UIKit.Inst.Create<UI_PopBuyBoost>()?.SetBuyMode(booster, false);
        }
    }

    private void ShowPropTip(Vector2 spot, string text)
    {
        var tip = _mTipforProp ??= _propPanel.AddChild(View_TipForProp.CreateInstance());
        // A tip still rising or fading is stopped, and Alpha goes back to 1, so that one tip can
        // serve again.
        _mPopTweener?.Kill();
        tip.content.Text = text;
        // For a spot of (200, 100) and a tip of 60 by 20 this gives (155, 90), from which the tip
        // rises to y 50.
        tip.Position = spot - tip.Size / 2 - new Vector2(TipShift, 0);
        tip.Alpha = 1;
        // Holds whichever tween is running, rise or fade, so that Kill reaches it.
        _mPopTweener = tip.TweenMoveY(tip.Y - TipRise, TipRiseSeconds)
            .Ease(Ease.Linear)
            .OnComplete(() => _mPopTweener = tip.TweenAlpha(0, TipFadeSeconds).Ease(Ease.Linear));
    }

    private sealed record Stock(BoostsProperty Booster, int Count);
}
