/*
 * Runs a small timer through the phases Shown, Blinking and Gone, and reports the last two as
 * events. Init must supply the game play's event helper before the item can run. The item does not
 * take itself off: the seat or table keeps its reference until SetTableItem or CleanGarbage
 * replaces it. Subclasses override Update to change the timing, as litter does by doing nothing.
 */
namespace Frytide.Game.Kitchen.Model.Seats;

/// <summary>Something that a customer left on a seat; it blinks after a while and then vanishes.</summary>
public class TableItem : ReachableItem
{
    public const string TYPE_TABLE_LIKE_HEART = "LikeHeart";
    public const string TYPE_TABLE_REPAIR = "Repair";
    public const string TYPE_TABLE_RIDDLEANSWER = "RiddleAnswer";
    public const string TYPE_TABLE_REACHMONEY = "RichMoney";
    public const string TYPE_TABLE_EXTERNLEV = "ExternLev";
    public const string TYPE_TABLE_FOOD = "Food";
    public const string TYPE_TABLE_GARBAGE = "Garbage";
    public const string TYPE_TABLE_GIFT = "gift";
    public const float TIME_TO_BLINK = 5;
    public const float TIME_TO_REMOVE = 5;

    /// <summary>The seat or dining table that the item lies on.</summary>
    public int SeatId;

    protected Phase m_state;
    protected float m_elepseTime;

    private QFEventListenerHelper mEvtHelper = null!;
    private bool m_isRunning;
    private int m_contentData;
    private string _type = "";
    private float mLastUpdateTime = PlayClock.Never;

    public TableItem()
    {
    }

    public TableItem(int seatId, string type, int content)
    {
        Init(GamePlay.CurrentGamePlay!, seatId, type, content);
    }

    protected enum Phase
    {
        Gone = -1,
        Shown = 1,
        Blinking = 2,
    }

    /// <summary>The coins of money, or the id of a food or ingredient.</summary>
    public int mContentData => m_contentData;

    public string mType => _type;

    public int pSeatID => SeatId;

    public string pType => _type;

    public int pContent => m_contentData;

    public virtual bool Init(GamePlay gamePlay, int seatId, string type, int content)
    {
        mEvtHelper = gamePlay.EvtHelper;
        SeatId = seatId;
        m_contentData = content;
        m_isRunning = true;
        m_state = Phase.Shown;
        m_elepseTime = 0;
        _type = type;
        mkey = $"TableItem{seatId}";
        return true;
    }

    public virtual void Update(float playTime)
    {
        // A stopped item skips the clock as well, so its first tick after OnResume counts whatever
        // play time has passed since its last one.
        if (!m_isRunning || m_state == Phase.Gone)
        {
            return;
        }

        // The first tick adds nothing, as there is no earlier time to measure from. An item first
        // ticked at play time 10 and then steadily blinks at about 15 and is gone at about 20.
        m_elepseTime += PlayClock.Advance(ref mLastUpdateTime, playTime);
        if (m_state == Phase.Shown && m_elepseTime >= TIME_TO_BLINK)
        {
            mEvtHelper.DispatchEvent(CustomerSeatEventBlinkTableItem.Create(this, SeatId));
            m_state = Phase.Blinking;
            // Restarted so that the blinking phase is timed from zero; TableItem_Food also relies
            // on this to lose its freshness one second into the blinking.
            m_elepseTime = 0;
        }
        else if (m_state == Phase.Blinking && m_elepseTime >= TIME_TO_REMOVE)
        {
            mEvtHelper.DispatchEvent(CustomerSeatEventTableItemGone.Create(this, SeatId));
            m_state = Phase.Gone;
        }
    }

    public void HandleRoleReached() => m_isRunning = false;

    public void onPause() => m_isRunning = false;

    public void OnResume() => m_isRunning = true;

    public void OnStop() => m_isRunning = false;
}
