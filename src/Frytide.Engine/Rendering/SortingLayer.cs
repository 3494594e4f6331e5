namespace Frytide.Engine.Rendering;

/// <summary>The coarse drawing order of the world, back to front.</summary>
public enum SortingLayer
{
    Background = -2,
    Floor = -1,
    Default = 0,
    Foreground = 1,
    Effects = 2,
}
