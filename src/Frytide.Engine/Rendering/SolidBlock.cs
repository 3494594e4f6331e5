using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>
/// Finds the largest upright rectangle of wholly opaque pixels in a raster: what a room or a wall drawn over a background hides
/// of it, so that the background need not be filled there.
/// </summary>
internal static class SolidBlock
{
    /// <summary>The block in the raster's pixels, empty when it has no opaque pixel or its pixels cannot be read.</summary>
    public static SKRectI Find(SKImage raster)
    {
        using SKPixmap? pixels = raster.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
        {
            return SKRectI.Empty;
        }

        // Row by row, the run of opaque pixels above each column, and the largest rectangle under that skyline, found with a stack
        // of columns whose runs grow from left to right. The column past the last has no run, which empties the stack.
        int width = pixels.Width;
        ReadOnlySpan<byte> bytes = pixels.GetPixelSpan();
        int[] runs = new int[width + 1];
        int[] stack = new int[width + 1];
        long bestArea = 0;
        SKRectI best = SKRectI.Empty;
        for (int y = 0; y < pixels.Height; y++)
        {
            ReadOnlySpan<byte> row = bytes.Slice(y * pixels.RowBytes, width * 4);
            for (int x = 0; x < width; x++)
            {
                runs[x] = row[(x * 4) + 3] == byte.MaxValue ? runs[x] + 1 : 0;
            }

            int depth = 0;
            for (int x = 0; x <= width; x++)
            {
                while (depth > 0 && runs[stack[depth - 1]] >= runs[x])
                {
                    int run = runs[stack[--depth]];
                    int left = depth > 0 ? stack[depth - 1] + 1 : 0;
                    long area = (long)run * (x - left);
                    if (area > bestArea)
                    {
                        (bestArea, best) = (area, new SKRectI(left, y + 1 - run, x, y + 1));
                    }
                }

                stack[depth++] = x;
            }
        }

        return best;
    }
}
