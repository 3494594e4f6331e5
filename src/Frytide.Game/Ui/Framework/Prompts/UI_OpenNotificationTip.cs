namespace Frytide.Game.Ui.Framework.Prompts;

/// <summary>Asks the player to allow notifications, and counts how often it has asked.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero)]
public sealed class UI_OpenNotificationTip : UIBase<View_Notification>
{
    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.Ok.Clicked.Set(OnAllow);
        LocalSettings.Model.PopAllowNotifications++;
        LocalSettings.Flush();
    }

    private void OnAllow()
    {
        QFSysUtils.GetInstance().OpenNotificationSetting();
        CloseMySelf();
    }
}
