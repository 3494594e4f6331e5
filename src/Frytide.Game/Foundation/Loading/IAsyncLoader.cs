/*
 * Lets AsyncLoader await Load while it polls GetLoadingProgress each frame.
 */
namespace Frytide.Game.Foundation.Loading;

/// <summary>A long loading job.</summary>
public interface IAsyncLoader : IDisposable
{
    IProgressStatus GetLoadingProgress();

    Task Load();

    void Pause(bool paused);

    void Stop();

    Exception? GetException();
}
