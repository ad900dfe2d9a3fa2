/*
 * Builds the settings popup on the canvas and wires it to one MainZoneSetupPopup, which holds the
 * settings logic. Build makes that component early, because the row helpers need its methods as
 * press handlers. Switch and VolumeRow hand back the tick or caption they made, and Build stores
 * it in the component, which so gets the objects it has to update. The controls popup is built in
 * the same call, and the component joins the popup once its fields are filled.
 */
using Jellyfall.Assets;
using Jellyfall.Menus;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.MainScene;

/// <summary>
/// The settings popup: music and effects switches, the master volume, the fullscreen and reduced-motion
/// switches and the larger-text step, each switch a box with a tick, the sign-in button, and the way to the controls popup.
/// </summary>
internal static class SettingsPopupBuilder
{
    /// <summary>
    /// Both offsets are measured from a row's own centre, so labels and controls line up in columns
    /// down the panel.
    /// </summary>
    private const float LABEL_X = -80;
    private const float SWITCH_X = 170;

    public static SceneObject Build(SceneObject canvas, MainZone zone, MainZoneTexts texts, ControlsTexts people, MenuTextSize textSize)
    {
        var popup = Ui.Popup(canvas, "SettingsPopup", new Vector2(560, 1000));
        var panel = popup.Find("Panel")!;
        var ribbon = Ui.Image(panel, "Ribbon", SpriteNames.PANEL_RIBBON, new Vector2(0, -480), new Vector2(400, 96));
        Ui.Label(ribbon.Object, "Title", texts.Settings, new Vector2(0, -8), 40, new Vector2(330, 60), Palette.Light, Palette.Outline);

        var setup = new MainZoneSetupPopup { googleDoneLogin = SpriteNames.SIGNIN_DONE, googleDontLogin = SpriteNames.SIGNIN_NEEDED, textSize = textSize };
        // Rows sit 90 units apart, from -375 here to 165 for the sign-in row, and a larger y is
        // lower on the panel. A row put in between means moving those below it and the two buttons
        // under them.
        setup.checkedBGM = Switch(panel, "Music", texts.Music, -375, zone, setup.SetBGM);
        setup.checkedSFX = Switch(panel, "Effects", texts.Effects, -285, zone, setup.SetSFX);
        setup.volume = VolumeRow(panel, people.Volume, -195, zone, setup);
        setup.checkedFullscreen = Switch(panel, "Fullscreen", texts.Fullscreen, -105, zone, setup.SetFullscreen);
        setup.checkedReducedMotion = Switch(panel, "ReducedMotion", people.ReducedMotion, -15, zone, setup.SetReducedMotion);
        setup.checkedLargeText = Switch(panel, "LargeText", people.LargeText, 75, zone, setup.SetLargeText);

        var signIn = Ui.Node(panel, "SignInRow", new Vector2(0, 165));
        Ui.Label(signIn, "Label", texts.SignIn, new Vector2(LABEL_X, 0), 38, new Vector2(260, 60), Palette.Ink);
        setup.googleLogin = Ui.Image(signIn, "SignIn", SpriteNames.SIGNIN_NEEDED, new Vector2(SWITCH_X, 0), new Vector2(96), touchable: true);
        setup.googleLogin.Object.Add(new Button()).OnPress(() =>
        {
            zone.PlayTouchSound();
            setup.GoogleLogin();
        });

        // Built after the settings popup on the same canvas, so it comes later in the drawing
        // order. Its button only activates it; the settings popup stays active underneath.
        var controls = ControlsPopupBuilder.Build(canvas, zone, people, texts.Close);
        Ui.WideButton(panel, "Controls", people.Controls, new Vector2(0, 285), ButtonColor.Blue, () =>
        {
            zone.PlayTouchSound();
            controls.SetActive(true);
        }, 300);
        var close = Ui.WideButton(panel, "Close", texts.Close, new Vector2(0, 405), ButtonColor.Green, () =>
        {
            zone.PlayTouchSound();
            popup.SetActive(false);
        }, 240);
        Ui.Keys(popup, close.Object, close.Object);
        // Added last, so the component enters the scene with its ticks, caption and sign-in
        // picture already assigned.
        popup.Add(setup);
        return popup;
    }

    /// <summary>The master volume: its value between a button that lowers it and one that raises it; returns the value's caption.</summary>
    private static Text VolumeRow(SceneObject panel, string label, float y, MainZone zone, MainZoneSetupPopup setup)
    {
        var row = Ui.Node(panel, "Volume", new Vector2(0, y));
        Ui.Label(row, "Label", label, new Vector2(LABEL_X, 0), 38, new Vector2(260, 60), Palette.Ink);
        // The buttons stand 66 units either side of the value, at x 104 and 236 around 170, which
        // keeps the row centred on the switch column.
        Ui.RoundButton(row, "Lower", ButtonIcon.Back, new Vector2(SWITCH_X - 66, 0), ButtonColor.Blue, () =>
        {
            // The step is applied before the touch sound is asked for, the reverse of the order in
            // Switch.
            setup.ChangeVolume(-1);
            zone.PlayTouchSound();
        }, 60);
        Ui.RoundButton(row, "Raise", ButtonIcon.Next, new Vector2(SWITCH_X + 66, 0), ButtonColor.Blue, () =>
        {
            setup.ChangeVolume(+1);
            zone.PlayTouchSound();
        }, 60);
        // The caption starts empty, so nothing is shown between the buttons until the component
        // writes the value.
        return Ui.Label(row, "Value", "", new Vector2(SWITCH_X, 0), 36, new Vector2(80, 56), Palette.Ink);
    }

    /// <summary>A labelled switch; returns its tick, which the popup shows while the switch is on.</summary>
    private static SceneObject Switch(SceneObject panel, string name, string label, float y, MainZone zone, Action flip)
    {
        var row = Ui.Node(panel, name, new Vector2(0, y));
        Ui.Label(row, "Label", label, new Vector2(LABEL_X, 0), 38, new Vector2(260, 60), Palette.Ink);
        var box = Ui.Image(row, "Switch", SpriteNames.CHECK_BOX, new Vector2(SWITCH_X, 0), new Vector2(72), touchable: true).Object;
        box.Add(new Button()).OnPress(() =>
        {
            // The sound is requested before the flip, so the press that changes the effects
            // setting is handled under the old setting. The flip action gets no argument: the
            // handler has to work out the new state itself.
            zone.PlayTouchSound();
            flip();
        });
        // The tick is a child of the box with the same size and centre, and it is left active
        // here; its on or off state is set through the returned object.
        return Ui.Image(box, "Tick", SpriteNames.CHECK_TICK, Vector2.Zero, new Vector2(72)).Object;
    }
}
