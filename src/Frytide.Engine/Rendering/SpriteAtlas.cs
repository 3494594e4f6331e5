namespace Frytide.Engine.Rendering;

/// <summary>
/// The sprites of one sheet or folder, found by name in any case. A sprite is made ready to draw when it is first asked for,
/// rather than when the atlas loads: an atlas holds every upgrade of every dish, and most of them never show.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly OrderedDictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);
    private bool _allPrepared;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        foreach (Sprite sprite in sprites)
        {
            this.sprites[sprite.Name] = sprite;
        }
    }

    public string Name { get; }

    /// <summary>All the sprites, each made ready to draw, since whoever asks for all of them means to use them.</summary>
    public IReadOnlyList<Sprite> Sprites
    {
        get
        {
            if (!_allPrepared)
            {
                _allPrepared = true;
                foreach (Sprite sprite in sprites.Values)
                {
                    sprite.Texture.Prepare();
                }
            }

            return sprites.Values;
        }
    }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name)
    {
        Sprite? sprite = sprites.GetValueOrDefault(name);
        sprite?.Texture.Prepare();
        return sprite;
    }

    public void Dispose()
    {
        foreach (Sprite sprite in sprites.Values)
        {
            sprite.Texture.Dispose();
        }
    }
}
