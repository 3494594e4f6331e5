namespace Frytide.Tools.Levels;

/// <summary>Gives a draft's goals their numbers, as a share of the least that the bot reached in several plays.</summary>
internal static class LevelGoals
{
    private const int CoinsPerCount = 10;

    /// <summary>False when the bot reaches too little of something to make a goal of it.</summary>
    public static bool TrySet(LevelDraft draft, List<GameResult> plays) => draft.Goals.TrueForAll(goal => TrySet(draft, goal, plays));

    private static bool TrySet(LevelDraft draft, Feature? goal, List<GameResult> plays)
    {
        var (level, rules) = (draft.Level, draft.Level.requirements);
        int Share(Func<GameResult, int> reached) => (int)MathF.Round(plays.Min(reached) * draft.GoalShare);
        int Coins(Func<GameResult, int> reached) => Share(reached) / 10 * 10;
        int Add(List<NameAndNumber> list, string name, int number, bool isGeneric = false)
        {
            list.Add(new NameAndNumber(name, number, isGeneric));
            return number;
        }

        int target = goal switch
        {
            Feature.Likes => rules.likeCount = Share(play => play.likeCount),
            Feature.Hearts => rules.heartCount = Share(play => play.heartCount),
            Feature.ComboDishes => rules.comboDish = Share(play => play.comboDishes),
            Feature.ComboCoins => rules.comboCoin = Coins(play => play.comboCoin),
            Feature.Dishes => Add(rules.requiredFoods, FoodDataManager.AnyFoodKey, Share(play => play.madeFoods.Values.Sum())),
            Feature.Guests => Add(rules.requiredCustomers, RequirementLists.Anyone, Share(play => play.totalServedCustomers)),
            Feature.Category when CountedDish(level, plays[0]) is { } dish =>
                Add(rules.requiredFoods, dish.Key, Share(play => ServedOf(play, dish.category)), isGeneric: true),
            null => level.score = Coins(play => play.score),
            _ => 0,
        };
        draft.Notes.Add($"{goal?.ToString() ?? "Coins"} {target}");
        draft.Notes.Remove(goal.ToString()!);

        // A goal of two likes teaches the idea, but would be no goal later on.
        int least = Math.Min(6, 2 + (level.id / 12));
        return target >= (goal is null or Feature.ComboCoins ? least * CoinsPerCount : least);
    }

    /// <summary>A dish of the most served category that the restaurant has a goal icon for.</summary>
    private static FoodProperty? CountedDish(LevelData level, GameResult play)
    {
        var icons = RestaurantDataManager.GetInstance().GetRestaurant(level.restaurant_id)!.scene.collect_item;
        return play.madeFoods.Keys.Select(key => FoodDataManager.Inst.GetFood(key)!)
            .Where(dish => icons.Exists(icon => icon.Itype == dish.category))
            .MaxBy(dish => ServedOf(play, dish.category));
    }

    private static int ServedOf(GameResult play, string category) =>
        play.madeFoods.Where(served => FoodDataManager.Inst.GetFood(served.Key)!.category == category).Sum(served => served.Value);
}
