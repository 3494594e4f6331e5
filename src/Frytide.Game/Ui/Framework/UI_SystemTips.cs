namespace Frytide.Game.Ui.Framework;

/// <summary>A message that is drawn above every other screen.</summary>
[UIWindow(
    Enter = WindowAnimType.ScaleToNormal,
    Exit = WindowAnimType.ScaleToZero,
    Depth = UIDeepEnum.TIP_DEEP,
    Repeat = true,
    DontDestroyOnLoad = true)]
public sealed class UI_SystemTips : UI_Tips
{
    public static UI_SystemTips Open(string content) => UIKit.Inst.Create<UI_SystemTips>(new Args(content))!;
}
