namespace Frytide.Game.Foundation.Utilities;

/// <summary>Converts between restaurant ids and their index within a mode.</summary>
public static class RestaurantUtils
{
    public static int ResIndex(int restId, RestMode restMode) => restMode > 0 && restId > (int)restMode ? restId - (int)restMode : restId;

    public static int RestId(int resIndex, RestMode restMode) => resIndex + (int)restMode;
}
