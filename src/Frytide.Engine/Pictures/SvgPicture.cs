using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Frytide.Engine.Pictures;

/// <summary>
/// One SVG picture. Its shapes are only worked out when it is first rasterised, which a run without a window seldom needs.
/// </summary>
internal sealed class SvgPicture : PictureSource
{
    private const int MeasuredSide = 4096;
    private const int MeasuringStep = 2;

    private readonly Lazy<SKPicture> _shapes;

    private SvgPicture(SvgFile file, XElement picture, Rect viewBox, Vector2 size)
    {
        _shapes = new Lazy<SKPicture>(() => Recall(file, picture, viewBox, size));
    }

    public override float FinestScale => float.MaxValue;

    public static Sprite CreateSprite(SvgFile file, XElement picture, string name)
    {
        float[]? box = GivenViewBox(file, picture);
        (Rect viewBox, Vector2 size) = Frame(file, picture, box is null ? Measure(file, picture) : new Rect(box[0], box[1], box[2], box[3]));

        // Only for its errors: a reference that leads nowhere should fail the load, not some later frame.
        SvgComposer.Compose(file, picture);

        bool holdsOrigin = viewBox.Min != Vector2.Zero && viewBox is { X: <= 0, Y: <= 0, XMax: >= 0, YMax: >= 0 };
        Vector2 pivot = Numbers(file, picture, "data-pivot", 2) is { } given ? new Vector2(given)
            : holdsOrigin || box is null ? Vector2.Zero
            : viewBox.Center;
        Vector2 scale = size / viewBox.Size;
        return new Sprite(new Texture(name, size.X, size.Y, new SvgPicture(file, picture, viewBox, size)))
        {
            Pivot = (pivot - viewBox.Min) * scale,
            PixelsPerUnit = Numbers(file, picture, "data-ppu", 1)?[0] ?? Sprite.DefaultPixelsPerUnit,
            Border = Numbers(file, picture, "data-slice", 4) is [var left, var top, var right, var bottom]
                ? new SliceBorder(left * scale.X, top * scale.Y, right * scale.X, bottom * scale.Y)
                : default,
        };
    }

    public override void Draw(SKCanvas canvas) => canvas.DrawPicture(_shapes.Value);

    /// <summary>
    /// The name of a picture's recording and a way to make it afresh, for a pack of recordings; null for a picture that is not
    /// kept, and for one without a viewBox, which is a draft that has to be measured first.
    /// </summary>
    public static (string Key, Func<SKPicture> Record)? ToRecordAhead(SvgFile file, XElement picture)
    {
        if (GivenViewBox(file, picture) is not { } box)
        {
            return null;
        }

        (Rect viewBox, Vector2 size) = Frame(file, picture, new Rect(box[0], box[1], box[2], box[3]));
        string document = SvgComposer.Document(SvgComposer.Compose(file, picture), viewBox);
        return PictureRecordings.MayKeep(document)
            ? (PictureRecordings.Key(document, size), () => Record(file, picture, document, viewBox, size))
            : null;
    }

    private static float[]? GivenViewBox(SvgFile file, XElement picture) =>
        Numbers(file, picture, "viewBox", 4)
        ?? (Numbers(file, picture, "width", 1)?[0] is { } width && Numbers(file, picture, "height", 1)?[0] is { } height ? [0, 0, width, height] : null);

    /// <summary>The area shown and the size that it is shown at.</summary>
    private static (Rect ViewBox, Vector2 Size) Frame(SvgFile file, XElement picture, Rect viewBox)
    {
        float? width = Numbers(file, picture, "width", 1)?[0];
        float? height = Numbers(file, picture, "height", 1)?[0];
        var size =
            new Vector2(width ?? viewBox.Width * (height / viewBox.Height ?? 1), height ?? viewBox.Height * (width / viewBox.Width ?? 1));
        if (!(viewBox.Width > 0 && viewBox.Height > 0 && size.X > 0 && size.Y > 0))
        {
            throw file.Error(picture, "the picture has no area");
        }

        return (viewBox, size);
    }

    /// <summary>The kept recording of the picture as it now stands, or a new one, which is kept for the next start.</summary>
    private static SKPicture Recall(SvgFile file, XElement picture, Rect viewBox, Vector2 size)
    {
        string document = SvgComposer.Document(SvgComposer.Compose(file, picture), viewBox);
        if (!PictureRecordings.MayKeep(document))
        {
            return Record(file, picture, document, viewBox, size);
        }

        string key = PictureRecordings.Key(document, size);
        if (PictureRecordings.Find(key) is { } kept)
        {
            return kept;
        }

        SKPicture shapes = Record(file, picture, document, viewBox, size);
        PictureRecordings.Keep(key, shapes);
        return shapes;
    }

    private static SKPicture Record(SvgFile file, XElement picture, string document, Rect viewBox, Vector2 size)
    {
        using var svg = new SKSvg();
        SKPicture shapes = svg.FromSvg(document) ?? throw file.Error(picture, "the picture cannot be drawn");

        // A recording of our own outlives the document model, which is many times its size.
        using var recorder = new SKPictureRecorder();
        SKCanvas canvas = recorder.BeginRecording(SKRect.Create(size.X, size.Y));
        canvas.Scale(size.X / viewBox.Width, size.Y / viewBox.Height);
        canvas.DrawPicture(shapes);
        return recorder.EndRecording();
    }

    /// <summary>Finds the area that a picture without a viewBox covers, by drawing it coarsely.</summary>
    private static Rect Measure(SvgFile file, XElement picture)
    {
        const int Side = MeasuredSide / MeasuringStep;
        var area = Rect.FromCenter(Vector2.Zero, new Vector2(MeasuredSide));
        using SKPicture shapes = Record(file, picture, SvgComposer.Document(SvgComposer.Compose(file, picture), area), area, new Vector2(Side));
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(shapes);

        var min = new Vector2(Side);
        Vector2 max = Vector2.Zero;
        for (int y = 0; y < Side; y++)
        {
            ReadOnlySpan<byte> row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, Side);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and int first)
            {
                min = Vector2.Min(min, new Vector2(first, y));
                max = Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept((byte)0) + 1, y + 1));
            }
        }

        return Rect.FromCorners(area.Min + (min - Vector2.One) * MeasuringStep, area.Min + (max + Vector2.One) * MeasuringStep);
    }

    /// <summary>The numbers of an attribute, where one stands for all; null when it is absent.</summary>
    private static float[]? Numbers(SvgFile file, XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute)?.Value is not { } text)
        {
            return null;
        }

        string[] words = text.Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        float[] numbers = new float[count];
        for (int i = 0; i < count; i++)
        {
            if ((words.Length != 1 && words.Length != count)
                || !float.TryParse(words[i % words.Length], CultureInfo.InvariantCulture, out numbers[i]))
            {
                throw file.Error(element, $"{attribute}=\"{text}\" should be {count} number(s)");
            }
        }

        return numbers;
    }
}
