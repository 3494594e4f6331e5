using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Frytide.Tools.Drawing;

/// <summary>
/// The least that any game on this machine must do before its first picture: a window with an OpenGL context, Skia drawing into
/// it, and one frame shown. Its start and its memory are the floor that the game's own are measured against, in the same run.
/// </summary>
internal static unsafe class FloorWindow
{
    private const int StencilBits = 0;

    public static bool Measure((int Width, int Height) size)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return false;

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_Window* window = SDL_CreateWindow("Frytide floor", size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        SDL_GLContextState* context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
            return false;

        using (var gl = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)))
        using (var graphics = GRContext.CreateGl(gl))
        using (var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat())))
        using (var surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888))
        using (var paint = new SKPaint { Color = new SKColor(0x2B, 0xBF, 0xB0) })
        {
            surface.Canvas.Clear(SKColors.White);
            surface.Canvas.DrawCircle(size.Width / 2f, size.Height / 2f, size.Height / 4f, paint);
            graphics.Flush(submit: true, synchronous: true);
            SDL_GL_SwapWindow(window);
            Console.WriteLine(FormattableString.Invariant($"floor_start_ms {(WallClock.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0.##}"));
            Console.WriteLine(FormattableString.Invariant($"floor_peak_mb {Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20):0.##}"));
        }

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return true;
    }
}
