namespace Frytide.Game.Kitchen.Play.Stations;

/// <summary>The ingredient station: the level's shelves, and which machines use each ingredient.</summary>
public class GameIngredients(GamePlay gamePlay)
{
    protected readonly GamePlay _gamePlay = gamePlay;

    private readonly Dictionary<string, HashSet<string>> mIngUseWithCw = [];
    private Params _params = new([]);

    public List<IngredientItem> IngredientList => [.. _params.ingredientItems.Values];

    public void Init(Params parameters) => _params = parameters;

    public void OnRestart() => mIngUseWithCw.Clear();

    public virtual bool OnCharReached(GameCharacter character, IngredientItem ingredient)
    {
        if (!character.HandleIngredient(ingredient))
        {
            return false;
        }

        character.DispatchHands();
        return true;
    }

    public void AddIngRepeatUse(List<string>? ingredients, string cookwareType)
    {
        foreach (var key in ingredients ?? [])
        {
            mIngUseWithCw.TryAdd(key, []);
            mIngUseWithCw[key].Add(cookwareType);
        }
    }

    /// <summary>The number of cookware types that use the ingredient.</summary>
    public int GetIngRepeatUsedCount(string ingredient) => mIngUseWithCw.GetValueOrDefault(ingredient)?.Count ?? 0;

    // Shelves keep no time and no state, so the level's phases pass them by.
    public void OnStart()
    {
    }

    public void OnPause()
    {
    }

    public void OnResume()
    {
    }

    public void OnStop()
    {
    }

    /// <summary>The level's own map of shelves by ingredient key.</summary>
    public sealed record Params(OrderedDictionary<string, IngredientItem> ingredientItems);
}
