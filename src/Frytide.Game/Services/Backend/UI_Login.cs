namespace Frytide.Game.Services.Backend;

// PENDING: the login screen.
public class UI_Login : UIBase;
