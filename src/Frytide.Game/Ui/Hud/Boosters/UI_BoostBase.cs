/*
 * Runs one booster button, from its count and icon to the ring that drains while it works. Init
 * must come first, as the other methods rely on the item and view it stores. The view's State page
 * tells whether the button is ready or in use, and ShowReady is the common way back to ready. A
 * tap does not use the booster itself: it sends an event through the shared helper or opens the
 * purchase window. Derived classes override the hooks for their own effects.
 */
namespace Frytide.Game.Ui.Hud.Boosters;

/// <summary>The button of one booster: how many are left, and how long the one in use will last.</summary>
public class UI_BoostBase
{
    private const string ReadyPage = "normal";
    private const float PressedScale = 0.7f;
    private const float SpringSeconds = 0.9f;

    protected UI_GamingUI _uiGaming = null!;
    protected string _skeletonEffectName = "";

    private PropItem mItem = null!;
    private QFEventListenerHelper mEvtHelper = null!;
    /// <summary>
    /// Null while no ring is draining.
    /// </summary>
    private Tween? mFillTweener;

    public View_btn_gaming_boost View { get; private set; } = null!;

    public PropItem Item => mItem;

    protected virtual string FaceColor => "gold";

    public virtual void Init(PropItem item, View_btn_gaming_boost view, UI_GamingUI uiGaming, QFEventListenerHelper evtHelper)
    {
        (mItem, View, _uiGaming, mEvtHelper) = (item, view, uiGaming, evtHelper);
        // Empty when the item has no data or no effects, which derived classes can test before
        // playing one.
        _skeletonEffectName = item.mItemData?.SkeletonEfts.FirstOrDefault() ?? "";
        InitView();
    }

    public virtual void OnUsed(int total)
    {
        if (mItem.mItemData?.Sound is { Length: > 0 } sound)
        {
            MediaManager.Inst.PlayVoice(sound).Forget();
        }
    }

    public virtual void OnUseFinish() => ShowReady();

    public virtual void Reset()
    {
    }

    public virtual void Stop() => ShowReady();

    public virtual void OnCancle()
    {
    }

    public virtual void OnUpdate(float leftTime)
    {
    }

    public virtual void PlayEffect()
    {
    }

    public virtual void PlayEffect(int id, Vector2 pos)
    {
    }

    public virtual void RemoveEffect()
    {
    }

    /// <summary>
    /// Freezes the looping animations where they are. ShowReady sets the speed back to 1, so a
    /// booster stopped during a pause does not leave its button frozen.
    /// </summary>
    public virtual void Pause() => SetLoopSpeed(0);

    public virtual void Resume() => SetLoopSpeed(1);

    public void InitView()
    {
        ShowReady();
        View.icon.Url = mItem.mItemData?.Texture;
        View.face.Sprite = UiPackage.GetSprite("ui://Common/round_" + FaceColor);
        RefreshCount();
        SetRecommendIcon(true);
        View.Clicked.Set(OnClickItem);
    }

    public void RefreshCount()
    {
        // At zero the number gives way to the ADD page, and a tap then leads to the purchase
        // window.
        bool isEmpty = mItem.mCount == 0;
        View.Num.Text = isEmpty ? "" : HudArt.Number(mItem.mCount);
        View.ADD.SelectedPage = isEmpty ? "TRUE" : "FALSE";
    }

    public void SetRecommendIcon(bool needrec)
    {
        View.recommend.Title.Text = Localization_UIProperty.Text("UI_Recommend");
        View.recommend.Visible = needrec && LocalSettings.Model.RecommendProps.Contains(mItem.mKey);
    }

    public void OnClickItem()
    {
        View.t0.Play();
        // Ends the spring of an earlier tap, so quick taps each start again from the pressed size.
        // This feedback comes before the checks, so a button that is in use answers too.
        View.icon.KillTweens();
        View.icon.Scale = new Vector2(PressedScale);
        View.icon.TweenScale(Vector2.One, SpringSeconds).Ease(Ease.OutElastic);
        if (View.State.SelectedPage != ReadyPage)
        {
            return;
        }

        if (mItem.mCount < 1)
        {
            // Pauses the level without its pause panel, as the purchase window is about to open.
            mEvtHelper.DispatchEvent(GamingUIEventPause.Create(showPausePanel: false));
            UIKit.Inst.Create<UI_PopBuyBoost>()?.SetBuyMode(mItem.mItemData, isGamingBuy: true);
        }
        else if (!mItem.mIsUsing)
        {
            mEvtHelper.DispatchEvent(GamingUIEventSelectProp.Create(mItem, true));
        }
    }

    /// <summary>Drains the ring round the button over the time for which the booster works.</summary>
    public void PlayButtonEffect(float time)
    {
        View.State.SelectedPage = "using";
        UiImage ring = View.sel_light.fill;
        ring.FillAmount = 1;
        // A second use must end the first tween, or both would set the same ring. The new one
        // falls evenly: with a time of 8 seconds, 0.75 is left after 2.
        KillerFillTweener();
        mFillTweener = Tween.Value(1f, 0f, time, share => ring.FillAmount = share)
            .Ease(Ease.Linear)
            .Target(ring)
            .OnComplete(() => mFillTweener = null);
    }

    public void KillerFillTweener()
    {
        mFillTweener?.Kill();
        mFillTweener = null;
    }

    public void Touchable(bool state) => View.Touchable = state;

    /// <summary>
    /// Also safe to call when nothing is running, which is how InitView prepares a button taken
    /// from the pool.
    /// </summary>
    private void ShowReady()
    {
        KillerFillTweener();
        SetLoopSpeed(1);
        View.t1.Stop();
        View.t2.Stop();
        View.State.SelectedPage = ReadyPage;
    }

    private void SetLoopSpeed(float speed) => View.sel_light.t0.TimeScale = View.t1.TimeScale = View.t2.TimeScale = speed;
}

/// <summary>Serves one dish; the level does all of it.</summary>
public sealed class UI_InstantDish : UI_BoostBase
{
    protected override string FaceColor => "plum";
}
