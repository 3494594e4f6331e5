/*
 * Goes through a whole package to bring out its mistakes without showing anything. Check first
 * looks up the packages named in "uses", then sends each item through CheckItem inside an Attempt,
 * so one bad item does not end the run. If the caller can tell which text keys exist,
 * CheckTextKeys also walks the item's declared elements.
 */
namespace Frytide.Engine.Ui.Packages;

public sealed partial class UiPackage
{
    /// <summary>Builds or loads every item once; each mistake goes to the error sink with its file and line.</summary>
    /// <param name="hasText">Tells whether a text key exists.</param>
    public void Check(Predicate<string>? hasText = null)
    {
        foreach (string used in _uses.Where(used => FindOrAdd(used) is null))
        {
            ErrorSink.Report($"{Address}{DescriptionSuffix}: there is no package '{used}' to use");
        }

        foreach (UiItem item in Items)
        {
            UiNode.Attempt(() => CheckItem(item));
            if (hasText is not null && item.Node is not null)
            {
                // Outside the Attempt, so the texts of an item that failed to build are checked
                // too.
                CheckTextKeys(item.Node, hasText);
            }
        }
    }

    private static void CheckItem(UiItem item)
    {
        switch (item.Kind)
        {
            case UiItemKind.Component:
                UiBuilder.Create(item).Dispose();
                break;
            case UiItemKind.Picture:
                // Reading the property does the loading, and the sprite stays cached in the item
                // afterwards.
                _ = item.Sprite;
                break;
            case UiItemKind.Style:
                _ = item.Style;
                break;
            case UiItemKind.Sound:
                item.Node!.RejectAttributesExcept("name", "src");
                UiAttribute src = item.Node.Require("src");
                _ = AssetStore.Exists(src.Value) ? src : throw src.Error("there is no such asset");
                break;
        }
    }

    private static void CheckTextKeys(UiNode node, Predicate<string> hasText)
    {
        foreach (UiAttribute attribute in node.Attributes.Where(attribute => attribute.Name is "text" or "prompt" or "items"))
        {
            // One value may hold several texts, parted by '|'. IsKey is asked first, and only a
            // key loses its leading character for the lookup.
            foreach (string key in attribute.Value.Split('|').Where(text => UiConfig.IsKey(text) && !hasText(text[1..])))
            {
                ErrorSink.Report(attribute.Error($"there is no text '{key[1..]}'").Message);
            }
        }

        node.Children.ForEach(child => CheckTextKeys(child, hasText));
    }
}
