/*
 * Works out what a won level pays, shows it, and pays it on confirmation. InitPanel sums the
 * rewards into _allRewardDatas and _rewardSuit without saving anything; a ticket bought from the
 * panel adds the extras to the same totals through OnFoodTruckBuyGoldenTicket. OnNextLevel saves
 * them behind the _granted flag, and FlyAllReward then closes the panel. Leaving the stage
 * dispatches the quit event and frees the suit picture. The window is pooled, so state from the
 * last level has to be reset in OnEnable and InitPanel.
 */
using System.Globalization;

namespace Frytide.Game.Modes.FoodTruck;

/// <summary>
/// Ends a won food-truck level: it shows the level's free rewards and the extras of the golden ticket, locked until the
/// ticket is bought, and grants them once when the player confirms.
/// </summary>
[UIWindow(Enter = WindowAnimType.Rise, Exit = WindowAnimType.Fall, Pool = true, IgnoreBack = true)]
public sealed partial class UI_WinTruckPanel : UIBase<View_TruckWin>
{
    private const int HaveTicketPage = 0;
    private const int NoTicketPage = 1;

    /// <summary>
    /// Holds rewards with numeric ids, summed over both rows. A suit's id is text, so it is kept
    /// apart in _rewardSuit.
    /// </summary>
    private readonly OrderedDictionary<int, int> _allRewardDatas = [];
    private readonly OrderedDictionary<int, View_NormalItemIconSmall> _viewItems = [];
    private readonly OrderedDictionary<int, View_NormalItemIconSmall> _viewExItems = [];
    private readonly GameEndFlyCoins mEndFlyCoinEffect = new();
    private readonly WinFireworks _fireworks = new();
    private GameResult mGameResult = new();
    private UIQuitType mQuitType;
    private Vector2 mTopTitlePos;
    private Vector2 _nextButtonPos;
    private string _rewardSuit = "";
    private bool _isReplaceSuit;
    private bool _isHaveGoldTicket;
    /// <summary>
    /// Set when the player confirms. From then on the totals are final: a second tap and a late
    /// ticket purchase are both ignored.
    /// </summary>
    private bool _granted;
    private UiLoader? _ntGloader;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.ExceptHead;

    /// <summary>What confirming will grant: reward id to amount.</summary>
    public IReadOnlyDictionary<int, int> RewardsToGrant => _allRewardDatas;

    /// <summary>The suit that confirming will grant; empty if none.</summary>
    public string RewardSuit => _rewardSuit;

    /// <summary>The won level whose rewards the panel shows.</summary>
    public int LevelId => mGameResult.levelId;

    /// <summary>
    /// The result's resturantId serves as the truck id for the ticket, the reward table and the
    /// purchase event.
    /// </summary>
    private int Truck => mGameResult.resturantId;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        // Hooked here and not in OnEnable, where Add would stack one more handler at every enable.
        View.RemovedFromStage.Add(OnRemovedFromStage);
        View.nextLevel.Clicked.Set(OnNextLevel);
        View.BuyGold.Clicked.Set(OnBuyGoldTicket);
        if (View.BuyGold.GetChild("icon") is { } icon)
        {
            icon.Rotation = 65;
        }

        // Measured from the middle of the view, so that they outlast a change of the window's size.
        mTopTitlePos = View.top_title.Position - (View.Size / 2);
        _nextButtonPos = View.nextLevel.Position - (View.Size / 2);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // Missing or wrong parameters stop the panel here, since everything below needs the
        // result.
        var args = p as UI_WinPanel.Args ?? throw new ArgumentException("The truck's win panel needs the level's result.", nameof(p));
        mGameResult = args.Result;
        mQuitType = UIQuitType.QUIT;
        _granted = false;
        InitViewButtons();
        // Not awaited, but it runs in place up to its first unfinished await. By then the totals,
        // the suit and the ticket flag are set, which ShowButton and ShowSuitReward read. A
        // missing reward row faults the returned task instead of throwing out of OnEnable.
        InitPanel().Forget();
        mEvtHelper.Listen<FoodTruckBuyGoldenTicket>(OnFoodTruckBuyGoldenTicket);
    }

    protected override void OnShown()
    {
        base.OnShown();
        ShowButton();
        ShowSuitReward();
    }

    protected override void Update()
    {
        base.Update();
        mEndFlyCoinEffect.Update(Time.FixedDelta);
        _fireworks.Update();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
        mEndFlyCoinEffect.CheckFinish();
        _fireworks.Stop();
        ViewResLoader.ReleaseAll();
        UI_FailedPanel.ResetPlayingLevelId();
        DBService.Inst.FlushAll().Forget();
    }

    private async Task InitPanel()
    {
        _allRewardDatas.Clear();
        _ntGloader = null;
        _rewardSuit = "";
        _isReplaceSuit = false;
        _isHaveGoldTicket = FoodTruckHelper.IsTicketPurchased(Truck);
        var row = TruckRewardDataManager.Inst.LevelRewardData(Truck, mGameResult.levelId)
            ?? throw new InvalidDataException($"Truck {Truck} has no rewards for level {mGameResult.levelId}.");
        AddRewards(_allRewardDatas, row.CommonRewards);
        if (_isHaveGoldTicket)
        {
            AddRewards(_allRewardDatas, row.AdditionRewards);
        }

        PanelCharacter.PlayHeroine(View.nvzhu, "mir_win", "heroine_win_happy").Forget();
        SetViewContent();
        PlayTitleEffect();
        SetNormalList(await FoodTruckReward.RewardResList(row.CommonRewards));
        View.loading.Visible = true;
        // Emptied before the next await, so extras from an earlier level are not seen under the
        // loading sign.
        View.goldRewardList.RemoveChildrenToPool();
        var extras = row.AdditionRewards;
        // The flag comes from AddRewards, so the totals have to be worked out before the extras
        // are drawn.
        if (_isReplaceSuit)
        {
            // Builds a new list with new reward objects, because the list is then changed by
            // ReplaceSuitWithVouchers and row belongs to the reward table.
            extras = extras.FindAll(reward => reward.type != FoodTruckReward.Cloth).ConvertAll(r => new FoodTruckReward(r.type, r.id, r.num));
            UI_FoodTruckMap.ReplaceSuitWithVouchers(extras);
        }

        SetGoldRewardList(await FoodTruckReward.RewardResList(extras), _isHaveGoldTicket);
        View.loading.Visible = false;
        SetAutoWatchADS();
        SetDebugInformation();
    }

    // A suit the player owned when the truck became active is paid as 1,000 vouchers; on any other truck it is a suit.
    private void AddRewards(OrderedDictionary<int, int> targetDict, List<FoodTruckReward> rewards)
    {
        foreach (var reward in rewards)
        {
            if (int.TryParse(reward.id, CultureInfo.InvariantCulture, out int id))
            {
                targetDict[id] = targetDict.GetValueOrDefault(id) + reward.num;
            }
            else if (reward.type == FoodTruckReward.Cloth)
            {
                if (LocalSettings.Model.ActiveTruckId != Truck)
                {
                    _isReplaceSuit = false;
                    _rewardSuit = reward.id;
                    continue;
                }

                // Also tells InitPanel to draw vouchers in place of the suit.
                _isReplaceSuit = LocalSettings.Model.IsSuitReplace;
                if (_isReplaceSuit)
                {
                    _rewardSuit = "";
                    int vouchers = (int)ResType.voucher;
                    targetDict[vouchers] = targetDict.GetValueOrDefault(vouchers) + FoodTruckReward.SuitVouchers;
                }
                else
                {
                    _rewardSuit = reward.id;
                }
            }
        }
    }

    private void ShowSuitReward()
    {
        if (_rewardSuit.Length == 0)
        {
            return;
        }

        // The callback only waits a frame; the suit itself is saved with the other rewards in
        // OnNextLevel.
        var popUp = Manager.Create<UI_PopRewardFashion>(new UI_PopRewardFashion.ConfirmParam(_rewardSuit, () => Wait.NextFrame().Forget()));
        popUp?.SetTitle(Localization_UIProperty.Text("Reward"));
    }

    private void OnBuyGoldTicket() => Manager.Create<UI_FoodTruckTicket>(new IntParams(Truck));

    // Bought from here: the level's own extras join the grant at once.
    private void OnFoodTruckBuyGoldenTicket(FoodTruckBuyGoldenTicket evt)
    {
        // Another truck's ticket does not concern this level, and after the grant the totals have
        // already been saved.
        if (evt.TruckId != Truck || _granted)
        {
            return;
        }

        // Set before SetViewContent, which chooses the page, the title and the button position
        // from it.
        _isHaveGoldTicket = true;
        if (TruckRewardDataManager.Inst.LevelRewardData(Truck, mGameResult.levelId) is { } row)
        {
            AddRewards(_allRewardDatas, row.AdditionRewards);
        }

        SetViewContent();
        // The extras are already listed with locks, so removing the locks is enough and the list
        // is not refilled.
        RefreshExRewardItems();
        ShowSuitReward();
    }

    private void OnNextLevel()
    {
        if (_granted)
        {
            return;
        }

        _granted = true;
        View.nextLevel.Touchable = View.BuyGold.Touchable = false;
        // Saved before the pop-up and the flights, so the grant does not depend on the animation
        // reaching its end.
        FoodTruckReward.SaveTruckReward(_allRewardDatas, _rewardSuit);
        UI_FailedPanel.SendGameLog();
        int debris = _allRewardDatas.GetValueOrDefault((int)ResType.booster_debris);
        // Debris gets its own pop-up, and the flights wait until it closes. With no debris, or if
        // the pop-up is not created, they start at once.
        if (debris > 0 && Manager.Create<UI_DebrisPopup>(new IntParams(debris)) is { } popUp)
        {
            popUp.OnClose.Add(() => FlyAllReward().Forget());
            return;
        }

        FlyAllReward().Forget();
    }

    private void OnRemovedFromStage()
    {
        mEvtHelper.DispatchEvent(GamingUIEventQuitKitchen.Create(this, mQuitType, isPracticeMode: false));
        // Finds something only if a suit picture was drawn. The sprite is detached before the
        // texture is disposed, as the pooled loader outlives it.
        if (_ntGloader?.Sprite is { } picture)
        {
            _ntGloader.Sprite = null;
            picture.Texture.Dispose();
        }

        _ntGloader = null;
    }
}
