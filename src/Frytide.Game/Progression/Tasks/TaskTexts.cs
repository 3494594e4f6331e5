/*
 * Builds the descriptions, names and picture addresses of tasks from their table rows. The wording
 * is looked up by task type and Format fills in the values, while Name turns a missing table entry
 * into empty text so that a gap in the tables does not stop a screen from drawing.
 */
using System.Globalization;

namespace Frytide.Game.Progression.Tasks;

/// <summary>How tasks are worded and pictured.</summary>
public static class TaskTexts
{
    public static string Description(DailyTaskProperty row) => Format(row.Id, row.TaskType, row.FinishCondition);

    public static string Description(AchievementProperty row, int tier)
    {
        // Once the last tier is collected, the level equals the number of rewards. With three
        // tiers, level 3 is brought back to index 2, so the last target stays on show.
        int target = row.FinishCondition[Math.Clamp(Math.Min(tier, row.TaskReward.Count - 1), 0, row.FinishCondition.Count - 1)];
        // The first arm takes rows without a list, so the later arms can rely on at least one id,
        // as boosters[0] does.
        return (row.TaskType, row.TaskCustomerValue) switch
        {
            (TaskTypes.FoodsMade or TaskTypes.BoostersUsed, null or []) => Wording(row.TaskType),
            (TaskTypes.FoodsMade, { } foods) => Format(row.Id, row.TaskType, RestaurantName(row), FoodNames(foods), target),
            (TaskTypes.BoostersUsed, { } boosters) => Format(row.Id, row.TaskType, Name(BoostsProperty.Read(boosters[0])?.dis_name_key), target),
            (TaskTypes.Upgrades or TaskTypes.HighestLevel, _) => Format(row.Id, row.TaskType, RestaurantName(row), target),
            _ => Format(row.Id, row.TaskType, target),
        };
    }

    public static string AchievementName(AchievementProperty row) => PanelTexts.Ui($"AchievementTaskName_{row.Id}");

    /// <summary>
    /// Cups are numbered from 1: tier 0 shows cup_1, and with three tiers level 3 still shows
    /// cup_3.
    /// </summary>
    public static string CupUrl(AchievementProperty row, int tier) => $"ui://Achievement/cup_{Math.Clamp(tier + 1, 1, row.TaskReward.Count)}";

    public static UiTexture? Picture(DailyTaskProperty row) =>
        QFResManager.Inst.CommonUiTexture($"{UI_TaskCompleteTips.DailyTaskIconPathHead}{row.TaskType}");

    private static string Wording(int taskType) => PanelTexts.Ui($"TaskDescriptionType_{taskType}");

    private static string Format(int rowId, int taskType, params object[] values)
    {
        try
        {
            // A wording with more placeholders than values throws, and the row's id is then shown
            // in place of the text.
            return string.Format(CultureInfo.InvariantCulture, Wording(taskType), values);
        }
        catch (FormatException)
        {
            return $"InvalidTaskKey:{rowId}";
        }
    }

    private static string Name(string? key) => key is null ? "" : PanelTexts.Kitchen(key);

    private static string RestaurantName(AchievementProperty row) =>
        Name(RestaurantDataManager.GetInstance().GetRestaurant(row.RestaurantId)?.display_name);

    private static string FoodNames(List<int> ids) => string.Join(", ", ids.Select(id => Name(FoodProperty.Read(id)?.dis_name_key)));
}
