namespace Frytide.Game.Services.Platform.SignIn;

/// <summary>Tells this device from every other, and outlives a wipe of the save records.</summary>
public interface IDeviceIdentity
{
    string UniqueId { get; }
}
