/*
 * Loads ingredient rows into two indexed lists, one for the ordinary table and one for the food
 * truck, and answers lookups by key or id from both. Init fills the ordinary list and
 * LoadActivityFromJson replaces the truck's; both record each row's places in one shared map by
 * restaurant key. Init empties that whole map, so it has to run before the truck is loaded.
 * SetDefaultIngDp then puts one restaurant's places on the rows themselves.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Config.Foods;

/// <summary>Indexes the ordinary and the food-truck ingredients, and keeps where each stands in each restaurant.</summary>
public sealed class IngredientDataManager
{
    private const string ActivityDir = "activity/group_";

    private static IngredientDataManager? _instance;

    private readonly List<IngredientProperty> _normalIngList = [];
    private readonly KeyIndexMap<int> _normalIndexMap = new();
    private readonly List<IngredientProperty> _activityIngList = [];
    private readonly KeyIndexMap<int> _activityIndexMap = new();
    /// <summary>
    /// Ordinary and truck entries share this map, so a truck that names a restaurant first drops
    /// the places which that restaurant had.
    /// </summary>
    private readonly Dictionary<string, List<IngDisplay>> m_IngsDisplayMap = [];

    /// <summary>A picture's name to the restaurant whose kitchen shows it, whose sheet of the ingredients' atlas holds it.</summary>
    private readonly Dictionary<string, string> _sheetOfPicture = new(StringComparer.OrdinalIgnoreCase);

    public static IngredientDataManager GetInstance() => _instance ??= new();

    public void Init()
    {
        // A filled list means that the table is loaded, so a repeated call does nothing until
        // ClearNormal has emptied it.
        if (_normalIngList.Count > 0)
        {
            return;
        }

        m_IngsDisplayMap.Clear();
        _normalIndexMap.Clear();
        _sheetOfPicture.Clear();
        var restKeys = GetRestDpNames();
        foreach (var row in IngredientProperty.ReadList())
        {
            // The table outlives a visit to the food truck, after which this runs again over the same rows.
            row.SourceTexture ??= row.texture;
            row.texture = QFResManager.Inst.CommonAssetPath(row.SourceTexture);
            Add(row, _normalIngList, _normalIndexMap);
            SetDisplayPoint(row, restKeys);
        }
    }

    /// <summary>Replaces the food truck's ingredients. The first row decides which trucks get display points.</summary>
    public bool LoadActivityFromJson(string? jsonStr)
    {
        // Empty input leaves the present truck in place and gives false. Other input clears it
        // first, and a null result then counts as no rows and still gives true.
        if (string.IsNullOrEmpty(jsonStr))
        {
            return false;
        }

        ClearActivity();
        List<string>? restKeys = null;
        foreach (var (id, json) in JsonUtils.DeserializeObject<OrderedDictionary<int, JObject?>>(jsonStr) ?? [])
        {
            // Entries that give no row are skipped before restKeys is set, so it is the first
            // usable row that decides.
            if (json is null || JsonUtils.ToObject<IngredientProperty>(json) is not { } row)
            {
                continue;
            }

            row.Id = row.Id != 0 ? row.Id : id;
            row.texture = ActivityDir + row.texture;
            Add(row, _activityIngList, _activityIndexMap);
            if (restKeys is null)
            {
                restKeys = GetActivtyRest(json);
                // Old places are dropped once, before the first row adds its own; doing it for
                // each row would lose those of the rows before it.
                restKeys.ForEach(ClearRestDisList);
            }

            foreach (var restKey in restKeys)
            {
                // Read from the JSON by name, so a truck can use a restaurant key for which
                // IngredientProperty has no member.
                var markers = JsonUtils.ToObject<OrderedDictionary<string, string>>(json[IngredientProperty.DisplayPrefix + restKey]);
                SetIngsDisplayMap(restKey, row.Key, markers);
            }
        }

        return true;
    }

    /// <summary>
    /// The sheet of the ingredients' atlas that holds a picture: each restaurant has one, named after it, for the ingredients
    /// that its kitchen shows. Null for a name that is no ordinary ingredient's picture.
    /// </summary>
    public string? SheetOf(string pictureName) => _sheetOfPicture.GetValueOrDefault(pictureName);

    /// <summary>
    /// The ordinary list is asked first, so an ordinary ingredient hides a truck ingredient with
    /// the same key.
    /// </summary>
    public IngredientProperty? GetIngredient(string? key) =>
        _normalIndexMap.GetValue(key, out var at) ? _normalIngList[at]
        : _activityIndexMap.GetValue(key, out at) ? _activityIngList[at]
        : null;

    public IngredientProperty? GetIngredient(int id) =>
        _normalIndexMap.GetValue(id, out var at) ? _normalIngList[at]
        : _activityIndexMap.GetValue(id, out at) ? _activityIngList[at]
        : null;

    public bool IsIngredientKey(string? key) => GetIngredient(key) is not null;

    public bool IsIngredientId(int id) => GetIngredient(id) is not null;

    /// <summary>Points every ingredient of a restaurant at its places in that kitchen.</summary>
    public void SetDefaultIngDp(string? restType)
    {
        if (restType is null || !m_IngsDisplayMap.TryGetValue(restType, out var displays))
        {
            return;
        }

        foreach (var display in displays)
        {
            // The row gets the very list that the map holds, so a change to one shows in the
            // other. Rows without a place in this restaurant keep the list they had.
            var row = GetIngredient(display.key) ?? throw new InvalidOperationException($"The ingredient \"{display.key}\" is not loaded.");
            row.disPosList = display.displayList;
        }
    }

    public List<IngredientProperty> GetAllIngList() => [.. _normalIngList, .. _activityIngList];

    public void ClearNormal()
    {
        _normalIngList.Clear();
        _normalIndexMap.Clear();
        _sheetOfPicture.Clear();
    }

    public void ClearActivity()
    {
        _activityIngList.Clear();
        _activityIndexMap.Clear();
    }

    private static void Add(IngredientProperty row, List<IngredientProperty> list, KeyIndexMap<int> index)
    {
        row.textureName = FoodDataManager.TextureName(row.texture);
        // Before the row is added, list.Count is the position it is about to take; adding first
        // would make the index point one too far.
        index.AddValue(row.Key, row.Id, list.Count);
        list.Add(row);
    }

    private static List<string> GetRestDpNames() => RestKeys(typeof(IngredientProperty).GetProperties().Select(member => member.Name));

    /// <summary>
    /// A member that is null in this row is left out, so later rows get no places for that
    /// restaurant either.
    /// </summary>
    private static List<string> GetActivtyRest(JObject row) =>
        RestKeys(row.Properties().Where(member => member.Value.Type != JTokenType.Null).Select(member => member.Name));

    /// <summary>
    /// The part after the prefix is the key: "dp_pizza" gives "pizza".
    /// </summary>
    private static List<string> RestKeys(IEnumerable<string> memberNames) =>
        [.. memberNames.Where(name => name.Contains(IngredientProperty.DisplayPrefix)).Select(name => name.Split('_')[1])];

    private void SetDisplayPoint(IngredientProperty row, List<string> restKeys)
    {
        foreach (var restKey in restKeys)
        {
            if (row.DisplayPoints(restKey) is { } points)
            {
                SetIngsDisplayMap(restKey, row.Key, points);
                // The first restaurant with markers keeps the picture, as TryAdd does not replace
                // it. This relies on textureName, which Add has set by now.
                _sheetOfPicture.TryAdd(row.textureName, restKey);
            }
        }
    }

    private void SetIngsDisplayMap(string restKey, string ingKey, OrderedDictionary<string, string>? dict)
    {
        // Nothing is stored for absent or empty ranges, so each stored list has a first entry to
        // serve as the default place.
        if (dict is not null && ReachItemDPosition.Parse(dict) is { Count: > 0 } ranges)
        {
            m_IngsDisplayMap.GetOrAddNew(restKey).Add(new(ingKey, ranges));
        }
    }

    private void ClearRestDisList(string restKey) => m_IngsDisplayMap.Remove(restKey);

    private sealed record IngDisplay(string key, List<ReachItemDPosition> displayList);
}
