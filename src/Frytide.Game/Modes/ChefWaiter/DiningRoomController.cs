/*
 * Files the views by id in the constructor and then passes state objects between them and the
 * match. A getter returns null for an unknown id, and a setter ignores one. Tables, queue seats
 * and dishes sit in dictionaries here, cookware goes through MachineViews, and customers are found
 * through TCustomersTemplate. RefreshChefOrders hands the tables, dishes and waiter on so that the
 * chef's orders can be refreshed.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The dining room's views as a match reads and applies them, by model id.</summary>
public class DiningRoomController : IDiningRoomController
{
    private readonly OrderedDictionary<int, DiningTableController> _tableControllers = [];
    private readonly OrderedDictionary<int, WaitSeatController> _waitSeatControllers = [];
    private readonly MachineViews _cookwareControllers;
    private readonly OrderedDictionary<int, DishController> _dishControllers = [];
    private readonly GameChefOrders? _chefOrders;
    private readonly WaiterController? _waiterController;

    public DiningRoomController(
        IEnumerable<DiningTableController>? tableControllers, IEnumerable<WaitSeatController>? waitSeatControllers,
        IEnumerable<CookwareController>? cookwareControllers, IEnumerable<DishController>? dishControllers,
        GameChefOrders? chefOrders, WaiterController? waiterController)
    {
        // A null collection counts as empty here and in the loops below, so a room may lack any
        // kind of view.
        foreach (var table in tableControllers ?? [])
        {
            // A table without a model is filed under 0, and of two views with the same id the
            // later one stays.
            _tableControllers[table.mDiningTable?.ID ?? 0] = table;
        }

        foreach (var seat in waitSeatControllers ?? [])
        {
            _waitSeatControllers[seat.WaitSeat?.ID ?? 0] = seat;
        }

        foreach (var dish in dishControllers ?? [])
        {
            _dishControllers[dish.Id] = dish;
        }

        _cookwareControllers = new MachineViews(cookwareControllers);
        // The id lists are copies of the keys, so they are made after the loops have filled the
        // dictionaries. Changing a list later does not change which ids the getters find.
        TableIds = [.. _tableControllers.Keys];
        WaitSeatIds = [.. _waitSeatControllers.Keys];
        ServingDishIds = [.. _dishControllers.Keys];
        _chefOrders = chefOrders;
        _waiterController = waiterController;
    }

    public List<int> TableIds { get; set; }

    public List<int> WaitSeatIds { get; set; }

    /// <summary>
    /// Read from MachineViews at each call, unlike the other three lists, which are stored and can
    /// be replaced.
    /// </summary>
    public List<int> CookwareIds => _cookwareControllers.Ids;

    public List<int> ServingDishIds { get; set; }

    public WaitSeatState? GetWaitSeatState(int id) => _waitSeatControllers.GetValueOrDefault(id)?.SeatState;

    public void SetWaitSeatState(int id, WaitSeatState? state)
    {
        // A null state leaves the view as it is, so a missing entry does not wipe what is shown.
        if (state != null && _waitSeatControllers.GetValueOrDefault(id) is { } seat)
        {
            seat.SeatState = state;
        }
    }

    public DiningTableState? GetTableState(int id) => _tableControllers.GetValueOrDefault(id)?.TableState;

    public void SetTableState(int id, DiningTableState? state)
    {
        if (state != null && _tableControllers.GetValueOrDefault(id) is { } table)
        {
            table.TableState = state;
        }
    }

    /// <summary>
    /// Finds the table by its guest and not by its own id, and stops at the first match; an unknown
    /// customer changes nothing.
    /// </summary>
    public void ReleaseCustomer(int customerId)
    {
        foreach (var table in _tableControllers.Values)
        {
            if (table.CustomerId == customerId)
            {
                table.ReleaseTCustomerTemplate();
                return;
            }
        }
    }

    /// <summary>
    /// Null when the customer has no template or the template has no controller, so a caller cannot
    /// tell the two apart.
    /// </summary>
    public TableCustomerState? GetCustomerState(int customerId) => TCustomersTemplate.GetTemplate(customerId)?.mTCusController?.CustomerState;

    public void SetCustomerState(int customerId, TableCustomerState? state)
    {
        if (state != null && TCustomersTemplate.GetTemplate(customerId)?.mTCusController is { } view)
        {
            view.CustomerState = state;
        }
    }

    public CookwareState? GetCookwareState(int cwId) => _cookwareControllers.Find(cwId)?.WorkingState;

    public void SetCookwareState(int cwId, CookwareState? state)
    {
        // Unlike the other setters, this one does not test for null: a null state is handed to the
        // view.
        if (_cookwareControllers.Find(cwId) is { } view)
        {
            view.WorkingState = state;
        }
    }

    public ServingDishState? GetServingDishState(int dishId) => _dishControllers.GetValueOrDefault(dishId)?.DishState;

    public void SetServingDishState(int dishId, ServingDishState? state)
    {
        if (state != null && _dishControllers.GetValueOrDefault(dishId) is { } dish)
        {
            dish.DishState = state;
        }
    }

    /// <summary>
    /// Passes the filed views themselves, not their states, and does nothing if the room was built
    /// without chef orders.
    /// </summary>
    public void RefreshChefOrders() => _chefOrders?.RefreshChefOrder(_tableControllers.Values, _dishControllers.Values, _waiterController);
}
