using System.Diagnostics;

namespace Frytide.Tools.Drawing;

/// <summary>
/// Splits the lobby's load into the stages that the game shows from outside, looked at once a frame: the assets up to the main
/// scene's opening, the scene's entry up to its announcement, the restaurant's building up to its showing, and the loading
/// screen's last moments up to its closing. Each mark is taken in the first frame that sees it, so it may be a frame late. Beside
/// them: when the loading screen went, which is before the load's end while a window that opened under it is still on its way in,
/// and the pictures rasterised on the main thread during the load and after that moment, where a frame waits for each.
/// </summary>
internal sealed class LobbyStages : IDisposable
{
    private readonly long _start = Stopwatch.GetTimestamp();
    private readonly IDisposable _frames;
    private double _opened = double.NaN;
    private double _entered = double.NaN;
    private double _shown = double.NaN;
    private double _lifted = double.NaN;
    private readonly long _rasterisedOnMain = DrawingCounts.RasterisedOnMain;
    private long _rasterisedOnMainWhenLifted;
    private double _lastFrame;
    private double _longestFrame;
    private int _frameCount;

    public LobbyStages()
    {
        _frames = Every.Frame(Look);
        QFEventManager.GetInstance().AddEventListener(ResEvents.EnterMainScene, Entered);
    }

    /// <summary>Prints each stage, the frames that the load took and the longest of them. Called once the load has ended.</summary>
    public void Print(Action<string, double> print)
    {
        print("lobby_assets_ms", _opened);
        print("lobby_entry_ms", _entered - _opened);
        print("lobby_build_ms", _shown - _entered);
        print("lobby_close_ms", Elapsed - _shown);
        print("lobby_lifted_ms", _lifted);
        print("lobby_load_rasterised_on_main", DrawingCounts.RasterisedOnMain - _rasterisedOnMain);
        print("lobby_lifted_rasterised_on_main", DrawingCounts.RasterisedOnMain - _rasterisedOnMainWhenLifted);
        print("lobby_load_frames", _frameCount);
        print("lobby_load_longest_frame_ms", _longestFrame);
    }

    public void Dispose()
    {
        _frames.Dispose();
        QFEventManager.GetInstance().RemoveListener(ResEvents.EnterMainScene, Entered);
    }

    private double Elapsed => Stopwatch.GetElapsedTime(_start).TotalMilliseconds;

    private void Look()
    {
        double now = Elapsed;
        _longestFrame = Math.Max(_longestFrame, now - _lastFrame);
        (_lastFrame, _frameCount) = (now, _frameCount + 1);
        if (double.IsNaN(_opened) && SceneLoader.ActiveScene == MainSceneEntry.SceneName)
        {
            _opened = now;
        }

        if (double.IsNaN(_shown) && RestaurantController.I?.CurrentRestaurant is not null)
        {
            _shown = now;
        }

        if (double.IsNaN(_lifted) && !double.IsNaN(_shown) && UIKit.Inst.Find<UI_FullScreenLoading>() is null)
        {
            (_lifted, _rasterisedOnMainWhenLifted) = (now, DrawingCounts.RasterisedOnMain);
        }
    }

    private void Entered(object? _) => _entered = double.IsNaN(_entered) ? Elapsed : _entered;
}
