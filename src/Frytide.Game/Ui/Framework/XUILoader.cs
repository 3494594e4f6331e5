namespace Frytide.Game.Ui.Framework;

/// <summary>The game's picture loader: besides package items it shows assets by address, and web pictures through a disk cache.</summary>
public class XUILoader : UiLoader
{
    private const string WebScheme = "https://";

    /// <summary>The package item that it was built with; it stands in while a web picture loads.</summary>
    public string? DefaultUrl { get; set; }

    public void WrapComponent(UiComponent component) => ShowComponent(component);

    protected override void OnBuilt()
    {
        base.OnBuilt();
        DefaultUrl = Url;
    }

    protected override void LoadExternal() => LoadExternalAsync(Url!).Forget();

    protected override void FreeExternal(Sprite sprite)
    {
        if (IsOnTheWeb(Url))
        {
            sprite.Texture.Dispose();
        }
    }

    private static bool IsOnTheWeb(string? url) => url?.StartsWith(WebScheme, StringComparison.Ordinal) ?? false;

    private async Task LoadExternalAsync(string url)
    {
        var sprite = IsOnTheWeb(url) ? await LoadFromInternet(url) : await LoadFromAssets(url);

        // A list may have given this loader another picture in the meantime.
        if (sprite is not null && url == Url)
        {
            ShowExternal(sprite);
        }
    }

    private async Task<Sprite?> LoadFromAssets(string url)
    {
        var sprite = await QFResManager.Inst.GlobalResLoader.LoadAssetAsync<Sprite>(url) ?? AssetStore.TryLoad<Sprite>(url);
        if (sprite is null)
        {
            ErrorSink.Report($"{this} cannot show {url}: there is no such sprite.");
        }

        return sprite;
    }

    private async Task<Sprite?> LoadFromInternet(string url)
    {
        if (DefaultUrl?.StartsWith(UiPackage.UrlPrefix, StringComparison.Ordinal) ?? false)
        {
            ShowPackageItem(DefaultUrl);
        }

        return await WebPictures.Load(url) is { } texture ? new Sprite(texture) : null;
    }
}
