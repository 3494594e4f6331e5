/*
 * Runs scene loading and the generic AsyncLoader against a host whose frames advance only when a
 * test steps or awaits through it. The scene tests mount small JSON scenes and look in World for
 * the objects left afterwards. The loader tests hand AsyncLoader a task that they finish or fail
 * themselves: Job passes that task on and Indicator ignores the progress it is given.
 * CountingEntry.Entered and Job.IsDisposed are static because the tests never hold the instances
 * whose effects they check.
 */
namespace Frytide.Game.Tests.Foundation;

public class LoadingTests
{
    [Fact]
    public void ASceneReplacesTheLastAndRunsItsEntryOnce() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        UIKit.Inst = new UIManager();
        ComponentTypes.Add(typeof(CountingEntry).Assembly);
        TestContent.Mount(
            ("scenes/room.scene", """{ "children": { "Entry": { "CountingEntry": {} }, "Stove": {} } }"""),
            ("scenes/extra.scene", """{ "children": { "Lamp": {} } }"""));
        // An object from no scene must go when the previous scene is released, while the life
        // cycle hub, fetched before the loads, must outlive them.
        var old = new SceneObject("Old");
        var hub = EngineLifeCycleKit.Inst;

        host.Await(SceneLoader.LoadScene("Room", releasePrevious: true));
        host.Await(SceneLoader.LoadScene("ROOM", releasePrevious: true));
        host.Await(SceneLoader.LoadScene("Extra", releasePrevious: false));

        // Entered must be 1 although Room is asked for twice, in different case. Extra is loaded
        // without releasing, so Stove and Lamp stand side by side.
        Assert.Equal((1, true, false), (CountingEntry.Entered, old.IsDestroyed, hub.IsDestroyed));
        Assert.Null(World.Find("Entry"));
        Assert.NotNull(World.Find("Stove"));
        Assert.NotNull(World.Find("Lamp"));
    });

    [Fact]
    public void ASceneReadAheadOpensInTheFrameItIsAskedForAndGoesWithTheScene() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        UIKit.Inst = new UIManager();
        TestContent.Mount(
            ("scenes/room.scene", """{ "children": { "Stove": {} } }"""),
            ("scenes/extra.scene", """{ "children": { "Lamp": {} } }"""));
        // Taken before the read ahead, so the +1 at the end leaves room for Extra's file alone and
        // Room's must be gone.
        int loadedBefore = AssetStore.LoadedCount;

        host.Await(SceneLoader.ReadAhead("Room"));
        // Not awaited yet: a single step has to be enough for Stove to appear.
        var room = SceneLoader.LoadScene("ROOM", releasePrevious: true);
        host.Step();
        Assert.NotNull(World.Find("Stove"));
        host.Await(room);

        // Its file goes with the scene: neither the read ahead nor the load keeps a hold on it.
        host.Await(SceneLoader.LoadScene("Extra", releasePrevious: true));
        Assert.Null(World.Find("Stove"));
        Assert.Equal(loadedBefore + 1, AssetStore.LoadedCount);
        Assert.Equal(Task.CompletedTask, SceneLoader.ReadAhead("extra"));
    });

    [Fact]
    public void AFinishedJobIsDisposedAFrameAfterItsLastReport() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var work = new TaskCompletionSource();
        var loading = new AsyncLoader<Indicator, Job>(null, work.Task).StartLoading();
        host.Step(10);
        work.SetResult();
        host.Await(loading);
        host.Step();
        Assert.True(Job.IsDisposed);
    });

    [Fact]
    public void AFailedJobIsReportedAndThePlayerIsTold() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        List<string> alerts = [];
        App.AlertRequested += alerts.Add;
        // The task has already failed before loading starts, so the loader meets the error at
        // once.
        var loader = new AsyncLoader<Indicator, Job>(null, Task.FromException(new IOException("disk")));

        // One failure must surface in four places: thrown to the caller, as one alert, as one
        // reported error and in LoadingError.
        Assert.Throws<IOException>(() => host.Await(loader.StartLoading()));
        Assert.Contains("Loading failed", Assert.Single(alerts));
        Assert.Contains("disk", Assert.Single(ErrorSink.Drain()));
        Assert.Equal("disk", loader.LoadingError?.Message);
    });

    private sealed class CountingEntry : SceneEntry
    {
        public static int Entered { get; private set; }

        public override async Task OnEnter()
        {
            await Wait.Frames(3);
            // Counted only after three frames and only if the entry's object still exists; a
            // destroyed one adds 0.
            Entered += SceneObject.IsDestroyed ? 0 : 1;
        }
    }

    private sealed class Indicator : UIBase, IProgressIndicator
    {
        public void ReportProgress(IProgressStatus progressStatus)
        {
        }

        void IDisposable.Dispose()
        {
        }
    }

    private sealed class Job(Task work) : IAsyncLoader
    {
        public static bool IsDisposed { get; private set; }

        /// <summary>
        /// IsCompleted is also true for a failed task, so a failure reports full progress too.
        /// </summary>
        public IProgressStatus GetLoadingProgress() => new ValueProgress(work.IsCompleted ? 1 : 0);

        public Task Load() => work;

        public void Pause(bool paused)
        {
        }

        public void Stop()
        {
        }

        /// <summary>
        /// A task wraps its error in an AggregateException; the inner one carries the real message,
        /// and the result is null while there is no error.
        /// </summary>
        public Exception? GetException() => work.Exception?.InnerException;

        public void Dispose() => IsDisposed = true;
    }
}
