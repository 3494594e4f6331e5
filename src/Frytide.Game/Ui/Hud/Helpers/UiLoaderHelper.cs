/*
 * Passes a texture on to a loader's sprite; a null texture leaves it null.
 */
namespace Frytide.Game.Ui.Hud.Helpers;

/// <summary>Puts pictures into loaders.</summary>
public sealed class UiLoaderHelper
{
    public static UiLoaderHelper Inst => field ??= new UiLoaderHelper();

    public void SetUiLoader(UiLoader loader, UiTexture? texture) => loader.Sprite = texture;
}
