/*
 * Turns an address into a page asset, and the page's blocks into rows of a scrolling panel, with
 * its own history of addresses. LoadUrl, GoBack and GoForward all end in Go, which moves _current
 * and builds the page anew through ReadPage and AddBlock; a clicked link comes back in through
 * LoadUrl. Init must come first, as it makes the panel and connects its buttons to the
 * WebFrameObject on the same object.
 */
using System.Xml.Linq;

namespace Frytide.Game.Ui.Widgets;

/// <summary>
/// The desktop's web view: a panel that shows the game's own pages from content/web, whatever host an address names.
/// A page is XHTML with a title, and a body of h2, p and ul elements in which links may stand.
/// </summary>
public sealed class LocalPageView : Component, IWebView
{
    private const string Folder = "web";

    private static readonly Uri Site = new("https://localhost/");

    private readonly List<Uri> _history = [];
    private View_WebPanel _panel = null!;
    private int _current = -1;
    private float _fullHeight;
    private float _zoom = 1;

    public bool Visible
    {
        get => _panel is { Parent: not null };
        set
        {
            if (value)
            {
                UiStage.Root.AddChild(_panel);
                return;
            }

            _panel.RemoveFromParent();
            // Closing forgets the history, so the next LoadUrl starts from the site's root and has
            // nothing to go back to.
            _history.Clear();
            _current = -1;
        }
    }

    public bool CanGoBack => _current > 0;

    public bool CanGoForward => _current < _history.Count - 1;

    public void Init(bool transparent, bool zoom)
    {
        _panel = View_WebPanel.CreateInstance();
        _fullHeight = _panel.page.Height;
        _panel.MakeFullScreen();
        _panel.SortingOrder = (int)UIDeepEnum.Max;

        var frame = GetComponent<WebFrameObject>()!;
        (frame.Bar, frame.Back, frame.Forward, frame.Done) = (_panel.Bar, _panel.Back, _panel.Forward, _panel.Done);
        _panel.Back.Clicked.Set(frame.GoBack);
        _panel.previous.Clicked.Set(frame.GoBack);
        _panel.Forward.Clicked.Set(frame.GoForward);
        _panel.Done.Clicked.Set(frame.ForDone);
        _panel.Close.Clicked.Set(frame.ForDone);
    }

    /// <summary>The panel has its own frame, so only the room for the toolbar counts.</summary>
    public void SetMargins(int left, int top, int right, int bottom) => _panel.page.Height = _fullHeight - bottom;

    /// <summary>
    /// Only rows made from now on take this size, so it has to be set before LoadUrl.
    /// </summary>
    public void SetTextZoom(int percent) => _zoom = percent / 100f;

    public void LoadUrl(string url)
    {
        // A relative link is resolved against the current page: from /help/a, b means /help/b.
        var address = new Uri(_current < 0 ? Site : _history[_current], url);
        // The pages ahead are dropped: with A, B and C in the history and A current, loading D
        // leaves A and D.
        _history.RemoveRange(_current + 1, _history.Count - _current - 1);
        _history.Add(address);
        Go(1);
    }

    public void GoBack() => Go(CanGoBack ? -1 : 0);

    public void GoForward() => Go(CanGoForward ? 1 : 0);

    protected override void OnDestroy() => _panel?.Dispose();

    private static string MarkupOf(XElement block)
    {
        var parts = block.Nodes().Select(node => node switch
        {
            XElement { Name.LocalName: "a" } link =>
                $"[url={link.Attribute("href")?.Value}][color=#2579d4][u]{link.Value}[/u][/color][/url]",
            XElement other => other.Value,
            _ => (node as XText)?.Value,
        });
        // A null separator splits at any white space, so the line breaks and indentation of the
        // source become single spaces.
        return string.Join(' ', string.Concat(parts).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
    }

    private static XElement? ReadPage(Uri address)
    {
        // The path /help/terms.html is loaded as web/help/terms; host and query play no part.
        var file = AssetStore.TryLoad<TextFile>(Folder + Path.ChangeExtension(address.AbsolutePath, null));
        if (file is null)
        {
            ErrorSink.Report($"There is no page {address.AbsolutePath}.");
            return null;
        }

        var page = XDocument.Parse(file.Text).Root;
        AssetStore.Release(file);
        return page;
    }

    private void Go(int steps)
    {
        _current += steps;
        // Without a page the title and the rows stay empty, but the address remains in the
        // history, so going back still works. Element matches names without a namespace here, so a
        // page must not declare a default one.
        var page = ReadPage(_history[_current]);
        _panel.title.Text = page?.Element("head")?.Element("title")?.Value;
        _panel.previous.Visible = CanGoBack;
        _panel.page.RemoveChildren(dispose: true);
        foreach (var block in page?.Element("body")?.Descendants() ?? [])
        {
            if (block.Name.LocalName is "h2" or "p" or "li")
            {
                AddBlock(block);
            }
        }

        _panel.page.Scroll?.ScrollToStart();
    }

    private void AddBlock(XElement block)
    {
        var row = View_WebBlock.CreateInstance();
        row.tag.SelectedPage = block.Name.LocalName;
        row.words.FontSize = (int)(row.words.FontSize * _zoom);
        row.words.Text = MarkupOf(block);
        row.words.LinkClicked.Set(link => LoadUrl((string)link.Data!));
        // Read last, since the font size and the text both bear on the height of the words.
        row.Height = row.words.Y + row.words.Height;
        _panel.page.AddChild(row);
    }
}
