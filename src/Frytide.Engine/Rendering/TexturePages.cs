using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>
/// Packs rasters onto pages in the order they are first drawn, which keeps what shows together on one page, and gives pages up
/// once nothing that is drawn lies on them. With a software driver a page is main memory, so small pages waste less when half full.
/// </summary>
internal static class TexturePages
{
    private const int LargestSharedSide = TexturePage.SharedSide / 2;
    private const int LargestSharedArea = 256 * 256;

    // Over the budget, pages that were not drawn in this frame or the last go, the longest unused first. Under it, a page goes once
    // nothing on it has been drawn for ten seconds: a screen shown again after that makes its rasters anew. The budget is about
    // what one room draws, so the pages of a view that the camera has left go as the next view's come in, not ten seconds later.
    public const long BudgetBytes = 40L << 20;
    public const int IdleFrames = 600;
    private const int InUseFrames = 1;

    private static readonly List<TexturePage> Pages = [];

    public static long Frame { get; private set; }

    /// <summary>The bytes of the pages kept at the end of the last frame.</summary>
    public static long Bytes { get; private set; }

    public static int Count => Pages.Count;

    public static (TexturePage Page, Vector2 Origin) Add(SKImage picture)
    {
        if (Math.Max(picture.Width, picture.Height) > LargestSharedSide || picture.Width * picture.Height > LargestSharedArea)
        {
            Pages.Add(new TexturePage(picture) { LastDrawnFrame = Frame });
            DrawingCounts.CountPlaced(onNewPage: true);
            return (Pages[^1], Vector2.Zero);
        }

        Vector2 origin;
        for (int i = Pages.Count - 1; i >= 0; i--)
        {
            if (Pages[i].TryAdd(picture, out origin))
            {
                DrawingCounts.CountPlaced(onNewPage: false);
                return (Pages[i], origin);
            }
        }

        var page = new TexturePage { LastDrawnFrame = Frame };
        page.TryAdd(picture, out origin);
        Pages.Add(page);
        DrawingCounts.CountPlaced(onNewPage: true);
        return (page, origin);
    }

    /// <summary>Drops the pages that nothing lies on, those unused for long, and, while over budget, the longest unused.</summary>
    public static void EndFrame()
    {
        long bytes = 0;
        for (int i = Pages.Count - 1; i >= 0; i--)
        {
            TexturePage page = Pages[i];
            if (page.Pictures == 0 || Frame - page.LastDrawnFrame > IdleFrames)
            {
                page.Drop();
                Pages.RemoveAt(i);
                continue;
            }

            bytes += page.Bytes;
        }

        while (bytes > BudgetBytes && LongestUnused() is { } oldest)
        {
            bytes -= oldest.Bytes;
            oldest.Drop();
            Pages.Remove(oldest);
        }

        Bytes = bytes;
        PreparedRasters.EndFrame(Frame);
        Frame++;
    }

    private static TexturePage? LongestUnused()
    {
        TexturePage? oldest = null;
        foreach (TexturePage page in Pages)
        {
            if (Frame - page.LastDrawnFrame > InUseFrames && page.LastDrawnFrame < (oldest?.LastDrawnFrame ?? long.MaxValue))
            {
                oldest = page;
            }
        }

        return oldest;
    }
}
