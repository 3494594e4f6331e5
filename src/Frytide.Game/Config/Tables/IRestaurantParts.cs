namespace Frytide.Game.Config.Tables;

/// <summary>
/// Marks a row class whose table keeps each restaurant's own rows in that restaurant's folder, so that neither the start nor a
/// restaurant's load reads those of every other restaurant; see <see cref="ConfigAssetManager{T}"/>.
/// </summary>
public interface IRestaurantParts;

/// <summary>The tables whose restaurants keep their own rows in their folders.</summary>
public static class RestaurantParts
{
    /// <summary>Joins a restaurant's own rows to each such table, as its load does.</summary>
    public static Task Load(string restKey) => Task.WhenAll(
        ConfigAssetManager<Localization_StoryProperty>.LoadRestaurantPart(restKey),
        ConfigAssetManager<KitchenLocalizationProperty>.LoadRestaurantPart(restKey));
}
