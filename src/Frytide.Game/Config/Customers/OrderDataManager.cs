/*
 * Keeps the order rows in one list and finds them through three dictionaries that store positions
 * in that list. LoadFromJson and SetAllOrders swap the list and rebuild the dictionaries, AddOrder
 * extends both in step, and a removal ends in a rebuild. A row's customer and food must not change
 * while it is indexed, or lookups go on using the old keys.
 */
using Newtonsoft.Json;

namespace Frytide.Game.Config.Customers;

/// <summary>Keeps the order table, indexed by customer and food together and by each alone.</summary>
public sealed class OrderDataManager
{
    private static OrderDataManager? _instance;

    private readonly Dictionary<string, int> m_orderIndex = [];
    private readonly Dictionary<string, List<int>> m_customerIndex = [];
    private readonly Dictionary<string, List<int>> m_foodIndex = [];
    private List<OrderData> m_orderList = [];

    public static OrderDataManager GetInstance() => _instance ??= new();

    /// <summary>
    /// Empty text returns false and leaves the current table in place; the JSON text "null" throws
    /// instead.
    /// </summary>
    public bool LoadFromJson(string? jsonStr)
    {
        if (string.IsNullOrEmpty(jsonStr))
        {
            return false;
        }

        SetAllOrders(JsonUtils.DeserializeObject<List<OrderData>>(jsonStr) ?? throw new JsonException("The order table must be an array."));
        return true;
    }

    /// <summary>
    /// Keeps the given list itself, so later additions and removals show in the caller's list too.
    /// A repeated pair of customer and food makes IndexRow throw.
    /// </summary>
    public void SetAllOrders(List<OrderData> allOrders)
    {
        m_orderList = allOrders;
        m_orderIndex.Clear();
        m_customerIndex.Clear();
        m_foodIndex.Clear();
        for (var position = 0; position < allOrders.Count; position++)
        {
            IndexRow(position);
        }
    }

    public string GetJsonString() => JsonUtils.SerializeObject(m_orderList);

    public List<OrderData> GetAllOrders() => [.. m_orderList];

    public OrderData? GetOrder(string? customer, string? food) =>
        m_orderIndex.TryGetValue(PairKey(customer, food), out var position) ? m_orderList[position] : null;

    public List<OrderData> GetCustomerOrders(string customer) => RowsAt(m_customerIndex.GetValueOrDefault(customer));

    public List<OrderData> GetFoodOrders(string food) => RowsAt(m_foodIndex.GetValueOrDefault(food));

    /// <summary>
    /// A row whose pair is already present is silently dropped, so the first one stays.
    /// </summary>
    public void AddOrder(OrderData ord)
    {
        if (GetOrder(ord.customer, ord.food) is null)
        {
            m_orderList.Add(ord);
            IndexRow(m_orderList.Count - 1);
        }
    }

    public void RemoveOrder(OrderData ord) => RemoveOrder(ord.customer, ord.food);

    /// <summary>
    /// The default of -1 marks an unknown pair; the usual default of 0 would remove the first row.
    /// </summary>
    public void RemoveOrder(string customer, string food) => RemoveOrder(m_orderIndex.GetValueOrDefault(PairKey(customer, food), -1));

    public void RemoveOrder(int index)
    {
        if (index >= 0 && index < m_orderList.Count)
        {
            m_orderList.RemoveAt(index);
            // Rows behind the removed one move down by one, so their stored positions must be
            // rebuilt.
            SetAllOrders(m_orderList);
        }
    }

    private static string PairKey(string? customer, string? food) => $"{customer}#{food}";

    private List<OrderData> RowsAt(List<int>? positions) => positions?.ConvertAll(position => m_orderList[position]) ?? [];

    private void IndexRow(int position)
    {
        var row = m_orderList[position];
        m_orderIndex.Add(PairKey(row.customer, row.food), position);
        m_customerIndex.GetOrAddNew(row.customer).Add(position);
        m_foodIndex.GetOrAddNew(row.food).Add(position);
    }
}
