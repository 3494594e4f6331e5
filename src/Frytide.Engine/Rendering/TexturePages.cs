using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>Packs rasters onto pages in the order they are first drawn, which keeps what shows together on one page.</summary>
internal static class TexturePages
{
    private const int LargestSharedSide = 1024;
    private const int LargestSharedArea = 512 * 512;
    private const long BudgetBytes = 256L << 20;

    private static readonly List<TexturePage> Pages = [];

    public static long Frame { get; private set; }

    public static (TexturePage Page, Vector2 Origin) Add(SKImage picture)
    {
        if (Math.Max(picture.Width, picture.Height) > LargestSharedSide || picture.Width * picture.Height > LargestSharedArea)
        {
            Pages.Add(new TexturePage(picture));
            return (Pages[^1], Vector2.Zero);
        }

        Vector2 origin;
        for (int i = Pages.Count - 1; i >= 0; i--)
        {
            if (Pages[i].TryAdd(picture, out origin))
            {
                return (Pages[i], origin);
            }
        }

        var page = new TexturePage();
        page.TryAdd(picture, out origin);
        Pages.Add(page);
        return (page, origin);
    }

    /// <summary>Drops the pages that nothing lies on and, when over budget, the one that was drawn longest ago.</summary>
    public static void EndFrame()
    {
        long bytes = 0;
        TexturePage? oldest = null;
        for (int i = Pages.Count - 1; i >= 0; i--)
        {
            TexturePage page = Pages[i];
            if (page.Pictures == 0)
            {
                page.Drop();
                Pages.RemoveAt(i);
                continue;
            }

            bytes += page.Bytes;
            if (page.LastDrawnFrame < (oldest?.LastDrawnFrame ?? Frame))
            {
                oldest = page;
            }
        }

        if (bytes > BudgetBytes && oldest is not null)
        {
            oldest.Drop();
            Pages.Remove(oldest);
        }

        Frame++;
    }
}
