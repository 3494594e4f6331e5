/*
 * Builds a small graph of way points by hand and checks which route WayPoint.FindPath picks, when
 * it finds none, and that it follows later changes.
 */
namespace Frytide.Game.Tests.Kitchen.Scene;

public sealed class WayPointTests
{
    [Fact]
    public void FewestStepsWinAndThenTheShortestLegs() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        var (start, goal, far, near) = (At(0, 0), At(6, 0), At(3, 9), At(3, 4));
        var (first, second, deadEnd, island) = (At(2, 0), At(4, 0), At(0, 1), At(9, 9));
        start.Init([deadEnd, first, near, far]);
        first.Init([start, second]);
        second.Init([goal]);
        far.Init([goal]);
        near.Init([goal]);

        var path = WayPoint.FindPath(start, goal)!;
        // The way over first and second is shorter but takes three steps, so near wins with two.
        // Its legs are 3 by 4 each, 25 when squared, which gives the 50 below.
        Assert.Equal([near, goal], path.Path);
        Assert.Equal(50, path.Distance);
        Assert.Equal([start, near, goal], WayPoint.FindCompletelyPath(start, goal)!.Path);
        Assert.Same(path, WayPoint.FindPath(start, goal));
        Assert.Null(WayPoint.FindPath(start, start));
        Assert.Null(WayPoint.FindPath(start, island));

        // The same object was returned twice above, so this checks that an earlier answer does not
        // outlive the change.
        start.Init([far]);
        near.SceneObject.DestroyNow();
        Assert.Equal([far, goal], WayPoint.FindPath(start, goal)!.Path);
    });

    private static WayPoint At(float x, float y) => new SceneObject("wp") { Position = new Vector3(x, y, 0) }.AddComponent<WayPoint>();
}
