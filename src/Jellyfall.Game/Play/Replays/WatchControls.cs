using System.Globalization;
using Jellyfall.Core;
using Jellyfall.Platform.Input;
using Jellyfall.Records;

namespace Jellyfall.Play.Replays;

/// <summary>
/// The controls of a replay being watched: hold and go on, 0.5x to 4x, on to the next jelly, back to the
/// previous one (the run is played again from its start up to it, at full speed), leave; and the bar that
/// shows how far into the run it is. Keys: Space or P holds, the arrows go by jelly, 1 to 4 pick the speed.
/// The live game under it takes no touch and no key (a blocker covers it and its keys are off).
/// </summary>
public sealed class WatchControls : Component, IKeyHandler
{
    public static readonly double[] Speeds = [0.5, 1, 2, 4];

    private static readonly string[] _speedLabels = Array.ConvertAll(Speeds, s => s.ToString("0.#", CultureInfo.InvariantCulture) + "x");

    public RunPlayer player = null!;
    public Picture bar = null!;
    public Text status = null!;
    public Text speedLabel = null!;
    public Picture holdIcon = null!;
    public string holdSprite = "";
    public string goSprite = "";

    /// <summary>"Jelly {0}" in the device language.</summary>
    public string jellyFormat = "{0}";
    public string endedText = "";

    /// <summary>"Saved to {0}" (the folder) "\n{1}" (the file name), and the failure, in the device language.</summary>
    public string exportedFormat = "{0}\n{1}";
    public string notExportedText = "";

    /// <summary>The line under the bar that says where an export went, and how many characters of the folder it fits.</summary>
    public SceneObject noticeStrip = null!;
    public Text notice = null!;
    public int noticeFolderChars = 40;

    private string? _notice;

    // The bar is shown every frame; the jelly's caption is written again only when the count moves on.
    private string _jellyCaption = "";
    private int _captionedJelly = -1;

    private int _speed = 1;

    public double Speed => Speeds[_speed];

    public void OnKeyPressed(GameKey key)
    {
        switch (key)
        {
            case GameKey.Pause:
                HoldOrGo();
                break;
            case GameKey.Previous:
                PreviousJelly();
                break;
            case GameKey.Next:
                NextJelly();
                break;
            case >= GameKey.Slot1 and <= GameKey.Slot4:
                SetSpeed(key - GameKey.Slot1);
                break;
        }
    }

    /// <summary>Holds a running replay; runs a held one on at the chosen speed, or from its start once it has ended.</summary>
    public void HoldOrGo()
    {
        _notice = null;
        if (player.Result is not null)
        {
            ReplaySession.Watch(Engine, player.run);
            return;
        }

        Engine.Playback.Rate = Engine.Playback.IsHeld ? Speed : 0;
        Show();
    }

    public void SetSpeed(int index)
    {
        _speed = Math.Clamp(index, 0, Speeds.Length - 1);
        if (!Engine.Playback.IsHeld)
        {
            Engine.Playback.Rate = Speed;
        }

        Show();
    }

    /// <summary>Cycles 0.5x, 1x, 2x, 4x.</summary>
    public void NextSpeed() => SetSpeed((_speed + 1) % Speeds.Length);

    public void NextJelly() => player.SkipToNextJelly();

    public void PreviousJelly() => ReplaySession.Watch(Engine, player.run, Math.Max(0, player.Judged - 1));

    public void Leave() => ReplaySession.Leave(Engine);

    /// <summary>Writes the run as a .jfreplay file to share and says where; a failure is said too (and logged).</summary>
    public void Export()
    {
        var name = "jellyfall-" + player.run.StartedAt.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            var export = Engine.Services.Replays.Export(name, RunRecordFormat.ToText(player.run));
            // The folder is cut to fit the bar; the log has the whole place.
            _notice = string.Format(CultureInfo.InvariantCulture, exportedFormat, FolderFit.Fit(export.ShownFolder, noticeFolderChars), export.FileName);
            Engine.Services.Log.Info($"replay exported to {export.Place}");
        }
        catch (IOException e)
        {
            _notice = notExportedText;
            Engine.Services.Log.Warning($"the replay cannot be exported: {e.Message}");
        }

        Show();
    }

    protected override void OnStarted() => Show();

    protected override void OnLateFrame() => Show();

    private void Show()
    {
        bar.FillAmount = player.Progress;
        status.Value = player.Result is not null ? endedText : JellyCaption(player.Judged);
        noticeStrip.SetActive(_notice is not null);
        notice.Value = _notice ?? "";
        speedLabel.Value = _speedLabels[_speed];
        holdIcon.Sprite = Engine.Playback.IsHeld ? goSprite : holdSprite;
    }

    private string JellyCaption(int judged)
    {
        if (judged != _captionedJelly)
        {
            _jellyCaption = string.Format(CultureInfo.InvariantCulture, jellyFormat, judged);
            _captionedJelly = judged;
        }

        return _jellyCaption;
    }
}
