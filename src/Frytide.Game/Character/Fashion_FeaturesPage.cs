/*
 * Lets the player change the face one part at a time. InitList must wire the two virtual lists
 * before Show fills them. Show and a click on a tab both set the current part name and run
 * RefreshItemList, which reads the variants and colours and selects what CharConfig holds now.
 * Picks are not stored here: they go to the FeatureDelegate, and tints are read back from
 * CharConfig. The part name also keys the scroll positions, saved when the tab changes or the page
 * hides.
 */
namespace Frytide.Game.Character;

/// <summary>The face page of the dress-up screen: six part tabs, the part's variants with thumbnails, and its palette.</summary>
public sealed class Fashion_FeaturesPage
{
    private const int TabCount = 6;
    private const string MissingTexture = "资源不存在:";

    private readonly UiList _typeList;
    private readonly UiList _itemList;
    private readonly UiList _colorList;
    private readonly FeatureDelegate _delegate;
    /// <summary>
    /// Scroll offset of the variant list by part name. A missing key means that the part has not
    /// been positioned yet, which Position treats differently from an offset of 0.
    /// </summary>
    private readonly Dictionary<string, float> _itemPosList = [];
    private readonly Dictionary<string, float> _colorPosList = [];
    private List<FashionFeaturesProperty> _itemProperties = [];
    private List<Color> _colors = [];
    private IResLoader? _resLoader;
    private int _typeIndex;
    private string _typeName = "";
    /// <summary>
    /// Read from the worn suit in Show. While it is true, the hair tab has one extra item at index
    /// 0 for the suit's own hair, and the variants start at index 1.
    /// </summary>
    private bool _haveOwnHair;
    private bool _colorEnable = true;

    public Fashion_FeaturesPage(UiList typeList, UiList itemList, UiList colorList, FeatureDelegate featureDelegate)
    {
        _typeList = typeList;
        _itemList = itemList;
        _colorList = colorList;
        _delegate = featureDelegate;
        _typeList.ItemClicked.Set(OnTypeClicked);
        _typeList.ItemCount = TabCount;
        for (int i = 0; i < _typeList.ChildCount; i++)
        {
            if (_typeList.GetChildAt(i) is View_button_wuguan tab)
            {
                tab.c1.SelectedIndex = i;
            }
        }

        _typeList.SelectedIndex = 0;
    }

    private static CharConfig _charConfig => CharConfig.Instance;

    /// <summary>The part whose variants are listed now.</summary>
    public string TypeName => _typeName;

    public void InitList()
    {
        _resLoader = _delegate.ViewResLoader;
        _itemList.SetVirtual();
        _itemList.ItemRenderer = RenderItem;
        _itemList.ItemProvider = ProvideItem;
        _itemList.ItemClicked.Set(OnItemClicked);
        _colorList.SetVirtual();
        _colorList.ItemRenderer = RenderColor;
        _colorList.ItemClicked.Set(OnColorClicked);
    }

    public void Show()
    {
        _haveOwnHair = FashionSuitProperty.Read(_charConfig.SuitKey) is { HaveHair: true };
        _typeIndex = Math.Max(_typeList.SelectedIndex, 0);
        // The tab object's name is the key into the property tables, so it has to equal one of the
        // CharConfig part names.
        _typeName = _typeList.GetChildAt(_typeIndex).Name;
        RefreshItemList();
    }

    public void Hide() => RememberPositions();

    public void RefreshItemList()
    {
        _itemProperties = FashionFeaturesProperty.ReadPartList(_typeName) ?? [];
        bool ownHairItem = _typeName == CharConfig.HAIR && _haveOwnHair;
        // Five hair variants plus the suit's own hair make 6 items; without variants the list
        // stays empty even if the suit brings hair.
        _itemList.ItemCount = _itemProperties.Count == 0 ? 0 : _itemProperties.Count + (ownHairItem ? 1 : 0);
        if (_itemProperties.Count > 0)
        {
            Position(_itemList, _itemPosList, CurrentItemIndex());
            _itemList.RefreshVirtualList();
        }

        // Nose and head share the skin colour, so the nose tab offers the head's palette, in line
        // with PartColor.
        string paletteRow = _typeName == CharConfig.NOSE ? CharConfig.HEAD : _typeName;
        _colors = ColorableSlotsProperty.Read(paletteRow)?.Colors ?? [];
        if (_colors.Count == 0)
        {
            _colorList.ItemCount = 0;
            return;
        }

        // Relies on Position having selected the current item above: index 0 on a hair tab with
        // the suit's own hair locks the palette. It must be set before the refresh below, since
        // RenderColor reads it.
        _colorEnable = !ownHairItem || _itemList.SelectedIndex > 0;
        _colorList.ItemCount = _colors.Count;
        Position(_colorList, _colorPosList, CurrentColorIndex());
        _colorList.RefreshVirtualList();
    }

    /// <summary>The colour the look gives a part: the skin for head and nose, white for anything unknown.</summary>
    public static QFColor PartColor(string part) => part switch
    {
        CharConfig.HEAD or CharConfig.NOSE => _charConfig.BodyColor,
        CharConfig.HAIR => _charConfig.HairColor,
        CharConfig.BROWS => _charConfig.BrowsColor,
        CharConfig.EYES => _charConfig.EyesColor,
        CharConfig.MOUTH => _charConfig.MouthColor,
        _ => new QFColor(1, 1, 1),
    };

    private static string? PartKey(string part) => part switch
    {
        CharConfig.HEAD => _charConfig.HeadKey,
        CharConfig.HAIR => _charConfig.HairKey,
        CharConfig.BROWS => _charConfig.BrowsKey,
        CharConfig.NOSE => _charConfig.NoseKey,
        CharConfig.EYES => _charConfig.EyesKey,
        CharConfig.MOUTH => _charConfig.MouthKey,
        _ => null,
    };

    private static bool WearsSuitHair() =>
        _charConfig.SuitKey is { } suit && !LocalSettings.Model.UseCommonHairSuits.Contains(suit);

    /// <summary>
    /// Turns the look's key into a list position, the reverse of VariantAt. A key found in row 2
    /// gives 3 when the suit's own hair takes index 0, else 2; of duplicate ids the last counts,
    /// and a missing or unknown key gives 0.
    /// </summary>
    private int CurrentItemIndex()
    {
        bool ownHairItem = _typeName == CharConfig.HAIR && _haveOwnHair;
        if (ownHairItem && WearsSuitHair())
        {
            return 0;
        }

        string key = PartKey(_typeName) ?? "";
        if (key.Length == 0)
        {
            return 0;
        }

        int index = _itemProperties.FindLastIndex(row => row.Id == key);
        return index < 0 ? 0 : index + (ownHairItem ? 1 : 0);
    }

    /// <summary>
    /// Compares red, green and blue exactly and ignores alpha; a colour that is not in the palette
    /// selects the first swatch.
    /// </summary>
    private int CurrentColorIndex()
    {
        var color = PartColor(_typeName);
        int index = _colors.FindIndex(c => c.R == color.r && c.G == color.g && c.B == color.b);
        return Math.Max(index, 0);
    }

    /// <summary>
    /// Selects the index and sets the scroll. On the first visit to a part it scrolls to the
    /// selected item; later it restores the offset saved for that part, even if the selection lies
    /// out of view.
    /// </summary>
    private void Position(UiList list, Dictionary<string, float> remembered, int index)
    {
        if (remembered.TryGetValue(_typeName, out float y) && list.Scroll is { } scroll)
        {
            scroll.SetY(y, false);
            list.SelectedIndex = index;
            return;
        }

        list.SelectedIndex = index;
        if (index < list.ItemCount)
        {
            list.ScrollToView(index);
        }

        remembered[_typeName] = 0;
    }

    private void RememberPositions()
    {
        if (_typeName.Length == 0)
        {
            return;
        }

        _itemPosList[_typeName] = _itemList.Scroll?.Y ?? 0;
        _colorPosList[_typeName] = _colorList.Scroll?.Y ?? 0;
    }

    private void OnTypeClicked()
    {
        int index = _typeList.SelectedIndex;
        if (index == _typeIndex || index < 0 || index >= _typeList.ChildCount)
        {
            return;
        }

        // Has to run before _typeName changes, or the offsets of the old part would be saved under
        // the new one.
        RememberPositions();
        _typeName = _typeList.GetChildAt(index).Name;
        _typeIndex = index;
        RefreshItemList();
    }

    /// <summary>
    /// Picks the template that RenderItem later recognises by its type. Beyond eyes and hair, a
    /// variant with exactly two icons gets the view with two loaders.
    /// </summary>
    private string? ProvideItem(int index)
    {
        if (_typeName == CharConfig.EYES)
        {
            return View_item_eyes.Url;
        }

        if (_typeName == CharConfig.HAIR)
        {
            return View_item_hair.Url;
        }

        return VariantAt(index) is { IconList.Count: 2 } ? View_item_common2.Url : View_item_common.Url;
    }

    private FashionFeaturesProperty? VariantAt(int index)
    {
        // With the suit's own hair, item 3 is row 2, and item 0 becomes -1, which returns null.
        int shifted = _typeName == CharConfig.HAIR && _haveOwnHair ? index - 1 : index;
        return shifted >= 0 && shifted < _itemProperties.Count ? _itemProperties[shifted] : null;
    }

    private void RenderItem(int index, UiObject item)
    {
        var tint = PartColor(_typeName).WithAlpha(1);
        switch (item)
        {
            // This case must stand before the general hair case, which would match item 0 as well.
            // No tab check is needed, as ProvideItem gives this view to the hair tab alone.
            case View_item_hair hair when _haveOwnHair && index == 0:
                ShowThumb(hair.hair, FashionSuitProperty.Read(_charConfig.SuitKey)?.HairIconUrl);
                hair.hair.Color = Color.White;
                hair.c1.SelectedIndex = 1;
                break;
            case View_item_hair hair:
                ShowThumb(hair.hair, VariantAt(index)?.ThumbUrl);
                hair.hair.Color = tint;
                hair.c1.SelectedIndex = 0;
                break;
            case View_item_eyes eyes:
                ShowThumb(eyes.eyes, VariantAt(index)?.ThumbUrl);
                eyes.color.Color = tint;
                break;
            case View_item_common2 two when VariantAt(index) is { } variant:
                ShowThumb(two.loader1, variant.ThumbUrlList[0]);
                ShowThumb(two.loader2, variant.ThumbUrlList[1]);
                two.loader2.Color = tint;
                break;
            case View_item_common one:
                ShowThumb(one.loader, VariantAt(index)?.ThumbUrl);
                one.loader.Color = tint;
                break;
        }
    }

    /// <summary>
    /// Adds the directory prefix unless the path already has it, and uses the global loader until
    /// InitList has supplied one. With a null path or a sprite that fails to load, the loader keeps
    /// what it showed before.
    /// </summary>
    private void ShowThumb(UiLoader loader, string? thumb)
    {
        if (thumb is null)
        {
            return;
        }

        string path = thumb.StartsWith(CharConfig.DIR_PATH, StringComparison.Ordinal) ? thumb : CharConfig.DIR_PATH + thumb;
        if ((_resLoader ?? QFResManager.Inst.GlobalResLoader).LoadAsset<Sprite>(path) is { } sprite)
        {
            loader.ShowExternal(sprite);
        }
        else
        {
            Log.Error(MissingTexture + path);
        }
    }

    private void OnItemClicked()
    {
        int index = _itemList.SelectedIndex;
        // HAIR_DEF stands for the suit's own hair. It takes no colour from the look, so the
        // palette is locked with it, and picking another hair unlocks it again.
        if (_typeName == CharConfig.HAIR && _haveOwnHair && index == 0)
        {
            _delegate.ChangeFeature(CharConfig.HAIR, CharConfig.HAIR_DEF);
            SetColorEnable(false);
            return;
        }

        if (VariantAt(index) is not { } variant)
        {
            return;
        }

        _delegate.ChangeFeature(_typeName, variant.Id);
        if (_typeName == CharConfig.HAIR)
        {
            SetColorEnable(true);
        }
    }

    private void SetColorEnable(bool enable)
    {
        if (_colorEnable != enable)
        {
            _colorEnable = enable;
            _colorList.RefreshVirtualList();
        }
    }

    private void RenderColor(int index, UiObject item)
    {
        if (item is not View_button_color swatch || index >= _colors.Count)
        {
            return;
        }

        swatch.content.Color = _colors[index].WithAlpha(1);
        swatch.c1.SelectedIndex = _colorEnable ? 0 : 1;
        swatch.Touchable = _colorEnable;
    }

    private void OnColorClicked()
    {
        int index = _colorList.SelectedIndex;
        if (!_colorEnable || index < 0 || index >= _colors.Count)
        {
            return;
        }

        _delegate.ChangeColor(_typeName, _colors[index]);
        // The thumbnails are tinted from CharConfig, so the delegate must have stored the new
        // colour by the time it returns for this redraw to show it.
        _itemList.RefreshVirtualList();
    }
}
