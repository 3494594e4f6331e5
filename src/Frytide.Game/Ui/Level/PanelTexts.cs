using System.Globalization;

namespace Frytide.Game.Ui.Level;

/// <summary>The texts of the screens around a level, in the current language.</summary>
public static class PanelTexts
{
    public static string Ui(string key) => Localization_UIProperty.Text(key);

    public static string Kitchen(string key) => KitchenLocalizationProperty.Text(key);

    public static string Kitchen(string key, object value) => string.Format(CultureInfo.InvariantCulture, Kitchen(key), value);

    public static string LevelName(int levelId) => Kitchen("txt_game_level", levelId);

    /// <summary>The name of the level being played: a match plays a level of its own, which is not one of the player's.</summary>
    public static string PlayedLevelName(int levelId) =>
        GamePlay.CurrentGamePlay is GamePlayRK { IsMultiPlayerGame: true } ? Ui("MPMenuTitle") : LevelName(levelId);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A hint for the chosen level: about its goal once the player has failed it, else a general one.</summary>
    /// <param name="wastedFood">The last attempt missed its coins by about what went into the bin.</param>
    public static string RandomTipContent(bool hasFailed, bool wastedFood = false)
    {
        var (levels, tips) = (PlayerLevelManager.Inst, GameTipDataManager.Inst);
        return hasFailed switch
        {
            true when levels.IsLevelColloctHeart() => tips.RandomHeartTipContent(),
            true when levels.IsLevelColloctComboDish() => tips.RandomComboTipContent(),
            true when levels.IsLevelColloctCoin() && wastedFood => tips.TrashTip(),
            _ => tips.RandomCommonTipContent(),
        };
    }

    public static void ShowTip(View_loading_tip view, bool wastedFood = false)
    {
        var text = RandomTipContent(PlayerLevelManager.Inst.GetFailedCount(-1) > 0, wastedFood);
        view.Visible = text.Length > 0;
        view.tiptxt.Text = text;
    }
}
