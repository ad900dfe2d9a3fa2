namespace Jellyfall.Menus.Store;

/// <summary>The information boards' loop: each text in turn for a fixed time, then from the first again, without end.</summary>
internal static class BoardCycle
{
    public static IEnumerator<Wait> Show(Text board, IReadOnlyList<string> texts, float secondsEach)
    {
        while (true)
        {
            foreach (var text in texts)
            {
                board.Value = text;
                yield return Wait.ForSeconds(secondsEach);
            }
        }
    }
}
