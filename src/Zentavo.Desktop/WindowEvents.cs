/*
 * Turns SDL's queued events into calls on the run: quitting, focus, pause, pointer, wheel, keys
 * and text. Forward first matches SDL's text input to the keyboard target of the run's input, then
 * empties the queue, handing each event to the private overload. Wait blocks but leaves the event
 * in the queue, so a Forward after it still finds that event. Positions are scaled by the window's
 * pixel density on the way to the stage and divided by it on the way back.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>Tells a run what happens to its window: the mouse is the finger, and minimising is the pause.</summary>
sealed unsafe class WindowEvents(GameWindow window, Runtime runtime)
{
    /// <summary>
    /// Both masks cover the left and the right key, so a test for any shared bit accepts either.
    /// </summary>
    static readonly SDL_Keymod s_shortcutKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// The target that text input was last set up for, or null while it is off. Comparing against
    /// it limits the SDL calls to actual changes.
    /// </summary>
    IKeyboardTarget? m_typingInto;

    /// <summary>May be called from any thread.</summary>
    public static void PostQuit()
    {
        // SDL copies the event into its queue, so a local is enough. The quit takes effect when
        // Forward next polls.
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Sleeps until something happens.</summary>
    public void Wait() => SDL_WaitEvent(null);

    public void Forward()
    {
        // Runs once, ahead of the polling. A target that changes while the events below are
        // handled is therefore followed at the next call.
        FollowKeyboardTarget();
        SDL_Event report;
        while (SDL_PollEvent(&report))
            Forward(report);
    }

    void Forward(SDL_Event report)
    {
        var input = runtime.Input;
        switch (report.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                runtime.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocus(report.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                runtime.SetPaused(true);
                break;
            // A minimised window can come back in either state, so both end the pause. Maximising
            // a window that was not minimised lands here too, and again sets the pause to false.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                runtime.SetPaused(false);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Button events carry no modifiers, so SDL is asked for the current ones; key
                // events bring their own.
                input.PointerDown(OnStage(report.button.x, report.button.y), Modifiers(SDL_GetModState()));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(OnStage(report.button.x, report.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(OnStage(report.motion.x, report.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(OnStage(report.wheel.mouse_x, report.wheel.mouse_y), report.wheel.y);
                break;
            // A held Escape that has left a text field must not go on to press the back key.
            case SDL_EVENT_KEY_DOWN when Translate(report.key) is { } key && !(report.key.repeat && key == Key.Escape):
                // Repeats of the other keys do get through, so a held Backspace arrives here again
                // and again. Plain letters translate to null and arrive as text input instead.
                input.KeyDown(key, Modifiers(report.key.mod));
                break;
            case SDL_EVENT_KEY_UP when Translate(report.key) is { } key:
                input.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(report.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                // This text is still being composed and may be replaced; the finished characters
                // come as text input.
                input.Compose(report.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Switches the input method on only while a field is edited, and has it show its candidates by that field.</summary>
    void FollowKeyboardTarget()
    {
        if (m_typingInto == runtime.Input.KeyboardTarget)
            return;

        m_typingInto = runtime.Input.KeyboardTarget;
        // Done before the switch, or a half-composed text would carry over from the old field to
        // the new one.
        SDL_ClearComposition(window.Handle);
        if (m_typingInto is null)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var field = m_typingInto.GameObject;
        // Corners are in fractions of the field's size, from its centre, with y upwards. A field 4
        // wide and 2 high around the origin has its top left at (-2, 1) and its bottom right at
        // (2, -1) before the matrix applies.
        var topLeft = InWindow(field, new Vector2(-0.5f, 0.5f));
        var size = InWindow(field, new Vector2(0.5f, -0.5f)) - topLeft;
        var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
        // The area is set before input starts, so the input method knows the place from the
        // outset. The 0 puts the cursor at the area's left edge.
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    /// <summary>
    /// SDL gives the mouse in window coordinates, while the stage expects pixels. At a density of
    /// 2, (100, 50) becomes pixel (200, 100).
    /// </summary>
    Vector2 OnStage(float x, float y) => runtime.Stage.FromPixels(new Vector2(x, y) * SDL_GetWindowPixelDensity(window.Handle));

    Vector2 InWindow(GameObject field, Vector2 corner) =>
        runtime.Stage.ToPixels(Vector2.Transform(field.LocalCenter + field.Size * corner, field.Matrix))
        / SDL_GetWindowPixelDensity(window.Handle);

    static KeyModifiers Modifiers(SDL_Keymod held) => (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None;

    /// <summary>
    /// Null means the key has no meaning here, which makes the key cases in Forward skip the event.
    /// </summary>
    static Key? Translate(SDL_KeyboardEvent press)
    {
        // Windows reports AltGr, which types characters, as Ctrl with Alt.
        bool isShortcut = (press.mod & s_shortcutKey) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return (uint)press.key switch
        {
            SDLK_ESCAPE => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when isShortcut => Key.SelectAll,
            SDLK_C when isShortcut => Key.Copy,
            SDLK_X when isShortcut => Key.Cut,
            SDLK_V when isShortcut => Key.Paste,
            _ => null,
        };
    }
}
