/*
 * Runs the two suit lists and passes the player's choices on. InitList takes over the delegate's
 * loader and wires the lists, so it has to come before Show, which starts a one-second countdown
 * and refreshes both lists; Hide stops the countdown. A click turns a list position into a suit
 * key and asks the delegate to wear the suit or, if it is not owned, to try it on. Update must be
 * called repeatedly from outside, as it works off the queue of wardrobe pictures.
 */
namespace Frytide.Game.Character;

/// <summary>The suit page of the dress-up screen: today's shop as small live heroines, and the wardrobe as full-length pictures.</summary>
public sealed partial class Fashion_SuitsPage
{
    private const float ShopRoleScale = 56;
    private const float PriceIconSize = 90;
    private const int PreloadedSuits = 6;
    private const string ShopPose = "fashion";
    private const string GodRay = "group_common/particles/ranking/background/god_ray_01";

    private readonly UiList _typeList;
    private readonly UiList _shopList;
    private readonly UiObject _soldOutIcon;
    private readonly UiList _wardrobeList;
    private readonly UiObject _resetGroup;
    private readonly UiText _txtResetTime;
    private readonly SuitDelegate _delegate;
    /// <summary>
    /// Pictures by position in _wardrobeSuitList, not by suit key. The page owns them and unloads a
    /// picture when it is replaced or the cache is cleared.
    /// </summary>
    private readonly Dictionary<int, UiTexture> _cachedCharDict = [];
    private readonly Queue<int> _wardrobeShowList = new();
    private List<string> _wardrobeSuitList = [];
    private IResLoader _resLoader = QFResManager.Inst.GlobalResLoader;
    /// <summary>
    /// Reset to the worn suit by RefreshList and changed by a click; the shop card with this key is
    /// drawn selected.
    /// </summary>
    private string? _tryingSuitkey;
    private IDisposable? _update;
    private bool _bRendering;

    public Fashion_SuitsPage(
        UiList typeList, UiList shopList, UiObject soldOutIcon, UiList wardrobeList, UiObject resetGroup, UiText txtResetTime,
        SuitDelegate suitDelegate)
    {
        _typeList = typeList;
        _shopList = shopList;
        _soldOutIcon = soldOutIcon;
        _wardrobeList = wardrobeList;
        _resetGroup = resetGroup;
        _txtResetTime = txtResetTime;
        _delegate = suitDelegate;
    }

    /// <summary>The suit last chosen in either list.</summary>
    public string? TryingSuitKey => _tryingSuitkey;

    public IReadOnlyList<string> WardrobeSuits => _wardrobeSuitList;

    public bool HasCachedSnapshot(int position) => _cachedCharDict.ContainsKey(position);

    public void InitList()
    {
        _resLoader = _delegate.ViewResLoader;
        if (_typeList.ChildCount >= 2)
        {
            _typeList.GetChildAt(0).Text = Localization_UIProperty.Text("UI_Shop");
            _typeList.GetChildAt(1).Text = Localization_UIProperty.Text("UI_Wardrobe");
        }

        _typeList.SelectedIndex = 0;
        _delegate.SwitchSuitType(0);
        _typeList.ItemClicked.Set(() => _delegate.SwitchSuitType(Math.Max(_typeList.SelectedIndex, 0)));
        _shopList.ItemRenderer = (index, item) => RenderShopItem(index, item).Forget();
        _shopList.ItemClicked.Set(OnShopClicked);
        UpdateCountdown();
        RebuildWardrobe();
        _wardrobeList.SetVirtual();
        _wardrobeList.ItemRenderer = RenderWardrobeItem;
        _wardrobeList.ItemClicked.Set(OnWardrobeClicked);
        _wardrobeList.ItemCount = _wardrobeSuitList.Count;
        // Starts loading the skeletons of the first six owned suits without waiting for them; keys
        // without a suit are skipped.
        foreach (string key in _wardrobeSuitList.Take(PreloadedSuits))
        {
            if (FashionSuitProperty.Read(key) is { } suit)
            {
                _resLoader.LoadAssetAsync<SkeletonAsset>(suit.Url).Forget();
            }
        }

        _wardrobeList.RefreshVirtualList();
    }

    public void Show()
    {
        // Calling Show twice without Hide must not start a second ticker.
        _update ??= RepeatingTicker.Every(1, UpdateCountdown);
        RefreshList();
        // Stores today's midnight and not the present moment, so every opening on one day writes
        // the same value.
        DBGameRecord.Model.SetActionTime(ActionDef.ACTION_SHOW_RECOMMEND, TimeUtils.ToStamp(TimeUtils.TodayAtZero(TimeUtils.Now)));
    }

    public void Hide()
    {
        _update?.Dispose();
        _update = null;
    }

    public void RefreshList()
    {
        // Set before the lists are filled, since RenderShopItem compares the cards with it; the
        // old selection is cleared because AddSelection adds to it.
        _tryingSuitkey = CharConfig.Instance.SuitKey;
        _shopList.ClearSelection();
        _shopList.ItemCount = FashionManager.Inst.OnSaleList.Count;
        _soldOutIcon.Visible = _shopList.ItemCount == 0;
        RebuildWardrobe();
        _wardrobeList.ItemCount = _wardrobeSuitList.Count;
        _wardrobeList.RefreshVirtualList();
    }

    /// <summary>Forgets the wardrobe pictures, so that they are taken again with the current face.</summary>
    public void ClearCached()
    {
        foreach (var picture in _cachedCharDict.Values)
        {
            picture.Unload();
        }

        _cachedCharDict.Clear();
    }

    public void ClearRoles()
    {
        for (int i = 0; i < _shopList.ChildCount; i++)
        {
            if (_shopList.GetChildAt(i) is View_HZshop item && item.roleHolder.Held?.GetComponent<DiyCharacter>() is { } character)
            {
                // After Clear the figure has no current suit, so the next ReplaceSuit loads the
                // clothes again even for the same key.
                character.Clear();
            }
        }
    }

    /// <summary>Takes at most one wardrobe picture at a time.</summary>
    public void Update()
    {
        if (!_bRendering && _wardrobeShowList.Count > 0)
        {
            RenderSnapshot(_wardrobeShowList.Dequeue()).Forget();
        }
    }

    /// <summary>The time until new suits, held at zero once midnight has passed with the screen open.</summary>
    public void UpdateCountdown()
    {
        long resetTime = DBCharFormData.Model.OnSaleSuitsResetTime;
        // FashionManager stores -1 while the three presents are on sale; they have no end time, so
        // the countdown is hidden.
        _resetGroup.Visible = resetTime != -1;
        if (resetTime == -1)
        {
            return;
        }

        long left = Math.Max(0, resetTime - TimeUtils.GetLocalTimeStamp());
        _txtResetTime.Text = Localization_UIProperty.Text("RefreshLeftTime") + ":" + TimeUtils.ConvertNumberToTimeString(left, @"hh\:mm\:ss");
    }

    /// <summary>
    /// Owned keys that have no suit are left out, so list positions count in this filtered list and
    /// not in OwnSuits: with the second of three keys unknown, the third sits at position 1.
    /// </summary>
    private void RebuildWardrobe() => _wardrobeSuitList = [.. DBCharFormData.Model.OwnSuits.Where(FashionSuitProperty.IsExist)];

    private void OnShopClicked()
    {
        int index = _shopList.SelectedIndex;
        var sale = FashionManager.Inst.OnSaleList;
        if (index < 0 || index >= sale.Count || FashionSuitProperty.Read(sale[index]) is not { } suit)
        {
            return;
        }

        _tryingSuitkey = suit.Key;
        if (DBCharFormData.Model.OwnSuits.Contains(suit.Key))
        {
            _delegate.WearSuit(suit.Key);
        }
        else
        {
            _delegate.TrySuit(suit.Key).Forget();
        }
    }

    private void OnWardrobeClicked()
    {
        int index = _wardrobeList.SelectedIndex;
        // Wardrobe suits come from OwnSuits, so they are worn without the ownership check that the
        // shop makes.
        if (index >= 0 && index < _wardrobeSuitList.Count && FashionSuitProperty.Read(_wardrobeSuitList[index]) is { } suit)
        {
            _tryingSuitkey = suit.Key;
            _delegate.WearSuit(suit.Key);
        }
    }
}
