/*
 * Sums the widths of the filled lists, derives one scale from the free room, then sets position
 * and scale list by list from left to right.
 */
namespace Frytide.Game.Ui.Hud.Goals;

/// <summary>Lines up goals, limits and rules between the combo bar and the pause button, smaller if they would not fit.</summary>
internal static class TopBarLayout
{
    private const float LeftRoom = 530;
    private const float RightRoom = 134;
    private const float Gap = 18;

    public static void Arrange(View_GamingUI view, float leftInset, float rightInset)
    {
        ReadOnlySpan<UiList> lists = [view.targetList, view.conditionList, view.allowList];
        // Each filled list adds its width and a gap, so the start takes one gap off: widths 300
        // and 200 give -18 + 318 + 218 = 518.
        float needed = -Gap;
        foreach (UiList list in lists)
        {
            needed += Breadth(list);
        }

        float left = leftInset + LeftRoom;
        float right = UiStage.Width - rightInset - RightRoom;
        float scale = needed > right - left ? (right - left) / needed : 1;
        // Centred on the whole stage, but never further left than the free room.
        float x = Math.Max(left, (UiStage.Width - (needed * scale)) / 2);
        foreach (UiList list in lists)
        {
            list.X = x;
            list.Scale = new Vector2(scale);
            x += Breadth(list) * scale;
        }
    }

    private static float Breadth(UiList list) => list.ChildCount > 0 ? list.Width + Gap : 0;
}
