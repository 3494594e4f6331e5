/*
 * Builds small path maps by hand and checks which route the search picks and how adding or
 * clearing a point changes the links around it.
 */
namespace Frytide.Game.Tests.Lobby;

public sealed class PathMapTests
{
    private static readonly Vector2[] Places = [new(0, 0), new(2, 0), new(0, 1), new(1, 2), new(1, 1)];

    /// <summary>
    /// Digits are point IDs. In the first case 0-1-3 is about 4.24 long and 0-2-4-3 only 3, yet two
    /// links win over three. In the second both ways have two links, so the length decides: 2.41
    /// through 4 against 4.24 through 1.
    /// </summary>
    [Theory]
    [InlineData("01 13 02 24 43", "013")] // Fewer links beat a shorter way.
    [InlineData("01 13 04 43", "043")]
    [InlineData("01 12 20 23", "023")]
    [InlineData("01 23", null)]
    public void TheRouteFromFirstToFourthPoint(string links, string? route)
    {
        var map = new PathMap { points = [.. Places.Select((place, id) => new PathPoint { ID = id, Position = place })] };
        foreach (string link in links.Split(' '))
        {
            map.LinkPoint(link[0] - '0', link[1] - '0');
        }

        var found = map.FindShortestPath(map.points[0], map.points[3]);
        Assert.Equal(route, found == null ? null : string.Concat(found.Select(point => point.ID)));
        // A route from a point to itself holds that point twice, as start and as end.
        Assert.Equal([map.points[0], map.points[0]], map.FindShortestPath(map.points[0], map.points[0]));
    }

    [Fact]
    public void EditingKeepsLinksMutual()
    {
        var map = new PathMap();
        map.AddPoint(-1, "");
        map.AddPoint(0, "");
        map.AddPoint(1, "");
        Assert.Equal(new Vector2(0, -2), map.FindPointById(2)!.Position);
        Assert.Equal([0, 2], map.FindPointById(1)!.LinkedPointIndexs);

        map.ClearPoint(1);
        Assert.All(map.points, point => Assert.Empty(point.LinkedPointIndexs));
    }
}
