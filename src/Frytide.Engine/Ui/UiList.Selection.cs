/*
 * Keeps track of the selected items and shows the selection on those that are buttons. Clicks,
 * SelectedIndex and a bound controller lead to AddSelection, which replaces or extends the
 * selection and moves the controller's page along. SetSelected records an index in a virtual list,
 * and MarkSelected updates the object, if the item has one.
 */
namespace Frytide.Engine.Ui;

public partial class UiList
{
    /// <summary>Only a virtual list remembers indexes; any other remembers objects, as its items may change places.</summary>
    private readonly SortedSet<int> _selection = [];

    /// <summary>
    /// In a virtual list it covers only items that have an object now; ShowVisibleItems fills it
    /// again from _selection as items come into view.
    /// </summary>
    private readonly HashSet<UiObject> _selectedChildren = [];
    private UiController? _selectionController;

    /// <summary>Items that are buttons show their selection; with <see cref="UiSelectionMode.None"/> a click leaves them alone.</summary>
    public UiSelectionMode SelectionMode { get; set; }

    /// <summary>The first selected item, or -1.</summary>
    public int SelectedIndex
    {
        get => GetSelection().DefaultIfEmpty(-1).First();
        set
        {
            // An index outside the list still clears: with three items, setting 5 leaves nothing
            // selected and reads back as -1.
            ClearSelection();
            AddSelection(value);
        }
    }

    /// <summary>
    /// Both results follow later changes, so copy them before changing the selection in a loop.
    /// </summary>
    public IEnumerable<int> GetSelection() =>
        IsVirtual ? _selection : Enumerable.Range(0, ChildCount).Where(index => _selectedChildren.Contains(GetChildAt(index)));

    /// <summary>An index outside the list is ignored.</summary>
    public void AddSelection(int index, bool scrollTo = false)
    {
        if (index < 0 || index >= ItemCount)
        {
            return;
        }

        if (SelectionMode != UiSelectionMode.Multiple)
        {
            ClearSelection();
        }

        SetSelected(index, true);
        if (scrollTo)
        {
            ScrollToView(index);
        }

        // Without a controller the comparison with null is false; an index past the last page
        // leaves the page alone.
        if (index < _selectionController?.PageCount)
        {
            _selectionController.SelectedIndex = index;
        }
    }

    public void RemoveSelection(int index) => SetSelected(index, false);

    public void ClearSelection()
    {
        _selection.Clear();
        for (int i = 0; i < ChildCount; i++)
        {
            MarkSelected(GetChildAt(i), false);
        }

        // Drops selected objects that are no longer children, which the loop does not reach.
        _selectedChildren.Clear();
    }

    /// <summary>Keeps the controller's page and the selected index equal, whichever changes.</summary>
    internal void BindSelection(UiController controller)
    {
        _selectionController = controller;
        SelectedIndex = controller.SelectedIndex;
        controller.Watch(null, () => SelectedIndex = controller.SelectedIndex);
    }

    private void SelectByClick(UiObject item)
    {
        int index = ChildIndexToItemIndex(GetChildIndex(item));
        if (SelectionMode == UiSelectionMode.Multiple && _selectedChildren.Contains(item))
        {
            RemoveSelection(index);
        }
        else if (SelectionMode != UiSelectionMode.None)
        {
            AddSelection(index);
        }
    }

    private void SetSelected(int index, bool selected)
    {
        if (IsVirtual)
        {
            _ = selected ? _selection.Add(index) : _selection.Remove(index);
        }

        if (GetItem(index) is { } item)
        {
            MarkSelected(item, selected);
        }
    }

    /// <summary>
    /// Leaves _selection alone, so an item that scrolls out of a virtual list loses its mark with
    /// its object but stays selected.
    /// </summary>
    private void MarkSelected(UiObject item, bool selected)
    {
        _ = selected ? _selectedChildren.Add(item) : _selectedChildren.Remove(item);
        (item as UiButton)?.Selected = selected;
    }
}
