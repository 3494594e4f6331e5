namespace Frytide.Engine.Ui;

/// <summary>A set of pages of which one is selected; the package says what each page shows and changes.</summary>
public sealed class UiController
{
    private readonly string[] _pages;
    private int _selectedIndex;
    private Action? _leaving;
    private Action? _entering;

    internal UiController(UiComponent owner, string name, string[] pages)
    {
        Owner = owner;
        Name = name;
        _pages = pages;
        Changed = new UiSignal(this);
    }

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
    public void SetPageSilently(string page) => Select(RequirePage(page));

    public override string ToString() => $"controller {Name} of {Owner}";

    /// <summary>At a change all leaving steps run first, newest first, so that changes are undone in reverse order.</summary>
    internal void Watch(Action? leaving, Action entering)
    {
        _leaving = leaving + _leaving;
        _entering += entering;
    }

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
        _leaving?.Invoke();
        _entering?.Invoke();
        return true;
    }
}
