using System.Globalization;

namespace Jellyfall.Core;

/// <summary>
/// The stars earned and spent on this device. Every add to the star total counts as earned and every spend as
/// spent, written in the same store change as the total, so the two never disagree. A cloud load replaces the
/// total without either (the stars were counted on the device that earned them), and so does the first
/// start's default; a replay's store is a view that is never written through, so it counts nothing.
/// </summary>
public sealed partial class ResourceHandler
{
    public int GetStarsEarned() => _readCount(ContractsTables.STARS_EARNED);

    public int GetStarsSpent() => _readCount(ContractsTables.STARS_SPENT);

    /// <summary>Gives back stars paid for goods that could not be handed over: the payment no longer counts as spent.</summary>
    internal void RefundDiamond(int value)
    {
        lock (_lockd)
        {
            var current = _readAmount(ContractsTables.RESOURCE_DIAMOND);
            if (value < 0 || (long)current + value > int.MaxValue)
            {
                return;
            }

            _writeChange(ContractsTables.RESOURCE_DIAMOND, current + value, ContractsTables.STARS_SPENT, -value);
        }

        Publish();
    }

    /// <summary>Writes a resource's new amount; for the stars, with <paramref name="counter"/> moved by <paramref name="counted"/> in the same change.</summary>
    private static void _writeChange(string key, int amount, string counter, int counted)
    {
        if (key != ContractsTables.RESOURCE_DIAMOND)
        {
            _writeAmount(key, amount);
            return;
        }

        // Held at the integer range rather than refused: a count that full says nothing a smaller one would not.
        var tally = (int)Math.Clamp((long)_readCount(counter) + counted, 0, int.MaxValue);
        HandlerTables.SetStrings(
        [
            new(key, amount.ToString(CultureInfo.InvariantCulture)),
            new(counter, tally.ToString(CultureInfo.InvariantCulture)),
        ]);
    }

    private static int _readCount(string key) => HandlerTables.HasKey(key) ? _readAmount(key) : 0;
}
