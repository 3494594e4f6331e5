namespace Frytide.Game.Ui.Framework;

/// <summary>Puts the game's own classes into the UI toolkit.</summary>
public static class UiToolkitPatch
{
    public static void Init() => UiConfig.LoaderFactory = static () => new XUILoader();
}
