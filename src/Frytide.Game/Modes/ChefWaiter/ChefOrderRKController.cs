/*
 * Holds one ChefOrder copy for each food key and passes each change on to the ticket layout. Init
 * makes the layout and should come first: without it the map still changes, but no ticket is
 * added. RefreshOrder brings the whole board in line, and RefreshFood updates a single ticket.
 * Stop only hides the board, while OnStop resets the layout and empties the map.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The chef's board in the kitchen: a ticket for each food the dining room waits for, with its own running timers.</summary>
public class ChefOrderRKController : QFEventComponent
{
    private const string Package = "GamingUI";
    private const string Component = "rk_order_layout";

    private readonly OrderedDictionary<string, ChefOrder> mChefOrders = new(20);

    public UI_RKChefOrderLayout? mChefLayout { get; private set; }

    public IReadOnlyDictionary<string, ChefOrder> ChefOrders => mChefOrders;

    public void Init()
    {
        if (mChefLayout != null)
        {
            return;
        }

        var panel = SceneObject.GetOrAddComponent<UiWorldPanel>();
        panel.SortingLayer = SortingLayer.Effects;
        var view = panel.Show(Package, Component);
        // Moves the view back by half its size, so that one of 200 by 100 goes to (-100, -50) and
        // is centred on the panel.
        view.Position = -view.Size / 2;
        mChefLayout = new UI_RKChefOrderLayout(view);
    }

    /// <summary>Makes the board match the model's map; the board keeps copies whose timers it runs itself.</summary>
    public void RefreshOrder(OrderedDictionary<string, ChefOrder> foodDict)
    {
        foreach (var (key, order) in foodDict)
        {
            if (!mChefOrders.ContainsKey(key))
            {
                // The count is still 0 when the ticket is added; the last loop fills it in.
                var copy = new ChefOrder(key);
                copy.Reset(0, order.elapsedTime, order.totalWaitingTime, order.patienceDroppingRatio);
                mChefOrders[key] = copy;
                mChefLayout?.AddOrder(copy, false);
            }
        }

        // ToList takes a snapshot of the keys, as the loop removes entries from the map it walks
        // through.
        foreach (var key in mChefOrders.Keys.ToList())
        {
            if (!foodDict.ContainsKey(key))
            {
                mChefLayout?.RemoveOrder(mChefOrders[key]);
                mChefOrders.Remove(key);
            }
        }

        // Runs last, when each key of foodDict has an entry, since RefreshFood skips foods it does
        // not find.
        foreach (var (key, order) in foodDict)
        {
            RefreshFood(key, order.count, order.elapsedTime, order.totalWaitingTime, order.patienceDroppingRatio);
        }
    }

    public void RefreshFood(string foodKey, int count, float elapsedTime, float totalWaitingTime, float patienceDroppingRatio)
    {
        if (!mChefOrders.TryGetValue(foodKey, out var order))
        {
            return;
        }

        order.count = count;
        order.elapsedTime = elapsedTime;
        order.totalWaitingTime = totalWaitingTime;
        order.patienceDroppingRatio = patienceDroppingRatio;
        mChefLayout?.RefreshOrder(order);
    }

    public void SetEnable(bool enable)
    {
        if (mChefLayout is { } layout)
        {
            if (enable)
            {
                layout.Show();
            }
            else
            {
                layout.Hide();
            }
        }
    }

    public void Stop() => mChefLayout?.Hide();

    public void OnStop()
    {
        mChefLayout?.Reset();
        mChefOrders.Clear();
    }

    /// <summary>
    /// A food counts as removed when it is missing or its count is 0: with A, B and C on the board
    /// and A at 2 and B at 0 in foodDict, the result is B and C. The board itself is not changed.
    /// </summary>
    public List<string> RemovedFoods(OrderedDictionary<string, ChefOrder> foodDict) =>
        [.. mChefOrders.Keys.Where(key => !foodDict.TryGetValue(key, out var order) || order.count == 0)];

    /// <summary>
    /// Keeps the order of curtList, and a new key that occurs twice there is returned twice.
    /// </summary>
    public List<string> AddFoods(List<string> curtList) => curtList.FindAll(key => !mChefOrders.ContainsKey(key));
}
