using System.Runtime.CompilerServices;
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

    // The world's renderers and groups as a walk of its tree last found them, and the state of the world and the layers then.
    private static readonly List<SortedComponent> Walked = [];
    private static int _walkedVersion = -1;
    private static int _walkedMask;

    // The order in which the world's renderers were drawn last time, by their places in the walk, which mostly holds from one
    // frame to the next, and room to sort them in.
    private static int[] _lastOrder = [];
    private static int _lastCount = -1;
    private static Entry[] _sorting = [];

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
        if (_walkedVersion != World.ShapeVersion || _walkedMask != layerMask)
        {
            WalkTheWorld(layerMask);
        }

        int first = Entries.Count;
        foreach (SortedComponent found in CollectionsMarshal.AsSpan(Walked))
        {
            Entries.Add(new Entry(found, found.SceneObject.WorldMatrix, Entries.Count));
        }

        DrawEntries(painter, painter.Matrix, first, layerMask, hides: !painter.Foresees, isWorld: true);
    }

    /// <summary>
    /// Finds the renderers and groups of the world in the order of its tree, which only changes as objects and components come and
    /// go, are switched on or off, or change their parents or layers: going over all the objects in every frame, most of which
    /// draw nothing themselves, took longer than sorting and drawing what they hold.
    /// </summary>
    private static void WalkTheWorld(int layerMask)
    {
        int first = Entries.Count;
        foreach (SceneObject root in CollectionsMarshal.AsSpan(World.RootList))
        {
            if (root.Active)
            {
                Collect(root, Matrix3x2.Identity, layerMask, isBranchRoot: false);
            }
        }

        Walked.Clear();
        foreach (Entry entry in CollectionsMarshal.AsSpan(Entries)[first..])
        {
            Walked.Add(entry.Component);
        }

        Entries.RemoveRange(first, Entries.Count - first);
        (_walkedVersion, _walkedMask) = (World.ShapeVersion, layerMask);
    }

    // Compiled at its first call, as the component scheduler's loop is, as are the other steps of drawing the world below: every
    // renderer passes through them in every frame, and every object of a group or a branch drawn apart.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Collect(SceneObject item, in Matrix3x2 parentMatrix, int layerMask, bool isBranchRoot)
    {
        SortingGroup? group = null;
        foreach (Component component in item.ComponentSpan)
        {
            if (component.DrawRole == DrawRole.OffCamera && component.Enabled && !isBranchRoot)
            {
                return;
            }

            if (component.DrawRole == DrawRole.Group && component.Enabled)
            {
                group = Unsafe.As<SortingGroup>(component);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CollectContents(SceneObject item, in Matrix3x2 matrix, int layerMask)
    {
        if ((layerMask & (1 << item.Layer)) != 0)
        {
            foreach (Component component in item.ComponentSpan)
            {
                if (component.DrawRole == DrawRole.Renderer && component.Enabled)
                {
                    Entries.Add(new Entry(Unsafe.As<Renderer>(component), matrix, Entries.Count));
                }
            }
        }

        foreach (SceneObject child in item.ChildSpan)
        {
            if (child.Active)
            {
                Collect(child, matrix, layerMask, isBranchRoot: false);
            }
        }
    }

    /// <param name="hides">
    /// Whether to find what the renderers paint solid and have the painter leave out what lies under it; the world's renderers
    /// only, since what a group holds is drawn in one go at its place among them.
    /// </param>
    /// <param name="isWorld">Whether these are the world's renderers, which are sorted starting from the order they had last time.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawEntries(Painter painter, Matrix3x2 view, int first, int layerMask, bool hides = false, bool isWorld = false)
    {
        int end = Entries.Count;
        if (isWorld)
        {
            SortAsBefore(first);
        }
        else
        {
            CollectionsMarshal.AsSpan(Entries)[first..].Sort();
        }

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
    /// Sorts the entries from the first on, starting from the order in which the last as many were drawn: from one frame to the
    /// next few renderers change places, such as a guest who walks past a table, and a full sort of hundreds of them took longer
    /// than putting those few back in their places. What comes out is the same either way, as no two entries rank alike.
    /// </summary>
    private static void SortAsBefore(int first)
    {
        Span<Entry> entries = CollectionsMarshal.AsSpan(Entries)[first..];
        int count = entries.Length;
        if (count != _lastCount || !TrySortFrom(entries, _lastOrder.AsSpan(0, count)))
        {
            entries.Sort();
        }

        if (_lastOrder.Length < count)
        {
            _lastOrder = new int[count];
        }

        for (int i = 0; i < count; i++)
        {
            _lastOrder[i] = entries[i].Sequence - first;
        }

        _lastCount = count;
    }

    /// <summary>
    /// Puts the entries in the given order of their places and sorts them by insertion from there, unless that takes more moves
    /// than there are entries, as it may when the scene has changed: false then, and the entries are as they were.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool TrySortFrom(Span<Entry> entries, ReadOnlySpan<int> order)
    {
        int count = entries.Length;
        if (_sorting.Length < count)
        {
            _sorting = new Entry[count];
        }

        Span<Entry> sorted = _sorting.AsSpan(0, count);
        for (int i = 0; i < count; i++)
        {
            sorted[i] = entries[order[i]];
        }

        int movesLeft = count;
        for (int i = 1; i < count; i++)
        {
            if (sorted[i - 1].CompareTo(sorted[i]) <= 0)
            {
                continue;
            }

            Entry moving = sorted[i];
            int at = i;
            while (at > 0 && sorted[at - 1].CompareTo(moving) > 0)
            {
                if (--movesLeft < 0)
                {
                    sorted.Clear();
                    return false;
                }

                sorted[at] = sorted[at - 1];
                at--;
            }

            sorted[at] = moving;
        }

        sorted.CopyTo(entries);

        // Nothing of the scene is held past the frame: an object destroyed meanwhile may go.
        sorted.Clear();
        return true;
    }

    /// <summary>
    /// Finds the areas of the target that renderers will paint wholly opaque: in their own colour, plainly blended and upright,
    /// with nothing that fades or tints the whole. Whether there are any.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

        /// <summary>The entry's place in the walk, counted over all entries being sorted at once.</summary>
        public int Sequence => _sequence;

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
