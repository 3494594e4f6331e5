namespace Frytide.Engine.Ui.Packages;

internal enum UiItemKind
{
    Component,
    Picture,
    Style,
    Transition,
    Sound,
}

/// <summary>Something in a package that has an address, and what has been made of it so far.</summary>
internal sealed class UiItem(UiPackage package, string name, UiItemKind kind)
{
    private Sprite? _loadedSprite;
    private Sprite? _sprite;
    private Vector2? _designSize;
    private bool _isResolving;

    public UiPackage Package => package;

    /// <summary>Without the language branch.</summary>
    public string Name { get; } = name.Split('@')[0];

    public string Url => field ??= $"{UiPackage.UrlPrefix}{package.Name}/{Name}";

    public UiItemKind Kind => kind;

    /// <summary>The element that declares it; a picture needs none.</summary>
    public UiNode? Node { get; set; }

    /// <summary>The asset of a picture in the package's folder.</summary>
    public string? Address { get; set; }

    /// <summary>A component's element with all that it inherits.</summary>
    public UiNode Definition => field ??= Resolving(() => UiInheritance.Resolve(Node!));

    public UiTextStyle Style => field ??= Resolving(() => UiTextStyle.From(Node!));

    public Type? ViewType => field ??= UiViews.Find(package.Name, Name);

    public Sprite Sprite => _sprite ??= Resolving(LoadSprite);

    public Vector2 DesignSize
    {
        get
        {
            if (_designSize is null)
            {
                using UiComponent sample = UiBuilder.Create(this);
                _designSize = sample.Size;
            }

            return _designSize.Value;
        }
    }

    /// <summary>Works out something that may refer to other items, and catches a circle.</summary>
    public T Resolving<T>(Func<T> resolve)
    {
        if (_isResolving)
        {
            throw Node!.Error($"'{Name}' is made from itself");
        }

        _isResolving = true;
        try
        {
            return resolve();
        }
        finally
        {
            _isResolving = false;
        }
    }

    public void Unload()
    {
        AssetStore.Release(_loadedSprite);
        _loadedSprite = _sprite = null;
    }

    private static SliceBorder ReadBorder(UiAttribute slice) => slice.AsNumbers() switch
    {
        [float all] => new SliceBorder(all, all, all, all),
        [float x, float y] => new SliceBorder(x, y, x, y),
        [float left, float top, float right, float bottom] => new SliceBorder(left, top, right, bottom),
        _ => throw slice.Error("expected one, two or four numbers"),
    };

    private Sprite LoadSprite()
    {
        Node?.RejectAttributesExcept("name", "src", "slice");
        Sprite sprite = Node?["src"] switch
        {
            null => _loadedSprite = AssetStore.Load<Sprite>(Address ?? throw Node!.Error($"'{Name}' is not a picture of this package")),
            { AssetAddress: { } address } src =>
                _loadedSprite = AssetStore.TryLoad<Sprite>(address) ?? throw src.Error("there is no such sprite"),
            var src => src.AsItem(UiItemKind.Picture).Sprite,
        };

        return Node?["slice"] is { } slice
            ? new Sprite(sprite.Texture, sprite.Region) { Name = sprite.Name, Border = ReadBorder(slice) }
            : sprite;
    }
}
