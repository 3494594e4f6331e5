namespace Frytide.Tools.Levels;

/// <summary>Gives a draft's goals their numbers, as a share of the least that the bot reached in several plays.</summary>
internal static class LevelGoals
{
    private const int CoinsPerCount = 10;

    /// <summary>False when the bot reaches too little of something to make a goal of it. With a curve, the goals rise gently from
    /// those of the same kind that the player has met before.</summary>
    public static bool TrySet(LevelDraft draft, List<GameResult> plays, GoalCurve? curve = null) =>
        draft.Goals.TrueForAll(goal => TrySet(draft, goal, plays, curve));

    private static bool TrySet(LevelDraft draft, Feature? goal, List<GameResult> plays, GoalCurve? curve)
    {
        var (level, rules) = (draft.Level, draft.Level.requirements);
        int Share(Func<GameResult, int> reached) => (int)MathF.Round(plays.Min(reached) * draft.GoalShare);
        int Coins(Func<GameResult, int> reached) => Share(reached) / 10 * 10;
        var dish = goal == Feature.Category ? CountedDish(level, plays[0]) : null;
        var (kind, reached) = goal switch
        {
            Feature.Likes => (GoalCurve.Kind(goal), Share(play => play.likeCount)),
            Feature.Hearts => (GoalCurve.Kind(goal), Share(play => play.heartCount)),
            Feature.ComboDishes => (GoalCurve.Kind(goal), Share(play => play.comboDishes)),
            Feature.ComboCoins => (GoalCurve.Kind(goal), Coins(play => play.comboCoin)),
            Feature.Dishes => (GoalCurve.Kind(goal, FoodDataManager.AnyFoodKey), Share(play => play.madeFoods.Values.Sum())),
            Feature.Guests => (GoalCurve.Kind(goal, RequirementLists.Anyone), Share(play => play.totalServedCustomers)),
            Feature.Category when dish != null => (GoalCurve.Kind(goal, dish.Key), Share(play => ServedOf(play, dish.category))),
            null => (GoalCurve.Kind(goal), Coins(play => play.score)),
            _ => ("", 0),
        };
        int target = curve?.Cap(kind, reached) ?? reached;
        switch (goal)
        {
            case Feature.Likes: rules.likeCount = target; break;
            case Feature.Hearts: rules.heartCount = target; break;
            case Feature.ComboDishes: rules.comboDish = target; break;
            case Feature.ComboCoins: rules.comboCoin = target; break;
            case Feature.Dishes: rules.requiredFoods.Add(new NameAndNumber(FoodDataManager.AnyFoodKey, target, false)); break;
            case Feature.Guests: rules.requiredCustomers.Add(new NameAndNumber(RequirementLists.Anyone, target, false)); break;
            case Feature.Category when dish != null: rules.requiredFoods.Add(new NameAndNumber(dish.Key, target, true)); break;
            case null: level.score = target; break;
        }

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
