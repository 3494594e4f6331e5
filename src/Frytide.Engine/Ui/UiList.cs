namespace Frytide.Engine.Ui;

/// <summary>Lays out items that it takes from its own pool; a virtual list keeps only the visible ones as children.</summary>
public partial class UiList : UiComponent
{
    private readonly Dictionary<string, Stack<UiComponent>> _pool = [];

    public UiList() => Opaque = true;

    /// <summary>The address of the component that items are made of unless <see cref="ItemProvider"/> says otherwise.</summary>
    public string? DefaultItem { get; set; }

    /// <summary>Fills the object that shows the item of an index.</summary>
    public Action<int, UiObject>? ItemRenderer { get; set; }

    /// <summary>Gives the address of the component for an index.</summary>
    public Func<int, string?>? ItemProvider { get; set; }

    /// <summary>Its data is the object that was clicked; the selection has already changed.</summary>
    public UiSignal ItemClicked => Signal(nameof(ItemClicked));

    /// <summary>Setting it renders every item (of a virtual list, every visible one), also when the number stays the same.</summary>
    public int ItemCount
    {
        get => IsVirtual ? _virtualCount : ChildCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (IsVirtual)
            {
                _virtualCount = value;
                _selection.RemoveWhere(index => index >= value);
                RefreshVirtualList();
                return;
            }

            while (ChildCount > value)
            {
                RemoveChildToPool(GetChildAt(ChildCount - 1));
            }

            for (int index = 0; index < value; index++)
            {
                UiObject item = EnsureItem(index, index);
                ItemRenderer?.Invoke(index, item);
            }
        }
    }

    public UiComponent GetFromPool(string? url = null)
    {
        UiItem item = RequireItem(url);
        if (_pool.TryGetValue(item.Url, out Stack<UiComponent>? spare))
        {
            while (spare.TryPop(out UiComponent? pooled))
            {
                if (!pooled.IsDisposed)
                {
                    pooled.Visible = true;
                    return pooled;
                }
            }
        }

        return UiBuilder.Create(item);
    }

    public UiComponent AddItemFromPool(string? url = null) => AddChild(GetFromPool(url));

    public void RemoveChildToPool(UiObject child)
    {
        if (child.Parent != this)
        {
            return;
        }

        RemoveChild(child);
        MarkSelected(child, false);
        if (child is UiComponent { ResourceUrl: { } url } item)
        {
            _pool.TryAdd(url, []);
            _pool[url].Push(item);
        }
    }

    public void RemoveChildToPoolAt(int index) => RemoveChildToPool(GetChildAt(index));

    /// <summary>The items come back out of the pool in the order that they had.</summary>
    public void RemoveChildrenToPool()
    {
        while (ChildCount > 0)
        {
            RemoveChildToPoolAt(ChildCount - 1);
        }
    }

    public void ScrollToView(int index, bool animated = false, bool toStart = false)
    {
        EnsureLayout();
        if (index >= 0 && index < ItemCount)
        {
            Rect slot = _slots[index];
            Scroll?.ScrollToView(Rect.FromCorners(slot.Min - Padding, slot.Max + Padding), animated, toStart);
        }
    }

    public override void Dispose()
    {
        foreach (UiComponent spare in _pool.Values.SelectMany(stack => stack))
        {
            spare.Dispose();
        }

        _pool.Clear();
        base.Dispose();
    }

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "item":
                DefaultItem = attribute.AsItem(UiItemKind.Component).Url;
                return true;
            case "select":
                SelectionMode = attribute.AsEnum<UiSelectionMode>();
                return true;
            default:
                return ApplyLayout(attribute) || base.Apply(attribute);
        }
    }

    private protected override void OnPointerEvent(string name, UiEventArgs args)
    {
        if (name != nameof(Clicked))
        {
            return;
        }

        UiObject? item = args.Source;
        while (item is not null && item.Parent != this)
        {
            item = item.Parent;
        }

        if (item is not null)
        {
            SelectByClick(item);
            Raise(nameof(ItemClicked), item);
        }
    }

    private UiItem RequireItem(string? url) => UiPackage.Require(
        (string.IsNullOrEmpty(url) ? DefaultItem : url) ?? throw new InvalidOperationException($"{this} has no default item."),
        UiItemKind.Component);

    /// <summary>Sees to it that the child at an index is of the component that the item needs.</summary>
    private UiObject EnsureItem(int index, int childIndex)
    {
        string? url = ItemProvider?.Invoke(index);
        if (childIndex < ChildCount)
        {
            UiObject present = GetChildAt(childIndex);
            if (ItemProvider is null || present.ResourceUrl == RequireItem(url).Url)
            {
                return present;
            }

            RemoveChildToPool(present);
        }

        return AddChildAt(GetFromPool(url), childIndex);
    }
}
