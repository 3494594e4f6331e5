namespace Frytide.Game.Ui.Framework;

/// <summary>How far a window has come in showing or hiding.</summary>
public enum UIStates
{
    Unknown,
    Showing,
    Hidden,
    StartShow,
    StartHide,
}

/// <summary>Whether a screen wants the title bar while it is on top; Default is no wish.</summary>
public enum TitleShowStates
{
    Default,
    Show,
    Hide,
}

/// <summary>Which parts of the title bar a screen wants while it is on top; Default is no wish.</summary>
public enum TitlePanelStates
{
    Default = -1,
    Full,
    Money,
    EnergyAndMoney,
    VoucherAndMoney,
    ExceptHead,
}
