namespace Frytide.Game.Ui.Framework;

// PENDING: opens the message dialogs.
public class TipsManager : Singleton<TipsManager>
{
    public UI_Tips? OpenLegacyTips(string content) => null;
}
