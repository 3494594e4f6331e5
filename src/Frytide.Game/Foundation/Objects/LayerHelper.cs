/*
 * Static initialisers ask Layers for each number by name before a field is first read; the
 * strings, not the field names, must match the layer names.
 */
namespace Frytide.Game.Foundation.Objects;

/// <summary>The scene layers that the game uses, looked up once.</summary>
public static class LayerHelper
{
    public static readonly int IngoreNav = Layers.ByName("IgnoreNav");
    public static readonly int Default = Layers.ByName("Default");
    public static readonly int Water = Layers.ByName("Water");
    public static readonly int IngoreRaycast = Layers.ByName("Ignore Raycast");
    public static readonly int UI = Layers.ByName("UI");
    public static readonly int TransparentFX = Layers.ByName("TransparentFX");
}
