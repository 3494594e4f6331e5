namespace Frytide.Game.Foundation.Display;

// PENDING: follows the orientation and the unsafe edges of the screen.
public sealed class DeviceOrientationManager : Singleton<DeviceOrientationManager>;
