/*
 * Init makes one pass over the cookware table, completing each row with its level, type, unlock
 * and asset paths and sorting it into the maps that most getters read, so it has to run before
 * them. The pass depends on the table's order: the restaurant, the asset folder and the ids of
 * second parts carry over from earlier rows to later ones. A key joins a type name and a level
 * with "Lv" or "Sp"; LevelId and TypeName take it apart, and GetCookware builds it again.
 */
using System.Globalization;

namespace Frytide.Game.Config.Cookware;

/// <summary>Sorts the loaded cookware table by restaurant and machine type, and works out where each row unlocks.</summary>
public sealed class CookwareDataManager
{
    /// <summary>
    /// Keeps special levels apart from normal ones in a single number: "Sp2" is level 102, and a
    /// level of 100 or more counts as special.
    /// </summary>
    public const int SpecialLevelOffset = 100;

    private const string NormalMarker = "Lv";
    private const string SpecialMarker = "Sp";
    private const int LastRestaurantItemId = 500_000_000;
    private const float IdsPerRestaurant = 100_000;
    private const int RestaurantIdModulus = 4_000;

    private static CookwareDataManager? _instance;

    /// <summary>
    /// Restaurant key, then type name, to the keys of that type's normal and special rows.
    /// </summary>
    private readonly OrderedDictionary<string, OrderedDictionary<string, CookwareInfo>> m_cookwareInfoMap = [];
    private readonly Dictionary<string, List<string>> m_cookwareAnisMap = [];
    private readonly Dictionary<int, List<string>> m_helpCookingwareMap = [];
    private readonly OrderedDictionary<string, CookwareProperty> m_cookwareTrashMap = [];

    private static RestaurantDataManager Restaurants => RestaurantDataManager.GetInstance();

    public static CookwareDataManager GetInstance() => _instance ??= new();

    /// <summary>Completes the rows in place, so it runs exactly once after each load of the table.</summary>
    public void Init()
    {
        m_cookwareInfoMap.Clear();
        m_cookwareAnisMap.Clear();
        m_helpCookingwareMap.Clear();
        m_cookwareTrashMap.Clear();

        // Filled as the pass goes, so a second part is left out of the level lists only if the row
        // that names it comes before it.
        HashSet<int> secondParts = [];
        RestaurantProperty? restaurant = null;
        var folder = "";
        var restId = 0;
        foreach (var row in CookwareProperty.ReadList())
        {
            row.level = LevelId(row.Key);
            // The type id is the row's id less its level: id 100203 with level 3 gives 100200. The
            // level must therefore be set first.
            row.typeId = row.Id - row.level;
            row.typeName = TypeName(row.Key);
            row.unlock = GetUnlcok(row.Id, row.Key, row.level, row.typeName, restId);
            restId = row.unlock.restId;

            // A row for which no folder is found takes the folder of the row before it.
            folder = FolderOf(row) ?? folder;
            PrefixAssets(row, folder);
            AutoFillCookwareAniMap(row);
            if (row.anotherId > 0)
            {
                secondParts.Add(row.anotherId);
            }

            // When no restaurant is known for a row, the last one found stays in force and the row
            // is filed under it.
            if (restId > 0)
            {
                restaurant = Restaurants.GetRestaurant(restId);
            }

            if (row.work_type == CwWorkType.Trash)
            {
                AddTrash(restaurant, row);
                // Bins stop here: they get no display positions and appear in neither the type map
                // nor the helper map. Their assets and animations were already handled above.
                continue;
            }

            row.autoFillFiled();
            ParseDisplayPosition(row);
            AutoFillCookwareInfoMap(restaurant, row, secondParts);
            AutoFillHelpCookingwareMap(row);
        }
    }

    /// <summary>The level in a key: one digit after "Lv", or 100 plus one digit after "Sp"; 0 without a marker.</summary>
    public int LevelId(string? key)
    {
        var (at, offset) = FindMarker(key);
        // "grillLv2" gives 2 and "grillSp3" gives 103. Both markers are two characters long, so
        // one length serves for either. A marker has to be followed by a digit, or the parse
        // throws.
        return at < 0 ? 0 : offset + int.Parse(key.AsSpan(at + NormalMarker.Length, 1), CultureInfo.InvariantCulture);
    }

    public string TypeName(string? key)
    {
        var (at, _) = FindMarker(key);
        // A key without a marker is its own type name, and null becomes an empty string.
        return at < 0 ? key ?? "" : key![..at];
    }

    public CookwareProperty? GetCookware(string? key) => CookwareProperty.Read(key);

    public CookwareProperty? GetCookware(int id) => CookwareProperty.Read(id);

    /// <summary>The row at a level of a type's whole chain, in which the special levels follow the normal ones.</summary>
    public CookwareProperty? GetCookware(string? typeName, int lev)
    {
        if (string.IsNullOrEmpty(typeName))
        {
            return null;
        }

        if (GetCookware(NormalKey(typeName, lev)) is { } normal)
        {
            return normal;
        }

        // With three normal levels, level 4 becomes Sp1, and so does level 101, since both ways of
        // counting special levels are accepted. If that row is missing too, the row keyed by the
        // bare type name is the last resort.
        var normalCount = GetCookwareNormalCount(typeName);
        if (lev > SpecialLevelOffset)
        {
            lev -= SpecialLevelOffset;
        }
        else if (lev > normalCount)
        {
            lev -= normalCount;
        }

        return GetCookware($"{typeName}{SpecialMarker}{lev}") ?? GetCookware(typeName);
    }

    /// <summary>
    /// Counts come from the first restaurant that lists the type, and second parts are not
    /// included.
    /// </summary>
    public int GetCookwareNormalCount(string typeName) => FirstInfo(typeName)?.cwList.Count ?? 0;

    public int GetCookwareSuperCount(string typeName) => FirstInfo(typeName)?.superList.Count ?? 0;

    public int GetCookwareTotalLevel(string typeName) => GetCookwareNormalCount(typeName) + GetCookwareSuperCount(typeName);

    public OrderedDictionary<string, OrderedDictionary<string, CookwareInfo>> GetAllCookware() => m_cookwareInfoMap;

    public OrderedDictionary<string, CookwareInfo>? GetRestCookwares(string restType) => m_cookwareInfoMap.GetValueOrDefault(restType);

    public OrderedDictionary<string, CookwareInfo>? GetRestCookwares(int restId) => GetRestCookwares(Restaurants.GetRestaurantKey(restId));

    public CookwareInfo? GetCookwareInfo(string restType, string typeName) => GetRestCookwares(restType)?.GetValueOrDefault(typeName);

    /// <summary>The holding plates and patience machines that unlock in a restaurant.</summary>
    public List<string>? GetHelpCookwares(int idx) => m_helpCookingwareMap.GetValueOrDefault(idx);

    public List<string>? GetRestCookwareAnis(string restType) => m_cookwareAnisMap.GetValueOrDefault(restType);

    /// <summary>The restaurant's bin; one that has none borrows the first bin of the table.</summary>
    public CookwareProperty? GetTrash(string restKey) =>
        m_cookwareTrashMap.GetValueOrDefault(restKey) ?? m_cookwareTrashMap.Values.FirstOrDefault();

    public bool IsCookwareKey(string? key) => CookwareProperty.IsExist(key);

    public bool IsCookwareId(int id) => CookwareProperty.IsExist(id);

    public bool IsHoldingplate(string? type) => GetCookware(type, 1)?.IsHoldingPlate() ?? false;

    /// <summary>
    /// A price of 0 counts as a price; the answer is false only without a price or when both
    /// amounts are negative.
    /// </summary>
    public bool HavePrice(CookwareProperty? cw) => cw?.price is { } price && (price.Coin >= 0 || price.Gem >= 0);

    public bool IsExistRest(string restKey) => m_cookwareInfoMap.ContainsKey(restKey);

    private static string NormalKey(string typeName, int level) => $"{typeName}{NormalMarker}{level}";

    private static (int At, int Offset) FindMarker(string? key)
    {
        if (key is null)
        {
            return (-1, 0);
        }

        var at = key.IndexOf(NormalMarker, StringComparison.Ordinal);
        // "Lv" wins when a key contains both markers. With neither, the position is -1 although
        // the offset is still 100, so callers must test the position first.
        return at >= 0 ? (at, 0) : (key.IndexOf(SpecialMarker, StringComparison.Ordinal), SpecialLevelOffset);
    }

    private static Unlock GetUnlcok(int id, string key, int level, string typeName, int restId)
    {
        if (ListedUnlock(key) is { } own)
        {
            return own;
        }

        if (key.Contains(CwWorkType.Trash) && restId > 0)
        {
            return new(restId, 1);
        }

        // Falls back from the "Lv" key of the same level to the type's first level, then to the
        // restaurant worked out from the id, with unlock level 0. A special row such as "grillSp2"
        // looks for "grillLv102" first and so normally ends up with the unlock of "grillLv1".
        return ListedUnlock(NormalKey(typeName, level)) ?? ListedUnlock(NormalKey(typeName, 1)) ?? new(Math.Max(0, OwnedRest(id)), 0);
    }

    private static Unlock? ListedUnlock(string key)
    {
        var level = Restaurants.ItemUnlockLev(key, out var restId);
        return restId > 0 ? new(restId, level) : null;
    }

    /// <summary>
    /// Id 1203405 gives 12. The remainder wraps larger ids, so 400123000 gives 4001 and then 1; ids
    /// above the limit belong to no restaurant and give 0.
    /// </summary>
    private static int OwnedRest(int id) => id > LastRestaurantItemId ? 0 : (int)MathF.Floor(id / IdsPerRestaurant) % RestaurantIdModulus;

    private static string? FolderOf(CookwareProperty row)
    {
        var folder = row.folder_dir.Length > 0 ? row.folder_dir : CookwareProperty.Read(NormalKey(row.typeName, row.level))?.folder_dir;
        return string.IsNullOrEmpty(folder) ? null : folder;
    }

    private static void PrefixAssets(CookwareProperty row, string folder)
    {
        // Keeps the bare name before the folder is put in front of it. The paths are changed in
        // place, so a second pass over the same rows would add the folder twice.
        row.texture_name = row.icon_texture;
        row.icon_texture = folder + row.icon_texture;
        row.animation = row.animation.ConvertAll(name => folder + name);
    }

    private static void ParseDisplayPosition(CookwareProperty row)
    {
        if (row.display_position is not null)
        {
            row.disPosList = ReachItemDPosition.Parse(row.display_position);
        }
    }

    private CookwareInfo? FirstInfo(string typeName)
    {
        foreach (var (_, types) in m_cookwareInfoMap)
        {
            if (types.TryGetValue(typeName, out var info))
            {
                return info;
            }
        }

        return null;
    }

    private void AddTrash(RestaurantProperty? rest, CookwareProperty cw)
    {
        if (rest is not null)
        {
            // The first bin listed for a restaurant is kept and later ones are ignored.
            m_cookwareTrashMap.TryAdd(rest.Key, cw);
        }
    }

    private void AutoFillCookwareInfoMap(RestaurantProperty? rest, CookwareProperty cw, HashSet<int> ignore)
    {
        if (rest is null)
        {
            return;
        }

        var types = m_cookwareInfoMap.GetOrAddNew(rest.Key);
        // Added before the check on second parts, so a type made up only of those still has an
        // entry, with empty lists.
        types.TryAdd(cw.typeName, new(cw.typeId, cw.typeName));
        if (!ignore.Contains(cw.Id))
        {
            var info = types[cw.typeName];
            (cw.level >= SpecialLevelOffset ? info.superList : info.cwList).Add(cw.Key);
        }
    }

    private void AutoFillHelpCookingwareMap(CookwareProperty cw)
    {
        // The list is created before the test, so a restaurant with machines but no helpers gives
        // an empty list and not null.
        var helpers = m_helpCookingwareMap.GetOrAddNew(cw.unlock.restId);
        if ((cw.IsHoldingPlate() || cw.IsRecoverPatinence()) && !helpers.Contains(cw.typeName))
        {
            helpers.Add(cw.typeName);
        }
    }

    private void AutoFillCookwareAniMap(CookwareProperty cw)
    {
        if (cw.animation.Count > 0 && Restaurants.GetRestaurant(cw.unlock.restId) is { } rest)
        {
            var animations = m_cookwareAnisMap.GetOrAddNew(rest.Key);
            // Except also drops names repeated within the row, and its result is collected before
            // the list it compares against grows.
            animations.AddRange([.. cw.animation.Except(animations)]);
        }
    }
}
