/*
 * Fetches a world map's files and then opens UI_Map for it. LoadSteps downloads what the map's
 * label covers, loads the skeletons and the background through the map's loader, adds the shared
 * map package, and creates the screen last, when what was loaded for it is in.
 */
namespace Frytide.Game.Lobby.Flow;

/// <summary>Loads one world map and opens its screen.</summary>
public sealed class MapLoader(int mapId) : TitledLoader
{
    private const string MapPackage = "group_common/ui/Restaurant/Map/Map";

    /// <summary>Runs a load under the loading screen.</summary>
    public static void Start(int mapId) => new AsyncLoader<UI_FullScreenLoading, MapLoader>(null, mapId).StartLoading().Forget();

    /// <summary>
    /// A local map, like an id without a row, gives no labels.
    /// </summary>
    public static List<string> GetDependencyLabels(int mapId) =>
        WorldMapProperty.Read(mapId) is { isLocal: false } ? [$"{LabelPrefix}map{mapId}"] : [];

    public static List<string> GetMapAnimations(int mapId)
    {
        if (WorldMapProperty.Read(mapId) is not { } map)
        {
            return [];
        }

        // Buildings count from 1: map 3 with two restaurants gives map3_1 and map3_2, the first at
        // Map/group_map3/map3_1_SkeletonData.
        var buildings = Enumerable.Range(1, map.IncludeRestaurants.Count).Select(number => $"map{mapId}_{number}");
        var names = map.ForegroundAnimation.Concat(map.BackgroundAnimation).Concat(buildings);
        return [.. names.Select(name => Address(mapId, $"{name}_SkeletonData"))];
    }

    public static List<string> GetMapAssets(int mapId) => [Address(mapId, "background")];

    /// <summary>The lobby is still there beneath the dialog.</summary>
    public override void Recover() => OfferRetry(() => Start(mapId)).SetButtonTwo(Localization_UIProperty.Text("LoadGoBack"));

    protected override async Task LoadSteps()
    {
        ResMgr.SwitchMap(mapId);
        await Download(ResMgr.MapResLoader!, GetDependencyLabels(mapId));
        BeginLoading();
        ResMgr.SwitchMap(mapId);
        // Read again after the second switch, so that the loads below use the loader now in place.
        var loader = ResMgr.MapResLoader!;
        var (animations, assets) = (GetMapAnimations(mapId), GetMapAssets(mapId));
        // GetMapAssets always lists the background, so the divisor is never zero; four animations
        // and the background make steps of 0.2.
        float step = 1f / (animations.Count + assets.Count);
        int completeCount = 0;
        foreach (string key in animations)
        {
            ResMgr.AddSkeletonDataAsset("map", key, await loader.LoadAssetAsync<SkeletonAsset>(key));
            UpdateProgress(step * ++completeCount);
        }

        foreach (string key in assets)
        {
            await loader.LoadAssetAsync<object>(key);
            UpdateProgress(step * ++completeCount);
        }

        await UIKit.Inst.LoadUIPackage(MapPackage, loader);
        CompleteLoading();
        UIKit.Inst.Create<UI_Map>(new UIMapParams(mapId));
    }

    private static string Address(int mapId, string name) => $"Map/group_map{mapId}/{name}";
}
