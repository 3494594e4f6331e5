using System.Runtime.InteropServices;

namespace Frytide.Engine.Scene;

/// <summary>A named place in the world's tree that carries components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private CancellationTokenSource? _lifetime;
    private bool _active = true;
    private bool _isDestroying;

    public SceneObject(string name = "", SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        ActiveInScene = parent?.ActiveInScene ?? true;
        World.NoteShapeChanged();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The layer that cameras and hit tests select by; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field != value)
            {
                World.NoteShapeChanged();
            }

            field = value;
        }
    }

    /// <summary>Keeps this object, while it is a root, when the scene is unloaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The children as a span, for a walk of the whole world in every frame that changes none of them.</summary>
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>The object's own flag; see <see cref="ActiveInScene"/>.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value)
            {
                World.NoteShapeChanged();
            }

            _active = value;
            RefreshActive();
        }
    }

    /// <summary>This object and all above it are active.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new CancellationTokenSource()).Token;


    private List<SceneObject> Siblings => Parent?._children ?? World.RootList;

    /// <param name="parent">The new parent, or null to become a root.</param>
    /// <param name="keepWorld">Stay where it is in the world; otherwise the local values stay as they are.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");

        var (position, scale, euler) = (Position, WorldScale, Euler);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        World.NoteShapeChanged();
        InvalidateMatrix();
        if (keepWorld)
            (Position, WorldScale, Euler) = (position, scale, euler);
        RefreshActive();
    }

    /// <summary>This object is the other one or lies below it.</summary>
    public bool IsWithin(SceneObject other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>The descendant, active or not, at a slash-separated path of names; ".." goes up.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            if (name is not ("" or "."))
                found = name is ".." ? found?.Parent : found?.FindChild(name);
        }

        return found;
    }

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        }

        return null;
    }

    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerDeep(layer);
    }

    /// <summary>Copies the object with everything below it. References within the tree point into the copy.</summary>
    public SceneObject Clone(SceneObject? parent = null) => SceneCloner.Clone(this, parent);

    /// <summary>Destroys the object and its children at the end of the frame; until then they stay usable.</summary>
    public void Destroy() => World.DestroyLater(this);

    public void DestroyNow()
    {
        if (_isDestroying)
            return;
        _isDestroying = true;
        Active = false;
        foreach (var component in _components.ToArray())
            component.NotifyDestroyed();
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        Siblings.Remove(this);
        World.NoteShapeChanged();
        IsDestroyed = true;
        ErrorSink.Guard(_lifetime == null ? null : _lifetime.Cancel);
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    private SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void RefreshActive()
    {
        bool active = _active && !_isDestroying && (Parent?.ActiveInScene ?? true);
        if (active == ActiveInScene)
            return;
        ActiveInScene = active;
        for (int i = 0; i < _components.Count; i++)
            _components[i].RefreshRunning();
        for (int i = 0; i < _children.Count; i++)
            _children[i].RefreshActive();
    }
}
