namespace Frytide.Engine.Rendering;

/// <summary>Sorts all renderers on and below its object among themselves, and places them among the rest as one.</summary>
public sealed class SortingGroup : SortedComponent
{
    public SortingGroup() => DrawRole = DrawRole.Group;
}
