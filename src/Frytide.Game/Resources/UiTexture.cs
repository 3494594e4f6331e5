using System.Diagnostics.CodeAnalysis;

namespace Frytide.Game.Resources;

/// <summary>A sprite or a whole texture on its way to the interface; it can be assigned wherever a sprite is shown.</summary>
public sealed class UiTexture(Sprite sprite)
{
    public UiTexture(Texture texture)
        : this(new Sprite(texture))
    {
    }

    public Sprite Sprite { get; } = sprite;

    /// <summary>Its owner has let it go, so an effect that is still showing it should end.</summary>
    public bool IsUnloaded { get; private set; }

    [return: NotNullIfNotNull(nameof(texture))]
    public static implicit operator Sprite?(UiTexture? texture) => texture?.Sprite;

    /// <summary>Swaps in a picture of the same size; everything that shows this one follows.</summary>
    public void Reload(Texture texture) => Sprite.Texture.ReplaceWith(texture);

    /// <summary>Frees the picture's memory. If it is drawn again, it is made again.</summary>
    public void Unload()
    {
        IsUnloaded = true;
        Sprite.Texture.Dispose();
    }
}
