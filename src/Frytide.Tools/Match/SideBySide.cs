using SDL;
using static SDL.SDL3;

namespace Frytide.Tools.Match;

/// <summary>
/// Sets the two devices' windows next to each other, the host's on the left, centred together on the display: each would
/// otherwise open at the display's default spot, one over the other.
/// </summary>
internal static unsafe class SideBySide
{
    private const int Gap = 16;

    public static void Place(bool isHost)
    {
        using var windows = SDL_GetWindows();
        if (windows is not { Count: > 0 })
            return;

        SDL_Window* window = windows[0];
        int width, height;
        SDL_Rect display;
        if (!SDL_GetWindowSize(window, &width, &height) || !SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &display))
            return;

        int left = display.x + Math.Max(0, (display.w - (2 * width) - Gap) / 2);
        int top = display.y + Math.Max(0, (display.h - height) / 2);
        SDL_SetWindowPosition(window, isHost ? left : Math.Min(left + width + Gap, display.x + display.w - width), top);
        SDL_SyncWindow(window);
    }
}
