/*
 * Opens the play scene headlessly with a missing, empty, wordy or fractional level text and checks
 * which exception comes out. Each case pairs its input with the expected exception type, and the
 * message must also name the setting that was wrong.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Scenes;
using Jellyfall.Scenes.PlayScene;

namespace Jellyfall.Tests.Play;

public class PlayParameterTests
{
    public static TheoryData<string?, Type> BadLevels => new()
    {
        { null, typeof(InvalidOperationException) },
        { "", typeof(FormatException) },
        { "seven", typeof(FormatException) },
        { "3.0", typeof(FormatException) },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_play_scene_opened_without_a_decimal_level_says_what_is_wrong(string? level, Type error)
    {
        var services = FreshProcess.Start();
        var root = GameController.GetInstance();
        root.SetEnviremont(ConstantEnviroment.CURRENT_STAGE_KEY, ContractsTables.STAGE_KIND_BASIC);
        // The null case leaves the key unset, so the scene meets a missing value and not a text it
        // can't parse.
        if (level is not null)
        {
            root.SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, level);
        }

        var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        var thrown = Record.Exception(() =>
        {
            host.Load(PlayZoneScene.NAME);
            host.Step();
        });

        Assert.IsType(error, thrown);
        Assert.Contains("current play level", thrown.Message);
    }
}
