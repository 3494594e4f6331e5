/*
 * Opens, steers and closes an IWebView found on the same object, and keeps the toolbar and the
 * screen's orientation in step with it. OpenWebview prepares the view through Init when it has
 * none yet; ForDone hides it and returns to the orientation noted at opening. While the view is
 * visible, OnUpdate treats Escape as a GoBack. Toolbar changes have no effect until a view has
 * been found.
 */
namespace Frytide.Game.Ui.Widgets;

/// <summary>Shows a web page over the game, with an optional toolbar whose buttons its maker wires to the operations here.</summary>
public sealed class WebFrameObject : Component
{
    private const int ToolbarHeight = 118;
    private const int NormalZoom = 100;

    private IWebView? _webView;
    private DisplayOrientation mScreenOrientation = DisplayOrientation.LandscapeLeft;
    private bool _showToolBar;

    public UiObject? Bar { get; set; }

    public UiButton? Back { get; set; }

    public UiButton? Forward { get; set; }

    public UiButton? Done { get; set; }

    public bool IsOpen => _webView is { Visible: true };

    public void OpenWebview(string url, DisplayOrientation? orientation = null, bool showToolbar = false)
    {
        // Without a view component nothing opens, and _webView stays null, so the next call looks
        // again.
        if ((_webView ??= Init()) is not { } view)
        {
            return;
        }

        // Noted before any switch, since ForDone returns to it.
        mScreenOrientation = Screen.Width > Screen.Height ? DisplayOrientation.LandscapeLeft : DisplayOrientation.Portrait;
        if (orientation is { } asked && asked != mScreenOrientation)
        {
            DeviceScreen.SwitchTo(asked);
        }

        SceneObject.Active = true;
        SetToolbar(showToolbar);
        view.SetTextZoom(NormalZoom);
        view.LoadUrl(url);
        view.Visible = true;
    }

    public void SetShowToolbar() => SetToolbar(true);

    public void SetHideToolbar() => SetToolbar(false);

    /// <summary>Goes back a page; on the first page it closes the frame, unless the toolbar is there to do that.</summary>
    public void GoBack()
    {
        if (_webView is null)
        {
            SceneObject.Active = false;
        }
        else if (IsOpen && _webView.CanGoBack)
        {
            _webView.GoBack();
        }
        else if (IsOpen && !_showToolBar)
        {
            ForDone();
        }
    }

    public void GoForward()
    {
        if (_webView is { Visible: true, CanGoForward: true })
        {
            _webView.GoForward();
        }
    }

    public void ForDone()
    {
        _webView?.Visible = false;
        Bar?.Visible = false;
        SceneObject.Active = false;
        DeviceScreen.SwitchTo(mScreenOrientation);
    }

    /// <summary>Does nothing: the help and policy pages do not change while they are open.</summary>
    public void Reload()
    {
    }

    protected override void OnUpdate()
    {
        if (_webView is not { Visible: true } view)
        {
            return;
        }

        if (Keyboard.WasReleased(Key.Escape))
        {
            GoBack();
        }

        if (_showToolBar)
        {
            // Asked anew on each update, because a link followed inside the page changes the
            // history without passing through here.
            Forward?.Enabled = view.CanGoForward;
            Back?.Enabled = view.CanGoBack;
        }
    }

    private IWebView? Init()
    {
        var view = GetComponent<IWebView>();
        if (view is not null)
        {
            // The view's Init may set Bar and the buttons, as LocalPageView does, so it must run
            // before SetToolbar shows or hides the bar.
            view.Init(transparent: false, zoom: true);
            view.Visible = false;
            SceneObject.Active = false;
        }

        return view;
    }

    private void SetToolbar(bool shown)
    {
        if (_webView is not null)
        {
            _showToolBar = shown;
            // The margin keeps the page clear of the toolbar: 118 at the bottom with it, 0
            // without.
            _webView.SetMargins(0, 0, 0, shown ? ToolbarHeight : 0);
            Bar?.Visible = shown;
        }
    }
}
