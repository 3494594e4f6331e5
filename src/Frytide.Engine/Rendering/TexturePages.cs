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

    private static long _incoming;

    /// <summary>The bytes of the rasters made, or being made, that will each take a page of their own once they are drawn.</summary>
    public static long IncomingBytes => Interlocked.Read(ref _incoming);

    /// <summary>Whether a raster of this size takes a page of its own.</summary>
    public static bool TakesOwnPage(int width, int height) =>
        Math.Max(width, height) > LargestSharedSide || width * height > LargestSharedArea;

    /// <summary>Counts the pixels of such a raster from when a worker begins it until they are on their page or given up. Any thread.</summary>
    public static void CountIncoming(long bytes) => Interlocked.Add(ref _incoming, bytes);

    public static (TexturePage Page, Vector2 Origin) Add(SKImage picture)
    {
        if (TakesOwnPage(picture.Width, picture.Height))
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

        // A large raster made for the view that the camera is coming to, such as a room, takes its page at once when it is first
        // drawn, while its pixels are still there: its room is made beforehand, so that the pages of the view left go first.
        long incoming = IncomingBytes;
        while (bytes + incoming > BudgetBytes && LongestUnused() is { } oldest)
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
