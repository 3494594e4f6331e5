/*
 * Checks which cells of an endlessly repeating background strip a layout lists for a scroll
 * position, where they start, and when it reports a change. The strip tests build a small layout
 * through one helper and compare its cells as short text. A last test reads a map's layout
 * settings from JSON.
 */
namespace Frytide.Game.Tests.Modes;

public sealed class CyclicLayoutTests
{
    // Two pictures a third and two thirds of the view wide: one opening cell, then the wide one and the narrow one
    // mirrored, for ever. In units of a third of the view: cells start at 0, 1, 3, 4, 6, ...
    private static CyclicLayout<string> Strip(float margin = 0, int[]? start = null, int[]? cycle = null)
    {
        float third = UiStage.Width / 3;
        // Queue entries count textures from 1, and a minus sign mirrors the picture: -1 is the
        // narrow one flipped.
        return new CyclicLayout<string>("bg", start ?? [1], cycle ?? [2, -1], ["narrow", "wide"], [third, 2 * third], 0, 1, margin);
    }

    /// <summary>
    /// Writes a cell as index:slot@start, with "~" if mirrored. Slots run through the opening and
    /// then the cycle, so cell 3 is back at slot 1.
    /// </summary>
    private static string Cells(CyclicLayout<string> layout) =>
        string.Join(" ", layout.LayoutCells.Select(cell =>
            $"{cell.AbsIndex}:{cell.CycleIndex}{(cell.Flip ? "~" : "")}@{MathF.Round(cell.Position / (UiStage.Width / 3), 2)}"));

    /// <summary>
    /// The view is three thirds wide, and a cell that only touches its edge is left out: at 0 it
    /// ends at 3, where cell 2 starts. In the far case, 1000 cycles of width 3 after the opening
    /// cell put cell 2001 at 3001.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0:0@0 1:1@1")]
    [InlineData(2.5f, 0f, "1:1@1 2:2~@3 3:1@4")]
    [InlineData(0f, 3f, "0:0@0 1:1@1 2:2~@3 3:1@4")]
    [InlineData(3001.5f, 0f, "2001:1@3001 2002:2~@3003 2003:1@3004")]
    public void ListsTheCellsAroundTheView(float thirds, float marginThirds, string expected) => Isolated.Run(() =>
    {
        BootedGame.Start();
        float third = UiStage.Width / 3;
        var layout = Strip(marginThirds * third);
        layout.Calculate(thirds * third);

        Assert.Equal(expected, Cells(layout));
        Assert.All(layout.LayoutCells, cell => Assert.Equal(layout.GetPositionByIndex(cell.AbsIndex), cell.Position, 0.5f));
    });

    [Fact]
    public void PositionsSumTheWidthsAndDirtyFollowsTheRange() => Isolated.Run(() =>
    {
        BootedGame.Start();
        float third = UiStage.Width / 3;
        var layout = Strip();
        Assert.Equal([0f, 1, 3, 4, 6], Enumerable.Range(0, 5).Select(i => MathF.Round(layout.GetPositionByIndex(i) / third, 2)));

        layout.Calculate(0);
        Assert.True(layout.Dirty);
        layout.Calculate(0);
        Assert.False(layout.Dirty);
        // The view now reaches 3.5, which brings in cell 2. At 0.7 it still shows cells 0 to 2, so
        // nothing is dirty.
        layout.Calculate(0.5f * third);
        Assert.True(layout.Dirty);
        layout.Calculate(0.7f * third);
        Assert.False(layout.Dirty);

        // With no opening, widths 2, 1 and 2 come before cell 3, hence 5.
        var noStart = Strip(start: []);
        Assert.Equal(5 * third, noStart.GetPositionByIndex(3), 0.5f);
        noStart.Calculate(0);
        Assert.Equal("0:0@0 1:1~@2", Cells(noStart));

        // An empty cycle makes the layout invalid even though its opening still holds a cell.
        var broken = Strip(cycle: []);
        broken.Calculate(0);
        Assert.False(broken.CheckValid());
        Assert.Empty(broken.LayoutCells);
        Assert.False(broken.Dirty);
        Assert.Equal(0, broken.GetPositionByIndex(3));
    });

    [Fact]
    public void AMapLayoutReadsFromItsText()
    {
        var map = JsonUtils.DeserializeObject<FoodTruckMapLayoutConfig>("""
            { "SkyHeight": -1,
              "BackgroundLayout": { "Key": "bg", "Layer": 0, "Pivot": 1, "StartQueue": [], "CycleQueue": [1, -1], "TextureNames": ["ft_bg1"] },
              "LevelNodeSites": [{ "Index": 1, "Positions": [{ "x": 120.5, "y": 300 }] }],
              "QueueItemSites": [{ "Index": 0, "Position": { "x": 10, "y": 20 }, "Pivot": 1, "Type": 0, "Name": "flag" }] }
            """)!;

        Assert.Equal([1, -1], map.BackgroundLayout.CycleQueue);
        Assert.Equal(new System.Numerics.Vector2(120.5f, 300), map.LevelNodeSites[0].Positions[0]);
        Assert.Equal("flag", map.QueueItemSites[0].Name);
        // The JSON leaves this list out, and it must read as empty, not null.
        Assert.Empty(map.OtherLayouts);
    }
}
