/*
 * Fills four text widgets when the component starts, taking the Korean or English half of each
 * pair by the device's language. After that only the touch notice changes here: each public method
 * overwrites it with the text for one kind of jelly. The other three widgets keep their starting
 * text as far as this class goes.
 */
namespace Jellyfall.Tutorial;

/// <summary>
/// The tutorial's four notice texts, Korean on a Korean device and English elsewhere. The touch notice
/// changes its text with the kind of jelly the player is shown.
/// </summary>
public sealed class TutorialShow : Component
{
    private static readonly (string Korean, string English) StartNotice = (
        "튜토리얼을 시작합니다.\n젤리가 떨어질때까지\n잠시만 기다려 주세요.",
        "Tutorial Start.\nWait for the jelly to fall off.");

    private static readonly (string Korean, string English) FirstTouchNotice = (
        "떨어지는 젤리중 맨 아래 젤리와 \n동일한 모양의 젤리가 감춰졌습니다. \n어디에 감춰졌는지 맞추세요.\n튜토리어중에는 알려드리겠습니다.",
        "Check the jelly in circle. \n And touch same it at bottom.\nIt covered jelly\nI will tell you its position during the tutorials.");

    private static readonly (string Korean, string English) SkullNotice = (
        "이 아이템은 1초간\n모든 젤리를 보여주며\n방울이 자동 발사 됩니다.",
        "If you use this item,\nShow all jelly for 1sec.\n Automatically fires bubbles.");

    /// <summary>
    /// The 15% and the once-per-stage limit are fixed words of the Korean text, not read from the
    /// item's settings, so they must be kept in step by hand.
    /// </summary>
    private static readonly (string Korean, string English) SnowNotice = (
        "떨어지는 속도가 15% 감소합니다.\n스테이지당 한번만 사용 가능합니다.",
        "If you use this item,\nReduce fall speed of jelly.");

    /// <summary>
    /// Differs from FirstTouchNotice only in the first Korean word; the English is identical, so
    /// going from one to the other shows no change on an English device.
    /// </summary>
    private static readonly (string Korean, string English) NormalJelly = (
        "떨이진 젤리중 맨 아래 젤리와 \n동일한 모양의 젤리가 감춰졌습니다. \n어디에 감춰졌는지 맞추세요.\n튜토리어중에는 알려드리겠습니다.",
        "Check the jelly in circle. \n And touch same it at bottom.\nIt covered jelly\nI will tell you its position during the tutorials.");

    private static readonly (string Korean, string English) ChangeJelly = (
        "사슬로 묶인 이 젤리는 한번 터지면\n다른 젤리로 변신을 합니다. \n변신한 젤리를 또 맞추어야 완전히 터집니다.",
        "This jelly is changed to another jelly after bomb.\nTry one more");

    private static readonly (string Korean, string English) ChangedJelly = (
        "젤리가 다른 모양으로 변했습니다.\n변한 젤리와 같은 젤리를 아래 가려진 곳에서 터치하세요",
        "This is changed.\nTouch same it at bottom");

    private static readonly (string Korean, string English) FoolJelly = (
        "머리에 X표시된 이 젤리는 아래 가려진곳중 \n 다른 젤리를 선택해야만 터트릴수 있습니다.",
        "This is marked X on head.\nTouch Different jelly.");

    public Text TutorialNoticeText = null!;
    public Text touchNoticeText = null!;
    public Text skullItemNoticeText = null!;
    public Text snowItemNoticeText = null!;

    public void SetTouchNoticeNomallyJelly() => touchNoticeText.Value = _inDeviceLanguage(NormalJelly);

    public void SetTouchNoticeChangeJelly() => touchNoticeText.Value = _inDeviceLanguage(ChangeJelly);

    public void SetTouchNoticeChangeJellyAfterBomb() => touchNoticeText.Value = _inDeviceLanguage(ChangedJelly);

    public void SetTouchNoticePoolJelly() => touchNoticeText.Value = _inDeviceLanguage(FoolJelly);

    /// <summary>
    /// Replaces any touch text set before the start with the first notice. The four widgets must be
    /// assigned by then, or the write to a null one throws.
    /// </summary>
    protected override void OnStarted()
    {
        TutorialNoticeText.Value = _inDeviceLanguage(StartNotice);
        touchNoticeText.Value = _inDeviceLanguage(FirstTouchNotice);
        skullItemNoticeText.Value = _inDeviceLanguage(SkullNotice);
        snowItemNoticeText.Value = _inDeviceLanguage(SnowNotice);
    }

    /// <summary>
    /// The language is read at each call, so a text already written stays as it is until it is set
    /// again.
    /// </summary>
    private string _inDeviceLanguage((string Korean, string English) text) =>
        Engine.Services.Language == DeviceLanguage.Korean ? text.Korean : text.English;
}
