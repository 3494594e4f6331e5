using System.Runtime.InteropServices;

namespace Frytide.Engine.Scene;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components as a span, for a walk of the whole world in every frame that changes none of them.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    /// <summary>The component's create callback runs inside this call; its start callback before its first update.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component that the caller has already set up.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        component.NotifyCreated();
        return component;
    }

    /// <summary>The first component of that type, base type or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public List<T> GetComponents<T>() => [.. _components.OfType<T>()];

    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>Searches this object and then its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        for (int i = 0; found == null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].Active)
                found = _children[i].GetComponentInChildren<T>(includeInactive);
        }

        return found;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>Appends to the caller's list, for searches that must not allocate.</summary>
    public void CollectComponents<T>(List<T> into, bool includeInactive = false)
    {
        foreach (var component in _components)
        {
            if (component is T match)
                into.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.Active)
                child.CollectComponents(into, includeInactive);
        }
    }

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
        World.NoteShapeChanged();
    }

    internal void Detach(Component component)
    {
        _components.Remove(component);
        World.NoteShapeChanged();
    }
}
