namespace Frytide.Game.Kitchen.Scene.Items;

/// <summary>Puts the HUD's components into the kitchen, centred on their objects and over everything else in it.</summary>
public static class WorldOverlay
{
    public const int BubbleOrder = 0;
    public const int MachineOrder = 1;
    public const string Package = "GamingUI";

    /// <summary>
    /// Has the HUD's pictures made ahead of the level's first frames: all but those with the words of another language, such as
    /// the Chinese combo banner in an English game, which would bring a font of thousands of glyphs into memory for nothing.
    /// </summary>
    public static void PreparePictures() => UiPackage.Find(Package)?.PreparePictures(Language.CurrentLanguage.ShowsPicture);

    public static UiComponent Show(UiWorldPanel panel, string component, int order = MachineOrder)
    {
        panel.SortingLayer = SortingLayer.Effects;
        panel.SortingOrder = order;
        var view = panel.Show(Package, component);
        view.Position = -view.Size / 2;
        return view;
    }
}
