using Jellyfall.Desktop.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.BlankWindow;

/// <summary>
/// The least a MonoGame window does: opens at the size asked, clears and presents every frame, and quits
/// after a while. What the game costs beyond this is the game's.
/// </summary>
internal sealed class BlankWindow : Game
{
    private readonly RunStats _stats;
    private readonly double _exitAfterSeconds;
    private double _runSeconds;

    public BlankWindow(int width, int height, double exitAfterSeconds, RunStats stats)
    {
        _stats = stats;
        _exitAfterSeconds = exitAfterSeconds;
        _ = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
        };
        Window.Title = "Blank window";
        stats.Reached(StartPhase.WindowCreated);
    }

    protected override void Initialize()
    {
        _stats.Reached(StartPhase.DeviceReady);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        base.LoadContent();
        _stats.Reached(StartPhase.ContentLoaded);
    }

    protected override void Update(GameTime gameTime)
    {
        _runSeconds += gameTime.ElapsedGameTime.TotalSeconds;
        _stats.Ticked();
        if (_runSeconds >= _exitAfterSeconds)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _stats.FramePresented();
    }
}
