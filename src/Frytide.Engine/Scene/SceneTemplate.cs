namespace Frytide.Engine.Scene;

/// <summary>A scene file, read and checked, from which any number of object trees can be made.</summary>
public sealed class SceneTemplate
{
    private readonly TemplateNode _root;

    internal SceneTemplate(string address, TemplateNode root) => (Address, _root) = (address, root);

    public string Address { get; }

    /// <summary>The name that the root of each instance gets.</summary>
    public string Name => _root.Name;

    /// <summary>Makes the objects, sets every scene field, and only then runs the create callbacks, parents first.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        List<(TemplateComponent Recipe, Component Made)> components = [];
        var root = _root.Build(parent, components);
        foreach (var (recipe, made) in components)
            recipe.Fill(made, made.SceneObject);
        foreach (var (_, made) in components)
            made.NotifyCreated();
        return root;
    }
}

/// <summary>Makes a field's value for one instance; references are looked up from the component's own object.</summary>
internal delegate object? TemplateValue(SceneObject owner);

/// <summary>The type and field values of one component, or of a plain class within one.</summary>
internal sealed record TemplateComponent(Type Type, List<(SceneMember Member, TemplateValue Value)> Fields)
{
    public object Make() => Activator.CreateInstance(Type, nonPublic: true)!;

    public object Fill(object target, SceneObject owner)
    {
        foreach (var (member, value) in Fields)
            member.Set(target, value(owner));
        return target;
    }
}

/// <summary>One object of a template.</summary>
internal sealed class TemplateNode(string name, TemplateNode? parent)
{
    public string Name => name;

    public TemplateNode? Parent => parent;

    public List<Action<SceneObject>> Settings { get; } = [];

    public List<TemplateComponent> Components { get; } = [];

    public List<TemplateNode> Children { get; } = [];

    public SceneObject Build(SceneObject? above, List<(TemplateComponent, Component)> components)
    {
        var made = new SceneObject(name, above);
        foreach (var setting in Settings)
            setting(made);
        foreach (var recipe in Components)
        {
            var component = (Component)recipe.Make();
            made.Attach(component);
            components.Add((recipe, component));
        }

        foreach (var child in Children)
            child.Build(made, components);
        return made;
    }
}
