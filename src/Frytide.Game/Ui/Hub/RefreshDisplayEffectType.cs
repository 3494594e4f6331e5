namespace Frytide.Game.Ui.Hub;

/// <summary>How the title bar shows a changed number.</summary>
public enum RefreshDisplayEffectType
{
    Direct,
    Popup,
    Beat,
}
