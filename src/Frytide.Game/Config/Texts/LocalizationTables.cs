namespace Frytide.Game.Config.Texts;

/// <summary>Texts of screens, buttons and tips.</summary>
public sealed class Localization_UIProperty : LocalizationTable<Localization_UIProperty>;

/// <summary>Notification texts, each written "title|body".</summary>
public sealed class Localization_NoticeProperty : LocalizationTable<Localization_NoticeProperty>;

/// <summary>What the customers in the lobby say.</summary>
public sealed class Localization_ConversationProperty : LocalizationTable<Localization_ConversationProperty>;

/// <summary>Kitchen texts of the food-truck event that is loaded.</summary>
public sealed class TruckLocalizationProperty : LocalizationTable<TruckLocalizationProperty>;

/// <summary>The lines of the story, which are shown exactly as written and never fall back to English.</summary>
/// <remarks>The speakers' names and the prologue are common; each restaurant's scenes are in its folder.</remarks>
public sealed class Localization_StoryProperty : LocalizationTable<Localization_StoryProperty>, IRestaurantParts
{
    public static new string Read(string? id, Language? language = null, bool throwException = true) =>
        Get(id)?.ToLoc(language) ?? "NoKey:" + id;
}

/// <summary>Names of restaurants, foods, cookware, customers and boosters, and the tutorial's texts.</summary>
/// <remarks>The restaurants' names are common; the names of each restaurant's dishes, machines and regulars are in its folder.</remarks>
public sealed class KitchenLocalizationProperty : LocalizationTable<KitchenLocalizationProperty>, IRestaurantParts
{
    /// <summary>Like <c>Read</c>, with the food truck's table (always in the current language) as a second source.</summary>
    public static string? ReadEx(string? id, Language? language = null) => Read(id, language) ?? TruckLocalizationProperty.Read(id);

    /// <summary>A kitchen or truck text that the caller relies on: a missing row is reported, and its id is shown instead.</summary>
    public static new string Text(string id) => ReadEx(id) ?? ReportMissing(id);
}
