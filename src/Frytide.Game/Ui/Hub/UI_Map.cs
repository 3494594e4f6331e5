/*
 * Shows one world area: a background picture, two skeleton layers, a button for each restaurant, a
 * marker on the current restaurant and a drawer listing the areas. OnEnable chooses the area,
 * rebuilds the drawer at once and starts loading the picture; the restaurants are placed only when
 * it has arrived. _initFinished marks that moment, and both resizing and the guide depend on it.
 * Positions are given for art of BackGroundOriginSize and multiplied by HeightScale. Picking
 * another area goes through UI_Main.ChangeMap, while picking an open restaurant switches to it and
 * closes the window.
 */
namespace Frytide.Game.Ui.Hub;

/// <summary>One area of the world, with a building for each of its restaurants and a menu of the other areas.</summary>
[UIWindow]
public sealed class UI_Map : UIBase<View_Map>, IGuideExecution
{
    private const string AnimationResourcePathHead = "Map/group_map";
    private const int FewestRestaurantsForAreas = 4;
    private const float MarkerHeadScale = 1.46f;
    private const float GuideScrollMargin = 100;
    private const float AreaMenuScreenMargin = 40;

    /// <summary>
    /// Measured inside the restaurant button, which becomes the marker's parent and is itself
    /// scaled. At a HeightScale of 0.5 the marker therefore sits 140 by 215 from the button's
    /// origin.
    /// </summary>
    private static readonly Vector2 SiteLocalPosition = new(280, 430);
    private static readonly Vector2 BackGroundOriginSize = new(2520, 1080);

    private readonly List<MapRestaurantItem> _restAnimationItems = [];
    private readonly List<MapArea> _mapAreas = [];
    private MapSkeletonContainerItem? _bgAnimationItem;
    private MapSkeletonContainerItem? _fgAnimationItem;
    private UiTexture? _background;
    private int _currentMapAreaId;
    /// <summary>
    /// False from InitDisplay until the picture is loaded and the buttons are placed.
    /// </summary>
    private bool _initFinished;
    private bool _areaMenuShowing;

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    private static DBGameRecord Record => DBGameRecord.Model;

    /// <summary>
    /// Only the height decides the scale: a view 1620 high gives 1.5 and a background of 3780 by
    /// 1620, whatever the view's width.
    /// </summary>
    private float HeightScale => View.Height / BackGroundOriginSize.Y;

    /// <summary>
    /// A guide with another name is completed at once with null, so its caller is not left waiting.
    /// </summary>
    public void StartGuide(string guideName, Action<object?> onComplete)
    {
        if (guideName == GuideDataType.GUIDE_MAP2)
        {
            RunGuide(guideName, onComplete).Forget();
        }
        else
        {
            onComplete(null);
        }
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.AreaMenu.SwitchButton.Clicked.Set(() => ShowAreaMenu(!_areaMenuShowing));
        View.SizeChanged.Add(OnResized);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // Opening without UIMapParams keeps the area that was chosen before.
        _currentMapAreaId = (p as UIMapParams)?.MapId ?? _currentMapAreaId;
        InitDisplay();
        RefreshAreaMenuDisplay();
        RefreshMapDisplay().Forget();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        // When refresh is false, the picture, the package and the loader are kept.
        if (refresh)
        {
            // At once: a frame later the loader and the package may be those of the next map.
            _background?.Unload();
            Manager.UnloadPackage("Map");
            QFResManager.Inst.ReleaseMapLoader();
        }
    }

    private void InitDisplay()
    {
        _initFinished = false;
        View.Map.Scroll?.SetX(0, animated: false);
        View.siteItem.Visible = false;
        var head = View.siteItem.HeadItem.role;
        head.Scale = new Vector2(MarkerHeadScale);
        head.head.Sprite = CharTextureUtils.DefHeadUiTex;
    }

    private void RefreshAreaMenuDisplay()
    {
        var list = View.AreaMenu.AreaList;
        View.AreaMenu.Visible = GameDef.MAX_DESIGN_REST_ID >= FewestRestaurantsForAreas;
        _mapAreas.Clear();
        list.RemoveChildrenToPool();
        // The list is cut at the first area that has no restaurants or starts beyond the limit, so
        // the order of the rows matters. With a limit of 8 and areas starting at 1, 5 and 9, the
        // first two are listed.
        var maps = WorldMapProperty.ReadList()
            .TakeWhile(map => map.IncludeRestaurants is [var first, ..] && first <= GameDef.MAX_DESIGN_REST_ID);
        // The extra null makes a last entry without an area behind it. It is never marked as
        // selected, and OnAreaItemClick ignores it.
        foreach (var map in maps.Append(null))
        {
            var area = new MapArea(map, (View_AreaItem)list.AddItemFromPool());
            area.RefreshAreaItemDisplay();
            area.AreaItem.c0.SelectedPage = map?.Id == _currentMapAreaId ? "selected" : "plain";
            area.AreaItem.Clicked.Set(() => OnAreaItemClick(area));
            _mapAreas.Add(area);
        }

        FitAreaMenu();
    }

    // The drawer grows with the areas up to the screen's width; past that its list scrolls, and opens on the current area.
    private void FitAreaMenu()
    {
        var menu = View.AreaMenu;
        var list = menu.AreaList;
        // What the menu adds around its list has to be measured before the list is resized. With a
        // view 1920 wide and a frame of 60, the list may take 1920 - 60 - 80 = 1780, and the menu
        // becomes 1840.
        float frame = menu.Width - list.Width;
        list.ResizeToFit();
        list.Width = Math.Min(list.Width, View.Width - frame - (2 * AreaMenuScreenMargin));
        menu.Width = list.Width + frame;
        // FindIndex gives -1 when the current area is not listed, and Max turns that into the
        // first entry.
        list.ScrollToView(Math.Max(0, _mapAreas.FindIndex(area => area.Config?.Id == _currentMapAreaId)));
    }

    private void ShowAreaMenu(bool show)
    {
        // Asking for the state it already has does nothing, so callers can close the drawer
        // without checking whether it is open.
        if (show != _areaMenuShowing)
        {
            _areaMenuShowing = show;
            (show ? View.outAnimation : View.inAnimation).Stop();
            (show ? View.inAnimation : View.outAnimation).Play();
            View.AreaMenu.c0.SelectedPage = show ? "open" : "closed";
        }
    }

    private void OnAreaItemClick(MapArea area)
    {
        // Locked areas and the last entry, which has no Config, do not react.
        if (area is not { Unlocked: true, Config: { } map })
        {
            return;
        }

        if (map.Id == _currentMapAreaId)
        {
            ShowAreaMenu(false);
        }
        else
        {
            UI_Main.ChangeMap(map.Id);
        }
    }

    private async Task RefreshMapDisplay()
    {
        var loader = QFResManager.Inst.MapResLoader ?? ViewResLoader;
        var picture = await loader.LoadAssetAsync<Texture>(Address("background"));
        // The window may have closed during the load. Leaving here keeps _initFinished false, so
        // nothing is laid out for a hidden map.
        if (!Active)
        {
            return;
        }

        View.Map.Map_bg.Sprite = _background = new UiTexture(picture ?? throw new KeyNotFoundException($"No {Address("background")}."));
        // The order counts: LayOutMap creates the buttons that RefreshRestaurantItemDisplay goes
        // through, and the flag is set only when both are done.
        LayOutMap();
        RefreshRestaurantItemDisplay();
        _initFinished = true;
    }

    private void OnResized()
    {
        // Before the first layout there is nothing to adjust, and that layout reads the view's
        // size when it runs.
        if (_initFinished && Active)
        {
            LayOutMap();
            FitAreaMenu();
        }
    }

    /// <summary>
    /// Runs again on each resize, so the layer holders and the buttons are created once and then
    /// reused with the new scale.
    /// </summary>
    private void LayOutMap()
    {
        var map = WorldMapProperty.Read(_currentMapAreaId) ?? throw new KeyNotFoundException($"No world map {_currentMapAreaId}.");
        var scenery = View.Map;
        scenery.Map_bg.Size = BackGroundOriginSize * HeightScale;
        ShowLayers(map.BackgroundAnimation, _bgAnimationItem ??= new MapSkeletonContainerItem("Background", scenery.bgAnimation));
        ShowLayers(map.ForegroundAnimation, _fgAnimationItem ??= new MapSkeletonContainerItem("Foreground", scenery.fgAnimation));
        // The three lists are read with the same index, so RestaurantSite and UnderForeLayer need
        // an entry for each restaurant.
        for (int i = 0; i < map.IncludeRestaurants.Count; i++)
        {
            var item = SetRestaurantItem(map.IncludeRestaurants[i], map.RestaurantSite[i], map.UnderForeLayer[i]);
            // Animation names count from 1: the first restaurant of area 2 with the prefix "a"
            // loads "Map/group_map2/a_1".
            item.ChangeSkeletonGraphic(Address($"{map.AnimationPreFix}_{i + 1}"), 0, item.ButtonItem.Height, 1);
        }
    }

    private void ShowLayers(List<string> names, MapSkeletonContainerItem holder)
    {
        foreach (string name in names)
        {
            holder.ChangeSkeletonGraphic(Address(name), 0, View.Height, HeightScale);
            holder.ChangeAnimation("ani1", loop: true);
        }
    }

    private MapRestaurantItem SetRestaurantItem(int id, Vector2 site, bool isUnderForeground)
    {
        if (FindRestaurant(id) is not { } item)
        {
            var button = View_SwitchRestButton.CreateInstance();
            button.restName.Text = RestaurantProperty.Read(id) is { } row ? KitchenLocalizationProperty.Text(row.display_name) : "";
            // Inserting at the foreground's own index puts the button just beneath that layer;
            // ChildCount puts it on top of everything added so far.
            View.Map.AddChildAt(button, isUnderForeground ? View.Map.GetChildIndex(View.Map.fgAnimation) : View.Map.ChildCount);
            item = new MapRestaurantItem(id, button);
            button.Clicked.Set(() => OnButtonClick(item));
            _restAnimationItems.Add(item);
        }

        item.ButtonItem.SetPivot(0, 0);
        // Sites are in the units of the unscaled art: (400, 300) at a HeightScale of 1.5 becomes
        // (600, 450).
        item.ButtonItem.Position = site * HeightScale;
        item.ButtonItem.Scale = new Vector2(HeightScale);
        return item;
    }

    private void RefreshRestaurantItemDisplay()
    {
        // Hidden first, so that it stays hidden when the current restaurant is not in this area.
        View.siteItem.Visible = false;
        foreach (var item in _restAnimationItems)
        {
            if (item.RestId == PlayerManager.Inst.CurRestId)
            {
                SetSiteItemPosition(item.ButtonItem);
            }

            // A restaurant unlocked in the record still shows as locked when its id is above the
            // design limit.
            bool isOpen = item.RestId <= GameDef.MAX_DESIGN_REST_ID && Record.IsRestaurantUnlocked(item.RestId);
            item.ChangeState(isOpen ? MapRestaurantItem.Unlocked : MapRestaurantItem.Locked);
        }
    }

    private void SetSiteItemPosition(UiComponent button)
    {
        // As a child of the button, the marker moves and scales with it when the map is laid out
        // again.
        button.AddChild(View.siteItem);
        View.siteItem.ClearRelations();
        View.siteItem.Position = SiteLocalPosition;
        View.siteItem.Visible = true;
    }

    /// <summary>
    /// An open restaurant is entered. A locked one offers the unlock panel only if it comes
    /// directly after the furthest reached: with max_rest_id 3 and a limit of 10, restaurant 4 gets
    /// the panel and 5 the "ComingSoon" tip. The tip also appears when either of the two rows is
    /// missing.
    /// </summary>
    private void OnButtonClick(MapRestaurantItem item)
    {
        int id = item.RestId;
        ShowAreaMenu(false);
        if (item.UnlockState == MapRestaurantItem.Unlocked)
        {
            SwitchRestaurantUtility.ChangeRestaurant(id);
            CloseMySelf();
        }
        else if (id <= Math.Min(GameDef.MAX_DESIGN_REST_ID, Record.max_rest_id + 1)
            && RestaurantProperty.Read(id - 1) is { } previous
            && RestaurantProperty.Read(id) is { } next)
        {
            Manager.Create<UI_RestUnlockPanel>(new UI_RestUnlockPanel.Args(previous.Key, next.Key, UI_RestUnlockPanel.RestState.LOCK));
        }
        else
        {
            TipsManager.OpenLegacyTips(Localization_UIProperty.Text("ComingSoon")).SetButtonOne(Localization_UIProperty.Text("UI_Confirm"));
        }
    }

    private async Task RunGuide(string guideName, Action<object?> onComplete)
    {
        // Closing the window ends the wait too; otherwise the guide would hang and onComplete
        // would not be called.
        await Wait.Until(() => !Active || (_initFinished && UIState == UIStates.Showing));
        if (!Active || View.Map.Scroll is not { } scroll || FindRestaurant(PlayerManager.Inst.MaxRestId)?.ButtonItem is not { } button)
        {
            onComplete(null);
            return;
        }

        // Keeps the player from scrolling the button away while the guide points at it. The
        // callback below releases it.
        scroll.Locked = true;
        // Leaves 100 units in front of the button: one at X 900 scrolls the map to 800.
        scroll.SetX(button.X - GuideScrollMargin, animated: false);
        await Wait.NextFrame();
        var step = GuideManager.Inst.CreatGuideStep(Localization_UIProperty.Text("guide_map2"), button);

        // Not the screen's own listeners: the tap that ends the guide also closes the map.
        HubGuide.Show(guideName, [step], new QFEventListenerHelper(), payload =>
        {
            scroll.Locked = false;
            onComplete(payload);
        });
    }

    /// <summary>
    /// Null for a restaurant of another area, and for any restaurant before the first layout.
    /// </summary>
    private MapRestaurantItem? FindRestaurant(int id) => _restAnimationItems.Find(item => item.RestId == id);

    private string Address(string name) => $"{AnimationResourcePathHead}{_currentMapAreaId}/{name}";
}
