/*
 * Lends out two pools of reward views. A view sits either in its idle list or in the ordered
 * dictionary that holds the reward it carries. PlayComboScore, PlayComboDish and ShowComboIcon
 * take views out; Fly carries them to a counter, and LandCoins or ReturnIcon puts them back and
 * pays. Those two act only if the view can still be removed from its dictionary, so one reward is
 * not paid twice. Data tells a standing view from a flying one, and isGuideCombo holds rewards
 * back until ContinueFlyRewardCoin.
 */
namespace Frytide.Game.Ui.Hud.Combo;

// The coin pops and combo icons. Each goes from idle to shown to flying, and back to idle when it has landed.
public sealed partial class UI_GamingServiceCombo
{
    /// <summary>
    /// When all seven of a kind are out, OnUpdate leaves further rewards of that kind in their
    /// queue until one comes back.
    /// </summary>
    private const int ViewsOfEachKind = 7;
    private const int AllIcons = -1;
    private const int FirstPaidStep = 3;
    private const string Flying = "flying";
    private const float GuideHoldTime = 0.25f;
    private const float PopLingerSeconds = 0.05f;
    private const float FlightSeconds = 0.8f;
    private const float SwingBack = 30;
    private const int LeastSag = 80;
    private const int MostSag = 150;

    private static readonly Vector2 DISHICON_SCALE = new(0.5f);

    /// <summary>Hangs the icon's number under its step.</summary>
    private static readonly Vector2 IconOffset = new(-58, 32);

    private readonly List<View_combo_add_score> mRewardScoreViews = [];
    /// <summary>
    /// The value is the number of coins the pop will pay. Insertion order lets StopFlyEffect take
    /// the oldest entry by index.
    /// </summary>
    private readonly OrderedDictionary<View_combo_add_score, int> mFlyingCoin = [];
    private readonly List<View_combo_effect> mComboDishViews = [];
    /// <summary>
    /// Despite its name it also holds icons that only stand at a step: their Data is empty, while
    /// those on their way have Data set to Flying.
    /// </summary>
    private readonly OrderedDictionary<View_combo_effect, RewardScoreInfo> mFlyingComboDish = [];
    private UiComponent? mGuideCom;

    /// <summary>Changes when everything in the air is settled at once; a flight from before then lands nothing.</summary>
    private int _flightRun;

    /// <summary>One icon climbs the bar from the third step to the fifth.</summary>
    public void ShowComboIcon(int comboId, int score, bool isGuideMode)
    {
        if (mComboDishViews.Count > 0 && !isGuideMode)
        {
            // Step 4 looks for the icon standing at 3, and step 5 for the one at 4, so the same
            // icon moves on. Step 3 looks for one already at 3. If none stands there, the first
            // idle icon is used.
            View_combo_effect icon = GetIdleView(comboId == FirstPaidStep ? comboId : comboId - 1) ?? mComboDishViews[0];
            SetDishPop(icon, comboId);
            TakeIcon(icon, comboId, score);
        }
    }

    /// <summary>Credits every reward that is flying or waiting, as the level stops to ask whether to go on.</summary>
    public void StopFlyEffect()
    {
        // Raised before anything lands, so that flights and delays begun earlier see an old number
        // when they end and do nothing.
        _flightRun++;
        // LandCoins removes the entry it is given, which is what ends this loop.
        while (mFlyingCoin.Count > 0)
        {
            LandCoins(mFlyingCoin.GetAt(0).Key);
        }

        while (mScoreList.TryDequeue(out RewardScoreInfo? coins))
        {
            if (coins.score > 0)
            {
                mColloctBar.GetColloctCoinCom()?.Land(coins.score);
            }
        }

        // An icon that is only shown stands for dishes that are still in the queue.
        while (mFlyingComboDish.Count > 0)
        {
            View_combo_effect icon = mFlyingComboDish.GetAt(0).Key;
            ReturnIcon(icon, credit: icon.Data is Flying);
        }

        while (mAddDishList.TryDequeue(out RewardScoreInfo? dishes))
        {
            mColloctBar.GetColloctCom(CollectType.COMBO_DISH)?.Land(dishes.score);
        }
    }

    private void CreateFlyScoresCom()
    {
        for (int i = 0; i < ViewsOfEachKind; i++)
        {
            View_combo_add_score pop = AddHidden(View_combo_add_score.CreateInstance(), $"flyscore{i}");
            pop.Icon.Url = PlayerManager.Inst.RestCoinUrl();
            mRewardScoreViews.Add(pop);
        }
    }

    private void createFlyComboDish()
    {
        for (int i = 0; i < ViewsOfEachKind; i++)
        {
            View_combo_effect icon = AddHidden(View_combo_effect.CreateInstance(), $"flydish{i}");
            // GetIdleView matches on an empty string, not null, so an icon must start with one to
            // be found once it stands at a step.
            icon.Data = "";
            icon.Icon.Url = "ui://GamingUI/COMBO_" + Language.GetEx3Name();
            mComboDishViews.Add(icon);
        }
    }

    private T AddHidden<T>(T view, string name)
        where T : UiComponent
    {
        view.Name = name;
        view.Visible = view.Touchable = false;
        // With the pivot as anchor, Position means the view's centre, which the step positions and
        // the flight's start and end rely on.
        view.SetPivot(0.5f, 0.5f, asAnchor: true);
        return Display.AddChild(view);
    }

    private void DisposeRewards()
    {
        // Ends the current run first, so that a flight finishing during or after disposal does not
        // touch the cleared pools. Views that are out are disposed together with the idle ones.
        _flightRun++;
        mGuideCom = null;
        foreach (UiComponent view in
            (UiComponent[])[.. mRewardScoreViews, .. mFlyingCoin.Keys, .. mComboDishViews, .. mFlyingComboDish.Keys])
        {
            view.Dispose();
        }

        mRewardScoreViews.Clear();
        mFlyingCoin.Clear();
        mComboDishViews.Clear();
        mFlyingComboDish.Clear();
    }

    private void PlayComboScore(int score, int idx)
    {
        if (mRewardScoreViews is not [var pop, ..])
        {
            return;
        }

        SetCoinPop(pop, score, idx);
        mRewardScoreViews.Remove(pop);
        // Recorded before the entrance plays, so StopFlyEffect can pay a pop that is still
        // standing.
        mFlyingCoin[pop] = score;
        if (isGuideCombo)
        {
            HoldForGuide(pop, pop.t0);
        }
        else
        {
            pop.t0.Play(() => FlyRewardToCoinBar(pop, isdelay: true).Forget());
        }
    }

    private void SetCoinPop(View_combo_add_score pop, int score, int idx)
    {
        pop.Txt.Text = "+" + HudArt.Number(score);
        pop.Visible = true;
        // A pop comes back from its last flight with Data still set to Flying. Left so,
        // ReleaseHeldRewards would pass it over.
        pop.Data = "";
        pop.Position = ComboIdPosition(idx);
        pop.light.t1.KeepLooping();
    }

    private async Task FlyRewardToCoinBar(View_combo_add_score pop, bool isdelay)
    {
        int run = _flightRun;
        pop.Data = Flying;
        if (isdelay)
        {
            await Wait.Seconds(PopLingerSeconds);
        }

        // During the wait everything may have been settled or disposed. The run number shows that,
        // and the key check confirms that this pop still has coins to bring.
        if (run == _flightRun && mFlyingCoin.ContainsKey(pop))
        {
            // It is the pop's coin, at its left end, that should meet the counter's.
            Vector2 coinOffset = new((pop.Width - pop.Icon.Width) / 2, 0);
            Fly(pop, mColloctBar.GetColloctCoinCom(), coinOffset, () => LandCoins(pop));
        }
    }

    private void LandCoins(View_combo_add_score pop)
    {
        if (mFlyingCoin.Remove(pop, out int coins))
        {
            pop.t0.Stop();
            pop.light.t1.Stop();
            pop.Visible = false;
            mRewardScoreViews.Add(pop);
            mColloctBar.GetColloctCoinCom()?.Land(coins);
        }
    }

    /// <summary>
    /// Finds an icon standing at the given step, not one from the idle list. With no match the
    /// default entry has a null key, so the result is null.
    /// </summary>
    private View_combo_effect? GetIdleView(int id) =>
        mFlyingComboDish.FirstOrDefault(entry => entry.Key.Data is "" && entry.Value.comboId == id).Key;

    private void SetDishPop(View_combo_effect icon, int comboId)
    {
        icon.Visible = true;
        icon.Scale = DISHICON_SCALE;
        // Only pictures for 3 to 5 are asked for: combo 2 shows 3.
        icon.NumLoader.Url = "ui://GamingUI/" + HudArt.Number(Math.Clamp(comboId, FirstPaidStep, mMaxCombo));
        icon.Position = ComboIdPosition(comboId) + IconOffset;
        icon.t1.Play();
    }

    /// <summary>
    /// For an icon that already stands at a step the removal finds nothing and the assignment
    /// overwrites its old step and score. That is how one icon climbs without being counted twice.
    /// </summary>
    private void TakeIcon(View_combo_effect icon, int comboId, int score)
    {
        mComboDishViews.Remove(icon);
        mFlyingComboDish[icon] = new RewardScoreInfo(comboId, score, 0);
    }

    /// <summary>
    /// Takes icons back without paying. It does nothing when no level is loaded or when the level
    /// collects combo dishes, since there the icons carry rewards. AllIcons empties the whole
    /// dictionary, flying icons included; another index returns at most one standing icon.
    /// </summary>
    private void RemoveComboIcon(int iconIdx)
    {
        if (_playLevelMgr.mLevelData is null || _playLevelMgr.IsLevelColloctComboDish())
        {
            return;
        }

        while (iconIdx == AllIcons && mFlyingComboDish.Count > 0)
        {
            ReturnIcon(mFlyingComboDish.GetAt(0).Key, credit: false);
        }

        if (GetIdleView(iconIdx) is { } icon)
        {
            ReturnIcon(icon, credit: false);
        }
    }

    /// <summary>
    /// An icon already standing at this step flies from where it is. Otherwise the first idle one
    /// is taken, so the caller must make sure that one exists, as OnUpdate does.
    /// </summary>
    private void PlayComboDish(int comboId, int score)
    {
        View_combo_effect? icon = GetIdleView(comboId);
        if (icon is null)
        {
            SetDishPop(icon = mComboDishViews[0], comboId);
        }

        TakeIcon(icon, comboId, score);
        icon.KillTweens();
        icon.Data = Flying;
        if (isGuideCombo)
        {
            HoldForGuide(icon, icon.t0);
        }
        else
        {
            FlyRewardToComboDishBar(icon);
        }
    }

    private void FlyRewardToComboDishBar(View_combo_effect com) =>
        Fly(com, mColloctBar.GetColloctCom(CollectType.COMBO_DISH), Vector2.Zero, () => ReturnIcon(com, credit: true));

    private void ReturnIcon(View_combo_effect icon, bool credit)
    {
        if (mFlyingComboDish.Remove(icon, out RewardScoreInfo? reward))
        {
            icon.Visible = false;
            icon.Data = "";
            mComboDishViews.Add(icon);
            if (credit)
            {
                mColloctBar.GetColloctCom(CollectType.COMBO_DISH)?.Land(reward.score);
            }
        }
    }

    /// <summary>
    /// Plays the first quarter second of the entrance and then announces the reward. It stays there
    /// until ContinueFlyRewardCoin. A later reward replaces mGuideCom, so only the last one is
    /// remembered.
    /// </summary>
    private void HoldForGuide(UiComponent reward, UiTransition entrance)
    {
        mGuideCom = reward;
        entrance.PlayRange(0, GuideHoldTime, onComplete: () =>
            QFEventManager.GetInstance().DispatchEvent(GamingUIEventComboRewardShow.Create(reward)));
    }

    /// <summary>A guide points at the last reward, but several serves at once may have left more than that one standing.</summary>
    private void ReleaseHeldRewards(UiComponent last)
    {
        // Icons need this explicit start. A coin pop held last is picked up by the loop below,
        // because it is not yet flying.
        if (last is View_combo_effect icon)
        {
            FlyRewardToComboDishBar(icon);
        }

        // Copied to a list because landing a pop removes it from mFlyingCoin, which must not
        // change while it is enumerated.
        foreach (View_combo_add_score pop in mFlyingCoin.Keys.Where(pop => pop.Data is not Flying).ToList())
        {
            pop.t0.PlayRange(GuideHoldTime, -1);
            FlyRewardToCoinBar(pop, isdelay: true).Forget();
        }
    }

    private void Fly(UiComponent reward, UI_ColloctBase? counter, Vector2 offset, Action land)
    {
        // With no counter for this kind the reward lands at once, so its view returns to the pool
        // and nothing is paid.
        if (counter is null)
        {
            land();
            return;
        }

        int run = _flightRun;
        Vector2 start = reward.Position;
        Vector2 end = Display.RootToLocal(counter.IconView.LocalToRoot()) + offset;
        // The curve bends through a point 30 left of the start and 80 to 150 beyond the end's Y.
        // From (300, 500) to a Y of 100, that is X 270 and Y between 180 and 250.
        Vector2 control = new(start.X - SwingBack, end.Y + Rng.Range(LeastSag, MostSag));
        QuillfenBezier.BezierCurveByUiComponent(reward, reward.Size, start, [control], end, time: FlightSeconds, onKill: () =>
        {
            if (run == _flightRun)
            {
                land();
            }
        }).Forget();
    }
}
