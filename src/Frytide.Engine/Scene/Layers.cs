namespace Frytide.Engine.Scene;

/// <summary>The 32 layers that cameras and hit tests select objects by. A mask has one bit for each.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 5;
    public const int All = -1;

    private static readonly string[] Names = ["Default", "TransparentFX", "Ignore Raycast", "IgnoreNav", "Water", "UI"];

    /// <summary>The layer of that name, or -1.</summary>
    public static int ByName(string name) => Array.IndexOf(Names, name);

    public static int Mask(int layer) => 1 << layer;

    public static bool Contains(int mask, int layer) => (mask & Mask(layer)) != 0;
}
