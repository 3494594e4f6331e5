/*
 * Keeps the chef's tickets in step with the orders still open. AddOrder creates a ticket under the
 * order's foodKey and hangs it in the view's list, RefreshOrder redraws it, and RemoveOrder or
 * Reset takes it down. The dictionary decides which tickets exist, so an order whose key is
 * unknown is ignored by refresh and removal.
 */
namespace Frytide.Game.Ui.Hud.ChefWaiter;

/// <summary>The chef's row of tickets: one for each dish that the dining room is waiting for.</summary>
public sealed class UI_RKChefOrderLayout
{
    private readonly Dictionary<string, UI_ChefOrderItem> _items = [];

    public UI_RKChefOrderLayout(UiComponent view)
    {
        Display = (View_rk_order_layout)view;
        Display.list.RemoveChildrenToPool();
    }

    public View_rk_order_layout Display { get; }

    public void Reset()
    {
        foreach (UI_ChefOrderItem item in _items.Values)
        {
            item.Remove();
        }

        _items.Clear();
    }

    /// <summary>
    /// A second order with the same foodKey reuses the ticket. With isShow false the ticket takes
    /// its place in the row but stays unfilled until a later call applies an order.
    /// </summary>
    public void AddOrder(ChefOrder order, bool isShow)
    {
        if (!_items.TryGetValue(order.foodKey, out UI_ChefOrderItem? item))
        {
            item = _items[order.foodKey] = new UI_ChefOrderItem();
            item.SetParent(Display.list, -1);
        }

        if (isShow)
        {
            item.Apply(order);
        }
    }

    public void RemoveOrder(ChefOrder order)
    {
        if (_items.Remove(order.foodKey, out UI_ChefOrderItem? item))
        {
            item.Remove();
        }
    }

    public void RefreshOrder(ChefOrder order) => _items.GetValueOrDefault(order.foodKey)?.Apply(order);

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    private void SetVisible(bool state)
    {
        if (!Display.IsDisposed)
        {
            Display.Visible = state;
        }
    }
}

/// <summary>The queue at the door shows nothing of its own.</summary>
public sealed class UI_RKCustomerWaitingLayout
{
    public UI_RKCustomerWaitingLayout(UiComponent view)
    {
    }
}
