/*
 * Shows a loading screen while a job runs and feeds it the job's progress. The constructor creates
 * both and subscribes Update to every frame; StartLoading then awaits the job while Update polls
 * it. Dispose only sets the status, and the next Update does the real teardown.
 */
namespace Frytide.Game.Foundation.Loading;

/// <summary>Runs one loading job under a loading screen, and tears both down when it is done.</summary>
public class AsyncLoader<TUI, TLoader> : IDisposable
    where TUI : UIBase, IProgressIndicator
    where TLoader : class, IAsyncLoader
{
    private const int Disposed = -1;
    private const int Loading = 1;
    private const double FinalStateSeconds = 0.1;

    private readonly List<IDisposable> _subscribers = new(4);
    private int _status;
    private IProgressIndicator? _loadingUI;
    private IAsyncLoader? _loader;
    private IProgressStatus? _curStatus;

    /// <param name="loaderParams">The arguments of the job's constructor.</param>
    public AsyncLoader(IUIParams? uiParams, params object?[] loaderParams)
    {
        _loadingUI = UIKit.Inst.Create<TUI>(uiParams);
        _loader = (TLoader)Activator.CreateInstance(typeof(TLoader), loaderParams)!;
        _subscribers.Add(Every.Frame(Update));
    }

    /// <summary>
    /// Null again once the teardown has dropped the job.
    /// </summary>
    public Exception? LoadingError => _loader?.GetException();

    public async Task StartLoading(bool autoDispose = true)
    {
        // The local keeps the job reachable after the await, since a teardown in the meantime sets
        // the field to null.
        var loader = _loader ?? throw new ObjectDisposedException(typeof(TLoader).Name);
        _status = Loading;
        try
        {
            await loader.Load();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            ErrorSink.Report(error, $"{typeof(TLoader).Name} failed");
            if (loader is IRecoverableLoader recoverable)
            {
                // The caller's await ends normally here, and the screen closes even when
                // autoDispose is false.
                Dispose();
                recoverable.Recover();
                return;
            }

            App.Alert("Loading failed. Please close Frytide and start it again.");
            throw;
        }

        // The job may end between two frames, so its last progress is reported here and stays
        // visible for 0.1 seconds.
        _loadingUI?.ReportProgress(loader.GetLoadingProgress());
        await Wait.Seconds(FinalStateSeconds);
        if (autoDispose)
        {
            Dispose();
        }
    }

    public void Pause(bool paused) => _loader?.Pause(paused);

    public void Stop() => _loader?.Stop();

    /// <summary>The screen and the job go on the next frame.</summary>
    public virtual void Dispose() => _status = Disposed;

    private void Update()
    {
        if (_status == Disposed)
        {
            // Runs inside the frame callback that it unsubscribes.
            TearDown();
        }
        else if (_status == Loading && _loader?.GetLoadingProgress() is { } status && !status.Equals(_curStatus))
        {
            // Reports only changes: two ValueProgress of 0.5 are equal, so the second is skipped.
            _loadingUI?.ReportProgress(status);
            _curStatus = status;
        }
    }

    private void TearDown()
    {
        _subscribers.ForEach(subscription => subscription.Dispose());
        _subscribers.Clear();
        _loadingUI?.Dispose();
        _loadingUI = null;
        _loader?.Dispose();
        _loader = null;
    }
}
