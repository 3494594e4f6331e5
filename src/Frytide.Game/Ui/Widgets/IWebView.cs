namespace Frytide.Game.Ui.Widgets;

/// <summary>A platform's embedded browser, as a component on the object of a <see cref="WebFrameObject"/>.</summary>
public interface IWebView
{
    bool Visible { get; set; }

    bool CanGoBack { get; }

    bool CanGoForward { get; }

    void Init(bool transparent, bool zoom);

    void SetMargins(int left, int top, int right, int bottom);

    void SetTextZoom(int percent);

    void LoadUrl(string url);

    void GoBack();

    void GoForward();
}
