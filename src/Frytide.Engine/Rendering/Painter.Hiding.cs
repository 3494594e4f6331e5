using SkiaSharp;

namespace Frytide.Engine.Rendering;

public sealed partial class Painter
{
    /// <summary>The most areas hidden at once; a scene has few large opaque pictures.</summary>
    internal const int MostHidden = 4;

    // A sprite is drawn around a hidden area only where that saves at least this many pixels: each band is a draw of its own.
    private const float LeastCut = 128 * 128;

    private readonly SKRect[] _hidden = new SKRect[MostHidden];
    private int _hiddenCount;
    private SKRect _clipOutsideBands;
    private double _filled;

    /// <summary>
    /// Areas of the target that what is drawn later paints wholly opaque, so that what is drawn meanwhile need not be filled
    /// there: a large sprite that reaches into one is drawn in bands around it, and a sprite or mesh that lies all inside one
    /// is left out. Its page still counts as drawn, since it shows again as soon as what hides it moves.
    /// </summary>
    internal void HideUnder(ReadOnlySpan<SKRect> areas)
    {
        _hiddenCount = Math.Min(areas.Length, MostHidden);
        areas[.._hiddenCount].CopyTo(_hidden);
    }

    private bool IsWhollyHidden(SKRect area)
    {
        for (int i = 0; i < _hiddenCount; i++)
        {
            if (_hidden[i].Contains(area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// How many times to draw a sprite that covers this area: once, or four times, each clipped to a band around a hidden area
    /// that it reaches well into, given in whole pixels inside that area.
    /// </summary>
    private int BandsAround(in Binding binding, out SKRect hole)
    {
        hole = default;
        SKRect area = binding.Area;
        if (_hiddenCount == 0 || area.Width * area.Height < LeastCut)
        {
            return 1;
        }

        for (int i = 0; i < _hiddenCount; i++)
        {
            SKRect hidden = _hidden[i];
            var inner = new SKRect(MathF.Ceiling(hidden.Left), MathF.Ceiling(hidden.Top), MathF.Floor(hidden.Right), MathF.Floor(hidden.Bottom));
            SKRect cut = SKRect.Intersect(SKRect.Intersect(inner, area), _state.Clip);
            if (!cut.IsEmpty && cut.Width * cut.Height >= LeastCut)
            {
                hole = inner;
                return 4;
            }
        }

        return 1;
    }

    /// <summary>
    /// Clips what follows to a band around the hole: above it, below it, left and right of it. The sprite is drawn whole in each,
    /// so that every pixel outside the hole is filled once and exactly as it would be without it. False if the band is empty.
    /// </summary>
    private bool BeginBand(SKRect hole, int band, int bands)
    {
        if (bands == 1)
        {
            return true;
        }

        // Out to whole pixels, so that the bands meet the clip's own edge where it rounds to.
        SKRect clip = _state.Clip;
        var outer = new SKRect(MathF.Floor(clip.Left), MathF.Floor(clip.Top), MathF.Ceiling(clip.Right), MathF.Ceiling(clip.Bottom));
        SKRect area = band switch
        {
            0 => new SKRect(outer.Left, outer.Top, outer.Right, hole.Top),
            1 => new SKRect(outer.Left, hole.Bottom, outer.Right, outer.Bottom),
            2 => new SKRect(outer.Left, hole.Top, hole.Left, hole.Bottom),
            _ => new SKRect(hole.Right, hole.Top, outer.Right, hole.Bottom),
        };
        if (!(area.Width > 0 && area.Height > 0))
        {
            return false;
        }

        _batch.Flush();
        _canvas.Save();
        _canvas.ClipRect(area);
        (_clipOutsideBands, _state.Clip) = (clip, SKRect.Intersect(clip, area));
        return true;
    }

    private void EndBand(int bands)
    {
        if (bands > 1)
        {
            _batch.Flush();
            _canvas.Restore();
            _state.Clip = _clipOutsideBands;
        }
    }

    /// <summary>Adds the pixels that a sprite or a mesh's box covers within the clip to the frame's count.</summary>
    private void CountFilled(SKRect area)
    {
        SKRect shown = SKRect.Intersect(area, _state.Clip);
        _filled += shown.IsEmpty ? 0 : (double)shown.Width * shown.Height;
    }
}
