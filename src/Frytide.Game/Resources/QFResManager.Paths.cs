namespace Frytide.Game.Resources;

public sealed partial class QFResManager
{
    public const string NAME_COMMON = "group_common";
    public const string DIR_DB_GAME = "/db/gamedata/";
    public const string DIR_DB_RESTAURANT = "/db/Restaurant/";
    public const string DIR_REST = "restaurant/group_";
    public const string DIR_CUSTOMER = "customer/";
    public const string DIR_PARTICLES = "group_common/particles/";
    public const string DIR_ACTIVITY = "activity/group_";
    public const string NAME_TRUCK = "foodtruck";
    public const string PATH_MID_RK = "/scene/RK";
    public const string RESTAURANT_FILE = "restaurant";
    public const string INGREDIENT_FILE = "ingredient";
    public const string PROP_FILE = "props";

    private const string COOKWARE_FILE = "cookware";
    private const string FOOD_FILE = "food";
    private const string CUSTOMER_FILE = "customer";
    private const string ORDER_FILE = "order";
    private const string STORE_FILE = "store";
    private const string LEVEL_DIR = "levels/";
    private const string COMPETITOR_APPS_FILE = "competitors";
    private const string NAME_GAMING_ATLAS = "gaming_atlas";
    private const string NAME_ING_ATLAS0 = "ing_sprite_atlas0";
    private const string NAME_FOOD_ATLAS = "food_atlas";
    private const string NAME_DECORATE_ATLAS = "decorate_atlas";
    private const string NAME_COOKWARE_ATLAS = "cw_atlas";

    /// <summary>Group name to its keys. With two entries a data variant is in force, and it is the first.</summary>
    public OrderedDictionary<string, List<string>?> CommonResPaths { get; } = [];

    /// <summary>The address of a common asset: the data variant's when it holds that file, else the common group's.</summary>
    public string CommonAssetPath(string? assetPath)
    {
        string path = (assetPath ?? "").ToLowerInvariant();
        path = path.StartsWith('/') ? path[1..] : path;
        if (CommonResPaths.Count >= 2 && CommonResPaths.GetAt(0) is (var group, { } keys) && keys.Contains($"{group}/{path}"))
        {
            return $"{group}/{path}";
        }

        return $"{NAME_COMMON}/{path}";
    }

    public void UpdateCommonPaths(int dbBundleId)
    {
        CommonResPaths.Clear();
        if (dbBundleId > 0)
        {
            CommonResPaths.Add(NAME_COMMON + dbBundleId, DBBundleAssetList(dbBundleId));
        }

        CommonResPaths.Add(NAME_COMMON, []);
    }

    /// <summary>The keys of a data variant; null when there is no such variant.</summary>
    public List<string>? DBBundleAssetList(int dbBundleId) =>
        dbBundleId < 1 ? null : _resLoader.GetAssetKeysInGroup(NAME_COMMON + dbBundleId);

    /// <summary>The text at an address; empty when there is none.</summary>
    public async Task<string> LoadData(string path) => (await _resLoader.LoadAssetAsync<TextFile>(path))?.Text ?? "";

    /// <inheritdoc cref="LoadData"/>
    public string LoadTextAsset(string path) => _resLoader.LoadAsset<TextFile>(path)?.Text ?? "";
}
