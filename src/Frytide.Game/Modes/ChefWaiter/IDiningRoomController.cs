namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The dining room of a running level, as a match reads and applies it.</summary>
public interface IDiningRoomController
{
    List<int> WaitSeatIds { get; }

    List<int> TableIds { get; }

    List<int> CookwareIds { get; }

    List<int> ServingDishIds { get; }

    /// <summary>The view's own record, refilled on each call: keep a copy, not the record.</summary>
    WaitSeatState? GetWaitSeatState(int id);

    void SetWaitSeatState(int id, WaitSeatState? state);

    DiningTableState? GetTableState(int id);

    void SetTableState(int id, DiningTableState? state);

    void ReleaseCustomer(int customerId);

    TableCustomerState? GetCustomerState(int customerId);

    void SetCustomerState(int customerId, TableCustomerState? state);

    CookwareState? GetCookwareState(int cwId);

    void SetCookwareState(int cwId, CookwareState? state);

    ServingDishState? GetServingDishState(int dishId);

    void SetServingDishState(int dishId, ServingDishState? state);

    /// <summary>Rebuilds the chef's board from what the dining room shows.</summary>
    void RefreshChefOrders();
}
