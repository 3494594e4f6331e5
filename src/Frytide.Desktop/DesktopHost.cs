using System.Runtime.InteropServices;
using Frytide.Local;
using SDL;
using static SDL.SDL3;

namespace Frytide.Desktop;

/// <summary>Runs the loop in a real window, on the machine's clock, with its mouse, keyboard and sound.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private const int PausedPollMilliseconds = 100;
    private const double NanosecondsPerSecond = 1e9;

    private readonly SystemClock _clock = new();
    private readonly FramePacer _pacer = new();
    private readonly WindowInput _input;
    private readonly AudioDevice _audio;
    private bool _displayMaySleep;
    private bool _wasSignalled;

    /// <exception cref="HostException">There is no display, no OpenGL or no usable data folder.</exception>
    public DesktopHost(LaunchOptions options)
    {
        NativeHeap.Configure();
        CreateDataFolder(options.DataPath);
        GameLoop.Start(new HostEnvironment(_clock, Random.Shared.Next(), options.DataPath) { Locale = ReadLocale() });
        Task readingAhead = GameLauncher.ReadAhead();
        Task<GameWindow.WindowIcon> icon = AppIcon.DrawOnWorker(GameWindow.IconOf);

        WindowPlacement placement = options.Size is var (width, height) ? new(width, height) : WindowPlacement.Load(options.DataPath);
        Window = new GameWindow(placement with { Fullscreen = placement.Fullscreen || options.Fullscreen });
        _input = new WindowInput(Window);
        _audio = new AudioDevice();
        _audio.TryOpen();

        // The asset store and the tables are the main thread's again once the worker has said what it reads ahead.
        readingAhead.GetAwaiter().GetResult();

        App.AlertRequested += options.Unattended ? message => Console.Error.WriteLine(message) : Window.ShowMessage;
        App.PauseChanged += _audio.SetPaused;
        Clipboard.Copied += text => SDL_SetClipboardText(text);
        icon.ContinueWith(drawn => Window.SetIcon(drawn.Result), TaskScheduler.FromCurrentSynchronizationContext()).Forget();
    }

    public GameWindow Window { get; }

    /// <summary>Runs until the game quits or the window is closed, and gives the exit code.</summary>
    public int Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        _pacer.Restart(_clock.Elapsed);
        while (App.ExitCode == null)
        {
            RunFrame();
        }

        ErrorSink.Guard(() => Window.Placement.Save(App.DataPath));
        GameLoop.Shutdown(() =>
        {
            GameLoop.Step();
            SDL_Delay(1);
        });
        return App.ExitCode.Value;
    }

    /// <summary>Waits until a step is due, takes in events, runs the steps that are due and shows the result.</summary>
    public void RunFrame()
    {
        if (App.IsPaused)
        {
            SDL_WaitEventTimeout(null, PausedPollMilliseconds);
            GameLoop.StepPaused();
        }
        else if (_pacer.SecondsUntilDue(_clock.Elapsed) is > 0 and double wait)
        {
            GameLoop.SpareTime(TimeSpan.FromSeconds(wait));
            if (_pacer.SecondsUntilDue(_clock.Elapsed) is > 0 and double rest)
            {
                SDL_DelayNS((ulong)(rest * NanosecondsPerSecond) + 1);
            }
        }

        PollEvents();
        int steps = App.IsPaused ? 0 : _pacer.TakeSteps(_clock.Elapsed);
        for (int i = 0; i < steps; i++)
        {
            GameLoop.Step();
        }

        if (steps > 0)
        {
            GameLoop.HandBack();
            FollowWishes();
            FrameDrawing.Draw(Window.Canvas);
            if (FrameDrawing.ShowsSomethingNew)
            {
                Window.Present();
            }
        }
    }

    public void Dispose()
    {
        _audio.Dispose();
        Window.Dispose();
    }

    /// <summary>Ctrl+C or a logout saves the game as closing the window does. Asked twice, the process ends at once.</summary>
    private void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !_wasSignalled;
        _wasSignalled = true;
        MainThread.Post(() => App.Quit());
    }

    private static void CreateDataFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new HostException($"the data folder {path} cannot be made ({error.Message})");
        }
    }

    private static string ReadLocale()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        string? language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        string? country = count > 0 ? PtrToStringUTF8(locales[0]->country) : null;
        SDL_free(locales);
        return language is null or "C" or "POSIX" ? "en-US" : country is null ? language : $"{language}-{country}";
    }

    private void PollEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    App.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    GameLoop.Pause();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when App.IsPaused:
                    GameLoop.Resume();
                    _pacer.Restart(_clock.Elapsed);
                    FrameDrawing.ShowAgain();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    Window.FollowSize();
                    FrameDrawing.ShowAgain();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    FrameDrawing.ShowAgain();
                    break;
                case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED:
                    _audio.TryOpen();
                    break;
                default:
                    _input.Handle(next);
                    break;
            }
        }
    }

    private void FollowWishes()
    {
        _input.FollowTextEntry();
        if (_displayMaySleep != Screen.MaySleep)
        {
            _displayMaySleep = Screen.MaySleep;
            _ = _displayMaySleep ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
        }
    }
}
