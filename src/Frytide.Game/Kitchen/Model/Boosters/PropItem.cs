/*
 * Tracks one booster's count and its selected and in-use flags, and reports changes through the
 * event helper. Init must run first, as it sets the key that spending, selecting and the events
 * rely on. SetUsedProp then starts a use, and OnUsedFinishProp or OnCancelProp ends one that is
 * not immediate. Count changes go through AddCount, which announces them by way of RefrshCount.
 */
namespace Frytide.Game.Kitchen.Model.Boosters;

/// <summary>One booster of the booster bar during a level.</summary>
public class PropItem(GamePlay gamePlay, QFEventListenerHelper evtHelper)
{
    protected readonly GamePlay mGamePlay = gamePlay;
    protected readonly QFEventListenerHelper mEvtHelper = evtHelper;

    /// <summary>
    /// The real count; it differs from mCount only until RefrshCount has copied and announced it.
    /// </summary>
    private int _currentCount;

    public BoostsProperty? mItemData { get; private set; }

    /// <summary>The count last announced to the HUD.</summary>
    public int mCount { get; private set; }

    public bool mIsUsing { get; private set; }

    public string mKey { get; private set; } = "";

    public bool mSelected { get; private set; }

    /// <summary>The booster's seconds or amount.</summary>
    public int Total => mItemData?.Total is [var first, ..] ? first : 0;

    public void Init(string key, int count)
    {
        mKey = key;
        mCount = _currentCount = count;
        mIsUsing = false;
        mSelected = false;
        mItemData = PropDataManager.GetInstance().GetProp(key);
    }

    /// <summary>Spends one booster; one whose effect is not immediate stays in use.</summary>
    public virtual void SetUsedProp(bool isImmediate)
    {
        // The flags change before any event goes out, so listeners already see the new state.
        mIsUsing = !isImmediate;
        mSelected = false;
        PlayerManager.Inst.SpendBooster(mKey, 1);
        AddCount(-1);
        mEvtHelper.DispatchEvent(GameItemEventUsed.Create(mKey, Total));
    }

    public virtual void OnUsedFinishProp()
    {
        mIsUsing = false;
        mEvtHelper.DispatchEvent(GameItemEventFinishUse.Create(mKey));
    }

    /// <summary>
    /// A selected booster is only deselected, with a refresh for the HUD; otherwise the use itself
    /// ends, without an event.
    /// </summary>
    public virtual void OnCancelProp()
    {
        if (mSelected)
        {
            mSelected = false;
            mEvtHelper.DispatchEvent(GameItemEventRefreshCount.Create(this, false));
        }
        else
        {
            mIsUsing = false;
        }
    }

    /// <summary>
    /// Choosing another booster's key deselects this one.
    /// </summary>
    public virtual void OnSelectProp(string key) => mSelected = key == mKey;

    public void RefrshCount()
    {
        if (mCount != _currentCount)
        {
            mCount = _currentCount;
            mEvtHelper.DispatchEvent(GameItemEventRefreshCount.Create(this, false));
        }
    }

    public void AddCount(int count)
    {
        _currentCount += count;
        RefrshCount();
    }

    /// <summary>
    /// Clears both flags silently, unlike OnCancelProp and OnUsedFinishProp.
    /// </summary>
    public void OnStop()
    {
        mIsUsing = false;
        mSelected = false;
    }
}
