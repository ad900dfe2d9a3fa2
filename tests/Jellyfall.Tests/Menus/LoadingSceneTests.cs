/*
 * Runs the loading scene on a headless host to check when it hands over to the main scene, what
 * the sign-in answer does, and what the player sees meanwhile. Start builds the services with a
 * scripted sign-in, registers the two scenes and loads the first. Each test then moves time on
 * with Step or RunFor and looks at the current scene, the stage progress, the log or the scene
 * objects. _platform and _host are set only by Start, so it has to run before either is read.
 */
using Jellyfall.Core;
using Jellyfall.Menus;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Scenes;
using Jellyfall.Scenes.LoadingScene;
using Jellyfall.Tests.Core;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Menus;

public class LoadingSceneTests
{
    private ScriptedGameServices _platform = null!;
    private HeadlessHost _host = null!;

    /// <summary>What sign-in answers (null: nothing), when, and when the main scene opens.</summary>
    public static TheoryData<bool?, double, double> Answers => new()
    {
        { true, 1, 3 },
        { true, 4.9, 6.9 },
        { true, 5.5, 7 },
        { null, 0, 7 },
        { false, 1, 3 },
        { false, 6, 7 },
    };

    /// <summary>
    /// The opening time is the smaller of answer time plus 2 and 7 seconds. An answer at 4.9 opens
    /// at 6.9; one at 5.5 would give 7.5, so the time-out wins at 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void The_main_scene_opens_two_seconds_after_the_sign_in_answer_or_at_the_seven_second_time_out(bool? answer, double answerAt, double opensAt)
    {
        Start(answer, answerAt);

        // Stops 0.05 s short of the expected moment, then runs 0.1 s across it, so opening too
        // early fails as well as opening too late.
        _host.RunFor((float)opensAt - 0.05f);
        Assert.Equal(SceneNames.COMPANY_LOGO, _host.Engine.CurrentScene);
        _host.RunFor(0.1f);

        Assert.Equal(SceneNames.MAIN_ZONE, _host.Engine.CurrentScene);
        Assert.Equal(1, _platform.SignInCalls);
        Assert.Equal(answer == false, ((MemoryLog)_host.Services.Log).Contains(GoMainZone.LOGIN_FAIL));
    }

    /// <summary>
    /// In the last case the answer comes at 9 s, when the time-out has already opened the main
    /// scene at 7 s; the refresh must still happen.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 9)]
    public void The_sign_in_answer_refreshes_the_stage_progress_even_after_the_time_out(bool answer, double answerAt)
    {
        Start(answer, answerAt);
        var stages = GameController.GetInstance().stageHandler;
        _host.Step();
        // Written straight to the table after the first frame, so the stage object in memory still
        // shows the level as locked. Only a reread brought on by the answer can turn "32" into
        // levels 3 and 2.
        HandlerTables.SetString(ContractsTables.STAGE_KIND_CHANGE, "32");

        _host.RunFor((float)answerAt - 0.1f);
        Assert.Equal(StageObject.LOCKED, stages.GetStageObject().ChangeLevel[0]);
        _host.RunFor(0.2f);

        Assert.Equal([3, 2], stages.GetStageObject().ChangeLevel.Take(2));
    }

    [Theory]
    [InlineData(DeviceLanguage.Korean, "게임 삭제시 모든 데이터가 사라집니다.\n구글 로그인 하면 게임을 삭제하여도 클라우드에서 복구 가능합니다.")]
    [InlineData(DeviceLanguage.English, "If you delete this app, game data is all deleted.\nPlease login to google account then possible restore.")]
    public void The_notice_is_in_the_device_language_and_the_logo_breathes_while_it_waits(DeviceLanguage language, string notice)
    {
        Start(answer: null, answerAt: 0, language);
        var logo = _host.Find("/Canvas/Logo");
        // Sizes are rounded to three decimals so that tiny float differences do not count as
        // breathing. The ten samples span 2 s, well inside the 7 s wait of a sign-in that gives no
        // answer.
        var sizes = new HashSet<float>();

        for (var i = 0; i < 10; i++)
        {
            _host.RunFor(0.2f);
            sizes.Add(MathF.Round(logo.LocalScale.X, 3));
        }

        Assert.Equal(notice, _host.TextOf("/Canvas/Notice/InfoText"));
        Assert.True(sizes.Count > 3, "the logo should keep changing size while loading");
    }

    [Fact]
    public void The_game_starts_on_the_loading_scene_which_makes_the_one_sound_object()
    {
        var registry = GameScenes.CreateRegistry();
        Start(answer: true, answerAt: 1);

        Assert.Equal(SceneNames.COMPANY_LOGO, registry.NameAt(0));
        Assert.Equal(SceneNames.COMPANY_LOGO, GameScenes.StartScene);
        _host.Step();
        Assert.NotNull(GameController.GetInstance().soundsController);
        // By now the main scene has opened (answer at 1 s plus 2 s), so a single sound object
        // among the roots also shows that it outlives the scene change.
        _host.RunFor(3.1f);
        Assert.Single(_host.Engine.Roots, r => r.Name == SoundObjectBuilder.NAME);
    }

    private void Start(bool? answer, double answerAt, DeviceLanguage language = DeviceLanguage.English)
    {
        var services = FreshProcess.Start(language: language, gameServices: d => _platform = new ScriptedGameServices(d)
        {
            SignInAnswer = answer,
            SignInDelay = answerAt,
        });
        var scenes = new SceneRegistry();
        scenes.Register(SceneNames.COMPANY_LOGO, 0, LoadingSceneBuilder.Build);
        // An empty main scene is enough: the tests need only its name as the current scene, and
        // nothing it builds can disturb the checks.
        scenes.Register(SceneNames.MAIN_ZONE, 1, _ => { });
        _host = new HeadlessHost(scenes, services);
        _host.Load(SceneNames.COMPANY_LOGO);
    }
}
