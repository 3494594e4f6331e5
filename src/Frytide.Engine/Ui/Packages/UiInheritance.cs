/*
 * Flattens a component that extends another into one element tree. Resolve takes the base's
 * Definition, which has its own inheritance worked in already, passes it to Merge with the
 * extending element's children, and then lays that element's attributes over the result. Merge
 * edits a clone, so the base stays as declared for whatever else extends it. Find and the two
 * predicates decide which existing member a change refers to.
 */
namespace Frytide.Engine.Ui.Packages;

/// <summary>Works "extends", &lt;set&gt; and &lt;slot&gt; into one plain element.</summary>
internal static class UiInheritance
{
    public static UiNode Resolve(UiNode component)
    {
        if (component["extends"] is not { } extends)
        {
            return component;
        }

        UiNode merged = Merge(extends.AsItem(UiItemKind.Component).Definition, component.Children);
        merged.Override(component.Attributes.Where(attribute => attribute.Name != "extends"));
        return component["kind"] is { } kind ? throw kind.Error("a component is of the kind that it extends") : merged;
    }

    /// <summary>A copy of a component with changed, replaced and further children.</summary>
    public static UiNode Merge(UiNode component, IEnumerable<UiNode> changes)
    {
        UiNode merged = component.Clone();
        var added = new List<UiNode>();
        foreach (UiNode change in changes)
        {
            UiNode.Attempt(() =>
            {
                if (change.Tag == "set")
                {
                    Set(merged, change);
                }
                else if (change.Name is not null && Find(merged, node => IsSameMember(node, change)) is var (siblings, index))
                {
                    siblings[index] = change;
                }
                else
                {
                    added.Add(change);
                }
            });
        }

        (List<UiNode> place, int slot) = Find(merged, node => node.Tag == "slot") ?? (merged.Children, merged.Children.Count);
        // The slot's index was taken before this append, which goes to the end and so cannot shift
        // it. Base [bg, slot, title] with added [icon, controller] gives [bg, icon, slot, title,
        // controller]; the slot element stays, so a further extension inserts after icon.
        merged.Children.AddRange(added.Where(node => !IsChild(node)));
        place.InsertRange(slot, added.Where(IsChild));
        return merged;
    }

    private static void Set(UiNode component, UiNode change)
    {
        UiAttribute name = change.Require("name");
        (List<UiNode> siblings, int index) = Find(component, node => node.Name == name.Value && IsChild(node))
            ?? Find(component, node => node.Name == name.Value)
            ?? throw name.Error("there is no such child to change");
        // Cloned again because an earlier change may have put its own declared node here, and
        // Override would then alter that declaration.
        UiNode child = siblings[index] = siblings[index].Clone();
        child.Override(change.Attributes);
        child.Children.AddRange(change.Children);
    }

    private static bool IsChild(UiNode node) => node.Tag is not ("controller" or "transition");

    /// <summary>
    /// An image can thus replace a text of the same name, but a controller cannot replace a
    /// transition or a visible child.
    /// </summary>
    private static bool IsSameMember(UiNode a, UiNode b) => a.Name == b.Name && (a.Tag == b.Tag || (IsChild(a) && IsChild(b)));

    /// <summary>Looks among the component's own members, which include those in its groups.</summary>
    private static (List<UiNode> Siblings, int Index)? Find(UiNode parent, Predicate<UiNode> matches)
    {
        int index = parent.Children.FindIndex(matches);
        return index >= 0
            ? (parent.Children, index)
            : parent.Children.Where(child => child.Tag == "group")
                .Select(group => Find(group, matches))
                .FirstOrDefault(found => found != null);
    }
}
