using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Frytide.Desktop;

/// <summary>The system's window, with an OpenGL context that Skia draws through.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Frytide";

    private const int StencilBits = 0;
    private const float FirstShareOfDisplay = 0.85f;
    private const int FramesBetweenCleanups = 60;
    private const long UnusedMilliseconds = 5000;
    private const long LeftoverBytes = 24L << 20;

    private readonly SDL_GLContextState* _glContext;
    private readonly GRContext _graphics;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private (int Width, int Height) _plainSize;
    private (int X, int Y, int Width, int Height)? _beforeFullscreen;

    /// <summary>Full screen was taken by hand, as a borderless window over the display, since no window manager did it.</summary>
    private bool _coversDisplay;
    private long _presented;

    internal GameWindow(WindowPlacement placement)
    {
        SDL_SetAppMetadata(Title, App.Version, "frytide");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
        {
            // Wayland cannot be there, and would complain on the terminal if it were tried.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        }

        // With no display at all, SDL would quietly settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new HostException("there is no display to open a window on.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        }

        _plainSize = WindowPlacement.IsSane(placement.Width, placement.Height) ? (placement.Width, placement.Height) : FirstSize();
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (placement.Maximized ? SDL_WindowFlags.SDL_WINDOW_MAXIMIZED : 0);
        Handle = SDL_CreateWindow(Title, _plainSize.Width, _plainSize.Height, flags);
        _glContext = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (_glContext == null)
        {
            throw new HostException($"no OpenGL window could be opened ({SDL_GetError()}).");
        }

        SDL_SetWindowMinimumSize(Handle, WindowPlacement.LeastWidth, WindowPlacement.LeastHeight);
        SetWaitsForDisplay(true);

        // GLX answers every name with a stub, so Skia would take EGL to be there and crash in it.
        using GRGlInterface? gl =
            GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        _graphics = (gl is null ? null : GRContext.CreateGl(gl)) ?? throw new HostException("this OpenGL driver is too old.");
        Gpu.Context = _graphics;
        FilledTextures.Load(name => SDL_GL_GetProcAddress(name));

        // What the budget holds is what layers and masks leave for reuse; pages are outside it. With a software driver all of
        // it is main memory, and loading screens would otherwise leave a great many textures of odd sizes behind. 24 MB is the
        // room that the game had while the bench kept a screenful of its own picture in the budget, as the frames were measured.
        _graphics.SetResourceCacheLimit(LeftoverBytes);

        // Opened as a window first, so that leaving full screen later has a place and a size to go back to.
        if (placement.Fullscreen)
        {
            EnterFullscreen();
        }

        FollowSize();
    }

    public SKCanvas Canvas => _surface!.Canvas;

    internal SDL_Window* Handle { get; }

    internal WindowPlacement Placement =>
        new(_plainSize.Width, _plainSize.Height, Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED), IsFullscreen);

    internal bool IsFullscreen => _coversDisplay || Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    public void SetWaitsForDisplay(bool waits) => SDL_GL_SetSwapInterval(waits ? 1 : 0);

    /// <summary>Shows what has been drawn on the canvas.</summary>
    /// <param name="finish">Also waits until the device has done the work, for measuring.</param>
    public void Present(bool finish = false)
    {
        _graphics.Flush(submit: true, synchronous: finish);
        SDL_GL_SwapWindow(Handle);
        if (++_presented % FramesBetweenCleanups == 0)
        {
            // Layers and masks leave textures behind for reuse, which with a software driver is main memory, and so do freed pixels.
            _graphics.PurgeUnusedResources(UnusedMilliseconds);
            NativeHeap.GiveBackSoon();
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        Gpu.Context = null;
        FilledTextures.Unload();
        _graphics.AbandonContext(releaseResources: true);
        SDL_GL_DestroyContext(_glContext);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    internal void ToggleFullscreen()
    {
        if (IsFullscreen)
        {
            LeaveFullscreen();
        }
        else
        {
            EnterFullscreen();
        }

        FollowSize();
    }

    internal void ShowMessage(string message) => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, Handle);

    /// <summary>The icon's pixels as the window takes them, made on any thread, since drawing them takes a while.</summary>
    internal static WindowIcon IconOf(Texture icon) => new(icon.Width, icon.Height, Array.ConvertAll(icon.ReadPixels(), color => color.ToArgb()));

    internal void SetIcon(WindowIcon icon)
    {
        fixed (uint* pixels = icon.Pixels)
        {
            SDL_Surface* surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)pixels, icon.Width * sizeof(uint));
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>An icon in the window's own form: ARGB, a row at a time.</summary>
    internal sealed record WindowIcon(int Width, int Height, uint[] Pixels);

    /// <summary>Turns a point in the system's window units, y down, into screen pixels, y up.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density, Screen.Height - y * density);
    }

    /// <summary>Brings the canvas and <see cref="Screen"/> into line with the window and its display.</summary>
    internal void FollowSize()
    {
        int width, height;
        if (!Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) && !_coversDisplay
            && SDL_GetWindowSize(Handle, &width, &height))
        {
            _plainSize = (width, height);
        }

        SDL_DisplayMode* mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle));
        if (mode != null)
        {
            Screen.DisplaySize = ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density));
        }

        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (width <= 0 || height <= 0 || (_target?.Width == width && _target.Height == height))
        {
            return;
        }

        _surface?.Dispose();
        _target?.Dispose();
        _target =
            new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        _surface = SKSurface.Create(_graphics, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        Screen.Resize(width, height);
    }

    // The window manager is asked for full screen. SDL first moves the window to the display's corner, and a manager that keeps
    // that as the window's place would bring it back there, so the place and size it had are kept. An X display may have no
    // window manager at all, and then nobody makes the window any larger: where the display is not covered, the window takes
    // it by itself, without a border.
    private void EnterFullscreen()
    {
        // A maximised window is left to SDL, which maximises it again.
        int x = 0, y = 0, width = 0, height = 0;
        bool placed = !Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) && SDL_GetWindowPosition(Handle, &x, &y)
            && SDL_GetWindowSize(Handle, &width, &height);
        _beforeFullscreen = placed ? (x, y, width, height) : null;

        SDL_SetWindowFullscreen(Handle, true);
        SDL_SyncWindow(Handle);
        SDL_Rect display;
        if (SDL_GetCurrentVideoDriver() != "x11" || !SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &display)
            || (Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) && SDL_GetWindowSize(Handle, &width, &height)
                && width == display.w && height == display.h))
        {
            return;
        }

        SDL_SetWindowFullscreen(Handle, false);
        SDL_SyncWindow(Handle);
        SDL_SetWindowBordered(Handle, false);
        SDL_SetWindowPosition(Handle, display.x, display.y);
        SDL_SetWindowSize(Handle, display.w, display.h);
        SDL_SyncWindow(Handle);
        _coversDisplay = true;
    }

    private void LeaveFullscreen()
    {
        if (_coversDisplay)
        {
            _coversDisplay = false;
            SDL_SetWindowBordered(Handle, true);
        }
        else
        {
            SDL_SetWindowFullscreen(Handle, false);
            SDL_SyncWindow(Handle);
        }

        if (_beforeFullscreen is var (x, y, width, height))
        {
            SDL_SetWindowSize(Handle, width, height);
            SDL_SetWindowPosition(Handle, x, y);
            SDL_SyncWindow(Handle);
        }
    }

    private static (int Width, int Height) FirstSize()
    {
        SDL_Rect room;
        float scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? FirstShareOfDisplay * MathF.Min(room.w / Screen.DesignWidth, room.h / Screen.DesignHeight)
            : 2 / 3f;
        return ((int)(Screen.DesignWidth * scale), (int)(Screen.DesignHeight * scale));
    }

    private bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(Handle) & flags) != 0;
}
