namespace Jellyfall.Play.AnswerRow;

/// <summary>Shows an answer box's cover while its face is covered (fill below 1), so a hidden box reads as "?".</summary>
public sealed class AnswerBoxCover : Component
{
    public Picture face = null!;
    public SceneObject cover = null!;

    protected override void OnLateFrame()
    {
        var covered = face.FillAmount < 1f;
        if (cover.ActiveSelf != covered)
        {
            cover.SetActive(covered);
        }
    }
}
