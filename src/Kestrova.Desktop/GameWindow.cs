using System.Text.RegularExpressions;
using SDL;
using static SDL.SDL3;

namespace Kestrova.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 context, used from the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float UsualRefreshRate = 60;

    /// <summary>Letters in a line of a box, which keep it within the narrowest screen that the game plays on.</summary>
    private const int BoxLineLength = 72;
    private static readonly Int2 SmallestSize = new(480, 270);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    /// <exception cref="DesktopException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, Int2 size)
    {
        StartVideo(title);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _window = SDL_CreateWindow(title, size.X, size.Y, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            SDL_Quit();
            throw new DesktopException($"{title} needs OpenGL 3.3, which the graphics driver does not offer.");
        }

        SDL_SetWindowMinimumSize(_window, SmallestSize.X, SmallestSize.Y);
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public Int2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Int2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    internal GL Gl { get; }

    internal float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>
    /// Shows a box with the message where there is a display, and returns once the player has closed it.
    /// </summary>
    public static void ShowError(string title, string message)
    {
        PreferX11();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrap(message), null);
    }

    internal void Present() => SDL_GL_SwapWindow(_window);

    /// <summary>The screen point at a place in the window's own coordinates, in which the mouse is reported.</summary>
    internal Vector2 ToScreen(float x, float y) =>
        new Vector2(0, PixelSize.Y) + (new Vector2(x, -y) * SDL_GetWindowPixelDensity(_window));

    internal void SetCursor(bool locked, bool visible)
    {
        SDL_SetWindowRelativeMouseMode(_window, locked);
        _ = visible ? SDL_ShowCursor() : SDL_HideCursor();
    }

    /// <summary>
    /// Breaks a message into lines for a box, which grows as wide as its longest line: a long path would push the end
    /// of the message and the box's button off the screen. A line ends at a blank or after a path's separator, and
    /// within a word only where no such place is left.
    /// </summary>
    private static string Wrap(string message)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.Split('\n'))
        {
            var line = "";
            foreach (var piece in Regex.Split(paragraph, @"(?<=[ /\\])"))
            {
                if (line.Length > 0 && (line + piece).TrimEnd().Length > BoxLineLength)
                {
                    lines.Add(line.TrimEnd());
                    line = "";
                }

                for (line += piece; line.TrimEnd().Length > BoxLineLength; line = line[BoxLineLength..])
                {
                    lines.Add(line[..BoxLineLength]);
                }
            }

            lines.Add(line.TrimEnd());
        }

        return string.Join('\n', lines);
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        PreferX11();

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new DesktopException($"{title} needs a display to open its window on, and found none.");
        }
    }

    private static void PreferX11()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Merely trying Wayland makes its library complain on stderr.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
    }
}
