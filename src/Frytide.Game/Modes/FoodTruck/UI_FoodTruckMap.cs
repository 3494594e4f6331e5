/*
 * Runs the scrolling truck map: it sets the map up, turns drags, glides and jumps into one scroll
 * value, and redraws what that value shows. Every scroll ends in ChangeScrollValue, which limits
 * the value, moves ScrollRoot and calls RefreshDisplay; nodes and queue items follow only when the
 * background was redrawn. OnEnable has to build the layouts before it works out the scroll limit,
 * and the limit before it moves to the open level. Level positions come from walking the
 * background's start queue once and then its cycle queue over and over.
 */
namespace Frytide.Game.Modes.FoodTruck;

/// <summary>
/// The level map of a food truck: a landscape without end that the player drags sideways, with a node for each level and
/// its rewards. It lies under every other screen for as long as the player is in the truck.
/// </summary>
[UIWidget(Pool = false)]
public sealed partial class UI_FoodTruckMap : UIBase<View_FoodTruckMap>
{
    public const string QueueItemGroupKey = "QueueItemGroupKey";
    /// <summary>
    /// The stage height at which the art has scale 1; a stage 1080 high gives a _globalScale of
    /// 0.75.
    /// </summary>
    public const float OriginHeight = 1440;

    private const float SafeWidth = 300;
    private const float SkyOverlap = 10;
    /// <summary>
    /// How far past the last level's node the right edge of the screen may go.
    /// </summary>
    private const float EndMargin = 800;
    private const float MoveSeconds = 0.2f;
    private const float PurchaseIconRotation = 65;
    /// <summary>
    /// The share of the glide's speed that is left after one second.
    /// </summary>
    private const float GlideDecayPerSecond = 0.135f;
    private const float SlowestGlide = 1;
    private const string SkyTexture = "ft_sky";
    /// <summary>
    /// Bounds the search for a level's cell, which would otherwise not end for a level that no cell
    /// carries.
    /// </summary>
    private const int MaxCycleRounds = 1000;

    private readonly List<CyclicLayout<UiTexture>> _otherLayouts = [];
    /// <summary>
    /// All are children of ScrollRoot, so moving that one object scrolls layers, queue items and
    /// nodes together.
    /// </summary>
    private readonly UiComponent[] _containerRoots = new UiComponent[4];
    private CyclicLayout<UiTexture>? _backgroundLayout;
    private int _foodTruckId = 1;
    private int _mapId;
    private FoodTruckMapLayoutConfig _layoutConfig = new();
    private float _globalScale = 1;
    private int _maxLevelCount;
    private bool _ticketPurchased;
    private int _openLevel;
    private float _maxScrollValue;
    private Vector2 _currentScrollPosition;
    private float _currentScrollValue;
    private Tween? _moveTweener;
    private Vector2 _lastMouseWorldPosition;
    /// <summary>
    /// In stage units per second; positive when the pointer moves left and the map goes on to
    /// higher levels.
    /// </summary>
    private float _velocity;
    private bool _dragging;

    /// <summary>The strip x at the left edge of the screen.</summary>
    public float ScrollValue => _currentScrollValue;

    public float MaxScrollValue => _maxScrollValue;

    public float Velocity => _velocity;

    private string MapFolder => FoodTruckMapLoader.ResFolderPath + _mapId;

    /// <summary>The truck map that is shown.</summary>
    public int MapId => _mapId;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _globalScale = UiStage.Height / OriginHeight;
        for (int i = 0; i < _containerRoots.Length; i++)
        {
            _containerRoots[i] = View.ScrollRoot.AddChild(new UiComponent { Name = $"container{i}", Position = Vector2.Zero });
        }

        View.purchase.Clicked.Set(OnPurchaseButtonClick);
        if (View.purchase.GetChild("icon") is { } icon)
        {
            icon.Rotation = PurchaseIconRotation;
        }

        View.purchase.Title = Localization_UIProperty.Text("UI_GoldTicket");
        View.SizeChanged.Add(OnStageResized);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // Without map parameters, the truck, map and layout of the previous opening stay in use.
        if (p is FoodTruckMapParams parameters)
        {
            (_foodTruckId, _mapId, _layoutConfig) = (parameters.TruckId, parameters.MapId, parameters.LayoutConfig ?? new FoodTruckMapLayoutConfig());
        }

        // Every other screen draws above the map.
        UiStage.Root.SetChildIndex(StageObject, 0);
        _maxLevelCount = FoodTruckHelper.TruckLevelCount(_foodTruckId);
        _ticketPurchased = FoodTruckHelper.IsTicketPurchased(_foodTruckId);
        _openLevel = DBGameRecord.Model.TruckOpenLevelId(_foodTruckId);
        CreateBackgroundLayout();
        CreateOtherLayouts();
        CreateGlobalParticles();
        // Needs the background layout, because a level's position is (0, 0) without one; the move
        // below is then limited by the result.
        CalculateMaxScrollValue();
        MoveTo(_openLevel, immediately: true);
        mEvtHelper.Listen<FoodTruckBuyGoldenTicket>(OnFoodTruckBuyGoldenTicket);
    }

    protected override void Update()
    {
        base.Update();
        UpdateScroll();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        // A tween left running would go on calling ChangeScrollValue, and its redraws would ask
        // for textures after the map loader is released.
        _moveTweener?.Kill();
        _moveTweener = null;
        QFResManager.Inst.ReleaseMapLoader();
        FreeSuitPictures();
        mEvtHelper.Clear();
    }

    /// <summary>Scrolls so that a level's node is in the middle of the screen.</summary>
    public void MoveTo(int level, bool immediately) => MoveTo(GetNodePositionByLevel(level).X - (UiStage.Width * 0.5f), immediately);

    public void MoveTo(float targetValue, bool immediately)
    {
        // Otherwise a glide from an earlier drag would go on moving the map away from the target.
        _velocity = 0;
        if (immediately)
        {
            ChangeScrollValue(targetValue);
            return;
        }

        _moveTweener?.Kill();
        // Each step goes through ChangeScrollValue, so a target outside the range stops at its
        // limit and the layers are redrawn on the way.
        _moveTweener = Tween.To(() => _currentScrollValue, ChangeScrollValue, targetValue, MoveSeconds).Target(this);
    }

    /// <summary>Where a level's node stands on the strip; (0, 0) for a level that no background cell carries.</summary>
    public Vector2 GetNodePositionByLevel(int level)
    {
        if (_backgroundLayout is not { } background)
        {
            return Vector2.Zero;
        }

        // k is the level's place among the nodes still ahead, counted from 0. If the first cell
        // has 4 nodes and the second 3, level 6 starts with k = 5, leaves the first cell with k =
        // 1 and takes the second position of the second cell.
        int k = level - 1;
        var config = _layoutConfig.BackgroundLayout;
        int start = config.StartQueue.Length;
        int cycle = config.CycleQueue.Length;
        int slots = start + (cycle * MaxCycleRounds);
        for (int abs = 0; abs < slots && cycle > 0; abs++)
        {
            // Start cells are used once, then the cycle repeats. With 2 start and 3 cycle cells,
            // absolute indexes 0 to 6 give slots 0, 1, 2, 3, 4, 2, 3. GetLevelsByBackgroundIndex
            // must map slots the same way, or nodes would be placed on other cells than the ones
            // they were counted for.
            int slot = abs < start ? abs : start + ((abs - start) % cycle);
            var positions = NodeSite(slot)?.Positions;
            int count = positions?.Count ?? 0;
            if (k >= 0 && k < count)
            {
                var point = positions![k];
                // The configured Y counts up from the bottom edge in art pixels, while the stage's
                // y counts down.
                return new Vector2((point.X * _globalScale) + background.GetPositionByIndex(abs), UiStage.Height - (point.Y * _globalScale));
            }

            k -= count;
        }

        return Vector2.Zero;
    }

    /// <summary>The first level, and how many, that the background cell with this absolute index carries.</summary>
    public void GetLevelsByBackgroundIndex(int picIndex, out int levelIndex, out int levelCount)
    {
        levelIndex = 1;
        levelCount = 0;
        var config = _layoutConfig.BackgroundLayout;
        int start = config.StartQueue.Length;
        int cycle = config.CycleQueue.Length;
        if (cycle == 0)
        {
            return;
        }

        // Adds up the nodes of the cells before picIndex: with 4 and 3 nodes on the first two
        // cells, index 1 gives level 5 and a count of 3. A negative index leaves level 1 and a
        // count of 0. The count takes no notice of the truck's last level.
        for (int abs = 0; abs <= picIndex; abs++)
        {
            int slot = abs < start ? abs : start + ((abs - start) % cycle);
            levelCount = NodeSite(slot)?.Positions.Count ?? 0;
            if (abs < picIndex)
            {
                levelIndex += levelCount;
            }
        }
    }

    /// <summary>
    /// Slots number the start queue first and the cycle queue after it. Null means a cell without
    /// levels.
    /// </summary>
    private LevelNodeSite? NodeSite(int slot)
    {
        foreach (var site in _layoutConfig.LevelNodeSites)
        {
            if (site.Index == slot)
            {
                return site;
            }
        }

        return null;
    }

    /// <summary>
    /// With the last node at 5000 on a screen 1920 wide, the limit is 5000 + 800 - 1920 = 3880.
    /// </summary>
    private void CalculateMaxScrollValue() => _maxScrollValue = GetNodePositionByLevel(_maxLevelCount).X + EndMargin - UiStage.Width;

    private void ChangeScrollValue(float value)
    {
        // Math.Clamp would throw if a short map on a wide screen gave a limit below 0; here the
        // limit, applied last, wins.
        value = Math.Max(value, 0);
        value = Math.Min(value, _maxScrollValue);
        _currentScrollValue = value;
        _currentScrollPosition = new Vector2(-value, 0);
        View.ScrollRoot.Position = _currentScrollPosition;
        RefreshDisplay(value, force: false);
    }

    private void RefreshDisplay(float value, bool force)
    {
        // Nodes and queue items stand on background cells, so they need placing again only when
        // those are redrawn. Between redraws the movement of ScrollRoot carries them along.
        if (_backgroundLayout is { } background && UpdateUiTextureCyclicLayout(background, value, force))
        {
            RefreshMapNodes();
            RefreshQueueItems();
        }

        foreach (var layout in _otherLayouts)
        {
            UpdateUiTextureCyclicLayout(layout, value, force);
        }

        View.BuyTicketGroup.Visible = !_ticketPurchased;
    }

    private void UpdateScroll()
    {
        if (Pointer.IsDown)
        {
            if (_dragging)
            {
                CalculateMouseOffset();
                return;
            }

            // The frame that starts a drag only notes the pointer, so the map does not jump;
            // movement begins with the next frame. A press elsewhere falls through and leaves a
            // glide running.
            if (IsTouchCorrectUI())
            {
                _dragging = true;
                _velocity = 0;
                _lastMouseWorldPosition = UiStage.PointerPosition;
                return;
            }
        }
        else
        {
            _dragging = false;
        }

        DecelerationMove();
    }

    // Only a touch on the map itself drags it, not one on a screen above it.
    private bool IsTouchCorrectUI()
    {
        for (var target = UiStage.ObjectUnderPointer; target is not null; target = target.Parent)
        {
            if (target == View.ScrollRoot || target == View)
            {
                return true;
            }
        }

        return false;
    }

    private void CalculateMouseOffset()
    {
        var pointer = UiStage.PointerPosition;
        float offset = _lastMouseWorldPosition.X - pointer.X;
        float dt = Time.UnscaledDelta;
        // A pointer going from 500 to 480 in 0.02 seconds gives an offset of 20 and a velocity of
        // 1000. The last value is kept on release and becomes the glide. The test avoids dividing
        // by a frame time of 0.
        _velocity = dt > 0 ? offset / dt : 0;
        _lastMouseWorldPosition = pointer;
        ChangeScrollValue(_currentScrollValue + offset);
    }

    private void DecelerationMove()
    {
        if (_velocity == 0)
        {
            return;
        }

        float dt = Time.UnscaledDelta;
        // The power makes the slowing independent of the frame rate: 1000 falls to about 367 after
        // half a second and to 135 after a whole one, however many frames that takes.
        _velocity *= MathF.Pow(GlideDecayPerSecond, dt);
        // The decay only gets closer to 0, so a slow glide is cut off here; otherwise the map
        // would keep being refreshed.
        if (MathF.Abs(_velocity) < SlowestGlide)
        {
            _velocity = 0;
        }

        ChangeScrollValue(_currentScrollValue + (dt * _velocity));
    }

    // The art is drawn to the stage's height, so a window that changes shape lays the map out again where it was.
    private void OnStageResized()
    {
        if (!Active || _backgroundLayout is null)
        {
            return;
        }

        _globalScale = UiStage.Height / OriginHeight;
        CreateBackgroundLayout();
        CreateOtherLayouts();
        RescaleAnimations();
        CalculateMaxScrollValue();
        _currentScrollValue = Math.Min(Math.Max(_currentScrollValue, 0), _maxScrollValue);
        View.ScrollRoot.Position = new Vector2(-_currentScrollValue, 0);
        // Forced, so that holders and nodes take the new scale even if the layouts report no
        // change of cells.
        RefreshDisplay(_currentScrollValue, force: true);
    }

    /// <summary>Stops a glide where it is.</summary>
    public void ForceStop() => _velocity = 0;

    private void OnPurchaseButtonClick() => Manager.Create<UI_FoodTruckTicket>(new IntParams(_foodTruckId));

    private void OnFoodTruckBuyGoldenTicket(FoodTruckBuyGoldenTicket evt)
    {
        // The event carries a truck id, and a ticket for another truck changes nothing here.
        if (evt.TruckId != _foodTruckId)
        {
            return;
        }

        _ticketPurchased = true;
        // The scroll value is the same, so without force the background would count as unchanged
        // and the nodes would keep showing their additional rewards as locked.
        RefreshDisplay(_currentScrollValue, force: true);
    }
}
