namespace Frytide.Game.Config.Story;

/// <summary>Says which dialogue plays at which level, and who speaks in it.</summary>
public sealed class StoryConfig
{
    private const string AssetPath = "group_common/db/Restaurant/DialogConfig";

    private static StoryConfig? _instance;

    public List<StoryCharacterConfig> CharacterConfigs { get; set; } = [];
    public List<StoryDialogConfig> DialogConfigs { get; set; } = [];

    public static async Task Load()
    {
        var text = await ConfigText.Load(AssetPath);
        if (text.Length > 0)
        {
            _instance = await ConfigText.Make(AssetPath, text, Parse);
        }
    }

    /// <summary>Has a worker read and make it before <see cref="Load"/> asks for it.</summary>
    public static void ReadAhead() => ConfigText.ReadAhead(AssetPath, Parse);

    public static List<StoryDialogConfig>? ReadDialogList() => _instance?.DialogConfigs;

    public static List<StoryCharacterConfig> ReadCharacterList() => _instance?.CharacterConfigs ?? [];

    public static StoryDialogConfig? ReadDialogConfig(int restaurantId, int levelId) =>
        DialogsOf(restaurantId).FirstOrDefault(dialog => dialog.LevelId == levelId);

    /// <summary>The level of the restaurant's n-th dialogue, counted from 1; 0 when there is none.</summary>
    public static int GetLevelIdByStoryCount(int restaurantId, int storyCount) =>
        DialogsOf(restaurantId).ElementAtOrDefault(storyCount - 1)?.LevelId ?? 0;

    /// <summary>The level of the restaurant's last dialogue in file order.</summary>
    public static int GetMaxLevelId(int restaurantId) => DialogsOf(restaurantId).LastOrDefault()?.LevelId ?? 0;

    /// <summary>Whether the level has a dialogue that the player has yet to watch.</summary>
    public static bool CheckHasDialog(int restaurantId, int levelId) =>
        ReadDialogConfig(restaurantId, levelId) is { } dialog && !DBGameRecord.Model.CheckStoryFinished(restaurantId, dialog.Id);

    /// <summary>
    /// The asset group that holds the character's story pictures. Two restaurants may each have someone of the same name, so a
    /// scene's own restaurant is asked first, and only then whoever else goes by that name.
    /// </summary>
    public static string GetCharacterPathHead(string characterName, int sceneRestaurantId)
    {
        var characters = _instance?.CharacterConfigs;
        var character = characters?.Find(one => one.CharacterName == characterName && one.CharacterOfRestaurantId == sceneRestaurantId)
            ?? characters?.Find(one => one.CharacterName == characterName);
        var restId = character?.CharacterOfRestaurantId ?? 0;
        return restId > 0 && RestaurantDataManager.GetInstance().GetRestaurant(restId) is { } restaurant
            ? $"restaurant/group_{restaurant.Key}/"
            : QFResManager.Inst.CommonAssetPath("");
    }

    private static StoryConfig? Parse(string text) => JsonUtils.DeserializeObject<StoryConfig>(text);

    private static IEnumerable<StoryDialogConfig> DialogsOf(int restaurantId) =>
        ReadDialogList()?.Where(dialog => dialog.RestaurantId == restaurantId) ?? [];
}
