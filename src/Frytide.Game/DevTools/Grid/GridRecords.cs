namespace Frytide.Game.DevTools.Grid;

/// <summary>What a building can stand on.</summary>
public enum GridType
{
    Floor = 1,
    Wall = 2,
}

/// <summary>The size and colours of the grids' cells.</summary>
public static class GridConfig
{
    public static readonly (int X, int Y) Size = (80, 80);
    public static readonly Color CanPlaceArea = Color.Green;
    public static readonly Color NotMatchPlaceArea = Color.Red;
}

/// <summary>What an occupied cell carries as its user data.</summary>
public abstract record GridValue(int Index, BuildConfigProperty Config, int GridID);

/// <summary>The top left cell of a placed building.</summary>
public sealed record GridSource(int Index, BuildConfigProperty Config, int GridID) : GridValue(Index, Config, GridID)
{
    /// <summary>The building's other cells.</summary>
    public List<int> Child { get; } = [];
}

/// <summary>Any other cell of a placed building; <paramref name="Link"/> is its top left one.</summary>
public sealed record GridLink(int Link, int Index, BuildConfigProperty Config, int GridID) : GridValue(Index, Config, GridID);
