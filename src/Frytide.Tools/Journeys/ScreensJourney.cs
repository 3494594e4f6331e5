using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Journeys;

/// <summary>
/// Opens the screens that the other journeys do not meet, so that a run with --shots has a picture of every one: by the button
/// that leads to each, where there is one, and otherwise as the game itself opens it. Each is closed again as a player would.
/// </summary>
public sealed class ScreensJourney : Journey
{
    private const int Level = 24;

    /// <summary>The first level whose end, short of the goal, offers to play on.</summary>
    private const int LevelThatOffersMore = 26;

    /// <summary>Energy left after the day's earlier levels: low enough for the title bar to offer more.</summary>
    private const int EnergyLeft = 40;

    /// <summary>Enough for an outfit of the clothing bag, but no coins, so that an upgrade asks for gems.</summary>
    private const int SavedGems = 5000;

    public override string Name => "screens";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn(prepare: () =>
            {
                ProgressionSteps.ReachLevel(LevelThatOffersMore, seenAll: true);
                var energy = EnergyManager.Inst;
                energy.ConsumeEnergy(EnergyTypes.CommonEnergy, energy.CurrentEnergy(EnergyTypes.CommonEnergy) - EnergyLeft);
                PlayerManager.Inst.GainGameGem(SavedGems, SourceType.Command);
            });
            player.ClearTheLobby();
            player.VisitFromTheHub();
            player.VisitFromALevel();
        }) { InWindow = false },
        new(player =>
        {
            player.LogIn(prepare: () => ProgressionSteps.ReachLevel(Level, seenAll: true));
            player.ClearTheLobby();
            player.VisitTheMatchMenus();
        }) { Mode = PlayerMode.MULT_ONLINE, InWindow = false },
        new(player =>
        {
            player.LogIn(prepare: () =>
            {
                // A player who bought the starter pack and then lost a level late in the restaurant has the second offer running.
                ProgressionSteps.ReachLevel(Level, seenAll: true);
                DBGameRecord.Model.RecordBehavior("buy_noobpack");
                CheckInHelper.OpenFailurePackage(1);
                DBGameRecord.Flush();
            });
            player.ClearTheLobby();
            player.VisitTheSecondOffer();
            player.VisitFromAWin();
            player.ClearTheLobby();
            player.VisitFromTheConsole();
            player.OpenTheScreensWithoutAWay();
        }) { Dev = true, InWindow = false },
    ];
}

/// <summary>The steps of the screens journey: each opens a screen, lets it settle for its picture, and closes it.</summary>
internal static class ScreenVisits
{
    /// <summary>A little longer than the pictures of a journey take to settle.</summary>
    private const int SettlingFrames = 45;

    private static UI_Main Hub => UIKit.Inst.Find<UI_Main>() ?? throw new InvalidOperationException("The hub is not open.");

    public static void VisitFromTheHub(this Player player) => player.Do("visit the screens of the hub", () =>
    {
        player.Visit<UI_Settings>(() => player.TapPastGuides(Hub.View.Settings), settings =>
            player.Visit<UI_SaveProcess>(() => player.TapPastGuides(settings.View.SaveProcess), saves =>
                player.Visit<UI_InputVerify>(() => player.TapPastGuides(saves.View.logout))));
        player.Visit<UI_DailyGift>(() => player.TapPastGuides(Hub.View.DailyGift), gift =>
            player.Visit<UI_DailyGiftHelp>(() => player.TapPastGuides(gift.View.container.help)));
        player.Visit<UI_NoobPackage>(() => player.TapPastGuides(Hub.View.NoobPackage));
        player.Visit<UI_ClothingBag>(() => player.TapPastGuides(Hub.View.ClothingBag), bag =>
            player.Visit<UI_ConfirmBuy>(() => player.TapPastGuides(player.Named(bag, "buyButton"))));
        player.Visit<UI_Shop>(() => player.TapPastGuides(Hub.View.Shop), shop =>
            player.Visit<UI_NoCoinTip>(() => player.TapPastGuides(player.Named(shop, "UpgradeButton"))));
        player.Visit<UI_NoEnergyTips>(() => player.TapPastGuides(UIKit.Inst.Find<UI_GameTitle>()!.View.EnergyBar.AddHealth));
        player.Visit<UI_Bank>(() => player.TapPastGuides(UIKit.Inst.Find<UI_GameTitle>()!.View.GemBar.btnAdd), _ =>
            player.Expect(!PlatformServices.IsGameCovered, "no advert to start by itself when the bank opens"));
    });

    public static void VisitFromALevel(this Player player) => player.Do("visit the screens of a level", () =>
    {
        player.GoToTheNextLevel();
        player.StartTheLevel();
        player.StepUntil(() => !player.FollowAnyGuide() && UiStage.FindVisible("GamingUI/pause")?.IsClickable == true, 60, "the pause button");
        player.Tap("GamingUI/pause");
        var pause = player.WaitFor<UI_GamePause>();
        player.Visit<UI_RecipeMenu>(() => player.TapPastGuides(pause.View.recipe_btn));
        player.Visit<UI_GameQuit>(() => player.TapPastGuides(pause.View.restart));
        player.TapPastGuides(pause.View.back);
        player.WaitUntilClosed<UI_GamePause>();

        // The offer to play on, as the level ends when time runs out short of the goal.
        player.Visit<UI_ContinuePanel>(LevelSteps.Level.PrepareQuit);
    });

    public static void VisitTheMatchMenus(this Player player) => player.Do("visit the match menus", () =>
        player.Visit<UI_MultPlayerMenu>(() => player.TapPastGuides(Hub.View.MultPlayer)));

    public static void VisitTheSecondOffer(this Player player) =>
        player.Visit<UI_FailurePackage>(() => player.TapPastGuides(Hub.View.FailurePackage));

    /// <summary>Wins a level and looks at a rival's card on the ranking.</summary>
    public static void VisitFromAWin(this Player player) => player.Do("visit the screens of a win", () =>
    {
        player.GoToTheNextLevel();
        player.StartTheLevel();
        player.Cook();
        var ranking = player.WaitFor<UI_RankingList>(60);
        player.Visit<UI_RobotInfo>(() => player.TapPastGuides(player.Named(ranking, "name", row => row.Parent is { Data: RankingItemInfo { self: false }, IsClickable: true }).Parent!));
        player.TakeTheWin();
    });

    /// <summary>The story's preview is a tool of the developer console.</summary>
    public static void VisitFromTheConsole(this Player player) => player.Do("open the story preview from the console", () =>
        player.Visit<UI_StoryPreview>(() =>
        {
            player.Press(Key.BackQuote);
            player.Type("openSP");
            player.Press(Key.Enter);
            player.Press(Key.BackQuote);
        }));

    /// <summary>
    /// The screens that only a service, the network, an older layout of the story or a rare moment of play opens. Each is opened
    /// by the call that the game makes at that moment.
    /// </summary>
    public static void OpenTheScreensWithoutAWay(this Player player) => player.Do("open the screens that no button leads to", () =>
    {
        player.Visit<UI_Block>(() => UIKit.Inst.Create<UI_Block>());
        player.Visit<UI_FullLoading>(() => UIKit.Inst.Create<UI_FullLoading>()?.SetContent(Localization_UIProperty.Text("pleaseWait")));
        player.Visit<UI_NetworkLoad>(() => UIKit.Inst.Create<UI_NetworkLoad>());
        player.Visit<UI_FirstGameLoading>(() => UIKit.Inst.Create<UI_FirstGameLoading>());
        player.Visit<UI_SystemTips>(() => UI_SystemTips.Open(Localization_UIProperty.Text("TaskNotReady")));
        player.Visit<UI_Tips>(() => TipsManager.OpenLegacyTips(Localization_UIProperty.Text("TaskNotReady")));
        player.Visit<UI_NewTips>(() => TipsManager.OpenTips(Localization_UIProperty.Text("TaskNotReady")));
        player.Visit<UI_OpenNotificationTip>(() => UIKit.Inst.Create<UI_OpenNotificationTip>());
        player.Visit<UI_PrizeWheel>(() => UIKit.Inst.Create<UI_PrizeWheel>());
        player.Visit<UI_PopBuyBoost>(() => UIKit.Inst.Create<UI_PopBuyBoost>()?.SetBuyMode(BoostsProperty.ReadList()[0], false));
        player.Visit<UI_TipForTransaction>(() => UIKit.Inst.Create<UI_TipForTransaction>(new UI_TipForTransaction.Params(UI_TipForTransaction.EnumState.Connecting, "")));
        player.Visit<UI_NormalRewards>(() => UIKit.Inst.Create<UI_NormalRewards>(new UI_NormalRewards.Params([new RewardInfo("ui://Common/cash_icon", (int)ResType.gem, 10)], SourceType.Command, needSave: false)));
        player.Visit<UI_StoryProcessBar>(() => UIKit.Inst.Create<UI_StoryProcessBar>());
        player.Visit<UI_StoryReward>(() => UIKit.Inst.Create<UI_StoryReward>(new UI_StoryReward.Args(10)));
        player.Visit<UI_StoryRewardPanel>(() => UIKit.Inst.Create<UI_StoryRewardPanel>());
        player.Visit<UI_ChooseGame>(() => UI_Login.ChoosePlayer(SaveEntry(UI_ChooseGame.DeviceSaveId), SaveEntry(UI_ChooseGame.CloudSaveId)).Forget());
        player.Visit<UI_FindRKPlayer>(() => UIKit.Inst.Create<UI_FindRKPlayer>());
        player.Visit<UI_GameStartCountDown>(() => UIKit.Inst.Create<UI_GameStartCountDown>());
        player.Visit<UI_RecommendGestures>(() => UIKit.Inst.Create<UI_RecommendGestures>());
        player.Visit<UI_PostForm>(() => UIKit.Inst.Create<UI_PostForm>());
        player.Visit<UI_FoodTruckTicket>(() => UIKit.Inst.Create<UI_FoodTruckTicket>(new IntParams(10001)), ticket =>
            player.Visit<UI_FoodTruckTicketHelp>(() => player.TapPastGuides(player.Named(ticket, "help"))));
        player.Visit<UI_HamburgChallengeHelp>(() => UIKit.Inst.Create<UI_HamburgChallengeHelp>());
    });

    /// <summary>
    /// One of two saves offered at login, as the game describes the save it has loaded; the cloud's is the same player two days
    /// earlier, before the latest levels' coins and gems.
    /// </summary>
    private static JObject SaveEntry(string id)
    {
        const long TwoDays = 2 * 24 * 3600;
        var entry = UI_Login.GetPlayerDataFromGameRecord(DBGameRecord.Model);
        bool older = id == UI_ChooseGame.CloudSaveId;
        entry["playerId"] = id;
        entry["lastLoginTimeStamp"] = DBGameRecord.Model.FlushTime - (older ? TwoDays : 0);
        if (older)
        {
            entry["gem"] = Math.Max(0, (int)entry["gem"]! - 120);
            entry["coin"] = Math.Max(0, (int)entry["coin"]! - 300);
        }

        return entry;
    }

    /// <summary>Waits for a shown object of that name in a screen, following any guide meanwhile.</summary>
    private static UiObject Named(this Player player, UIBase screen, string name, Func<UiObject, bool>? also = null)
    {
        UiObject? found = null;
        player.StepUntil(
            () => !player.FollowAnyGuide() && (found = TruckSteps.Descendants(screen.UiComponent)
                .FirstOrDefault(child => child.Name == name && child.IsShown && (also?.Invoke(child) ?? true))) is not null,
            30,
            $"{name} on {screen.GetType().Name}");
        return found!;
    }

    /// <summary>Follows any guide that comes first, then taps the object once it is shown and uncovered.</summary>
    private static void TapPastGuides(this Player player, UiObject target)
    {
        player.StepUntil(() => !player.FollowAnyGuide() && target.IsClickable, 60, target.ToString());
        player.Tap(target);
    }

    /// <summary>Opens a screen, waits for it and its picture, looks further from it, and closes it.</summary>
    private static void Visit<T>(this Player player, Action open, Action<T>? within = null)
        where T : UIBase => player.Do($"visit {typeof(T).Name}", () =>
    {
        open();
        var screen = player.WaitFor<T>();
        player.Step(SettlingFrames);
        within?.Invoke(screen);
        player.Leave(screen);
        player.WaitUntilClosed<T>();
    });

    /// <summary>Closes a screen by its Close button, or by Escape where it has none.</summary>
    private static void Leave(this Player player, UIBase screen)
    {
        if (TruckSteps.Descendants(screen.UiComponent).FirstOrDefault(child => child is { Name: "Close" or "close" or "closeButton" or "btnClose", IsClickable: true }) is { } close)
            player.Tap(close);
        else
            player.Press(Key.Escape);

        // Some are closed only by the game, when what they wait for is over.
        player.Step(5);
        if (screen.Active && screen.Window is not { InAnimation: true })
            screen.CloseMySelf();
    }
}
