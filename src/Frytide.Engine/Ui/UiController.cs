namespace Frytide.Engine.Ui;

/// <summary>A set of pages of which one is selected; the package says what each page shows and changes.</summary>
public sealed class UiController
{
    private readonly string[] _pages;
    private int _selectedIndex;

    internal UiController(UiComponent owner, string name, string[] pages)
    {
        Owner = owner;
        Name = name;
        _pages = pages;
        Changed = new UiSignal(this);
    }

    /// <summary>Raised first, so that what one page changed is undone before the next one changes it.</summary>
    internal event Action? Leaving;

    internal event Action? Entering;

    public UiComponent Owner { get; }

    public string Name { get; }

    public UiSignal Changed { get; }

    public int PageCount => _pages.Length;

    public int PreviousIndex { get; private set; } = -1;

    /// <summary>-1 selects no page.</summary>
    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            if (Select(value))
            {
                Changed.Call(this);
            }
        }
    }

    public string SelectedPage
    {
        get => GetPageName(_selectedIndex);
        set => SelectedIndex = RequirePage(value);
    }

    public bool HasPage(string page) => IndexOf(page) >= 0;

    public int IndexOf(string page) => Array.IndexOf(_pages, page);

    public string GetPageName(int index) => index < 0 ? "" : _pages[index];

    /// <summary>Changes the page without raising <see cref="Changed"/>.</summary>
    public void SetIndexSilently(int index) => Select(index);

    public void SetPageSilently(string page) => Select(RequirePage(page));

    public override string ToString() => $"controller {Name} of {Owner}";

    private int RequirePage(string page)
    {
        if (HasPage(page))
        {
            return IndexOf(page);
        }

        ErrorSink.Report($"The {this} has no page '{page}'.");
        return _selectedIndex;
    }

    private bool Select(int index)
    {
        if (index < -1 || index >= _pages.Length)
        {
            ErrorSink.Report($"The {this} has no page {index}.");
            return false;
        }

        if (index == _selectedIndex)
        {
            return false;
        }

        PreviousIndex = _selectedIndex;
        _selectedIndex = index;
        Leaving?.Invoke();
        Entering?.Invoke();
        return true;
    }
}
