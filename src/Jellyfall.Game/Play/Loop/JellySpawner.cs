using Jellyfall.Core;

namespace Jellyfall.Play.Loop;

/// <summary>
/// The loop's spawner: drops one queued jelly at once, then one every <see cref="ISpawnField.createTerm"/>
/// seconds, waits while the field is stopped, and in Unlimited play refills the queue and speeds up.
/// </summary>
internal sealed class JellySpawner
{
    private readonly ISpawnField _field;
    private readonly IJellyDrops _loop;
    private readonly UnlimitedPace _pace = new();

    public JellySpawner(ISpawnField field, IJellyDrops loop)
    {
        _field = field;
        _loop = loop;
    }

    public IEnumerator<Wait> Run()
    {
        _loop.ShowRemaining();
        while (true)
        {
            if (_field.isStop)
            {
                yield return Wait.ForSeconds(_field.createTerm);
                continue;
            }

            if (!_field.TryTakeNext(out var record))
            {
                yield break;
            }

            _loop.Drop(record);
            if (_field.RecordsLeft == 0)
            {
                if (!LevelChoice.IsUnlimited())
                {
                    yield break;
                }

                _loop.Refill(_pace.TryGrow());
            }

            yield return Wait.ForSeconds(_field.createTerm);
        }
    }
}
