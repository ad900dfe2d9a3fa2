using Jellyfall.Platform.Input;

namespace Jellyfall.Menus.Carousel;

/// <summary>
/// The carousel on a keyboard and mouse wheel: previous and next move one panel, confirm presses the centred
/// panel's enter control. Keys are left alone while a popup covers the carousel.
/// </summary>
public sealed class CarouselKeys : Component, IKeyHandler
{
    public MainZoneSelectTouchEvent carousel = null!;

    /// <summary>The enter control of each panel, in panel order; none for a panel that cannot be entered.</summary>
    public Button?[] enterButtons = [];

    public void OnKeyPressed(GameKey key)
    {
        if (Engine.TopPopup is not null)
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
