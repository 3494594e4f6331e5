/*
 * Starts a car past the restaurant at random intervals, for as long as the state is Processing.
 * Init works only in Preparation: it keeps the car kinds that the restaurant allows and moves the
 * state to Idle. Each run then picks a kind and a direction, borrows a model from CarModelPool and
 * sets off a LobbyCar, reusing one whose Enable is false before making another.
 */
namespace Frytide.Game.Lobby.Cars;

/// <summary>Sends one car at a time past the restaurant.</summary>
public class LobbyCarController : LobbyMovers<LobbyCar>
{
    private const int CarSpawnInterval_Min = 5;
    private const int CarSpawnInterval_Max = 10;
    private const int ForwardFromRoll = 50;

    private readonly List<LobbyCar> m_CurrentCars = [];
    private List<LobbyCarProperty> m_AllCarConfig = [];
    /// <summary>
    /// Zero at first, so the first update in Processing tries to send a car at once.
    /// </summary>
    private float _spawnInterval;
    private float _lastCarMoveTime;
    private float _timer;
    private bool _firstSpawn;

    protected override List<LobbyCar> Movers => m_CurrentCars;

    public static float GetRandomSpawnTime() => Rng.Range(CarSpawnInterval_Min, CarSpawnInterval_Max);

    public void Init(Restaurant restaurant)
    {
        if (m_ProcessState == ProcessState.Preparation)
        {
            m_Restaurant = restaurant;
            _firstSpawn = true;
            m_AllCarConfig = LobbyCarProperty.ReadList().FindAll(car => restaurant.AllowCarTypes.Contains(car.CarType));
            m_ProcessState = ProcessState.Idle;
        }
    }

    protected override void OnUpdate()
    {
        if (m_ProcessState != ProcessState.Processing)
        {
            return;
        }

        _timer += Time.Delta;
        if (_timer >= _spawnInterval)
        {
            StartRun();
            _timer = 0;
            // The pause is added to the drive, so that one car's time is up before the next
            // starts: a move time of 8 and a draw of 6 give 14 seconds.
            _spawnInterval = _lastCarMoveTime + GetRandomSpawnTime();
        }
    }

    private void StartRun()
    {
        if (m_Restaurant.GetCarMovePoints() is not [var one, var other, ..] || m_AllCarConfig.PickOne() is not { } kind)
        {
            return;
        }

        _lastCarMoveTime = kind.MoveTime;
        if (SpawnCar(kind) is { } car)
        {
            var (start, target) = LobbyDice.Roll() >= ForwardFromRoll ? (one, other) : (other, one);
            car.StartBehaviour(start, target, _lastCarMoveTime, _firstSpawn);
            // Cleared only after a car was really sent, so a failed attempt does not use up the
            // head start.
            _firstSpawn = false;
        }
    }

    private LobbyCar? SpawnCar(LobbyCarProperty kind)
    {
        // The model is asked for first, so that no LobbyCar is created when there is nothing for
        // it to show.
        if (CarModelPool.Create(kind.Id) is not { } model)
        {
            return null;
        }

        if (m_CurrentCars.Find(each => !each.Enable) is not { } car)
        {
            car = new SceneObject($"LobbyCar_{m_CurrentCars.Count}").AddComponent<LobbyCar>();
            m_CurrentCars.Add(car);
        }

        car.Init(model, kind);
        return car;
    }
}
