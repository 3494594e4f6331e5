/*
 * Shows trouble and attention on a machine: items that blink, and the gauge of a machine about to
 * break. One event creates the gauge in _threat, another feeds it the elapsed time, and
 * CountTapOnThreat adds the player's taps until the threat is over. _threat is null when there is
 * no gauge, and the methods that use it then do nothing.
 */
namespace Frytide.Game.Kitchen.Scene.Machines;

public partial class CookwareController
{
    public const int ID_TWEENERS_BLINK = 1;

    private const float BlinkGrowth = 1.25f;
    private const float BlinkSeconds = 0.35f;

    private readonly List<itemViewInfo> mCwAcceptViewItem = [];
    private readonly List<itemViewInfo> mCwAcceptViewPlateItem = [];
    private ThreatGauge? _threat;

    /// <summary>
    /// Starts or stops the blink of one item. Repeated calls are harmless to the tweener list: a
    /// second start finds the entry by its id and adds none, and a second stop finds nothing to
    /// remove.
    /// </summary>
    public static void BlinkItem(bool state, itemViewInfo? info)
    {
        if (info?.view is not { } view)
        {
            return;
        }

        var blink = info.tweeners.Find(entry => entry.tweenerId == ID_TWEENERS_BLINK);
        if (state && blink == null)
        {
            // Z takes the value of X before the growth, so a scale of (2, 2, 1) swings to (2.5,
            // 2.5, 2.5).
            var grown = (view.LocalScale with { Z = view.LocalScale.X }) * BlinkGrowth;
            info.tweeners.Add(new ViewTweener(view.TweenScale(grown, BlinkSeconds).Loops(-1, yoyo: true), ID_TWEENERS_BLINK));
        }
        else if (!state)
        {
            // The scale is restored even if no blink was found; Remove is then given null and
            // takes nothing out.
            view.LocalScale = info.oldlocalScale;
            blink?.tweener.Kill();
            info.tweeners.Remove(blink!);
        }
    }

    /// <summary>
    /// Ends the tweeners of every id, not just the blink, and leaves the scale as it is.
    /// </summary>
    public static void ClearViewTweener(itemViewInfo info)
    {
        info.spriteRenderer?.Enabled = false;
        info.tweeners.ForEach(entry => entry.tweener.Kill());
        info.tweeners.Clear();
    }

    public virtual void OnCookwareOnBlinkItem(CookingwareEventBlinkItem evt)
    {
        // Before any food is made the GETFOOD entries are null, which BlinkItem skips.
        itemViewInfo?[] views = evt.mCWState switch
        {
            CW_STATE.ACCEPT => [.. mCwAcceptViewItem, .. mCwAcceptViewPlateItem],
            CW_STATE.GETFOOD => [mCookedFood?.food, mCookedFood?.Plate, mCookedFood?.freshView],
            _ => [],
        };
        foreach (var view in views)
        {
            BlinkItem(evt.mBlinkState, view);
        }
    }

    public virtual void OnStolenItemSucces(CookingwareEventStolenItemSuccess evt) => _currentState = evt.mCWState;

    public virtual void OnCookwarePrepareBroken(CookingwareEventPrepareBroken evt)
    {
        // _threat can hold one gauge, so an older one must go first or it would stay in the scene
        // with nothing left to remove it.
        DestoryPrepareBrokenBar();
        var holder = new SceneObject("threat", SceneObject) { Position = CenterOf(TapBox) };
        _threat = holder.AddComponent(new ThreatGauge { TotalTime = evt.mTotalTime, TapsNeeded = evt.RemoveTouchCount });
    }

    public virtual void OnUpdatePrepareBrokenTime(CookingwareEventUpdatePrepareBrokenTime evt) => _threat?.Elapsed = evt.CurTime;

    public void DestoryPrepareBrokenBar()
    {
        // Destroys the holder made for the gauge, not just the component. Does nothing if there is
        // no gauge, so it may be called at any time.
        _threat?.SceneObject.Destroy();
        _threat = null;
    }

    public void HideFreshMarkIcon() => mCookedFood?.freshView?.spriteRenderer?.Enabled = false;

    // A plain machine shows none of these.
    public virtual void OnCookwareBroken(CookingwareEventBroken evt) { }

    public virtual void OnCookingwareRepair(CookingwareEventRepair evt) { }

    public void OnCookingwareRepairDone(CookingwareEventRepairDone evt) { }

    public void OnCookwareSpeedDown(CookingwareEventSpeedDown evt) { }

    public virtual void RemoveOldAnimation() { }

    public void PlayFreshTimeUpEft() { }

    public void CreateFillLightView(string imageName) { }

    // No machine of this game lights its food, so there is never a light to take away.
    public void DestoryFillLightView() { }

    public SceneObject? SetCookingWareEffect(Texture tex, string name) => null;

    private void CountTapOnThreat()
    {
        if (_threat == null || mCwItem == null)
        {
            return;
        }

        // Sent for each tap, also for the one that ends the threat.
        DispatchGameEvent(CookingwareEventRemovingPBroken.Create(mCwItem));
        // With TapsNeeded at 3, the third tap raises Taps to 3 and ends the threat.
        if (++_threat.Taps >= _threat.TapsNeeded)
        {
            mCwItem.FinishPrepareBroken();
            DestoryPrepareBrokenBar();
        }
    }
}
