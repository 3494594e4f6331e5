/*
 * Gives loaded restaurants their scene rows and sorts environment effects into dictionaries that
 * the caller supplies. Parse finds each restaurant through RestaurantDataManager by the scene's id
 * and changes that shared object in place, so restaurants must be loaded first: a scene whose
 * restaurant is not found is skipped. The two environment methods keep no state and write only to
 * the dictionaries passed to them.
 */
namespace Frytide.Game.Config.Restaurants;

/// <summary>Attaches the scene rows to their restaurants.</summary>
public static class ParseSceneConfig
{
    private const string UiScheme = "ui://";
    private const char SkeletonSeparator = '|';

    public static bool Parse()
    {
        foreach (var scene in SceneConfigProperty.ReadList())
        {
            if (RestaurantDataManager.GetInstance().GetRestaurant(scene.Id) is not { } restaurant)
            {
                continue;
            }

            restaurant.scene = scene;
            restaurant.RoleSpeed = scene.role_speed;
            foreach (var item in scene.collect_item)
            {
                // A change of data variant parses the same rows again.
                if (item.Icon.Contains("uiCommon") && !item.Icon.StartsWith(UiScheme, StringComparison.Ordinal))
                {
                    item.Icon = UiScheme + item.Icon[2..];
                }
            }
        }

        return true;
    }

    public static void ParsingEnvironments(
        string restKey,
        Dictionary<string, string> environments,
        Dictionary<string, string> particles,
        Dictionary<string, Envir_DB> dbInfoMap,
        bool isGuild)
    {
        // Emptied before the source is read, so the source must be a different dictionary.
        particles.Clear();
        dbInfoMap.Clear();
        foreach (var (name, effect) in environments.Where(entry => !entry.Value.Contains(SkeletonSeparator)))
        {
            particles[name] = effect;
        }
    }

    /// <summary>Files effects whose keys read "festival_effect" under their festival.</summary>
    public static void ParsingFestivalEnvironments(
        string restKey,
        Dictionary<string, string> environments,
        Dictionary<string, Dictionary<string, string>> particles,
        Dictionary<string, Dictionary<string, Envir_DB>> dbInfoMap)
    {
        particles.Clear();
        dbInfoMap.Clear();
        foreach (var (key, effect) in environments)
        {
            // Only the first two parts count: "xmas_snow_big" is filed as "snow" under "xmas". A
            // key without an underscore gets two empty names, where a later one replaces an
            // earlier.
            var (festival, name) = key.Split('_') is [var first, var second, ..] ? (first, second) : ("", "");
            if (effect.Contains(SkeletonSeparator))
            {
                dbInfoMap.GetOrAddNew(festival);
            }
            else
            {
                particles.GetOrAddNew(festival)[name] = effect;
            }
        }
    }
}
