namespace Frytide.Game.Ui.Level;

/// <summary>Pictures that depend on the language or on the player's upgrades.</summary>
public static class PanelPictures
{
    public static string ComboScore => GameDef.URL_ICON_COMBO_SCORE + ExName;

    public static string ComboDish => GameDef.URL_ICON_COMBO_DISH + ExName;

    private static string ExName => Language.IsChinese() ? "_cn" : Language.IsChineseTW() ? "_tw" : "";

    /// <summary>The upgrade level of a food or a cookware type on the current map, at least 1.</summary>
    public static int UpgradeLevel(string key) => Math.Max(1, PlayerManager.Inst.DBUpgradeMapObj?.Model.GetLevel(key, true) ?? 1);

    public static UiTexture? Of(CookwareProperty cookware) => QFResManager.Inst.GetRestUiTexture(cookware.texture_name);

    /// <summary>Shows a picture that is not part of a UI package, or nothing.</summary>
    public static void ShowPicture(this UiLoader loader, UiTexture? picture)
    {
        loader.Url = null;
        loader.Sprite = picture;
    }
}
