namespace Frytide.Game.Ui.Hub;

// PENDING: the world map.
public class UI_Map : UIBase;
