namespace Frytide.Game.Character;

/// <summary>
/// Puts the player's chef, dressed as she is now, into a screen's portrait frame, so that she looks the same there as in the
/// kitchen. The frame stays empty while her picture is made, rather than show her as she was dressed before, or as nobody
/// dressed her.
/// </summary>
public static class HeroinePortrait
{
    // A look changed while her picture was being made sends it back once more; a render that fails leaves the frame empty.
    private const int Tries = 3;

    private static Task? _making;

    public static async Task Show(UiLoader frame)
    {
        for (int tries = 0; tries < Tries && !CharTextureUtils.IsDefaultUpperBodyCurrent; tries++)
        {
            if (frame.IsDisposed)
            {
                return;
            }

            frame.Sprite = null;

            // One picture for every frame that asks while it is made, such as a screen that is built and opened at once.
            var making = _making ??= CharTextureUtils.RefreshDefaultUpperBody();
            try
            {
                await making;
            }
            finally
            {
                if (_making == making)
                {
                    _making = null;
                }
            }
        }

        // The shared picture is made again in place whenever she changes, so a frame that shows it follows her.
        if (CharTextureUtils.IsDefaultUpperBodyCurrent && !frame.IsDisposed)
        {
            frame.Sprite = CharTextureUtils.DefUpperBodyUiTex;
        }
    }
}
