/*
 * Runs the offer window: OnEnable reads the current bag, builds the items, selects one and loads a
 * spotlight, while Update renews the countdown once a minute. Choose moves the selection from
 * _activeItemIndex to a new index, switching highlight and animation, and MoveLight then brings
 * the spotlight to the chosen figure. Items load in the background, so both methods have to cope
 * with an item whose character isn't there yet and which has no entry in _clothingItems.
 */
using System.Globalization;

namespace Frytide.Game.Progression;

/// <summary>The clothing-bag offer: three suits side by side on live heroines, one of which may be bought for gems.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Depth = UIDeepEnum.Default)]
public sealed partial class UI_ClothingBag : UIBase<View_ClothingBags>
{
    public const string InactiveAnimationName = "fashion";
    public const string ActiveAnimationName = "idle";

    private const float CountdownSeconds = 60;
    private const float RoleScale = 60;
    private const float LightScale = 100;
    private const string SpotLight = "group_common/Animation/SpotLight/spotlight_skeletondata";

    private static readonly Vector2 FlySize = new(90, 70);

    private readonly List<ClothingItem> _clothingItems = [];
    private IResLoader _resLoader = QFResManager.Inst.GlobalResLoader;
    /// <summary>
    /// Seconds since the last timed countdown update, summed from frame times.
    /// </summary>
    private float _flagTimer;
    private ClothBagConfig? _config;
    private DateTime _endTime;
    /// <summary>
    /// Zero-based position in View.itemList; -1 means that nothing has been chosen yet.
    /// </summary>
    private int _activeItemIndex = -1;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.Money;

    public int ActiveItemIndex => _activeItemIndex;

    public IReadOnlyList<ClothingItem> Items => _clothingItems;

    /// <summary>"2d 5h" for two days and five hours; the countdown stands still once the bag has ended.</summary>
    public static string FormatLeft(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, KitchenLocalizationProperty.Text("txt_day"), left.Days)
        + string.Format(CultureInfo.InvariantCulture, KitchenLocalizationProperty.Text("txt_hour"), left.Hours);

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _resLoader = UiComponent.SceneObject?.GetResLoader() ?? QFResManager.Inst.GlobalResLoader;
        _config = ClothingBagHelper.GetCurrentClothingBagConfig();
        // Without a bag or an end date there is nothing to offer, so the window closes before any
        // item is built.
        if (_config?.EndDateTime is not { } end)
        {
            CloseMySelf();
            return;
        }

        _endTime = end;
        // The choice of an earlier opening is dropped before the items are built, so that
        // Choose(1) has no old item to reset and no character starts as active by mistake.
        _activeItemIndex = -1;
        View.itemList.ItemClicked.Set(args => Choose(View.itemList.GetChildIndex((UiObject)args.Data!)));
        BuildItems(_config);
        // Shown at once, since Update can take up to a minute to get here.
        UpdateCountdown();
        View.title.Text = Localization_UIProperty.Text("ClothingBagTitle");
        // Selects the middle one of the three suits. It has to follow BuildItems, which empties
        // the list that Choose searches.
        Choose(1);
        LoadSpotlight().Forget();
    }

    protected override void Update()
    {
        base.Update();
        _flagTimer += Time.Delta;
        if (_flagTimer >= CountdownSeconds)
        {
            _flagTimer = 0;
            UpdateCountdown();
        }
    }

    private void UpdateCountdown()
    {
        // The current time is taken as UTC, so _endTime has to be in UTC as well.
        var now = UTCTimeStamp.ConvertStampToDateTime(UTCTimeStamp.Now, localTime: false);
        if (_endTime >= now)
        {
            View.countdown.Text = FormatLeft(_endTime - now);
        }
    }

    /// <summary>
    /// A negative index leaves the old choice in place. Choosing the active item again takes its
    /// mark off and puts it back, so it ends up selected.
    /// </summary>
    private void Choose(int index)
    {
        if (index < 0)
        {
            return;
        }

        if (_activeItemIndex >= 0)
        {
            // Searched by Index, since list order is loading order. An item still loading has no
            // entry; its view is then marked directly, and LoadCharacter picks the animation
            // later.
            if (_clothingItems.Find(item => item.Index == _activeItemIndex) is { } old)
            {
                old.ViewClothingItem.c1.SelectedIndex = 0;
                old.DiyCharacter?.PlayAction(InactiveAnimationName, loop: false);
            }
            else if (View.itemList.GetChildAt(_activeItemIndex) is View_clothingItemButton oldView)
            {
                oldView.c1.SelectedIndex = 0;
            }
        }

        if (_clothingItems.Find(item => item.Index == index) is { } chosen)
        {
            chosen.ViewClothingItem.c1.SelectedIndex = 1;
            chosen.DiyCharacter?.PlayAction(ActiveAnimationName);
        }
        else if (index < View.itemList.ChildCount && View.itemList.GetChildAt(index) is View_clothingItemButton view)
        {
            view.c1.SelectedIndex = 1;
        }

        _activeItemIndex = index;
        MoveLight();
    }

    private async Task LoadSpotlight()
    {
        // A light still held from an earlier opening is moved, not loaded again.
        if (View.lightHolder.Held is not null)
        {
            MoveLight();
            return;
        }

        if (await _resLoader.LoadAssetAsync<SkeletonAsset>(SpotLight) is not { } asset || IsDisposed)
        {
            return;
        }

        var light = SkeletonView.Create(asset);
        light.SceneObject.LocalScale = new Vector3(LightScale, LightScale, 1);
        light.Play("animation", loop: true);
        View.lightHolder.Hold(light.SceneObject);
        MoveLight();
    }

    private void MoveLight()
    {
        if (_activeItemIndex < 0 || _activeItemIndex >= View.itemList.ChildCount
            || View.itemList.GetChildAt(_activeItemIndex) is not View_clothingItemButton item)
        {
            return;
        }

        var role = item.clothing.roleHolder;
        if (role.Parent is not { } parent)
        {
            return;
        }

        // Taken out first, so that ChildCount leaves out the light if it is already in this
        // parent. Index 1 puts it above the first child and below the rest.
        View.lightHolder.RemoveFromParent();
        parent.AddChildAt(View.lightHolder, Math.Min(1, parent.ChildCount));
        // Both now have the same parent, so the position can be copied without converting
        // coordinates.
        View.lightHolder.Position = role.Position;
    }

    /// <summary>An item of the bag whose character has been looked for.</summary>
    public sealed record ClothingItem(int Index, View_clothingItemButton ViewClothingItem, ClothingClause Clause, DiyCharacter? DiyCharacter);
}
