/*
 * Gives a component its page controllers and makes its children react to them. AddController runs
 * before any child is built, and BindToControllers runs for a child only after all children have
 * been built and their relations read. For a "when" element, ReadChange turns each attribute into
 * a step that applies it and returns its undo, for which Remember holds the old value. WatchPages
 * runs the steps when the page condition is met and the undos when it no longer is.
 */
using System.Globalization;

namespace Frytide.Engine.Ui.Packages;

internal sealed partial class UiBuilder
{
    private void AddController(UiNode node)
    {
        node.RejectAttributesExcept("name", "pages", "selected");
        UiAttribute name = node.Require("name");
        UiAttribute pages = node.Require("pages");
        // The text "3" makes the pages "0", "1" and "2", while "up, down" makes "up" and "down".
        // NumberStyles.None takes digits only, so "-1" becomes a page name.
        string[] names = int.TryParse(pages.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            ? [.. Enumerable.Range(0, count).Select(index => index.ToString(CultureInfo.InvariantCulture))]
            : pages.Value.Split(',', StringSplitOptions.TrimEntries);
        _owner.AddController(_owner.GetController(name.Value) is null
            ? new UiController(_owner, name.Value, names)
            : throw name.Error("another controller has this name"));

        if (node["selected"] is { } selected)
        {
            // Goes through the owner's own "page" attribute as name:page, so the controller must
            // have been added by now. The copy keeps its file and line for errors.
            _owner.Apply(selected with { Name = "page", Value = $"{name.Value}:{selected.Value}" });
        }
    }

    private void BindToControllers(UiObject child, UiNode node)
    {
        if (node["show"] is { } show)
        {
            UiPageCondition[] conditions = UiPageCondition.ParseAll(show, _owner);
            // Counts the condition as unmet from the start, so that the first callback has one to
            // take away.
            child.ChangeHidingConditions(+1);
            UiPageCondition.Watch(conditions, () => child.ChangeHidingConditions(-1), () => child.ChangeHidingConditions(+1));
        }

        if (node["selects"] is { } selects)
        {
            (child as UiButton ?? throw selects.Error("only a button selects a page"))
                .BindToPage(UiPageCondition.ParseAll(selects, _owner)[0]);
        }

        if (node["controller"] is { } controller)
        {
            (child as UiList ?? throw node.UnknownAttribute(controller))
                .BindSelection(_owner.GetController(controller.Value) ?? throw controller.Error("there is no such controller"));
        }

        foreach (UiNode when in node.Children.Where(inner => inner.Tag == "when"))
        {
            WatchPages(child, node, when);
        }
    }

    private void WatchPages(UiObject child, UiNode node, UiNode when)
    {
        UiPageCondition[] conditions = UiPageCondition.ParseAll(when.Require("page"), _owner);
        Func<Action>[] changes =
            [.. when.Attributes.Where(each => each.Name != "page").Select(each => ReadChange(child, node, when, each))];

        // Trying each change once finds its mistakes now rather than on the page that a player may be the first to see.
        Array.ForEach(changes, change => change()());
        Action[] undoings = [];
        // Reverse reads its whole input first, so the changes run as written and only their undos
        // are turned round. With "enabled" and then "grey", undoing "grey" brings back what
        // "enabled" had set, and undoing "enabled" then brings back the values from before both.
        UiPageCondition.Watch(
            conditions,
            () => undoings = [.. changes.Select(change => change()).Reverse()],
            () => Array.ForEach(undoings, undo => undo()));
    }

    /// <summary>Returns a step that makes the change and gives back the step that undoes it.</summary>
    private static Func<Action> ReadChange(UiObject child, UiNode node, UiNode when, UiAttribute change)
    {
        if (change.Name is "at" or "size")
        {
            // By difference, so that what anchors and relations do meanwhile is kept.
            bool isMove = change.Name == "at";
            // Compares with the written "at", because the position also holds group and anchor
            // offsets. From "10,20" to "30,20" the difference is (20, 0).
            Vector2 difference = change.AsVector() - (isMove ? node["at"]?.AsVector() ?? Vector2.Zero : child.Size);
            void Add(Vector2 amount) => _ = isMove ? child.Position += amount : child.Size += amount;
            return () =>
            {
                Add(difference);
                return () => Add(-difference);
            };
        }

        // In a "when" element "page" is the condition, so "innerPage" stands for the child's own
        // page.
        UiAttribute applied = change.Name == "innerPage" ? change with { Name = "page" } : change;
        return () =>
        {
            // The old value must be taken before Apply overwrites it. Null means that this child
            // cannot restore the attribute, which is then refused before anything changes.
            Action undo = Remember(child, applied) ?? throw when.UnknownAttribute(change);
            return child.Apply(applied) ? undo : throw node.UnknownAttribute(change);
        };
    }

    private static Action? Remember(UiObject child, UiAttribute change)
    {
        static Action Keep<T>(T value, Action<T> restore) => () => restore(value);

        // The style arm takes whatever name a text's style accepts, so it has to stand after the
        // arms for fixed names.
        return (change.Name, child) switch
        {
            ("scale", _) => Keep((child.Scale, child.DesignScale), old => (child.Scale, child.DesignScale) = old),
            ("rotation", _) => Keep(child.Rotation, old => child.Rotation = old),
            ("alpha", _) => Keep(child.Alpha, old => child.Alpha = old),
            ("grey", _) => Keep(child.Grey, old => child.Grey = old),
            ("touchable", _) => Keep(child.Touchable, old => child.Touchable = old),
            ("enabled", _) => Keep((child.Touchable, child.Grey), old => (child.Touchable, child.Grey) = old),
            ("text", UiText text) => Keep(text.Source, old => text.Source = old),
            ("text", UiComponent { TitleChild: { } title }) => Remember(title, change),
            ("src", UiImage) or ("icon", UiComponent) => Keep(child.Icon, old => child.Icon = old),
            ("color", UiImage image) => Keep(image.Color, old => image.Color = old),
            ("color", UiShape shape) => Keep(shape.Color, old => shape.Color = old),
            ("line", UiShape shape) => Keep(shape.LineColor, old => shape.LineColor = old),
            ("page", UiComponent component) when UiPageCondition.ParseAll(change, component)[0].Controller is var controller =>
                Keep(controller.SelectedIndex, old => controller.SelectedIndex = old),
            (_, UiText text) when text.Style.With(change) is not null => Keep(text.Style, old => text.Style = old),
            _ => null,
        };
    }
}
