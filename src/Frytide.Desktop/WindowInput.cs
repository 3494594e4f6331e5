using SDL;
using static SDL.SDL3;

namespace Frytide.Desktop;

/// <summary>Turns the window's mouse, key and text events into the engine's input.</summary>
internal sealed unsafe class WindowInput(GameWindow window)
{
    private bool _textEntryIsOn;

    public void Handle(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.PointerMove(window.ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerDown(window.ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerUp(window.ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(input.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Press(input.key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(input.key.key) is { } key:
                InputQueue.KeyUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when input.text.GetText() is { } text:
                InputQueue.Text(text);
                break;
        }
    }

    /// <summary>The system's text entry is only on while a field wants it, or its input method would swallow keys.</summary>
    public void FollowTextEntry()
    {
        if (_textEntryIsOn != Keyboard.WantsText)
        {
            _textEntryIsOn = Keyboard.WantsText;
            _ = _textEntryIsOn ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_GRAVE => Key.BackQuote,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_D => Key.D,
        _ => null,
    };

    private void Press(in SDL_KeyboardEvent press)
    {
        Key? key = KeyOf(press.key);

        // Holding Escape must not back out of one screen after another.
        if (press.repeat && key is Key.Escape or Key.Enter or Key.BackQuote)
        {
            return;
        }

        if (key == Key.Enter && (press.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            window.ToggleFullscreen();
        }
        else if (press.key == SDL_Keycode.SDLK_V && (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
        {
            if (Keyboard.WantsText && SDL_GetClipboardText() is { Length: > 0 } pasted)
            {
                InputQueue.Text(pasted);
            }
        }
        else if (key is { } known)
        {
            InputQueue.KeyDown(known);
        }
    }
}
