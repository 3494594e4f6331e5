namespace Frytide.Game.Character;

/// <summary>
/// Puts the player's chef, dressed as she is now, into a screen's portrait frame, so that she looks the same there as in the
/// kitchen. Until her picture exists the frame keeps its drawn stand-in.
/// </summary>
public static class HeroinePortrait
{
    public static async Task Show(UiLoader frame)
    {
        if (CharTextureUtils.DefUpperBodyUiTex is null)
        {
            await CharTextureUtils.RefreshDefaultUpperBody();
        }

        if (CharTextureUtils.DefUpperBodyUiTex is { } picture && !frame.IsDisposed)
        {
            frame.Sprite = picture;
        }
    }
}
