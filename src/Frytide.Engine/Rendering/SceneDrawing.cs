using System.Runtime.InteropServices;
using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>Puts the renderers of the world, or of one branch of it, in order and draws them.</summary>
public static class SceneDrawing
{
    private const int AllLayers = -1;

    // Used as a stack: a group, or a renderer that draws a branch itself, sorts its entries on top of its caller's.
    private static readonly List<Entry> Entries = [];

    // In a drawing of the world, the areas of the target that renderers paint solid, in their order, and the place in the order
    // of each renderer. Smaller ones are not worth cutting sprites around.
    private const float LeastCover = 128 * 128;
    private static readonly List<SKRect> CoverAreas = [];
    private static readonly List<int> CoverEntries = [];

    /// <summary>Of two renderers with the same layer and order, the one farther along this axis is drawn first.</summary>
    public static Vector2 SortAxis { get; set; } = Vector2.UnitY;

    /// <summary>Draws an object and all below it. The painter's space stands for that of the object's parent: units, y up.</summary>
    /// <remarks>Give the object an <see cref="OffCamera"/> component if cameras are not to draw it too.</remarks>
    public static void DrawBranch(Painter painter, SceneObject root)
    {
        if (root.IsDestroyed || !root.Active)
        {
            return;
        }

        root.GetComponentInParent<OffCamera>()?.Placement = painter.Matrix;
        int first = Entries.Count;
        Collect(root, Matrix3x2.Identity, AllLayers, isBranchRoot: true);
        DrawEntries(painter, painter.Matrix, first, AllLayers);
    }

    internal static void DrawWorld(Painter painter, int layerMask)
    {
        int first = Entries.Count;
        IReadOnlyList<SceneObject> roots = World.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Active)
            {
                Collect(roots[i], Matrix3x2.Identity, layerMask, isBranchRoot: false);
            }
        }

        DrawEntries(painter, painter.Matrix, first, layerMask, hides: !painter.Foresees);
    }

    private static void Collect(SceneObject item, in Matrix3x2 parentMatrix, int layerMask, bool isBranchRoot)
    {
        SortingGroup? group = null;
        IReadOnlyList<Component> components = item.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is OffCamera { Enabled: true } && !isBranchRoot)
            {
                return;
            }

            if (components[i] is SortingGroup { Enabled: true } found)
            {
                group = found;
            }
        }

        Matrix3x2 matrix = item.LocalMatrix * parentMatrix;
        if (group is null)
        {
            CollectContents(item, matrix, layerMask);
        }
        else
        {
            Entries.Add(new Entry(group, matrix, Entries.Count));
        }
    }

    private static void CollectContents(SceneObject item, in Matrix3x2 matrix, int layerMask)
    {
        if ((layerMask & (1 << item.Layer)) != 0)
        {
            IReadOnlyList<Component> components = item.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Renderer { Enabled: true } renderer)
                {
                    Entries.Add(new Entry(renderer, matrix, Entries.Count));
                }
            }
        }

        IReadOnlyList<SceneObject> children = item.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                Collect(children[i], matrix, layerMask, isBranchRoot: false);
            }
        }
    }

    /// <param name="hides">
    /// Whether to find what the renderers paint solid and have the painter leave out what lies under it; the world's renderers
    /// only, since what a group holds is drawn in one go at its place among them.
    /// </param>
    private static void DrawEntries(Painter painter, Matrix3x2 view, int first, int layerMask, bool hides = false)
    {
        int end = Entries.Count;
        CollectionsMarshal.AsSpan(Entries)[first..].Sort();
        bool hiding = hides && FindCovers(painter, view, first, end);
        if (hiding)
        {
            painter.HideUnder(CollectionsMarshal.AsSpan(CoverAreas));
        }

        int passed = 0;
        for (int i = first; i < end; i++)
        {
            // A renderer is hidden only by those drawn after it.
            if (hiding && passed < CoverEntries.Count && CoverEntries[passed] <= i)
            {
                passed++;
                painter.HideUnder(CollectionsMarshal.AsSpan(CoverAreas)[passed..]);
            }

            Entry entry = Entries[i];
            if (entry.Component is Renderer renderer)
            {
                Draw(painter, renderer, entry.Matrix * view);
            }
            else
            {
                CollectContents(entry.Component.SceneObject, entry.Matrix, layerMask);
                DrawEntries(painter, view, end, layerMask);
            }
        }

        if (hiding)
        {
            painter.HideUnder([]);
            CoverAreas.Clear();
            CoverEntries.Clear();
        }

        Entries.RemoveRange(first, Entries.Count - first);
    }

    /// <summary>
    /// Finds the areas of the target that renderers will paint wholly opaque: in their own colour, plainly blended and upright,
    /// with nothing that fades or tints the whole. Whether there are any.
    /// </summary>
    private static bool FindCovers(Painter painter, in Matrix3x2 view, int first, int end)
    {
        if (painter.Tint.A < 1 || painter.Blend != Blend.Normal || !painter.Shift.IsNone)
        {
            return false;
        }

        for (int i = first; i < end && CoverAreas.Count < Painter.MostHidden; i++)
        {
            if (Entries[i].Component is not Renderer { Color.A: >= 1, Blend: Blend.Normal, Shift.IsNone: true } renderer ||
                CoverOf(renderer) is not { } cover)
            {
                continue;
            }

            Matrix3x2 matrix = Entries[i].Matrix * view;
            if (matrix.M12 != 0 || matrix.M21 != 0)
            {
                continue;
            }

            SKRect area = SKRect.Intersect(cover.Transform(matrix).ToSkia(), painter.Clip);
            if (!area.IsEmpty && area.Width * area.Height >= LeastCover)
            {
                CoverAreas.Add(area);
                CoverEntries.Add(i);
            }
        }

        return CoverAreas.Count > 0;
    }

    private static Rect? CoverOf(Renderer renderer)
    {
        try
        {
            return renderer.Cover;
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
            return null;
        }
    }

    private static void Draw(Painter painter, Renderer renderer, in Matrix3x2 matrix)
    {
        if (IsOutOfView(painter, renderer, matrix))
        {
            return;
        }

        int depth = painter.Depth;
        painter.Save();
        painter.Matrix = matrix;
        painter.MultiplyTint(renderer.Color);
        if (renderer.Blend != Blend.Normal)
        {
            painter.Blend = renderer.Blend;
        }

        if (!renderer.Shift.IsNone && painter.Shift != ColorShift.Grey)
        {
            painter.Shift = renderer.Shift;
        }

        try
        {
            renderer.Draw(painter);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
        }

        painter.RestoreTo(depth);
    }

    private static bool IsOutOfView(Painter painter, Renderer renderer, in Matrix3x2 matrix)
    {
        try
        {
            // One just outside the view is gone over all the same, so that the pictures of what walks in are made ahead.
            return renderer.Bounds is { } bounds && !painter.IsNearView(bounds, matrix);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
            return true;
        }
    }

    private readonly struct Entry(SortedComponent component, Matrix3x2 matrix, int sequence) : IComparable<Entry>
    {
        private readonly long rank = ((long)component.SortingLayer << 32) + component.SortingOrder;
        private readonly float _depth = Vector2.Dot(matrix.Translation, SortAxis);
        private readonly int _sequence = sequence;

        public SortedComponent Component { get; } = component;

        public Matrix3x2 Matrix { get; } = matrix;

        public int CompareTo(Entry other)
        {
            if (rank != other.rank)
            {
                return rank.CompareTo(other.rank);
            }

            int byDepth = other._depth.CompareTo(_depth);
            return byDepth != 0 ? byDepth : _sequence - other._sequence;
        }
    }
}
