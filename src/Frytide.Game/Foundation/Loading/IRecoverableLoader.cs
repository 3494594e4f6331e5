namespace Frytide.Game.Foundation.Loading;

/// <summary>A loading job after whose failure the game can go on.</summary>
public interface IRecoverableLoader : IAsyncLoader
{
    /// <summary>Tells the player and offers a way on. The loading screen is about to close.</summary>
    void Recover();
}
