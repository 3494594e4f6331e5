namespace Frytide.Game.Foundation.Events.Catalogue;

/// <summary>The ids under which the window framework talks on the bus.</summary>
public static class UIEvent
{
    public const string EVENT_ENABLE_TITLE_SHOW_STATE = "UIEvent_EnableTSS";
    public const string EVENT_ENABLE_TITLE_PANEL_STATE = "UIEvent_EnableTPS";
    public const string EVENT_PRESS_KEYBACK = "UIEvent_PressKeyback";
    public const string EVENT_UI_PANEL_CHANGE_STATE = "UIEvent_ChangeState";
}
