/*
 * Lists the catalogue's addresses, loads those that yield a sprite one after another, then
 * verifies the sprites in parallel and reports problems in the order they were loaded. The sprites
 * stay loaded until the last result is in, because the parallel query still reads their textures;
 * only then are they released.
 */
namespace Frytide.Tools.Check;

/// <summary>Loads and draws every picture.</summary>
public sealed class PictureCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        List<string> addresses = [];
        List<(string Address, Sprite Sprite)> pictures = [];
        context.Try("pictures", () => addresses = AssetStore.Catalog.List("", recursively: true));
        foreach (string address in addresses)
        {
            context.Try(address, () =>
            {
                if (AssetStore.TryLoad<Sprite>(address) is { } sprite)
                {
                    pictures.Add((address, sprite));
                }
            });
        }

        foreach ((string address, string? problem) in pictures.AsParallel().AsOrdered().Select(each => (each.Address, Draw(each.Sprite))))
        {
            if (problem != null)
            {
                context.Report(address, problem);
            }
        }

        pictures.ForEach(picture => AssetStore.Release(picture.Sprite));
    }

    private static string? Draw(Sprite sprite)
    {
        // Runs inside the parallel query, outside any context.Try, so an exception becomes the
        // picture's problem text here. Thrown further, it would end the enumeration and leave the
        // remaining pictures unreported.
        try
        {
            sprite.Texture.Verify();
            SliceBorder border = sprite.Border;
            bool fits = border.Left + border.Right <= sprite.Width && border.Top + border.Bottom <= sprite.Height;
            return fits ? null : "its nine-slice border is larger than the picture";
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }
}
