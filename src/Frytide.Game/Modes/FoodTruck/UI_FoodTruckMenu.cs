/*
 * Builds the list entries for the trucks of the active config and keeps them in step with time and
 * purchases while the window is open. RefreshDisplay creates the entries and stores them with
 * their clauses in _truckEntryItems; the half-second timer, the truck-change event and the ticket
 * event then update those same entries instead of rebuilding the list. _truckCountdownItem points
 * at the first open entry, the one that shows the running time, so it is chosen before
 * UpdateRemainTime writes to it. A tap on play only notes the truck and closes the window;
 * OnRemovedFromStage does the loading.
 */
using System.Globalization;

namespace Frytide.Game.Modes.FoodTruck;

/// <summary>
/// Lists the trucks of the running round: whether each is open, the player's progress, its golden ticket and the time left.
/// Playing a truck closes the menu and, once it has left the stage, brings the player into the truck.
/// </summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_FoodTruckMenu : UIBase<View_FoodTruckMenu>
{
    public const string TimerUrl = "<img src='ui://Common/shijian' width='60' height='60'/>";
    public const string TicketUrl = "<img src='ui://Common/gold_ticket' width='91' height='60'/>";

    /// <summary>The truck menu's word for a truck, which its place in the round follows.</summary>
    private const string TruckNameKey = "rest_foodtruck";
    /// <summary>
    /// These state values double as page indexes of an entry's c1 and c2. State 1 is the truck
    /// still to come, and page 3 exists for c2 alone: an open truck whose ticket is not bought yet.
    /// </summary>
    private const int Open = 0;
    private const int Over = 2;
    private const int OnSalePage = 3;
    private const double CountdownSeconds = 0.5;
    private const string CountdownFormat = @"hh\:mm\:ss";

    // The window is drawn for three trucks; with fewer it narrows to them, but stays wide enough for its ribbon.
    private const float TruckWidth = 480;
    private const float TruckGap = 36;
    private const float TruckMargin = 120;
    private const float NarrowestWindow = 900;

    /// <summary>
    /// Kept in list order, so a pass over it meets the round's trucks from first to last and the
    /// first open one found is the earliest.
    /// </summary>
    private readonly OrderedDictionary<View_TruckEntryItem, FoodTruckClause> _truckEntryItems = [];
    private IDisposable? _timer;
    private View_TruckEntryItem? _truckCountdownItem;
    /// <summary>
    /// The truck to load after closing; -1 means the menu was closed without choosing one.
    /// </summary>
    private int _isPlayTruckId = -1;
    private long? _fTruckEndTimeStamp;
    private float? _widestWindow;

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        RefreshDisplay(FoodTruckHelper.GetActiveTruckConfig());
        // Must follow RefreshDisplay, which writes the plain "Inprogress" text into open entries
        // and picks the one whose text is replaced here by the countdown.
        UpdateRemainTime();
        _isPlayTruckId = -1;
        mEvtHelper.Listen<RefreshChangeActiveTruck>(OnRefreshChangeActiveTruck);
        mEvtHelper.Listen<FoodTruckBuyGoldenTicket>(OnFoodTruckBuyGoldenTicket);
        // Disposing first keeps a single timer running even if the window is enabled again without
        // a disable in between.
        _timer?.Dispose();
        _timer = Every.Interval(CountdownSeconds, UpdateRemainTime, unscaled: true);
        View.RemovedFromStage.Set(OnRemovedFromStage);
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        _timer?.Dispose();
        _timer = null;
        mEvtHelper.Clear();
    }

    private void RefreshDisplay(FoodTruckConfig? config)
    {
        _truckEntryItems.Clear();
        _truckCountdownItem = null;
        View.trucksList.RemoveChildrenToPool();
        // Counts only entries that were really created, so the numbers shown have no gaps and
        // position - 1 is the entry count after the loop. A null config gives no entries and a
        // count of 0.
        int position = 1;
        foreach (var clause in config?.Trucks ?? [])
        {
            if (View.trucksList.AddItemFromPool() is not View_TruckEntryItem entry)
            {
                continue;
            }

            int state = FoodTruckHelper.CheckFoodTruckClauseState(clause);
            RefreshTruckEntryItem(entry, clause, state, position);
            _truckEntryItems[entry] = clause;
            position++;
            if (state == Open && _truckCountdownItem is null)
            {
                _truckCountdownItem = entry;
            }
        }

        FitToTrucks(position - 1);
    }

    private void FitToTrucks(int count)
    {
        // Taken once, before the first narrowing. The assignment below overwrites the group's
        // width, so reading it again later would make a narrowed window the new upper limit.
        _widestWindow ??= View.group1.Width;
        // Three trucks need 3 * 480 + 2 * 36 + 120 = 1632, two need 1116, and one needs 600, which
        // is raised to 900. Math.Clamp throws if the window's own width is below NarrowestWindow.
        float width = Math.Clamp((count * TruckWidth) + (Math.Max(0, count - 1) * TruckGap) + TruckMargin, NarrowestWindow, _widestWindow.Value);
        float growth = width - View.group1.Width;
        View.group1.Width = width;
        // Moves by half the change in width: going from 1632 to 1116 gives -516, so Close shifts
        // 258 to the left. Growth is measured from the current width, so a repeat with the same
        // count moves nothing.
        View.Close.X += growth / 2;
    }

    /// <summary>
    /// Redraws an entry from its state. It also serves entries already on screen, where truckID is
    /// passed as -1 to leave the name as it is. c1 keeps the drawn state, which
    /// OnRefreshChangeActiveTruck compares against later.
    /// </summary>
    private void RefreshTruckEntryItem(View_TruckEntryItem item, FoodTruckClause clause, int activeState, int truckID)
    {
        int truck = clause.TruckId;
        item.downloadProgress.Min = 0;
        item.downloadProgress.Max = 100;
        item.c1.SelectedIndex = activeState;
        item.c2.SelectedIndex = activeState;
        item.c3.SelectedIndex = Math.Clamp(clause.StyleIndex, 0, item.c3.PageCount - 1);
        // A truck without a record reads as 0 and is shown as level 1.
        int level = Math.Max(DBGameRecord.Model.TruckData.PlayLevelIds.GetValueOrDefault(truck), 1);
        bool purchased = FoodTruckHelper.IsTicketPurchased(truck);
        if (activeState != Open || purchased)
        {
            item.ticketButton.Touchable = false;
            if (activeState == Over)
            {
                item.ticketButton.Title = Localization_UIProperty.Text("Over");
            }
            else if (purchased)
            {
                item.ticketButton.Title = Localization_UIProperty.Text("owned");
            }
        }
        else
        {
            // Replaces the page set from the state above: an open truck shows page 0 only when its
            // ticket is owned.
            item.c2.SelectedIndex = OnSalePage;
            item.ticketButton.Title = StoreProperty.Read(FoodTruckHelper.IAP_KEY)?.price ?? "";
            item.ticketButton.Touchable = true;
        }

        if (activeState != Open)
        {
            item.play.t0.Stop();
            item.play.Touchable = false;
            item.play.Clicked.Clear();
            // Entries come from a pool and are redrawn in place, so handlers from a time when the
            // entry was open have to be removed.
            item.ticketButton.Clicked.Clear();
        }
        else
        {
            item.play.t0.Play(UiTransition.Endless);
            item.play.Clicked.Set(() => OnClickPlayButton(truck));
            item.ticketButton.Clicked.Set(() => OnTicketButtonClick(truck));
            item.timer.Text = Localization_UIProperty.Text("Inprogress");
            item.play.Touchable = true;
            int count = FoodTruckHelper.TruckLevelCount(truck);
            bool completed = FoodTruckHelper.IsCompletedTruck(truck);
            // A completed truck whose stored level differs from the level count is shown as full
            // and the record is corrected. With 10 levels, a stored 9 becomes 10 and is flushed at
            // once; the next redraw finds them equal and writes nothing.
            if (completed && level != count)
            {
                level = count;
                RefreshTruckOpenLevel(truck, count);
            }

            item.levelProgress.Value = level;
            item.levelProgress.Max = count;
            item.Completed.Visible = level >= count && completed;
        }

        if (truckID != -1)
        {
            // The menu counts the round's trucks by their places in it, whatever their ids; their own names are their start panels'.
            item.truckName.Text = $"{KitchenLocalizationProperty.Text(TruckNameKey)} {truckID.ToString(CultureInfo.InvariantCulture)}";
        }

        item.buyTicketTip.Text = string.Format(CultureInfo.InvariantCulture, Localization_UIProperty.Text("buyTicketTip"), TicketUrl);
        item.comingSoon.Text = Localization_UIProperty.Text("ComingSoon");
        item.title.Text = Localization_UIProperty.Text(activeState == 1 ? "ComingSoon" : "ActivityEnd");
    }

    private static void RefreshTruckOpenLevel(int truckId, int level)
    {
        DBGameRecord.Model.TruckOpenLevelId(truckId, level);
        DBGameRecord.Flush();
    }

    private void UpdateRemainTime()
    {
        _fTruckEndTimeStamp = FoodTruckHelper.EndTime;
        // With no end time the entries keep the text they already have.
        if (_fTruckEndTimeStamp is not { } end)
        {
            return;
        }

        long remaining = end - UTCTimeStamp.GetTimeStamp(UTCTimeStamp.ConvertStampToDateTime(UTCTimeStamp.Now, localTime: false));
        if (remaining < 1)
        {
            _truckCountdownItem = null;
            // Time is up, so the states are checked again. As long as EndTime stays in the past,
            // each tick repeats this; a newly chosen countdown entry keeps "Inprogress" until a
            // later tick finds time left.
            OnRefreshChangeActiveTruck(null);
            return;
        }

        string text = TimerUrl + TimeUtils.ConvertNumberToTimeString(remaining, CountdownFormat);
        // The timer ticks twice a second, so about every other tick yields the same text and is
        // not written.
        if (_truckCountdownItem is { } entry && entry.timer.Text != text)
        {
            entry.timer.Text = text;
        }
    }

    // Redraws the entries whose state has changed; the first one found open takes the countdown, and the pass ends there.
    private void OnRefreshChangeActiveTruck(RefreshChangeActiveTruck? param)
    {
        _truckCountdownItem = null;
        foreach (var (entry, clause) in _truckEntryItems)
        {
            int state = FoodTruckHelper.CheckFoodTruckClauseState(clause);
            // An open entry is redrawn even if its state is unchanged, because it may have to take
            // over the countdown.
            if (state != Open && state == entry.c1.SelectedIndex)
            {
                continue;
            }

            RefreshTruckEntryItem(entry, clause, state, -1);
            if (state == Open && _truckCountdownItem is null)
            {
                _truckCountdownItem = entry;
                break;
            }
        }
    }

    private void OnFoodTruckBuyGoldenTicket(FoodTruckBuyGoldenTicket evt)
    {
        foreach (var (entry, clause) in _truckEntryItems)
        {
            if (clause.TruckId == evt.TruckId)
            {
                // Page 0 is what a full redraw would give an open truck with an owned ticket, so
                // the entry can be changed directly.
                entry.c2.SelectedIndex = 0;
                entry.ticketButton.Touchable = false;
                entry.ticketButton.Title = Localization_UIProperty.Text("owned");
                return;
            }
        }
    }

    private void OnTicketButtonClick(int truckId) => Manager.Create<UI_FoodTruckTicket>(new IntParams(truckId));

    // The truck loads only once the menu has finished closing.
    private void OnClickPlayButton(int truckId)
    {
        CloseMySelf();
        _isPlayTruckId = truckId;
    }

    private void OnRemovedFromStage()
    {
        if (_isPlayTruckId >= 1)
        {
            FoodTruckMapLoader.Start(_isPlayTruckId);
        }

        _isPlayTruckId = -1;
    }
}
