/*
 * Animates a change of order in a list, and changes the child index of an item only when its move
 * ends. SwapItem carries one item over any distance in a single sweep while the items between
 * shift by one place. SwapItem1By1 gets there by awaiting one Do2 after another, each a swap of
 * neighbours. Both rely on MoveOnto for the move and the index. ScrollToViewLast stands apart and
 * only scrolls.
 */
namespace Frytide.Game.Ui.Widgets;

/// <summary>Moves the items of a list to new places, visibly.</summary>
public static class ListItemChangeAnimation
{
    private const float LiftScale = 1.1f;
    private const float LiftSeconds = 0.2f;
    private const float ShortestMove = 0.1f;
    private const float LongestMove = 1.5f;
    private const float ShortestStep = 0.05f;
    private const float LongestStep = 0.25f;

    public delegate void UpdateAction(UiObject fromObj, UiObject toObj, int fromIndex, int toIndex);

    /// <summary>Lifts an item and carries it to another place, while those in between close the gap.</summary>
    public static void SwapItem(
        UiList list,
        int fromIndex,
        int toIndex,
        float duration,
        bool durationBySingleItem = false,
        Action<UiObject>? raised = null,
        Action<UiObject>? land = null,
        Action<UiObject?>? onComplete = null)
    {
        if (fromIndex == toIndex)
        {
            return;
        }

        if (list.GetChildByItemIndex(fromIndex) is not { } moved || list.GetChildByItemIndex(toIndex) is not { } target)
        {
            onComplete?.Invoke(null);
            return;
        }

        // Touch stays off until FinishSwap, which runs when the lifted item's move completes.
        list.Touchable = false;
        moved.SetPivot(0.5f, 0.5f);
        // Counted per place, 0.3 seconds over 4 places gives 1.2, and over 6 places 1.8, which is
        // cut to 1.5.
        var seconds = Math.Clamp(durationBySingleItem ? duration * Math.Abs(fromIndex - toIndex) : duration, ShortestMove, LongestMove);
        MoveOnto(list, moved, target, toIndex, seconds, () => FinishSwap(list, moved, onComplete).Forget());
        // The pause fills what the two scalings leave of the move: for 1.2 seconds it is 0.8. A
        // move under 0.4 seconds gets no pause and ends before the scaling does.
        Tween.Sequence()
            .Append(moved.TweenScale(new Vector2(LiftScale), LiftSeconds))
            .AppendCallback(() => raised?.Invoke(moved))
            .AppendInterval(Math.Max(seconds - 2 * LiftSeconds, 0))
            .AppendCallback(() => land?.Invoke(moved))
            .Append(moved.TweenScale(Vector2.One, LiftSeconds))
            .Unscaled()
            .Target(moved);

        var step = Math.Sign(toIndex - fromIndex);
        // From 2 to 5, item 3 goes to 2, 4 to 3 and 5 to 4; then 6 is out of range. With a step of
        // -1 the same loop serves a move towards the front.
        for (var place = fromIndex; InRange(place + step, fromIndex, toIndex); place += step)
        {
            if (list.GetChildByItemIndex(place + step) is { } next && list.GetChildByItemIndex(place) is { } vacated)
            {
                MoveOnto(list, next, vacated, place, seconds);
            }
        }
    }

    /// <summary>Swaps an item with one neighbour after another, slowing down on the way.</summary>
    public static async Task SwapItem1By1(UiList list, int fromIndex, int toIndex, UpdateAction? update = null)
    {
        var count = Math.Abs(toIndex - fromIndex);
        var step = Math.Sign(toIndex - fromIndex);
        for (var k = 0; k < count && !list.IsDisposed; k++)
        {
            var index = fromIndex + k * step;
            // Of 10 steps the first takes 0.05 seconds, the fourth 0.1 and the last 0.25, cut from
            // 0.3. Each is awaited, because the next one looks for the moved item at the index
            // this one gave it.
            await Do2(list, index, index + step, Math.Clamp((float)k / count / 3, ShortestStep, LongestStep), update);
        }
    }

    /// <summary>Swaps two children and scrolls along with the first.</summary>
    public static async Task Do2(UiList list, int firstIndex, int secondIndex, float stepTime, UpdateAction? update = null)
    {
        var first = list.GetChildAt(firstIndex);
        var second = list.GetChildAt(secondIndex);
        var scrolled = list.Scroll?.Y ?? 0;
        var distance = first.Height * Math.Sign(secondIndex - firstIndex);
        first.SetPivot(0.5f, 0.5f);
        first.Scale = Vector2.One;
        Tween[] tweens =
        [
            MoveOnto(list, first, second, secondIndex, stepTime),
            MoveOnto(list, second, first, firstIndex, stepTime),
            first.TweenScale(new Vector2(LiftScale), stepTime).Loops(2, yoyo: true),
            Tween.Value(scrolled, scrolled + distance, stepTime, y => list.Scroll?.SetY(y, true)).Unscaled().Target(list),
        ];
        while (Array.Exists(tweens, tween => tween.IsAlive))
        {
            await Wait.NextFrame();
            // Coming after the wait, this also runs in the frame in which the last tween ends.
            update?.Invoke(first, second, firstIndex, secondIndex);
        }
    }

    public static bool InRange(int number, int bound1, int bound2) =>
        number >= Math.Min(bound1, bound2) && number <= Math.Max(bound1, bound2);

    /// <summary>Scrolls until the item lies at the right or bottom edge of the view.</summary>
    public static void ScrollToViewLast(this UiList list, int itemIndex, bool animated = false)
    {
        list.ScrollToView(itemIndex, animated);
        if (list.Layout == UiListLayout.Pages)
        {
            Log.Error($"Invalid list.layout : {list.Layout}");
            return;
        }

        if (list.GetChildByItemIndex(itemIndex) is not { } child || list.Scroll is not { } pane)
        {
            return;
        }

        // An item from 300 to 400 in a view 250 high gives 150, which puts its end at the view's
        // edge; near the start the result would be negative and becomes 0.
        var end = Vector2.Max(Vector2.Zero, Vector2.Min(child.Position + child.Size, pane.ContentSize) - pane.ViewSize);
        if (list.Layout is UiListLayout.Row or UiListLayout.FlowVertical)
        {
            pane.SetX(end.X, animated);
        }
        else
        {
            pane.SetY(end.Y, animated);
        }
    }

    /// <summary>
    /// The goal is the position that place has when the tween is made, even if place then moves
    /// away itself. On completion arrived runs even if either object is disposed, so that SwapItem
    /// can turn touch on again.
    /// </summary>
    private static Tween MoveOnto(UiList list, UiObject item, UiObject place, int index, float seconds, Action? arrived = null) =>
        item.TweenMove(place.Position, seconds).OnComplete(() =>
        {
            if (!item.IsDisposed && !place.IsDisposed)
            {
                list.SetChildIndex(item, index);
            }

            arrived?.Invoke();
        });

    private static async Task FinishSwap(UiList list, UiObject moved, Action<UiObject?>? onComplete)
    {
        list.Touchable = true;
        await Wait.NextFrame();
        onComplete?.Invoke(moved);
    }
}
