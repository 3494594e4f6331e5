/*
 * Exercises UiList through the two lists of View_Lists: virtual rows and their reuse, rows of
 * mixed heights, layouts, and hidden or pooled items. Each test body runs inside Isolated.Run and
 * calls Start before it creates a view. The expected numbers rest on the fixture's sizes, such as
 * plain rows 50 high in a view 500 high.
 */
using static Frytide.Engine.Tests.Ui.UiFixture;

namespace Frytide.Engine.Tests.Ui;

public class UiListTests
{
    [Fact]
    public void AVirtualListCreatesOnlyTheRowsInView() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        UiList list = Show(View_Lists.CreateInstance()).rows;
        // Gathers distinct row objects over the whole test, so a row made anew while scrolling,
        // instead of reused, would raise the count checked at the end.
        var objects = new HashSet<UiObject>();
        var clicked = new List<string>();
        list.SetVirtual();
        list.ItemRenderer = (index, item) =>
        {
            objects.Add(item);
            item.Text = $"{index}";
        };
        list.ItemClicked.Add(args => clicked.Add(((UiObject)args.Data!).Text));
        list.ItemCount = 10_000;

        host.Click(At(200, 175));
        host.Drag(At(200, 550), At(200, 150));
        float released = list.Scroll!.Offset.Y;
        host.StepSeconds(3);
        Assert.True(released > 350 && list.Scroll.Offset.Y > released + 100, "It follows the drag, then glides.");
        // Neither row 1's selection nor the drag may leave a reused row object looking selected.
        Assert.DoesNotContain(list.Children, row => ((UiButton)row).Selected);

        list.ScrollToView(9_999);
        host.Click(At(200, 575));
        InputQueue.Wheel(1);
        host.StepSeconds(1);
        // The end lies at 10,000 * 50 - 500 = 499,500, and one wheel notch goes back 140 from
        // there.
        Assert.Equal((10_000 * 50) - 500 - 140, list.Scroll.Offset.Y);

        list.Scroll.Locked = true;
        list.ScrollToView(5_000, animated: true, toStart: true);
        host.StepSeconds(2);
        // Locked stops the drag but not ScrollToView, so the offset stays at 5,000 * 50 = 250,000.
        host.Drag(At(200, 550), At(900, 900));
        Assert.Equal("5000", list.GetChildAt(list.ItemIndexToChildIndex(5_000)).Text);
        Assert.Equal(5_000 * 50, list.Scroll.Offset.Y);

        Assert.Equal(["1", "9999"], clicked);
        Assert.Equal(9_999, list.SelectedIndex);
        // Ten rows fill the view, with at most two more for rows cut at its edges.
        Assert.InRange(objects.Count, 10, 12);

        list.ItemCount = 3;
        Assert.Equal(["0", "1", "2"], list.Children.Select(row => row.Text));
        // Row 9,999 is gone, so the selection clears and the offset returns to the top.
        Assert.Equal((0, -1), (list.Scroll.Offset.Y, list.SelectedIndex));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AProviderMixesRowsOfDifferentHeights(bool isVirtual) => Isolated.Run(() =>
    {
        Start();
        UiList list = Show(View_Lists.CreateInstance()).rows;
        if (isVirtual)
        {
            list.SetVirtual();
        }

        int tallRow = 0;
        list.ItemProvider = index => index == tallRow ? View_Button.Url : null;
        list.ItemCount = 4;
        tallRow = 1;
        // Setting the same count again must ask the provider anew, since only tallRow has changed.
        list.ItemCount = 4;
        list.ResizeToFit();

        // Row 1 is 80 high and the rest 50, hence 50 + 80 = 130 and a total of 180 + 50 = 230.
        Assert.Equal([0, 50, 130, 180], list.Children.Select(row => row.Y));
        Assert.IsType<View_Button>(list.GetItem(1));
        Assert.Equal(230, list.Height);
    });

    [Theory]
    [InlineData(UiListLayout.Column, 170, 120)]
    [InlineData(UiListLayout.Row, 480, 0)]
    [InlineData(UiListLayout.Flow, 170, 60)]
    [InlineData(UiListLayout.FlowVertical, 170, 120)]
    [InlineData(UiListLayout.Pages, 810, 0)]
    public void LayoutsPlaceTheThirdItem(UiListLayout layout, float x, float y) => Isolated.Run(() =>
    {
        Start();
        View_Lists lists = Show(View_Lists.CreateInstance());
        lists.grid.Layout = layout;
        lists.grid.Rows = layout == UiListLayout.Pages ? 1 : 0;

        Assert.Equal(new Vector2(x, y), lists.third.Position);
    });

    [Fact]
    public void HiddenItemsFoldAndPooledOnesComeBack() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        View_Lists lists = Show(View_Lists.CreateInstance());
        lists.first.Visible = false;
        lists.grid.SelectedIndex = 0;
        host.Step();
        Assert.Equal(new Vector2(325, 0), lists.third.Position);

        lists.grid.RemoveChildrenToPool();
        // The pool hands back the same object, which was hidden and selected, with both states
        // reset.
        Assert.Same(lists.first, lists.grid.AddItemFromPool());
        Assert.True(lists.first.Visible && !lists.first.Selected);
    });
}
