namespace Frytide.Game.Ui.Widgets;

/// <summary>Reaches the children of a list by item index.</summary>
public static class UiListExt
{
    /// <summary>Null for an item that has no child at the moment, as in a virtual list.</summary>
    public static UiObject? GetChildByItemIndex(this UiList list, int itemIndex)
    {
        var index = list.ItemIndexToChildIndex(itemIndex);
        return index >= 0 && index < list.ChildCount ? list.GetChildAt(index) : null;
    }

    /// <summary>An error for one item does not keep the others from being visited.</summary>
    public static void Foreach(this UiList list, Action<UiObject> action)
    {
        for (var i = 0; i < list.ItemCount; i++)
        {
            if (list.GetChildByItemIndex(i) is { } child)
            {
                ErrorSink.Guard(() => action(child));
            }
        }
    }
}
