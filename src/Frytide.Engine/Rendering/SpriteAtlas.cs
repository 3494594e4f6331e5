namespace Frytide.Engine.Rendering;

/// <summary>The sprites of one sheet or folder, found by name in any case.</summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly OrderedDictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        foreach (Sprite sprite in sprites)
        {
            this.sprites[sprite.Name] = sprite;
        }
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Sprites => sprites.Values;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    public void Dispose()
    {
        foreach (Sprite sprite in sprites.Values)
        {
            sprite.Texture.Dispose();
        }
    }
}
