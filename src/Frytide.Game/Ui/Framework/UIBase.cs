namespace Frytide.Game.Ui.Framework;

// PENDING: declared only so that event records can carry it.
public class UIBase;
