/*
 * Follows the window's size through its resize event while windowed, and on a toggle swaps the
 * preferred back buffer between that size and the display's. SetFullscreen goes through
 * ToggleFullscreen, which sets the preferences and then applies them together. The graphics
 * manager's own flag is the only record of the mode, so there is no second copy to keep in step.
 */
using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Windowed or fullscreen (borderless, at the desktop's resolution), and the last windowed size, which is
/// what a toggle back restores and what the next run opens with.
/// </summary>
internal sealed class WindowMode : IDisplayMode
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private readonly IDevLog _log;

    public WindowMode(GraphicsDeviceManager graphics, GameWindow window, (int Width, int Height) size, IDevLog log)
    {
        _graphics = graphics;
        _window = window;
        _log = log;
        WindowedSize = size;
        graphics.PreferredBackBufferWidth = size.Width;
        graphics.PreferredBackBufferHeight = size.Height;
        graphics.HardwareModeSwitch = false;
        window.AllowUserResizing = true;
        // The device resizes the back buffer itself; here only the size to remember changes.
        window.ClientSizeChanged += (_, _) => RememberWindowedSize();
    }

    public (int Width, int Height) WindowedSize { get; private set; }

    public bool IsFullscreen => _graphics.IsFullScreen;

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen)
        {
            ToggleFullscreen();
        }
    }

    public void ToggleFullscreen()
    {
        if (!_graphics.IsFullScreen)
        {
            // Has to run before the flag flips below, because once it reads fullscreen the size is
            // no longer taken.
            RememberWindowedSize();
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = WindowedSize.Width;
            _graphics.PreferredBackBufferHeight = WindowedSize.Height;
        }

        // Flipped before ApplyChanges, so a resize event raised while entering fullscreen finds
        // the flag set and leaves WindowedSize alone.
        _graphics.IsFullScreen = !_graphics.IsFullScreen;
        _graphics.ApplyChanges();
        _log.Info(_graphics.IsFullScreen ? "fullscreen" : $"windowed at {WindowedSize.Width}x{WindowedSize.Height}");
    }

    private void RememberWindowedSize()
    {
        var bounds = _window.ClientBounds;
        // An empty client area is ignored: with 1280x720 remembered, bounds of 0x0 leave 1280x720
        // to go back to.
        if (!_graphics.IsFullScreen && bounds.Width > 0 && bounds.Height > 0)
        {
            WindowedSize = (bounds.Width, bounds.Height);
        }
    }
}
