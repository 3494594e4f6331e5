/*
 * Turns a component's definition into live objects. Create makes the component, sizes it, lets a
 * builder fill it, and only then applies the component's own attributes. Fill depends on its
 * order: controllers, children, relations, page bindings with effects, and last the transitions. A
 * "use" child or a list item goes back through Create, a box gets a builder of its own with the
 * box as owner, and a group shares its parent's builder and owner. Steps run through
 * UiNode.Attempt one at a time, so that one mistake does not stop the others.
 */
namespace Frytide.Engine.Ui.Packages;

/// <summary>Builds one component from its element. Mistakes are reported one by one, and the rest is still built.</summary>
internal sealed partial class UiBuilder
{
    private const string ScreenSize = "screen";
    private const int DeepestNesting = 16;

    /// <summary>What the builder itself reads of a child; all else is for the child.</summary>
    private static readonly HashSet<string> BuilderAttributes =
        ["at", "size", "anchor", "show", "follow", "fx", "fxDelay", "selects", "controller"];

    /// <summary>
    /// Counts the Create calls that are under way, across all builders. A box does not raise it, as
    /// it is filled without Create.
    /// </summary>
    private static int _depth;

    private readonly UiComponent _owner;
    private readonly bool _isScreen;
    /// <summary>
    /// Holds children in the order they were built, for the passes that need all of them. What is
    /// inside a box is listed by the box's own builder.
    /// </summary>
    private readonly List<(UiObject Child, UiNode Node)> _built = [];

    private UiBuilder(UiComponent owner, bool isScreen)
    {
        _owner = owner;
        _isScreen = isScreen;
    }

    public static UiComponent Create(UiItem item, IEnumerable<UiNode>? changes = null)
    {
        UiNode definition = changes is null ? item.Definition : UiInheritance.Merge(item.Definition, changes);
        UiComponent component = item.ViewType is { } view ? (UiComponent)Activator.CreateInstance(view)! : NewOfKind(definition["kind"]);
        component.ResourceUrl = item.Url;
        UiAttribute? size = definition["size"];
        bool isScreen = size?.Value == ScreenSize;
        // Must be set before Fill, because Place measures children against the owner's size.
        // Without a size they are placed in a room of zero, and the owner takes the size of its
        // content afterwards.
        component.Size = isScreen ? new Vector2(Screen.DesignWidth, Screen.DesignHeight) : size?.AsVector() ?? Vector2.Zero;

        try
        {
            // Raised inside the try, so that the finally block lowers it again even when this
            // limit throws.
            if (++_depth > DeepestNesting)
            {
                throw item.Node!.Error($"'{item.Name}' contains itself");
            }

            new UiBuilder(component, isScreen).Fill(definition, sizesToContent: size is null);
        }
        finally
        {
            _depth--;
        }

        // Applied after the content exists, since attributes such as "mask" and "page" name things
        // inside the component.
        ApplyAll(component, definition, name => name is not ("name" or "size" or "kind"));
        component.OnBuilt();
        return component;
    }

    private static UiComponent NewOfKind(UiAttribute? kind) => kind?.AsChoice("button", "progress", "combo") switch
    {
        0 => new UiButton(),
        1 => new UiProgressBar(),
        2 => new UiComboBox(),
        _ => new UiComponent(),
    };

    private static void ApplyAll(UiObject target, UiNode node, Predicate<string> isMeant)
    {
        foreach (UiAttribute attribute in node.Attributes)
        {
            if (isMeant(attribute.Name))
            {
                UiNode.Attempt(() => _ = target.Apply(attribute) ? target : throw node.UnknownAttribute(attribute));
            }
        }
    }

    private static UiComponent CreateInstance(UiNode node, UiItem item)
    {
        // The children of a "use" or an "item" are changes to the definition. A "when" is kept
        // out, because WatchPages applies it to the finished instance.
        List<UiNode> changes = node.Children.FindAll(child => child.Tag != "when");
        return Create(item, changes.Count > 0 ? changes : null);
    }

    private void Fill(UiNode definition, bool sizesToContent = false)
    {
        foreach (UiNode node in definition.Children.Where(node => node.Tag == "controller"))
        {
            UiNode.Attempt(() => AddController(node));
        }

        AddChildren(definition, group: null);
        if (sizesToContent)
        {
            _owner.TakeSizeOfContent();
        }

        // Waits for all children, so that "follow" can name a sibling written further down.
        foreach ((UiObject child, UiNode node) in _built)
        {
            UiNode.Attempt(() => AddRelations(child, node));
        }

        foreach ((UiObject child, UiNode node) in _built)
        {
            UiNode.Attempt(() => BindToControllers(child, node));
            UiNode.Attempt(() => UiTransitionReader.AddEffect(_owner, child, node));
        }

        foreach (UiNode node in definition.Children.Where(node => node.Tag == "transition"))
        {
            UiNode.Attempt(() => UiTransitionReader.Add(_owner, node));
        }

        _owner.OnAssembled();
    }

    private void AddChildren(UiNode parent, UiGroup? group)
    {
        foreach (UiNode node in parent.Children)
        {
            // Only the top level skips these tags, as Fill reads them there. Inside a group they
            // reach AddChild and are reported as misplaced, as is a "when" directly under
            // "component".
            bool isOwnersBusiness = group is null && node.Tag is "controller" or "transition";
            bool isPageChange = node.Tag == "when" && parent.Tag != "component";
            if (!isOwnersBusiness && !isPageChange && node.Tag != "slot")
            {
                UiNode.Attempt(() => AddChild(node, group));
            }
        }
    }

    private void AddChild(UiNode node, UiGroup? group)
    {
        // Names are unique within the owner, groups included, because a group's children are also
        // the owner's.
        if (node["name"] is { } name && _owner.GetChild(name.Value) is not null)
        {
            throw name.Error("another child has this name");
        }

        UiObject child = node.Tag switch
        {
            "image" => new UiImage(),
            "loader" => UiConfig.LoaderFactory(),
            "shape" => new UiShape(),
            "text" => new UiText(node),
            "rich" => new UiRichText(node),
            "input" => new UiTextInput(node),
            "group" => new UiGroup(),
            "list" => new UiList(),
            "box" => new UiComponent(),
            "use" => CreateInstance(node, node.Require("src").AsItem(UiItemKind.Component)),
            _ => throw node.Error(node.Tag == "set" ? "belongs in a <use> or in a component that extends another" : "cannot stand here"),
        };

        // A box's mask and pages name what is inside it.
        bool WaitsForContent(string attribute) => node.Tag == "box" && attribute is "mask" or "page" or "text" or "icon";
        // Comes before Place, which asks the child for its chosen size and its pivot.
        ApplyAll(child, node, attribute => IsChildsOwn(attribute, node) && !WaitsForContent(attribute));
        // Needs the name applied above, and replaces a text written in the element.
        if (UiPackage.FindString(_owner.ResourceUrl, child.Name) is { } text)
        {
            child.Text = text;
        }

        UiNode.Attempt(() => Place(child, node, group));
        _owner.AddChild(child);
        group?.Add(child);
        _built.Add((child, node));

        AddContent(child, node);
        ApplyAll(child, node, WaitsForContent);
        // For a "use", Create has already called this.
        if (node.Tag != "use")
        {
            child.OnBuilt();
        }
    }

    private static bool IsChildsOwn(string attribute, UiNode node) =>
        !BuilderAttributes.Contains(attribute) && !(attribute == "src" && node.Tag is "use" or "item");

    private void AddContent(UiObject child, UiNode node)
    {
        if (child is UiGroup group)
        {
            AddChildren(node, group);
        }
        else if (node.Tag == "box")
        {
            // The box counts as a screen only if it covers its container in both directions, so
            // "100%,50%" does not pass it on.
            new UiBuilder((UiComponent)child, _isScreen && child.SizeShare == Vector2.One).Fill(node);
        }
        else if (node.Tag != "use")
        {
            foreach (UiNode inner in node.Children.Where(inner => inner.Tag != "when"))
            {
                UiNode.Attempt(() => AddItem(child as UiList ?? throw inner.Error($"cannot stand in <{node.Tag}>"), inner));
            }
        }
    }

    private void AddItem(UiList list, UiNode node)
    {
        // An item without "src" falls back on the list's default item, which ApplyAll has set by
        // now if the list names one.
        UiComponent item = CreateInstance(node, node.Tag != "item" ? throw node.Error("cannot stand in <list>")
            : node["src"] is null && list.DefaultItem is { } url ? UiPackage.Require(url, UiItemKind.Component)
            : node.Require("src").AsItem(UiItemKind.Component));
        ApplyAll(item, node, attribute => IsChildsOwn(attribute, node));
        item.Size = node["size"]?.AsVector() ?? item.Size;
        list.AddChild(item);
        // Listing the item here lets it follow the owner's children and react to the owner's
        // controllers.
        _built.Add((item, node));
    }
}
