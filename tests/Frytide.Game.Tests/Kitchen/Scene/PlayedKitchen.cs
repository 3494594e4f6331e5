using Frytide.Game.Tests.Lobby;
using Frytide.Game.Tests.Tutorial;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Kitchen.Scene;

/// <summary>A level on screen in the booted game, played with the pointer.</summary>
public sealed class PlayedKitchen
{
    public const string Fryer = "cw6";
    public const string Potato = "ing5";

    /// <summary>Late enough to have no guide; a test lays its own members over it.</summary>
    private const string BaseLevel = """
        {
          "id": 40, "restaurant_id": 1, "section": 1, "type": 1, "total": 300, "score": 9000, "order_mode": 2, "max_order": 4,
          "first_arrivals": [], "order_interval": { "min": 1, "max": 2 }, "combo_config": { "interval": 4 },
          "customer_pool": ["cowboy", "critic", "office_man", "old_woman", "student_girl"],
          "pool_orders": [{ "foods": ["FrenchFries"] }]
        }
        """;

    /// <param name="machines">The machines that the player owns besides a plain fryer, with their levels.</param>
    public PlayedKitchen(string level = "", params (string Type, int Level)[] machines)
        : this(1, level, machines, ownsAll: false)
    {
    }

    private PlayedKitchen(int restaurant, string level, (string Type, int Level)[] machines, bool ownsAll)
    {
        Host = new TestLobby(prepare: () =>
        {
            for (int each = 2; each <= restaurant; each++)
            {
                DBGameRecord.Model.UnlockRestaurant(each);
            }

            // Past the prologue, which would start the first level by itself, and past the lobby's name prompt and guide to Play.
            DBGameRecord.Model.SetOpenLevelId(1, 2);
            DBGameRecord.Model.playerName = "Olive";
            DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_SECOND_START_GAME);
            Lessons.MarkAllSeen();
            foreach (var (type, owned) in machines.Prepend((TestKitchen.Fryer, 1)))
            {
                TestKitchen.Own(type, owned);
            }
        }).Host;
        if (restaurant != 1)
        {
            Assert.True(SwitchRestaurantUtility.ChangeRestaurant(restaurant));
            Host.StepUntil(() => PlayerManager.Inst.CurRestId == restaurant && TestLobby.Root.CurrentRestaurant is not null, 120, "the restaurant");
            Host.WaitUntilClosed<UI_FullScreenLoading>();

            // The lobby greets the player with the day's check-in, which would lie over the level.
            Host.Step(60);
            UIKit.Inst.Find<UI_CheckIn>()?.CloseMySelf();
            Host.Step(60);
        }

        if (ownsAll)
        {
            foreach (CookwareInfo info in CookwareDataManager.GetInstance().GetRestCookwares(restaurant)!.Values)
            {
                info.Level = CookwareDataManager.GetInstance().GetCookwareNormalCount(info.Key);
            }

            var row = RestaurantProperty.Read(restaurant)!;
            string guests = string.Join(", ", row.customer_list.Select(guest => $"'{guest}'"));
            // Every dish of the menu, so that every machine stands in the kitchen.
            var dishes = Enumerable.Range(1, row.level_count)
                .SelectMany(id => LevelDataManager.GetInstance().GetLevelData(row.Key, id)?.pool_orders ?? [])
                .SelectMany(order => order.foods).Where(dish => FoodDataManager.Inst.GetFood(dish) is { isBurnFood: false }).Distinct();
            string orders = string.Join(", ", dishes.Select(dish => $"{{ foods: ['{dish}'] }}"));
            level = $"customer_pool: [{guests}], pool_orders: [{orders}], {level}";
        }

        var json = JObject.Parse(BaseLevel);
        json["restaurant_id"] = restaurant;
        json.Merge(JObject.Parse($"{{{level}}}"), new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
        PlayerLevelManager.Inst.InitWithLevelData(LevelData.ParseFromJson(json.ToString())!, ExLevelMode.NORMAL);
        TestLobby.Root.RefreshPreviewKitchen();
        Enter();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// A level of another restaurant, with every one of its machines at its best and its own guests; <paramref name="level"/> is laid
    /// over it as over the diner's.
    /// </summary>
    public static PlayedKitchen In(int restaurant, string level) => new(restaurant, level, [], ownsAll: true);

    public GamingScene Scene => TestLobby.Root.GetComponent<GamingSceneLoader>()!.HFGaming;

    public GamePlay Play => Scene.GamePlay;

    public KitchenLayout Layout => Scene.KitchenLayout;

    public CharController Chef => Scene.CharController;

    public CharacterDisplay Body => Layout.RoleModel!;

    public string[] Held => [.. Play.MCharacter.HeldItems().Select(item => item.Key)];

    /// <summary>Whether that part of a view's overlay, such as "timer1/fire", is on screen.</summary>
    public static bool Shows(Component view, string path)
    {
        UiObject? part = view.SceneObject.GetComponentInChildren<UiWorldPanel>()!.View;
        return path.Split('/').All(name => (part = ((UiComponent)part!).GetChild(name))!.Visible);
    }

    public static string Playing(Component view) => view.SceneObject.GetComponentInChildren<SkeletonView>()?.AnimationName ?? "";

    /// <summary>The looping sounds that can be heard.</summary>
    public string[] Loops =>
    [
        .. Layout.AllReachItems.Select(view => view.GetComponent<SoundSource>()).OfType<SoundSource>()
            .Where(source => source is { Loop: true, IsPlaying: true })
            .Select(source => Path.GetFileName(source.Clip!.Name)),
    ];

    public CookwareController Machine(string marker) => (CookwareController)Layout.GetItemController(marker)!;

    public CustomerSeatController AwaitOrder()
    {
        CustomerSeatController? Waiting() => Layout.mSeatControllerList.Find(seat => seat.CustomeItem is { IsWaiting: true });
        Host.StepUntil(() => Waiting() != null, what: "an order");
        return Waiting()!;
    }

    public void Enter()
    {
        TestLobby.Root.SwitchToKitchen();
        AwaitStart();
    }

    public void AwaitStart() => Host.StepUntil(() => Play.IsRunning, what: "the level's start");

    public void Tap(params string[] markers)
    {
        foreach (string marker in markers)
        {
            var box = Layout.GetObject(marker)!.GetComponents<BoxCollider>().Single(box => box.Enabled);
            Host.Click(Camera.Main!.WorldToScreen(box.WorldBounds.Center));
        }
    }

    /// <summary>Taps, and waits until the chef has been to them all.</summary>
    public void Visit(params string[] markers)
    {
        int reached = 0;
        var events = new QFEventListenerHelper();
        events.Listen<CharEventReachedItem>(_ => reached++);
        Tap(markers);
        Host.StepUntil(() => reached == markers.Length, what: $"the chef to reach {string.Join(", ", markers)}");
        events.Clear();
        Host.Step(2);
    }

    /// <summary>Waits as long as the machine itself takes to cook and then burn what it holds, and half a minute more.</summary>
    public void Await(string marker, CW_STATE state)
    {
        var machine = Machine(marker);
        double longest = (machine.mCwItem is { } item ? item.GetWorkTime() + item.GetBurnTime() : 0) + 30;
        Host.StepUntil(() => machine.CurrentControllState == state, longest, $"{marker} to be {state}");
    }
}
