/*
 * Fits one piece of content, a sprite or a component, into a box, and picks its source by the form
 * of the address. Setting Url clears the old content, then goes to ShowPackageItem or to
 * LoadExternal, which hands over its sprite through ShowExternal. Clear takes content out and
 * gives back what was held, while OnContentChanged lets the box take the size of what came in.
 * ContentToBox holds the fitting; drawing, picture placement and the hosted component's way to the
 * root all rely on it.
 */
namespace Frytide.Engine.Ui;

/// <summary>A box whose content code chooses: a package's picture or component, a sprite, or whatever an outside address gives.</summary>
public class UiLoader : UiImage, IUiHost
{
    private string? _url;
    private Sprite? _external;
    private Sprite? _heldAsset;

    /// <summary>A "ui://" address, an outside address, or null or empty for nothing.</summary>
    public string? Url
    {
        get => _url;
        set
        {
            // An equal address is skipped, but null or empty goes through even when nothing
            // differs, because content can be shown without an address and must still be cleared.
            if (IsDisposed || (value == _url && !string.IsNullOrEmpty(value)))
            {
                return;
            }

            // Comes before the address changes, since FreeExternal may still read the old one. The
            // new one must then be stored before LoadExternal, which reads it from Url.
            Clear();
            _url = value;
            if (value?.StartsWith(UiPackage.UrlPrefix, StringComparison.Ordinal) ?? false)
            {
                ShowPackageItem(value);
            }
            else if (!string.IsNullOrEmpty(value))
            {
                LoadExternal();
            }
        }
    }

    /// <summary>Setting it clears the address; the sprite stays the caller's.</summary>
    public override Sprite? Sprite
    {
        set
        {
            Url = null;
            ShowSprite(value);
            OnContentChanged();
        }
    }

    public override string? Icon
    {
        get => Url;
        set => Url = value;
    }

    /// <summary>The component that it shows, if it shows one.</summary>
    public UiComponent? Component { get; private set; }

    public UiLoaderFit Fit { get; set; }

    public UiAlign Align { get; set; } = UiAlign.Center;

    public UiVerticalAlign VerticalAlign { get; set; } = UiVerticalAlign.Middle;

    /// <summary>
    /// Row vectors: content to box first, then box to root. The component has no parent, so its own
    /// BoxToRoot arrives here through Host.
    /// </summary>
    Matrix3x2 IUiHost.HostToRoot => ContentToBox * BoxToRoot;

    private Vector2 ContentSize => Component?.Size ?? Sprite?.Size ?? Vector2.Zero;

    private Matrix3x2 ContentToBox
    {
        get
        {
            // At least one unit each way, so that empty content does not make the division below
            // one by zero.
            Vector2 content = Vector2.Max(ContentSize, Vector2.One);
            Vector2 stretch = Size / content;
            Vector2 scale = Fit switch
            {
                UiLoaderFit.Contain => new Vector2(Math.Min(stretch.X, stretch.Y)),
                UiLoaderFit.Cover => new Vector2(Math.Max(stretch.X, stretch.Y)),
                UiLoaderFit.Shrink => new Vector2(Math.Min(1, Math.Min(stretch.X, stretch.Y))),
                UiLoaderFit.None => Vector2.One,
                _ => stretch,
            };
            // The enum's number, halved, is the share of spare room put before the content. For a
            // 200x100 box and 100x100 content, Cover scales by 2 and leaves (0, -100) spare; a
            // share of a half shifts it up by 50, so it overhangs equally above and below.
            Vector2 alignment = new Vector2((int)Align, (int)VerticalAlign) / 2;
            return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation((Size - (content * scale)) * alignment);
        }
    }

    /// <summary>Shows a picture or component of a package without changing <see cref="Url"/>; a missing one is reported.</summary>
    public void ShowPackageItem(string url)
    {
        if (UiPackage.FindItem(url, UiItemKind.Picture) is { } picture)
        {
            ShowPicture(picture);
            OnContentChanged();
        }
        else if (UiPackage.FindItem(url, UiItemKind.Component) is { } component)
        {
            ShowComponent(UiBuilder.Create(component));
        }
        else
        {
            ErrorSink.Report($"{this} cannot show {url}: there is no such picture or component.");
        }
    }

    /// <summary>Shows a component, which the loader then owns.</summary>
    public void ShowComponent(UiComponent component)
    {
        Component?.Dispose();
        ShowSprite(null);
        // BoxToRoot asks Parent before Host, so a component still in a parent would ignore the
        // loader's placement.
        component.RemoveFromParent();
        Component = component;
        component.Host = this;
        component.SetOnStage(OnStage);
        OnContentChanged();
    }

    /// <summary>Shows what <see cref="LoadExternal"/> has fetched; <see cref="FreeExternal"/> gets it back when it is replaced.</summary>
    public void ShowExternal(Sprite sprite)
    {
        // Gives back the sprite shown before but leaves the address alone, so Url still names what
        // is being shown.
        Clear();
        // A fetch may end after the loader is gone; its sprite then goes straight back instead of
        // being kept.
        if (IsDisposed)
        {
            FreeExternal(sprite);
            return;
        }

        ShowSprite(_external = sprite);
        OnContentChanged();
    }

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }

    internal override Vector2 ChooseSize(float? width, float? height)
    {
        // With no size given and nothing to show yet, Contain would have no box to fit into.
        // Resize lets OnContentChanged take the size of whatever comes later, such as 64x32 for a
        // 64x32 sprite.
        Fit = width is null && height is null && Fit == UiLoaderFit.Contain && ContentSize == Vector2.Zero ? UiLoaderFit.Resize : Fit;
        return KeepProportions(width, height, () => ContentSize);
    }

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "src":
                // An address that the attribute already carries wins; otherwise the package must
                // know the name, or FindContent throws.
                Url = attribute.Value.Length == 0 ? null : attribute.AssetAddress ?? FindContent(attribute).Url;
                return true;
            case "fit":
                Fit = attribute.AsEnum<UiLoaderFit>();
                return true;
            case "align":
                Align = attribute.AsEnum<UiAlign>();
                return true;
            case "valign":
                VerticalAlign = attribute.AsEnum<UiVerticalAlign>();
                return true;
            default:
                return base.Apply(attribute);
        }
    }

    internal override bool BlendsNormally => Component?.BlendsNormally ?? base.BlendsNormally;

    /// <summary>
    /// Slicing is on just where the picture fills the box without keeping its proportions, or where
    /// the box takes the picture's size.
    /// </summary>
    private protected override (Rect Area, bool Slices) PicturePlace =>
        (Rect.FromCorners(Vector2.Zero, ContentSize).Transform(ContentToBox), Fit is UiLoaderFit.Stretch or UiLoaderFit.Resize);

    internal override void DrawContent(Painter painter)
    {
        // Cover scales by the larger ratio, so content may reach past the box. The clip, like the
        // transform and tint below, ends when DrawPlaced restores the painter.
        if (Fit == UiLoaderFit.Cover)
        {
            painter.ClipRect(Box);
        }

        if (Component is null)
        {
            (Rect area, bool slices) = PicturePlace;
            DrawPicture(painter, area, slices);
            return;
        }

        painter.Transform(ContentToBox);
        painter.MultiplyTint(Color);
        Component.Draw(painter);
    }

    /// <summary>Fetches the picture of an address outside the packages. Here that is the sprite asset at <see cref="Url"/>.</summary>
    protected virtual void LoadExternal()
    {
        if (AssetStore.TryLoad<Sprite>(Url!) is { } sprite)
        {
            ShowExternal(sprite);
            // Set after ShowExternal, whose Clear releases and forgets the held asset; set
            // earlier, the new sprite would be released while it is shown.
            _heldAsset = sprite;
        }
        else
        {
            ErrorSink.Report($"{this} cannot show {Url}: there is no such sprite.");
        }
    }

    /// <summary>Runs while <see cref="Url"/> is still the address that the sprite came from.</summary>
    protected virtual void FreeExternal(Sprite sprite)
    {
    }

    /// <summary>
    /// The component is hosted, not a child, so it has to be told here when the loader enters or
    /// leaves the stage.
    /// </summary>
    private protected override void OnStageChanged() => Component?.SetOnStage(OnStage);

    private static UiItem FindContent(UiAttribute src) => src.Package.Resolve(src.Value, UiItemKind.Picture)
        ?? src.Package.Resolve(src.Value, UiItemKind.Component)
        ?? throw src.Error("there is no such picture or component");

    /// <summary>
    /// Forgets what it gives back, so a second call does not free the same sprite twice. It leaves
    /// _url and the size of the box as they are.
    /// </summary>
    private void Clear()
    {
        if (_external is not null)
        {
            FreeExternal(_external);
        }

        AssetStore.Release(_heldAsset);
        _external = _heldAsset = null;
        Component?.Dispose();
        Component = null;
        ShowSprite(null);
    }

    private void OnContentChanged()
    {
        if (Fit == UiLoaderFit.Resize)
        {
            Size = ContentSize;
        }
    }
}
