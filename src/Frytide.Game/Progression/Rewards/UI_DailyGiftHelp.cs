namespace Frytide.Game.Progression.Rewards;

/// <summary>Explains the daily gift.</summary>
[UIWindow(Pool = true)]
public sealed class UI_DailyGiftHelp()
    : HelpScreen<Views.MainGift.View_instructions>("DailyGiftHelpTitle", "DailyGiftHelpTips1", "DailyGiftHelpTips2");
