/*
 * Gives objects only to the items in view, while _slots holds a rectangle for every item. A
 * refresh runs LayOutVirtual, which sizes and arranges the slots and has ShowVisibleItems fill the
 * view; a scroll calls ShowVisibleItems alone and lays out again only if a size proved wrong or a
 * layout was already due. Between updates the children are a run of consecutive items that starts
 * at _firstShownIndex.
 */
namespace Frytide.Engine.Ui;

public partial class UiList
{
    private const int MostLayoutPasses = 4;

    private int _virtualCount;
    private int _firstShownIndex;
    private bool _needsRender;

    public bool IsVirtual { get; private set; }

    /// <summary>From now on only the items in view have objects; fill the list through <see cref="ItemCount"/>.</summary>
    public void SetVirtual()
    {
        if (IsVirtual)
        {
            return;
        }

        // Selected items lose their marks here, and the list stays empty until ItemCount is set.
        RemoveChildrenToPool();
        _slots.Clear();
        IsVirtual = true;
        if (Scroll is null)
        {
            // The direction follows the Layout set by now, so choose the layout first.
            EnableScrolling(GrowsSideways ? UiScrollDirection.Horizontal : UiScrollDirection.Vertical);
        }
    }

    /// <summary>Renders the visible items again.</summary>
    public void RefreshVirtualList()
    {
        if (!IsVirtual)
        {
            ItemCount = ChildCount;
            return;
        }

        _needsRender = _needsLayout = true;
        EnsureLayout();
    }

    /// <summary>The result lies outside the children when the item is out of view.</summary>
    public int ItemIndexToChildIndex(int itemIndex) => itemIndex - _firstShownIndex;

    public int ChildIndexToItemIndex(int childIndex) => childIndex + _firstShownIndex;

    /// <summary>The object that shows an item, or null when it has none now.</summary>
    public UiObject? GetItem(int index)
    {
        int childIndex = ItemIndexToChildIndex(index);
        return childIndex >= 0 && childIndex < ChildCount ? GetChildAt(childIndex) : null;
    }

    internal override void OnScrolled()
    {
        if (!IsVirtual || _isLayingOut)
        {
            return;
        }

        // Adding and sizing children would otherwise request a layout, and a change of the offset
        // could enter here again.
        _isLayingOut = true;
        try
        {
            _needsLayout |= ShowVisibleItems();
        }
        finally
        {
            _isLayingOut = false;
        }

        EnsureLayout();
    }

    private void LayOutVirtual()
    {
        if (_needsRender)
        {
            _slots.Clear();
            for (int index = 0; index < _virtualCount; index++)
            {
                // The component's design size serves until the item is shown, so no object is made
                // just to measure it.
                Vector2 size = RequireItem(ItemProvider?.Invoke(index)).DesignSize;
                _slots.Add(new Rect(0, 0, size.X, size.Y));
            }
        }

        for (int index = 0; StretchesItems && index < _slots.Count; index++)
        {
            _slots[index] = Rect.FromCorners(Vector2.Zero, Stretched(_slots[index].Size));
        }

        // A renderer may resize its item, which brings others into view.
        int passes = 0;
        do
        {
            ArrangeSlots();
            // The offset must fit the new content before ShowVisibleItems reads the view from it.
            Scroll!.KeepInRange();
        }
        while (ShowVisibleItems() && ++passes < MostLayoutPasses);
    }

    /// <summary>True when an item turned out to have another size than its slot.</summary>
    private bool ShowVisibleItems()
    {
        (int first, int end) = FindVisibleRange();
        // Items that leave go to the pool first, so that GetFromPool can reuse their objects for
        // those that come in.
        while (ChildCount > 0 && _firstShownIndex + ChildCount > end)
        {
            RemoveChildToPoolAt(ChildCount - 1);
        }

        for (; ChildCount > 0 && _firstShownIndex < first; _firstShownIndex++)
        {
            RemoveChildToPoolAt(0);
        }

        // With no children left, firstKept equals end and no item counts as kept. Example: the
        // children show items 3 to 7 and the view now takes 1 to 5. Items 7 and 6 are pooled, 3 to
        // 5 are kept, and 1 and 2 are inserted in front, so item 3 is at child index 2 when the
        // loop reaches it.
        int firstKept = ChildCount > 0 ? _firstShownIndex : end;
        int endKept = firstKept + ChildCount;
        bool rendersAll = _needsRender;
        bool wasResized = false;
        _needsRender = false;
        _firstShownIndex = first;

        for (int index = first; index < end; index++)
        {
            bool isKept = index >= firstKept && index < endKept;
            UiObject item = !isKept ? AddChildAt(GetFromPool(ItemProvider?.Invoke(index)), index - first)
                : rendersAll ? EnsureItem(index, index - first)
                : GetChildAt(index - first);
            item.Size = Stretched(item.Size);
            if (!isKept || rendersAll)
            {
                MarkSelected(item, _selection.Contains(index));
                ItemRenderer?.Invoke(index, item);
            }

            item.TopLeft = _slots[index].Min;
            // Compared before the slot takes the real size, which the next arrangement uses.
            wasResized |= item.Size != _slots[index].Size;
            _slots[index] = item.Bounds;
        }

        return wasResized;
    }

    private (int First, int End) FindVisibleRange()
    {
        bool isSideways = GrowsSideways || Layout == UiListLayout.Pages;
        Rect view = Rect.FromCorners(Scroll!.Offset, Scroll.Offset + Size);
        int first = -1;
        int end = 0;
        for (int index = 0; index < _slots.Count; index++)
        {
            Rect slot = _slots[index];
            if (isSideways ? slot.XMax > view.X && slot.X < view.XMax : slot.YMax > view.Y && slot.Y < view.YMax)
            {
                first = first < 0 ? index : first;
                end = index + 1;
            }
        }

        // With nothing in view the range is 0 to 0, which makes ShowVisibleItems pool every child.
        return (Math.Max(first, 0), end);
    }
}
