namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>A group of guests as a numbered state object. The dining room's views keep the groups' states themselves.</summary>
public class TableCustomerStateController(GamingSceneRK scene, TableCustomer customer) : IStatedObject
{
    private readonly GamingSceneRK _gamingScene = scene;
    private readonly TableCustomer _customer = customer;

    public uint StateId { get; set; }

    public WaitSeatController? SeatController { get; set; }

    public DiningTableController? TableController { get; set; }

    public void OnSpawnOrder(TeamOrder order)
    {
        if (_gamingScene.GamePlayRK is { } play)
        {
            _customer.Init(play, order, 0);
        }
    }

    public void OnCustomerLeave()
    {
    }

    public object GetState() => new TableCustomerState();

    public void UpdateState(object? state)
    {
    }
}
