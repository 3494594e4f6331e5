/*
 * Turns an attribute's words into conditions on the owner's controllers and reports when all of
 * them hold together. ParseAll resolves every page to an index up front, so Holds only compares
 * numbers. Watch keeps its on/off state in its own closure, so the conditions themselves hold
 * none.
 */
using System.Globalization;

namespace Frytide.Engine.Ui;

/// <summary>Some pages of a controller, written "c1:buy,2".</summary>
internal sealed class UiPageCondition(UiController controller, int[] pages)
{
    public UiController Controller => controller;

    /// <summary>
    /// Parse leaves at least one page here, since Split returns at least one piece and an unknown
    /// piece throws.
    /// </summary>
    public int FirstPage => pages[0];

    /// <summary>
    /// Any one of the listed pages is enough, whereas Watch needs every condition.
    /// </summary>
    public bool Holds => Array.IndexOf(pages, controller.SelectedIndex) >= 0;

    public static UiPageCondition[] ParseAll(UiAttribute attribute, UiComponent owner)
    {
        UiPageCondition[] conditions = Array.ConvertAll(attribute.Words, word => Parse(word, attribute, owner));
        return conditions.Length > 0 ? conditions : throw attribute.Error("expected controller:page");
    }

    /// <summary>Enters whenever all conditions have come to hold (also now), and leaves when one no longer does.</summary>
    public static void Watch(UiPageCondition[] conditions, Action enter, Action leave)
    {
        bool isActive = false;
        Predicate<UiPageCondition> holds = condition => condition.Holds;

        void OnLeaving()
        {
            if (isActive && !Array.TrueForAll(conditions, holds))
            {
                // Set before the call, so that a page change made inside the callback meets the
                // new state and does not run it again.
                isActive = false;
                leave();
            }
        }

        void OnEntering()
        {
            if (!isActive && Array.TrueForAll(conditions, holds))
            {
                isActive = true;
                enter();
            }
        }

        foreach (UiPageCondition condition in conditions)
        {
            condition.Controller.Watch(OnLeaving, OnEntering);
        }

        OnEntering();
    }

    private static UiPageCondition Parse(string text, UiAttribute attribute, UiComponent owner)
    {
        if (text.Split(':') is not [string name, string pageList])
        {
            throw attribute.Error("expected controller:page");
        }

        UiController controller = owner.GetController(name) ?? throw attribute.Error($"there is no controller '{name}'");
        return new UiPageCondition(controller, Array.ConvertAll(pageList.Split(','), page =>
        {
            // A name wins over a number: in "c1:buy,2" the 2 is the page named "2" if there is
            // one, else the zero-based index 2, which needs three pages or more. Signs and spaces
            // are refused.
            if (controller.HasPage(page))
            {
                return controller.IndexOf(page);
            }

            return int.TryParse(page, NumberStyles.None, CultureInfo.InvariantCulture, out int index) && index < controller.PageCount
                ? index
                : throw attribute.Error($"'{name}' has no page '{page}'");
        }));
    }
}
