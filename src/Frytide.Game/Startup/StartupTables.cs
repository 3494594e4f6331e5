namespace Frytide.Game.Startup;

/// <summary>The tables that are loaded once, at start-up. Those of a world map or an event are the resource manager's business.</summary>
public static class StartupTables
{
    private const string Restaurant = "group_common/DB/Restaurant/";
    private const string GameData = "group_common/DB/GameData/";
    private const string Role = "group_common/DB/Role/";

    private static readonly (Func<Task> Load, Action ReadAhead)[] Tables =
    [
        Table<BuildConfigProperty>(Restaurant + "BuildConfig"),
        Table<GlobalConfigProperty>(Restaurant + "GlobalConfig"),
        Table<FashionProperty>(Restaurant + "Fashion"),
        Table<RestaurantProperty>(GameData + "Restaurant"),
        Table<BoostsProperty>(GameData + "Boosts"),
        Table<CompetitorsProperty>(GameData + "Competitors"),
        Table<CustomerProperty>(GameData + "Customer"),
        Table<GuideProperty>(GameData + "Guide"),
        Table<IngredientProperty>(GameData + "Ingredient"),
        Table<FoodProperty>(GameData + "Food"),
        Table<KitchenLocalizationProperty>(GameData + "KitchenLocalization"),
        Table<Localization_UIProperty>(Restaurant + "Localization_UI"),
        Table<SceneConfigProperty>(GameData + "SceneConfig"),
        Table<StoreProperty>(GameData + "Store"),
        Table<DecorateProperty>(Restaurant + "Decorate"),
        Table<DailyTaskProperty>(Restaurant + "DailyTask"),
        Table<RestaurantUpgradeProperty>(Restaurant + "RestaurantUpgrade"),
        Table<LobbyCarProperty>(Restaurant + "LobbyCar"),
        Table<CheckInProperty>(Restaurant + "CheckIn"),
        Table<StoryProperty>(Restaurant + "Story"),
        Table<WorldMapProperty>(Restaurant + "WorldMap"),
        Table<Localization_StoryProperty>(Restaurant + "Localization_Story"),
        Table<Localization_NoticeProperty>(Restaurant + "Localization_Notice"),
        Table<HamburgChallengeQuestProperty>(Restaurant + "HamburgChallengeQuest"),
        Table<ClothingBagProperty>(Restaurant + "ClothingBag"),
        Table<Localization_ConversationProperty>(Restaurant + "Localization_Conversation"),
        Table<LoadingStyleProperty>(Restaurant + "LoadingStyle"),
        Table<FashionSlotPatchProperty>(Role + "FashionSlotPatch"),
        Table<FashionSuitProperty>(Role + "FashionSuit"),
        Table<FashionThumbProperty>(Role + "FashionThumb"),
        Table<ColorableSlotsProperty>(Role + "ColorableSlots"),
        Table<FashionFeaturesProperty>(Role + "fashionfeatures"),
        Table<FashionSampleProperty>(Role + "fashionsample"),
        (StoryConfig.Load, StoryConfig.ReadAhead),
    ];

    /// <summary>Loads them side by side; an error in any of them fails the whole.</summary>
    public static Task LoadAll() => Task.WhenAll(Tables.Select(table => table.Load()));

    /// <summary>
    /// Has workers read them and make their rows while the window opens, before the start asks for them; the start still loads
    /// and indexes each in its turn. Once the asset store can be used.
    /// </summary>
    public static void ReadAhead()
    {
        foreach (var table in Tables)
        {
            table.ReadAhead();
        }
    }

    private static (Func<Task> Load, Action ReadAhead) Table<T>(string path)
        where T : ConfigAssetManager<T> => (() => ConfigAssetManager<T>.Load(path, true), () => ConfigAssetManager<T>.ReadAhead(path));
}
