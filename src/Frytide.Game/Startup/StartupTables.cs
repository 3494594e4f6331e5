namespace Frytide.Game.Startup;

/// <summary>The tables that are loaded once, at start-up. Those of a world map or an event are the resource manager's business.</summary>
public static class StartupTables
{
    private const string Restaurant = "group_common/DB/Restaurant/";
    private const string GameData = "group_common/DB/GameData/";
    private const string Role = "group_common/DB/Role/";

    /// <summary>Loads them side by side; an error in any of them fails the whole.</summary>
    public static Task LoadAll() => Task.WhenAll(
        BuildConfigProperty.Load(Restaurant + "BuildConfig", true),
        GlobalConfigProperty.Load(Restaurant + "GlobalConfig", true),
        FashionProperty.Load(Restaurant + "Fashion", true),
        RestaurantProperty.Load(GameData + "Restaurant", true),
        BoostsProperty.Load(GameData + "Boosts", true),
        CompetitorsProperty.Load(GameData + "Competitors", true),
        CustomerProperty.Load(GameData + "Customer", true),
        GuideProperty.Load(GameData + "Guide", true),
        IngredientProperty.Load(GameData + "Ingredient", true),
        FoodProperty.Load(GameData + "Food", true),
        KitchenLocalizationProperty.Load(GameData + "KitchenLocalization", true),
        Localization_UIProperty.Load(Restaurant + "Localization_UI", true),
        SceneConfigProperty.Load(GameData + "SceneConfig", true),
        StoreProperty.Load(GameData + "Store", true),
        DecorateProperty.Load(Restaurant + "Decorate", true),
        DailyTaskProperty.Load(Restaurant + "DailyTask", true),
        RestaurantUpgradeProperty.Load(Restaurant + "RestaurantUpgrade", true),
        LobbyCarProperty.Load(Restaurant + "LobbyCar", true),
        CheckInProperty.Load(Restaurant + "CheckIn", true),
        StoryProperty.Load(Restaurant + "Story", true),
        WorldMapProperty.Load(Restaurant + "WorldMap", true),
        Localization_StoryProperty.Load(Restaurant + "Localization_Story", true),
        Localization_NoticeProperty.Load(Restaurant + "Localization_Notice", true),
        HamburgChallengeQuestProperty.Load(Restaurant + "HamburgChallengeQuest", true),
        ClothingBagProperty.Load(Restaurant + "ClothingBag", true),
        Localization_ConversationProperty.Load(Restaurant + "Localization_Conversation", true),
        LoadingStyleProperty.Load(Restaurant + "LoadingStyle", true),
        FashionSlotPatchProperty.Load(Role + "FashionSlotPatch", true),
        FashionSuitProperty.Load(Role + "FashionSuit", true),
        FashionThumbProperty.Load(Role + "FashionThumb", true),
        ColorableSlotsProperty.Load(Role + "ColorableSlots", true),
        FashionFeaturesProperty.Load(Role + "fashionfeatures", true),
        FashionSampleProperty.Load(Role + "fashionsample", true),
        StoryConfig.Load());
}
