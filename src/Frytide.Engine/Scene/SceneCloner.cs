/*
 * Copies in two passes, because a field may refer to an object or component that comes later in
 * the tree. CopyTree makes all the objects and components and records each source with its twin in
 * _copies; CopyFields then fills the components, while CopyValue turns references over through
 * that map. Clone uses a new cloner for each call, so the map covers one tree only.
 */
using System.Collections;

namespace Frytide.Engine.Scene;

/// <summary>Copies a tree of scene objects. Create callbacks run once the whole copy stands.</summary>
internal sealed class SceneCloner
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject Clone(SceneObject source, SceneObject? parent)
    {
        var cloner = new SceneCloner();
        var root = cloner.CopyTree(source, null);
        // Joined to its parent only now: a copy placed under its own source would otherwise turn
        // up among the children that CopyTree walks.
        root.SetParent(parent, keepWorld: false);
        foreach (var (original, copy) in cloner._components)
            cloner.CopyFields(original, copy);
        foreach (var (_, copy) in cloner._components)
            copy.NotifyCreated();
        return root;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name, parent)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            Active = source.Active,
            LocalPosition = source.LocalPosition,
            LocalScale = source.LocalScale,
            LocalEuler = source.LocalEuler,
        };
        _copies[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(twin);
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        foreach (var child in source.Children)
            CopyTree(child, copy);
        return copy;
    }

    private object CopyFields(object source, object copy)
    {
        foreach (var member in SceneMember.Of(source.GetType()))
            member.Set(copy, CopyValue(member.Get(source)));
        return copy;
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                // A reference out of the tree has no entry in the map and keeps pointing at the
                // source's target.
                return _copies.GetValueOrDefault(value, value);
            case IList items:
                // Both ways give a shallow copy with the same items; the loop then replaces each
                // item by its own copy.
                var list = (IList)(items is Array array ? array.Clone() : Activator.CreateInstance(items.GetType(), items)!);
                for (int i = 0; i < list.Count; i++)
                    list[i] = CopyValue(list[i]);
                return list;
            default:
                var type = value.GetType();
                // A value without scene fields is shared with the source. One that has them is
                // made anew, and its unmarked members keep what the constructor gives them.
                return SceneMember.Of(type).Length == 0 ? value : CopyFields(value, Activator.CreateInstance(type)!);
        }
    }
}
