using System.Globalization;

namespace Frytide.Game.Ui.Hud.Helpers;

/// <summary>The pictures and lettering that several parts of the HUD share.</summary>
public static class HudArt
{
    public const string TimeIcon = "ui://Common/time";
    public const string FrozenTimeIcon = "ui://Common/icon_timeFrozened";
    public const string CustomerIcon = "ui://Common/fixedCus";
    public const string DishIcon = "ui://Common/icon_any_dish";
    public const string HeartIcon = "ui://Common/icon_heart";
    public const string LikeIcon = "ui://Common/icon_great";

    /// <summary>Ends the names of the combo icons, which have lettering.</summary>
    public static string ComboSuffix => Language.IsChinese() ? "_cn" : Language.IsChineseTW() ? "_tw" : "";

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>There are badges for two and for three portions only.</summary>
    public static string CountBadge(int count) => count switch
    {
        2 => "ui://GamingUI/orderCount2",
        3 => "ui://GamingUI/orderCount3",
        _ => "",
    };

    /// <summary>A machine as the player has upgraded it.</summary>
    public static UiTexture? CookwarePicture(string type)
    {
        int level = Math.Max(1, PlayerManager.Inst.DBUpgradeMapObj?.Model.GetLevel(type) ?? 1);
        return CookwareDataManager.GetInstance().GetCookware(type, level) is { } row
            ? QFResManager.Inst.GetRestUiTexture(row.texture_name)
            : null;
    }

    /// <summary>An ingredient that stands for a food looks like that food.</summary>
    public static UiTexture? IngredientPicture(IngredientProperty row) =>
        row.food_id >= 1 ? QFResManager.Inst.GetFoodUiTexture(row.food_id) : QFResManager.Inst.GetUiTexture(row.textureName);
}
