namespace Frytide.Game.Ui.Framework;

/// <summary>The usual ways to open a message dialog. Each call opens one of its own.</summary>
public sealed class TipsManager : Singleton<TipsManager>
{
    private TipsManager()
    {
    }

    /// <summary>A short message with one button that closes it.</summary>
    public static UI_NewTips OpenTips(string content)
    {
        var tips = UIKit.Inst.Create<UI_NewTips>()!;
        tips.Content = content;
        tips.Title = "";
        tips.View.Close.Visible = false;
        tips.SetButtonOne(Localization_UIProperty.Text("UI_Confirm"));
        return tips;
    }

    /// <summary>A message or question to which the caller adds up to two buttons.</summary>
    public static UI_Tips OpenLegacyTips(string content) => UIKit.Inst.Create<UI_Tips>(new UI_Tips.Args(content))!;
}
