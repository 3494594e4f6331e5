namespace Frytide.Game.Ui.Hub;

// PENDING: the main hub.
[UIWidget(IgnoreBack = true)]
public class UI_Main : UIBase
{
    public void RefreshUI() { }

    public void ChangeDisplay(bool show) { }

    public UiComponent GetSpeechBubbleItem() => new();
}
