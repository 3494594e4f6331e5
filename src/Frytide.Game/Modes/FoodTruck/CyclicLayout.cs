namespace Frytide.Game.Modes.FoodTruck;

/// <summary>
/// Works out which pictures of an endless strip are in view: an opening run of pictures, then a pattern repeated for
/// ever. It draws nothing, and a calculation allocates nothing.
/// </summary>
public sealed class CyclicLayout<T>
{
    private readonly string _key;
    private readonly int[] _constQueue;
    private readonly int[] _cycleQueue;
    private readonly T[] _items;
    private readonly float[] _itemWidths;
    private readonly int _layer;
    private readonly float _pivot;
    private readonly float _safeWidth;
    private readonly List<CyclicLayoutCell<T>> _layoutCellsCache = [];
    private int _lastStartIndex;
    private int _lastEndIndex;
    private bool _dirty;

    public CyclicLayout(CyclicLayoutConfig config, T[] items, float[] itemWidths, float safeWidth)
        : this(config.Key, config.StartQueue, config.CycleQueue, items, itemWidths, config.Layer, config.Pivot, safeWidth)
    {
    }

    public CyclicLayout(string key, int[] constQueue, int[] cycleQueue, T[] items, float[] itemWidths, int layer, float pivot, float safeWidth)
    {
        _key = key;
        _constQueue = constQueue;
        _cycleQueue = cycleQueue;
        _items = items;
        _itemWidths = itemWidths;
        _layer = layer;
        _pivot = pivot;
        _safeWidth = safeWidth;
    }

    /// <summary>The cells of the last calculation, in strip order; always the same list.</summary>
    public List<CyclicLayoutCell<T>> LayoutCells => _layoutCellsCache;

    /// <summary>The range of cells in view changed at the last calculation.</summary>
    public bool Dirty => _dirty;

    public string Key => _key;

    public int Layer => _layer;

    public bool CheckValid() =>
        _cycleQueue is { Length: > 0 } && _items is { Length: > 0 } && _itemWidths is { Length: > 0 } && _items.Length == _itemWidths.Length;

    /// <summary>The left edge of a cell: the widths of all cells before it.</summary>
    public float GetPositionByIndex(int index)
    {
        if (!CheckValid())
        {
            return 0;
        }

        float x = 0;
        int s = _constQueue.Length;
        for (int i = 0; i < Math.Min(s, index); i++)
        {
            x += Width(_constQueue[i]);
        }

        for (int j = 0; j < index - s; j++)
        {
            x += Width(_cycleQueue[j % _cycleQueue.Length]);
        }

        return x;
    }

    /// <summary>Lists the cells that overlap the view starting at <paramref name="value"/>, with the safety margin on both sides.</summary>
    public void Calculate(float value)
    {
        _layoutCellsCache.Clear();
        if (!CheckValid())
        {
            return;
        }

        float margin = _safeWidth;
        float right = UiStage.Width + value + margin;
        int s = _constQueue.Length;
        int c = _cycleQueue.Length;

        float x = 0;
        int start = -1;
        for (int i = 0; i < s; i++)
        {
            if (value <= x + Width(_constQueue[i]) + margin)
            {
                start = i;
                break;
            }

            x += Width(_constQueue[i]);
        }

        if (start < 0)
        {
            // Whole cycles are skipped at once, so a view far along the strip costs no more than one near its start.
            float cycleWidth = 0;
            foreach (int entry in _cycleQueue)
            {
                cycleWidth += Width(entry);
            }

            int cycles = (int)MathF.Max(0, MathF.Floor((value - margin - x) / cycleWidth) - 1);
            x += cycles * cycleWidth;
            for (int j = cycles * c; ; j++)
            {
                float w = Width(_cycleQueue[j % c]);
                if (value <= x + w + margin)
                {
                    start = s + j;
                    break;
                }

                x += w;
            }
        }

        int b = start;
        for (; b < s; b++)
        {
            if (x >= right)
            {
                UpdateDirtyState(start, b);
                return;
            }

            int entry = _constQueue[b];
            _layoutCellsCache.Add(new CyclicLayoutCell<T>(b, b, _items[Math.Abs(entry) - 1], entry < 0, x));
            x += Width(entry);
        }

        int d = start >= s ? (start - s) % c : 0;
        while (x < right)
        {
            int entry = _cycleQueue[d];
            _layoutCellsCache.Add(new CyclicLayoutCell<T>(b, s + d, _items[Math.Abs(entry) - 1], entry < 0, x));
            x += Width(entry);
            b++;
            d = (d + 1) % c;
        }

        UpdateDirtyState(start, b);
    }

    /// <summary>The y of an item of this height: 0 hanging from the top, or standing on the bottom of the screen.</summary>
    public float CalculateYByPivot(float height) => _pivot < 0.5f ? 0 : UiStage.Height - height;

    public void UpdateDirtyState(int startIndex, int endIndex)
    {
        _dirty = startIndex != _lastStartIndex || endIndex != _lastEndIndex;
        _lastStartIndex = startIndex;
        _lastEndIndex = endIndex;
    }

    private float Width(int entry) => _itemWidths[Math.Abs(entry) - 1];
}
