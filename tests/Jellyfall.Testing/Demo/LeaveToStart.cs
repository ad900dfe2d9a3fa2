using Jellyfall.Scenes;

namespace Jellyfall.Testing.Demo;

/// <summary>Leaves the demo for the start scene on the back key or <see cref="Leave"/> (its back button).</summary>
public sealed class LeaveToStart : Component
{
    public void Leave() => Engine.LoadScene(GameScenes.StartScene);

    protected override void OnFrame()
    {
        if (Engine.Input.BackPressed)
        {
            Leave();
        }
    }
}
