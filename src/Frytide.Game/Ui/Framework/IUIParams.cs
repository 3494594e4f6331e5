namespace Frytide.Game.Ui.Framework;

/// <summary>The parameters with which a screen is opened.</summary>
public interface IUIParams;
