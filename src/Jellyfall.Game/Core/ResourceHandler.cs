using System.Globalization;

namespace Jellyfall.Core;

/// <summary>
/// Everything the player owns, kept as decimal text entries and read afresh on every query. Changes
/// go through <see cref="AddResource"/> and <see cref="SpendResource"/>, which read, check and write
/// under the resource lock and then announce a fresh snapshot to every subscriber. They also count the
/// stars earned and spent, so no caller has to.
/// </summary>
public sealed partial class ResourceHandler
{
    public const int MAX_HEART = 3;

    public delegate void ChangendResource(ResourceObject resource);

    private static readonly object _lockd = new();

    /// <summary>Subscribers in subscription order; never removed, so a handler of a left scene must do nothing.</summary>
    public readonly List<ChangendResource> ChangePublisher = new();

    /// <summary>The store's price table, made with the handler and living as long as it.</summary>
    public readonly ResourceDealRule resourceDealRule;

    internal ResourceHandler()
    {
        resourceDealRule = new ResourceDealRule(this);
        WriteDefault(ContractsTables.RESOURCE_HEART, "2");
        WriteDefault(ContractsTables.RESOURCE_DIAMOND, "1");
        WriteDefault(ContractsTables.RESOURCE_BLOCK_RED, "1");
        WriteDefault(ContractsTables.RESOURCE_BLOCK_RED_LEVEL, "1");
        WriteDefault(ContractsTables.RESOURCE_BLOCK_YELLOW, "1");
        WriteDefault(ContractsTables.RESOURCE_BLOCK_YELLOW_LEVEL, "1");
        WriteDefault(ContractsTables.RESOURCE_BLOCK_GREEN, "1");
        WriteDefault(ContractsTables.RESOURCE_BLOCK_GREEN_LEVEL, "1");
    }

    public ResourceObject GetResourcObject() => new(
        _readAmount(ContractsTables.RESOURCE_DIAMOND),
        _readAmount(ContractsTables.RESOURCE_BLOCK_RED),
        _readAmount(ContractsTables.RESOURCE_BLOCK_RED_LEVEL),
        _readAmount(ContractsTables.RESOURCE_BLOCK_YELLOW),
        _readAmount(ContractsTables.RESOURCE_BLOCK_YELLOW_LEVEL),
        _readAmount(ContractsTables.RESOURCE_BLOCK_GREEN),
        _readAmount(ContractsTables.RESOURCE_BLOCK_GREEN_LEVEL),
        _readAmount(ContractsTables.RESOURCE_HEART));

    /// <summary>Adds <paramref name="value"/>; a negative amount, or one that would pass the integer range, changes nothing.</summary>
    public void AddResource(string key, int value)
    {
        lock (_lockd)
        {
            var current = _readAmount(key);
            var sum = (long)current + value;
            if (value < 0 || sum > int.MaxValue)
            {
                return;
            }

            _writeChange(key, (int)sum, ContractsTables.STARS_EARNED, value);
        }

        Publish();
    }

    /// <returns>false, changing nothing, when less than <paramref name="value"/> is held or the amount is negative.</returns>
    public bool SpendResource(string key, int value)
    {
        lock (_lockd)
        {
            var current = _readAmount(key);
            if (value < 0 || current < value)
            {
                return false;
            }

            _writeChange(key, current - value, ContractsTables.STARS_SPENT, value);
        }

        Publish();
        return true;
    }

    public void AddDiamond(int value) => AddResource(ContractsTables.RESOURCE_DIAMOND, value);

    public void AddSkull(int value) => AddResource(ContractsTables.RESOURCE_BLOCK_RED, value);

    public void AddMeat(int value) => AddResource(ContractsTables.RESOURCE_BLOCK_YELLOW, value);

    public void AddSnow(int value) => AddResource(ContractsTables.RESOURCE_BLOCK_GREEN, value);

    public void AddSkullLevel(int value) => AddResource(ContractsTables.RESOURCE_BLOCK_RED_LEVEL, value);

    public void AddSnowLevel(int value) => AddResource(ContractsTables.RESOURCE_BLOCK_GREEN_LEVEL, value);

    public bool SpendDiamond(int value) => SpendResource(ContractsTables.RESOURCE_DIAMOND, value);

    public bool SpendSkull(int value) => SpendResource(ContractsTables.RESOURCE_BLOCK_RED, value);

    public bool SpendMeat(int value) => SpendResource(ContractsTables.RESOURCE_BLOCK_YELLOW, value);

    public bool SpendSnow(int value) => SpendResource(ContractsTables.RESOURCE_BLOCK_GREEN, value);

    /// <returns>true when the hearts were added; false, changing nothing, beyond <see cref="MAX_HEART"/> or for a negative amount.</returns>
    public bool AddHeart(int value)
    {
        if (value < 0 || GetHeart() + value > MAX_HEART)
        {
            return false;
        }

        AddResource(ContractsTables.RESOURCE_HEART, value);
        return true;
    }

    public int GetHeart() => _readAmount(ContractsTables.RESOURCE_HEART);

    public int GetUnlimitHighScore()
    {
        WriteDefault(ContractsTables.UNLIMIT_HIGH_SCORE, "0");
        return _readAmount(ContractsTables.UNLIMIT_HIGH_SCORE);
    }

    public void SetUnlimitHighScore(int score) => _writeAmount(ContractsTables.UNLIMIT_HIGH_SCORE, score);

    /// <summary>Sends one fresh snapshot to every subscriber, first subscriber first, with no lock held.</summary>
    public void Publish()
    {
        if (ChangePublisher.Count == 0)
        {
            return;
        }

        var snapshot = GetResourcObject();
        foreach (var subscriber in ChangePublisher.ToArray())
        {
            subscriber(snapshot);
        }
    }

    private static void WriteDefault(string key, string value) => HandlerTables.SetStringIfAbsent(key, value);

    private static int _readAmount(string key)
    {
        var text = HandlerTables.GetString(key)
            ?? throw new StoredValueDamagedException(key, "is missing");
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : throw new StoredValueDamagedException(key, "is not a decimal number");
    }

    private static void _writeAmount(string key, int amount) =>
        HandlerTables.SetString(key, amount.ToString(CultureInfo.InvariantCulture));
}
