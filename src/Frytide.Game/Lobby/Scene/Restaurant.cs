/*
 * Builds the scene of one restaurant and keeps its doors, decorations, weather and kitchen markers
 * in step with play. Init comes first and does its work once: it instantiates the tables, collects
 * the components that other methods loop over, creates the doors and indexes the markers. After
 * that OnUpdate opens and closes doors by the position of the guests, and Pause and Resume pass on
 * to particles, scene animations and decorations. GetSceneObject looks markers up by name in
 * mDisplayPositions, which FindDisplayPositions rebuilds and SetWaiterTables extends.
 */
namespace Frytide.Game.Lobby.Scene;

/// <summary>The root of a loaded restaurant or food truck: its fixed points, doors, weather, decorations and kitchen markers.</summary>
public sealed partial class Restaurant : Component
{
    private const string DecorateGuide = "guide_shop_decorate";
    private const string DecorateMenu = "shop_button_unlock_decorate";
    /// <summary>
    /// The icon appears when LobbyDice.Roll gives this number or less.
    /// </summary>
    private const int PreviewIconChance = 40;

    /// <summary>
    /// Both sound paths are static, so the doors of all restaurants share them. An Init that finds
    /// a scene config replaces them; one that finds none leaves them as they are.
    /// </summary>
    private static string _openDoorSoundPath = "";
    private static string _closeDoorSoundPath = "";

    /// <summary>
    /// Markers by their Position name. The first object found under a name keeps it until the next
    /// FindDisplayPositions.
    /// </summary>
    private readonly Dictionary<string, SceneObject> mDisplayPositions = [];
    private readonly List<Door> _doors = [];
    private List<LobbyDecorateController> m_LobbyDecorates = [];
    private List<SceneAnimationController> _sceneAnimationControllers = [];
    private SceneObject? m_LobbyTableGroup;
    private LobbyCustomersController? m_CustomersController;
    private bool _initComplete;

    [SceneField]
    public SceneObject? TableGroupSpawnPoint { get; set; }

    [SceneField]
    public SceneObject? TableRKGroupSpawnPoint { get; set; }

    [SceneField]
    public SceneObject? MinScalePoint { get; set; }

    [SceneField]
    public SceneObject? MaxScalePoint { get; set; }

    /// <summary>
    /// CalculateScale blends from this size at the height of MinScalePoint to maxScale at that of
    /// MaxScalePoint. With the defaults, a person halfway between them gets 0.335.
    /// </summary>
    [SceneField]
    public float minScale { get; set; } = 0.32f;

    /// <summary>
    /// Also the size for everyone when either of the two scale points is missing.
    /// </summary>
    [SceneField]
    public float maxScale { get; set; } = 0.35f;

    [SceneField]
    public BoxCollider? Confiner { get; set; }

    /// <summary>The x scale of a focus point is the camera's size there.</summary>
    [SceneField]
    public SceneObject? LobbyFocusPoint { get; set; }

    [SceneField]
    public SceneObject? KitchenFocusPoint { get; set; }

    /// <summary>The dining room of chef-and-waiter play.</summary>
    [SceneField]
    public SceneObject? LobbyRKFocusPoint { get; set; }

    [SceneField]
    public List<SceneObject> LobbyShowItems { get; set; } = [];

    [SceneField]
    public List<SceneObject> RestRKShowItems { get; set; } = [];

    [SceneField]
    public SkeletonView? DoorAnimation { get; set; }

    [SceneField]
    public SkeletonView? DoorAnimation2 { get; set; }

    /// <summary>
    /// Copied into each Door during Init, so a later change does not reach doors that already
    /// exist.
    /// </summary>
    [SceneField]
    public float DoorInterectRadius { get; set; } = 1;

    [SceneField]
    public bool EnableCarController { get; set; }

    [SceneField]
    public List<string> AllowCarTypes { get; set; } = [];

    [SceneField]
    public List<ParticleEmitter> particleSystems { get; set; } = [];

    [SceneField]
    public List<RestaurantWeatherModify> WeatherModifies { get; set; } = [];

    /// <summary>The sound key of the lobby's own tune; empty for the town's, which every restaurant of old shares.</summary>
    [SceneField]
    public string Music { get; set; } = "";

    public string LobbyMusic => Music.Length > 0 ? Music : GameDef.MUSIC_TOWN;

    public WeatherTypes CurrentWeatherType { get; private set; }

    public static string TablesAddress(string restKey) => $"{QFResManager.DIR_REST}{restKey}/scene/tables";

    public void Init(RestaurantProperty restData)
    {
        if (_initComplete)
        {
            return;
        }

        _initComplete = true;
        string tables = TablesAddress(restData.Key);
        m_LobbyTableGroup = QFResManager.Inst.RestaurantResLoader.Instantiate(tables)
            ?? throw new InvalidOperationException($"The lobby's tables, {tables}, could not be loaded.");
        // The tables are attached before the searches below, so the searches that start at
        // SceneObject cover what the table group brings along as well.
        Adopt(m_LobbyTableGroup, TableGroupSpawnPoint);
        PathMap = m_LobbyTableGroup.GetComponentInChildren<PathMap>();
        m_LobbyTables = m_LobbyTableGroup.GetComponentsInChildren<LobbyTable>();
        m_LobbySeats = m_LobbyTableGroup.GetComponentsInChildren<LobbySeat>();
        m_LobbyDecorates = SceneObject.GetComponentsInChildren<LobbyDecorateController>();
        _sceneAnimationControllers = SceneObject.GetComponentsInChildren<SceneAnimationController>();
        // OfType drops a door that is not set, so a restaurant may have none, one or two.
        _doors.AddRange(new[] { DoorAnimation, DoorAnimation2 }.OfType<SkeletonView>().Select(door => new Door(door, DoorInterectRadius)));
        if (SceneConfigProperty.Read(restData.Id) is { } scene)
        {
            _openDoorSoundPath = $"lobby/{scene.doorSoundTag}_open";
            _closeDoorSoundPath = $"lobby/{scene.doorSoundTag}_close";
        }

        // Needs m_LobbyDecorates, which is collected above; run any earlier it would loop over an
        // empty list.
        RefreshDecorateDisplay();
        FindDisplayPositions();
    }

    public void Show()
    {
        m_LobbyTableGroup?.Active = true;
        SetRestRKItems(false);
    }

    public void Hide() => m_LobbyTableGroup?.Active = false;

    public void SetLobbyItems(bool state) => LobbyShowItems.ForEach(item => item.Active = state);

    /// <summary>
    /// The two sets of items are opposites here: true shows the RestRKShowItems and hides the
    /// LobbyShowItems. An object in both lists follows the lobby's state, because that is applied
    /// last.
    /// </summary>
    public void SetRestRKItems(bool state)
    {
        RestRKShowItems.ForEach(item => item.Active = state);
        SetLobbyItems(!state);
    }

    /// <summary>
    /// Tables and seats are not covered; they have PauseAllSeat and ResumeAllSeat.
    /// </summary>
    public void Pause()
    {
        particleSystems.ForEach(particles => particles.Pause());
        _sceneAnimationControllers.ForEach(animation => animation.Pause());
        m_LobbyDecorates.ForEach(slot => slot.Pause());
    }

    public void Resume()
    {
        particleSystems.ForEach(particles => particles.Play());
        _sceneAnimationControllers.ForEach(animation => animation.Resume());
        m_LobbyDecorates.ForEach(slot => slot.Resume());
    }

    public void ReloadRest()
    {
    }

    public void FindDisplayPositions()
    {
        // Starting from empty drops markers whose root is no longer active. The active roots are
        // copied to a list first, so the loop does not depend on World.Roots staying unchanged.
        mDisplayPositions.Clear();
        foreach (var root in World.Roots.Where(root => root.Active).ToList())
        {
            AddDisplayPositions(root);
        }
    }

    public SceneObject? GetSceneObject(string name) => mDisplayPositions.GetValueOrDefault(name);

    public void SetWaiterTables(SceneObject tables)
    {
        Adopt(tables, TableRKGroupSpawnPoint);
        // Adds to the index without clearing it, so a name that is already taken keeps its earlier
        // object.
        AddDisplayPositions(tables);
    }

    public void ChangeWeather(WeatherTypes type)
    {
        // Asking for the current weather again applies nothing. A type without an entry in
        // WeatherModifies is still remembered as current, but no cell changes.
        if (type != CurrentWeatherType)
        {
            CurrentWeatherType = type;
            WeatherModifies.Find(entry => entry.WeatherType == type)?.WeatherModifyCells.ForEach(cell => cell.Apply());
        }
    }

    public void RefreshDecorateDisplay() => m_LobbyDecorates.ForEach(slot => slot.Init());

    public void InitDecorateSkeletonAnimations() => RefreshDecorateDisplay();

    public void RandomShowUnsetDecoratePreviewIcon()
    {
        // Clearing the old icon first means that at most one slot shows a preview after the call,
        // and none when a condition or the roll fails.
        HideDecoratePreviewIcon();
        var record = DBGameRecord.Model;
        if (record.GetGuide(DecorateGuide) && record.GetMenuUnlock(DecorateMenu) && LobbyDice.Roll() <= PreviewIconChance)
        {
            m_LobbyDecorates.FindAll(slot => !slot.Unlocked).PickOne()?.ShowPreviewIcon();
        }
    }

    public void HideDecoratePreviewIcon() => m_LobbyDecorates.ForEach(slot => slot.HidePreviewIcon());

    public void PlayTargetDecorateAnimation(int decorateId) => m_LobbyDecorates.ForEach(slot => slot.PlayDecorateAnimation(decorateId));

    /// <summary>The size of a person who stands at that height in the world.</summary>
    public float CalculateScale(float y) => MinScalePoint == null || MaxScalePoint == null
        ? maxScale
        : MathUtil.Lerp(minScale, maxScale, MathUtil.InverseLerp(MinScalePoint.Position.Y, MaxScalePoint.Position.Y, y));

    protected override void OnUpdate()
    {
        // Without doors the crowd is not even looked up. Otherwise the controller is searched for
        // on each update until it is found, and kept from then on.
        if (_doors.Count == 0 || (m_CustomersController ??= GetComponent<LobbyCustomersController>()) is not { } crowd)
        {
            return;
        }

        foreach (var door in _doors)
        {
            // Asked on every update, but SwitchDoor acts only when the answer differs from the
            // door's state, so a waiting guest does not restart the animation or the sound.
            door.SwitchDoor(door.IsApproached(crowd.CurrentCustomers), force: false);
        }
    }

    private void Adopt(SceneObject group, SceneObject? place)
    {
        group.SetParent(SceneObject);
        // Set after the parent, so that the group ends up on its place whatever the change of
        // parent did to its position. Without a place it takes the restaurant's own.
        group.Position = (place ?? SceneObject).Position;
    }

    // A marker stays out of sight and out of reach until the kitchen puts something on it.
    private void AddDisplayPositions(SceneObject root)
    {
        foreach (var marker in root.GetComponentsInChildren<DisplayPosition>())
        {
            // Only a newly indexed marker is hidden and loses its colliders; one whose name is
            // already taken is left untouched.
            if (mDisplayPositions.TryAdd(marker.Position, marker.SceneObject))
            {
                marker.GetComponent<Renderer>()?.Enabled = false;
                marker.SceneObject.GetComponents<BoxCollider>().ForEach(box => box.Enabled = false);
            }
        }
    }

    /// <summary>A door that opens for the guests who come near.</summary>
    private sealed class Door
    {
        private readonly SkeletonView _skeleton;
        private readonly float _doorInteractRadius;
        private bool isOpened;

        public Door(SkeletonView skeleton, float radius)
        {
            (_skeleton, _doorInteractRadius) = (skeleton, radius);
            // The resting pose is played directly instead of through SwitchDoor, so a new door
            // makes no sound and counts as closed.
            skeleton.Play("1normal", loop: false);
        }

        public bool IsApproached(List<LobbyCustomer> customers)
        {
            // Distance is measured in the XY plane and compared squared, which saves a square
            // root. With a radius of 1, a guest 0.6 across and 0.7 up is near (0.85), while one
            // 0.8 across and 0.7 up is not (1.13).
            var position = _skeleton.SceneObject.Position.XY();
            foreach (var customer in customers)
            {
                if (customer is { Enable: true, ResponseDoor: true }
                    && Vector2.DistanceSquared(position, customer.SceneObject.Position.XY()) < _doorInteractRadius * _doorInteractRadius)
                {
                    return true;
                }
            }

            return false;
        }

        public void SwitchDoor(bool open, bool force)
        {
            // With force the sound and animation play even if the door is already in the wanted
            // state.
            if (open != isOpened || force)
            {
                MediaManager.Inst.PlayVoice(open ? _openDoorSoundPath : _closeDoorSoundPath).Forget();
                _skeleton.Play(open ? "open" : "close", loop: false);
                isOpened = open;
            }
        }
    }
}
