/*
 * Boots the game, then checks that the keys in its tables lead to existing rows, texts and
 * pictures. Texts and story come first, as they are checked once for the whole game. After that
 * each restaurant's world map is loaded before its customers, items, dishes, cookware and
 * achievements are checked, so the order of loading and checking must be kept. Every finding goes
 * through Expect, which reports to the context that Run stores at its start.
 */
using System.Globalization;

namespace Frytide.Tools.Check;

/// <summary>Boots the game and follows every key and text id in the tables, one world map at a time.</summary>
public sealed class TableReferenceCheck : IContentCheck
{
    private const int MaxRecipeSteps = 3;
    private const int MaxStepIngredients = 3;
    private const int BurnShieldPosition = 3;

    private CheckContext _context = null!;

    public int Order => 10;

    public void Run(CheckContext context)
    {
        _context = context;
        if (!context.Boot())
        {
            return;
        }

        CheckTexts();
        CheckStory();
        // Positions count from zero, so index 3 is the fourth booster in the sorted list.
        Expect(PropDataManager.GetInstance().AllSortProps[BurnShieldPosition].Key == BoostsName.PROP_KEY_NEVERBURN,
            "restaurant", "item_neverBurn must be the fourth booster to unlock");
        foreach (var restaurant in RestaurantProperty.ReadList())
        {
            int mapId = MapDataManager.GetInstance().MapId(restaurant.Id);
            if (Expect(mapId > 0, "worldmap", $"no map lists \"{restaurant.Key}\""))
            {
                // The map must have finished loading before the restaurant is checked, hence the
                // wait. A restaurant without a map is reported and skipped, as there is nothing to
                // load for it.
                context.Host.Await(QFResManager.Inst.LoadCurMapRest(mapId));
                CheckRestaurant(restaurant);
            }
        }

        // The loop leaves the last restaurant's map loaded, so the player's own map is loaded
        // again at the end.
        context.Host.Await(QFResManager.Inst.LoadCurMapRest(PlayerManager.Inst.MapId));
    }

    /// <summary>
    /// Hands the condition back so that a caller can skip checks that depend on it, as with a dish
    /// that has no row. The problem text is built even when the condition holds, so it must not
    /// rely on the failure.
    /// </summary>
    private bool Expect(bool holds, string table, string problem)
    {
        if (!holds)
        {
            _context.Report(table, problem);
        }

        return holds;
    }

    private void ExpectTexts<T>(string table, IEnumerable<string> ids)
        where T : LocalizationTable<T>
    {
        foreach (string id in ids)
        {
            Expect(LocalizationTable<T>.Get(id) is not null, table, $"{typeof(T).Name} has no text \"{id}\"");
        }
    }

    private void CheckTexts()
    {
        ExpectTexts<KitchenLocalizationProperty>("restaurant", RestaurantProperty.ReadList().Select(row => row.display_name));
        ExpectTexts<KitchenLocalizationProperty>("food", FoodProperty.ReadList().Select(row => row.dis_name_key));
        ExpectTexts<KitchenLocalizationProperty>("ingredient", IngredientProperty.ReadList().Select(row => row.dis_name_key));
        ExpectTexts<KitchenLocalizationProperty>("customer", CustomerProperty.ReadList().Select(row => row.dis_name_key));
        ExpectTexts<KitchenLocalizationProperty>("store", StoreProperty.ReadList().Select(row => row.dis_name_key));
        ExpectTexts<KitchenLocalizationProperty>("guide", GuideProperty.ReadList().Select(row => row.Key));
        ExpectTexts<KitchenLocalizationProperty>(
            "boosts", BoostsProperty.ReadList().SelectMany(row => new[] { row.dis_name_key, row.des_key, row.guide_key }));
        ExpectTexts<Localization_UIProperty>("decorate", DecorateProperty.ReadList().Select(row => row.name_key));
        ExpectTexts<Localization_UIProperty>("worldmap", WorldMapProperty.ReadList().Select(row => row.AreaNameKey));
        ExpectTexts<Localization_UIProperty>(
            "dailytask", DailyTaskProperty.ReadList().Select(row => $"TaskDescriptionType_{row.TaskType}"));
        foreach (var row in DailyTaskProperty.ReadList())
        {
            Expect(TaskTypes.CountsDaily(row.TaskType), "dailytask", $"row {row.Id} has the type {row.TaskType}, which no day's play counts");
            string text = TaskTexts.Description(row);
            // A description that could not be resolved comes back as its key, and a key may happen
            // to contain the target's digits. With a target of 20, "TaskDescriptionType_20" must
            // fail although it contains "20", while "Serve 20 guests" passes.
            bool isRaw = text.StartsWith("InvalidTaskKey", StringComparison.Ordinal) || text.StartsWith("TaskDescriptionType", StringComparison.Ordinal);
            bool reads = !isRaw && text.Contains(row.FinishCondition.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            Expect(reads,
                "dailytask", $"row {row.Id} reads \"{text}\", without its target {row.FinishCondition}");
        }

        // These two tables have no English fallback.
        foreach (var row in Localization_StoryProperty.ReadList())
        {
            Expect(Language.All.All(language => row.ToLoc(language).Length > 0), "localization_story", $"{row.Id} lacks a language");
        }

        foreach (var row in Localization_NoticeProperty.ReadList())
        {
            // The "|" parts a notice's title from its body. An empty text has none either, so this
            // one test covers both a missing language and a text without its separator.
            Expect(Language.All.All(language => row.ToLoc(language).Contains('|')), "localization_notice", $"{row.Id} lacks a language");
        }
    }

    private void CheckStory()
    {
        foreach (var dialog in StoryConfig.ReadDialogList() ?? [])
        {
            // Cells are numbered before the hiding ones are filtered out, because text ids count
            // every cell. If the second of three cells in restaurant 1, level 5 hides a character,
            // the ids are "1_5_0" and "1_5_2"; numbering after the filter would look for "1_5_1".
            var spoken = dialog.DialogCells.Index().Where(cell => cell.Item.DialogAction != DialogActions.HideCharacter);
            ExpectTexts<Localization_StoryProperty>(
                "dialogconfig", spoken.Select(cell => $"{dialog.RestaurantId}_{dialog.LevelId}_{cell.Index}"));

            // A speaker's picture is in the folder of the restaurant that the speaker belongs to, or in the common one. The scenes of a
            // restaurant that is not built yet are never played.
            bool isPlayed = dialog.RestaurantId == 0 || RestaurantProperty.IsExist(dialog.RestaurantId);
            // For a scene that is not played this list is empty, which skips both the speakers'
            // names and their pictures. The spoken lines above are checked all the same.
            var others = dialog.DialogCells.Where(cell => isPlayed && cell.DialogCharacter != UI_Story.MainCharacterName).ToList();
            ExpectTexts<Localization_StoryProperty>("dialogconfig", others.Select(cell => UI_Story.SpeakerNameKey(cell.DialogCharacter)).Distinct());
            foreach (var cell in others)
            {
                string folder = StoryConfig.GetCharacterPathHead(cell.DialogCharacter, dialog.RestaurantId);
                string picture = $"{folder}story/{cell.DialogCharacter}_{cell.DialogFace}";
                // The lookup uses lower case, while the report keeps the spelling of the table so
                // that the cell can be found.
                Expect(AssetStore.Exists(picture.ToLowerInvariant()), "dialogconfig", $"scene {dialog.Id} has no picture {picture}");
            }
        }

        foreach (var rewards in StoryProperty.ReadList())
        {
            // The pattern matches exactly four entries and binds the fourth: [1, 2, 4, 6] asks for
            // a level at story count 6. With any other length the lookup is not made.
            Expect(rewards.RewardNeed is [_, _, _, var last] && StoryConfig.GetLevelIdByStoryCount(rewards.Id, last) > 0,
                "story", $"row {rewards.Id} needs four RewardNeed entries, and as many dialogues as the last one");
        }
    }

    private void CheckRestaurant(RestaurantProperty restaurant)
    {
        Expect(SceneConfigProperty.IsExist(restaurant.Id), "sceneconfig", $"no row for \"{restaurant.Key}\"");
        Expect(GlobalConfigProperty.IsExist($"ranking_rest{restaurant.Id}"), "globalconfig", $"no row ranking_rest{restaurant.Id}");
        foreach (string key in restaurant.customer_list.Concat(restaurant.special_customer_list))
        {
            Expect(CustomerProperty.IsExist(key), "restaurant", $"unknown customer \"{key}\"");
        }

        foreach (string key in restaurant.item_unlock_level.Keys)
        {
            Expect(CookwareProperty.IsExist(key) || BoostsProperty.IsExist(key), "restaurant", $"unknown item \"{key}\"");
        }

        // Union drops duplicates, so a dish that is in both lists is checked once, and one that
        // only has an unlock level is still checked.
        foreach (string key in restaurant.food_list.Union(restaurant.food_unlock_level.Keys))
        {
            if (Expect(FoodProperty.IsExist(key), "restaurant", $"unknown food \"{key}\""))
            {
                CheckDish(restaurant, FoodProperty.Read(key)!);
            }
        }

        ExpectTexts<KitchenLocalizationProperty>("cookware", CookwareProperty.ReadList().Select(row => row.dis_name_key));
        foreach (var row in CookwareProperty.ReadList())
        {
            Expect(row.anotherId == 0 || CookwareProperty.IsExist(row.anotherId), "cookware", $"{row.Key} has no part {row.anotherId}");
        }

        // Achievements are loaded for one restaurant at a time, so this must finish before the
        // rows are read below.
        _context.Host.Await(QFResManager.Inst.LoadDBRestAchievement(restaurant.Id));
        ExpectTexts<Localization_UIProperty>(
            "achievement",
            AchievementProperty.ReadList().SelectMany(row => new[] { $"AchievementTaskName_{row.Id}", $"TaskDescriptionType_{row.TaskType}" }));
        foreach (var row in AchievementProperty.ReadList())
        {
            Expect(row.FinishCondition.Count == row.TaskReward.Count, "achievement", $"row {row.Id} needs a reward for each target");
        }
    }

    private void CheckDish(RestaurantProperty restaurant, FoodProperty dish)
    {
        // A dish with maxLevel 0 still needs one price, and one with maxLevel 3 needs at least
        // three. Extra prices are accepted.
        Expect(dish.price.Count >= Math.Max(1, dish.maxLevel), "food", $"{dish.Key} needs a price for each level");
        Expect(dish.cooking_step_list.Count <= MaxRecipeSteps, "food", $"{dish.Key} has more than {MaxRecipeSteps} steps");
        foreach (var step in dish.cooking_step_list)
        {
            Expect(step.ingredients.Count <= MaxStepIngredients, "food", $"{step.food} has more than {MaxStepIngredients} ingredients");
            // The machine is looked up at level 1. The pattern fails alike for an unknown machine
            // and for one whose marker list is null or empty.
            Expect(CookwareDataManager.GetInstance().GetCookware(step.cookwareType, 1) is { disPosList.Count: > 0 },
                "food", $"{step.food} needs the machine \"{step.cookwareType}\" with a marker");
        }

        foreach (string key in dish.ingredient_set)
        {
            // Markers are looked up by restaurant, so an ingredient may pass in one and fail in
            // another. An ingredient without a row gives null and is reported in the same words.
            Expect(IngredientProperty.Read(key)?.DisplayPoints(restaurant.Key) is { Count: > 0 },
                "ingredient", $"{key} has no marker in \"{restaurant.Key}\"");
        }
    }
}
