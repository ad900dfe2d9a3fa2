namespace Jellyfall.Menus.Main;

/// <summary>
/// A strip of gameplay tips. Each tip shows for one play of the strip's "NoticeBoard" animation; the tips
/// run from the third entry to the last and start over. The first two entries are the loading notice and are
/// kept only so the list reads like the loading scene's.
/// </summary>
public sealed class NoticeBoard : Component
{
    public const string ANIMATION_STATE = "NoticeBoard";
    private const int FIRST_SHOWN = 2;
    private const int ENTRY_COUNT = 10;

    public Text noticeBoardText = null!;
    public Animator animator = null!;
    public List<string> infomations = [];

    private static readonly string[] ENGLISH =
    [
        "If you delete this app, game data is all deleted.",
        "Please login to google account then possible restore.",
        "Skull : Show all jelly for 1sec. Automatically fires bubbles.",
        "Snow : Reduce fall speed of jelly.",
        "Skull and Snow levels can be upgraded up to 3.",
        "Skull Level : Available use count of skull item per a stage.",
        "Snow Level : Additional reduce drop speed of 5%. Max Level 3",
        "Skull and Snow levels can be upgraded up to 3.",
    ];

    private static readonly string[] KOREAN =
    [
        "게임 삭제시 모든 데이터가 사라집니다.",
        "구글 로그인 하면 게임을 삭제하여도 클라우드에서 복구 가능합니다.",
        "해골 : 1초동안 동안 모든 젤리가 보입니다.해당 시간동안 자동으로 방울이 발사됩니다.",
        "눈 : 젤리의 떨어지는 속도가 감소합니다.",
        "젤리 머리에 X표시 있는건 다른 젤리를 선택해야 잡을수 있습니다.",
        "해골 레벨 : 플레이당 레벨만큼 사용 가능. 예)레벨 1일경우 한번 사용 가능. 최대 레벨 3",
        "눈 레벨 : 젤리 떨어지는 속도 15% 감소. 업그레이드시 5% 추가 감소. 최대 레벨 3",
        "해골과 눈의 레벨은 최대3까지 업그레이드 가능합니다.",
    ];

    protected override void OnStarted()
    {
        infomations = [.. Engine.Services.Language == DeviceLanguage.Korean ? KOREAN : ENGLISH];
        while (infomations.Count < ENTRY_COUNT)
        {
            infomations.Add("");
        }

        StopAllSequences();
        StartSequence(DisplayBoardItem());
    }

    private IEnumerator<Wait> DisplayBoardItem()
    {
        while (true)
        {
            for (var i = FIRST_SHOWN; i < infomations.Count; i++)
            {
                noticeBoardText.Value = infomations[i];
                animator.Play(ANIMATION_STATE);
                do
                {
                    yield return Wait.ForSeconds(0.1f);
                }
                while (animator.NormalizedTime <= 1);

                animator.Rewind();
            }
        }
    }
}
