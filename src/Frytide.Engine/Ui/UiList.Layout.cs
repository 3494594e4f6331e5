namespace Frytide.Engine.Ui;

public partial class UiList
{
    private const float FitSlack = 0.5f;

    /// <summary>Where each item goes, also those of a virtual list that have no object.</summary>
    private readonly List<Rect> _slots = [];

    private Vector2 _contentSize;
    private bool _needsLayout;
    private bool _isLayingOut;

    public UiListLayout Layout { get; set => Change(ref field, value); }

    /// <summary>Between columns (x) and between rows (y).</summary>
    public Vector2 Gap { get; set => Change(ref field, value); }

    public Vector2 Padding { get; set => Change(ref field, value); }

    /// <summary>Items to a row of a flow; 0 for as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Items to a column of a vertical flow, or rows to a page; 0 for as many as fit.</summary>
    public int Rows { get; set => Change(ref field, value); }

    public UiAlign Align { get; set => Change(ref field, value); }

    public UiVerticalAlign VerticalAlign { get; set => Change(ref field, value); }

    /// <summary>Hidden items take no room.</summary>
    public bool FoldsHiddenItems { get; set => Change(ref field, value); }

    /// <summary>The items of a column take the list's width, those of a row its height.</summary>
    public bool StretchesItems { get; set => Change(ref field, value); }

    internal override Vector2 ContentSize
    {
        get
        {
            EnsureLayout();
            return _contentSize;
        }
    }

    private bool GrowsSideways => Layout is UiListLayout.Row or UiListLayout.FlowVertical;

    private Vector2 Room => Size - (2 * Padding);

    /// <summary>Makes the list as long as its first items, or as all of them.</summary>
    public void ResizeToFit(int itemCount = int.MaxValue)
    {
        Vector2 needed = MeasureItems(itemCount);
        Size = GrowsSideways ? new Vector2(needed.X, Height) : new Vector2(Width, needed.Y);
    }

    public override void EnsureLayout()
    {
        if (!_needsLayout || _isLayingOut || IsDisposed)
        {
            return;
        }

        _isLayingOut = true;
        try
        {
            if (IsVirtual)
            {
                LayOutVirtual();
            }
            else
            {
                LayOutChildren();
            }
        }
        finally
        {
            _isLayingOut = _needsLayout = false;
        }

        Scroll?.KeepInRange();
    }

    internal Vector2 MeasureItems(int itemCount)
    {
        EnsureLayout();
        Rect[] slots = [.. _slots.Take(itemCount).Where(slot => slot.Size != Vector2.Zero)];
        return (2 * Padding) + (slots.Length == 0 ? Vector2.Zero : new Vector2(
            slots.Max(slot => slot.XMax) - slots.Min(slot => slot.X),
            slots.Max(slot => slot.YMax) - slots.Min(slot => slot.Y)));
    }

    internal override void OnChildLayoutChanged()
    {
        if (!_needsLayout && !_isLayingOut)
        {
            _needsLayout = true;
            UiStage.RequestLayout(this);
        }
    }

    private bool ApplyLayout(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "layout":
                Layout = attribute.AsEnum<UiListLayout>();
                if (Layout == UiListLayout.Pages)
                {
                    EnableScrolling(UiScrollDirection.Horizontal).SnapsToPages = true;
                }

                return true;
            case "gap":
                Gap = attribute.AsVector();
                return true;
            case "padding":
                Padding = attribute.AsVector();
                return true;
            case "columns":
                Columns = attribute.AsInt();
                return true;
            case "rows":
                Rows = attribute.AsInt();
                return true;
            case "align":
                Align = attribute.AsEnum<UiAlign>();
                return true;
            case "valign":
                VerticalAlign = attribute.AsEnum<UiVerticalAlign>();
                return true;
            case "fold":
                FoldsHiddenItems = attribute.AsBool();
                return true;
            case "stretch":
                StretchesItems = attribute.AsBool();
                return true;
            default:
                return false;
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        OnChildLayoutChanged();
    }

    private void LayOutChildren()
    {
        _slots.Clear();
        for (int i = 0; i < ChildCount; i++)
        {
            UiObject child = GetChildAt(i);
            child.Size = Stretched(child.Size);
            _slots.Add(FoldsHiddenItems && !child.IsShown ? default : child.Box);
        }

        ArrangeSlots();
        for (int i = 0; i < ChildCount; i++)
        {
            GetChildAt(i).TopLeft = _slots[i].Min;
        }
    }

    private Vector2 Stretched(Vector2 size) => (StretchesItems, Layout) switch
    {
        (true, UiListLayout.Column) => new Vector2(Room.X, size.Y),
        (true, UiListLayout.Row) => new Vector2(size.X, Room.Y),
        _ => size,
    };

    /// <summary>
    /// Gives the slots, which come with their sizes, their places. Every layout is a stack of lines: a column is a flow with one item
    /// to a line, and the sideways layouts are the same with the axes swapped.
    /// </summary>
    private void ArrangeSlots()
    {
        Vector2 room = Turned(Room);
        Vector2 gap = Turned(Gap);
        Vector2 alignment = Turned(new Vector2((int)Align, (int)VerticalAlign) / 2);
        bool isPaged = Layout == UiListLayout.Pages;
        int page = 0;
        int linesOnPage = 0;
        Vector2 extent = Vector2.Zero;
        float top = 0;

        for (int first = 0; first < _slots.Count;)
        {
            int end = MeasureLine(first, room.X, gap.X, out Vector2 line);
            if (isPaged && linesOnPage > 0 && (Rows > 0 ? linesOnPage == Rows : top + line.Y > room.Y + FitSlack))
            {
                page++;
                top = linesOnPage = 0;
            }

            float left = (page * Width) + (Math.Max(0, room.X - line.X) * alignment.X);
            for (; first < end; first++)
            {
                Vector2 size = _slots[first].Size;
                Vector2 place = Padding + Turned(new Vector2(left, top));
                _slots[first] = new Rect(place.X, place.Y, size.X, size.Y);
                left += size == Vector2.Zero ? 0 : Turned(size).X + gap.X;
            }

            if (line != Vector2.Zero)
            {
                extent = Vector2.Max(extent, new Vector2(line.X, top + line.Y));
                top += line.Y + gap.Y;
                linesOnPage++;
            }
        }

        // Items that overflow a list which cannot scroll stay aligned; in one that can, the first must stay reachable.
        float spare = room.Y - extent.Y;
        Vector2 offset = Turned(new Vector2(0, (Scroll is null ? spare : Math.Max(0, spare)) * alignment.Y));
        for (int i = 0; offset != Vector2.Zero && i < _slots.Count; i++)
        {
            _slots[i] = _slots[i] with { X = _slots[i].X + offset.X, Y = _slots[i].Y + offset.Y };
        }

        _contentSize = isPaged ? new Vector2((page + 1) * Width, Height) : Turned(extent) + (2 * Padding);
    }

    /// <summary>Returns the index after the line's last item.</summary>
    private int MeasureLine(int first, float room, float gap, out Vector2 line)
    {
        int limit = Layout switch
        {
            UiListLayout.Column or UiListLayout.Row => 1,
            UiListLayout.FlowVertical => Rows,
            _ => Columns,
        };

        line = Vector2.Zero;
        int end = first;
        for (int count = 0; end < _slots.Count; end++)
        {
            Vector2 size = Turned(_slots[end].Size);
            if (size == Vector2.Zero)
            {
                continue;
            }

            float length = count == 0 ? size.X : line.X + gap + size.X;
            if (count > 0 && (limit > 0 ? count == limit : length > room + FitSlack))
            {
                break;
            }

            line = new Vector2(length, Math.Max(line.Y, size.Y));
            count++;
        }

        return end;
    }

    private Vector2 Turned(Vector2 vector) => GrowsSideways ? new Vector2(vector.Y, vector.X) : vector;
}
