namespace Frytide.Game.Modes.ChefWaiter;

// PENDING: the chef-and-waiter level; only what the dining-room model calls is declared.
public abstract class GamePlayRK : GamePlay
{
    public bool IsRangCustomer(int personCount) => false;

    public bool IsDiningRoomFood(string foodKey) => false;

    public void OnChefPutDish(int dishItemId, string foodKey, int count) { }

    public void ReceivePayment(
        int tableId, int dirtyDishes, int payment, int tips, int heartCount, bool isHaveLike, bool isLost, float patience, int totalCus) { }

    public bool IsMultiPlayerGame { get; set; }
}
