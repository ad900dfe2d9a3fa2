using Jellyfall.Platform.Input;

namespace Jellyfall.Menus.Carousel;

/// <summary>
/// The carousel on a keyboard and mouse wheel: previous and next move one panel, confirm presses the centred
/// panel's enter control. Keys are left alone while one of the scene's popups covers the carousel.
/// </summary>
public sealed class CarouselKeys : Component, IKeyHandler
{
    public MainZoneSelectTouchEvent carousel = null!;

    /// <summary>The enter control of each panel, in panel order; none for a panel that cannot be entered.</summary>
    public Button?[] enterButtons = [];

    /// <summary>The popups that take the keys away from the carousel while shown.</summary>
    public SceneObject[] popups = [];

    public void OnKeyPressed(GameKey key)
    {
        if (Array.Exists(popups, p => p.ActiveInHierarchy))
        {
            return;
        }

        switch (key)
        {
            case GameKey.Previous:
                carousel.MovePanel(-1);
                break;
            case GameKey.Next:
                carousel.MovePanel(+1);
                break;
            case GameKey.Confirm:
                enterButtons[carousel.CenteredPanel]?.Press();
                break;
        }
    }
}
