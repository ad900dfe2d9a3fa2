using Jellyfall.Core;

namespace Jellyfall.Services.Adverts;

/// <summary>
/// The gift a watched advert gives: a drawn number from 1 to 100 picks a kind, and the kind says what the claim
/// grants. Kinds 0 to 2 are one meat, skull or snow item, 3 to 7 are (kind - 1) stars, -1 is nothing.
/// </summary>
public static class GiftTable
{
    public const int NONE = -1;
    public const int MEAT = 0;
    public const int SKULL = 1;
    public const int SNOW = 2;
    public const int FIRST_STARS = 3;

    /// <summary>The kind for a draw of <paramref name="n"/>; the first row that matches, from the top.</summary>
    public static int KindFor(int n) => n switch
    {
        >= 99 => MEAT,
        >= 95 => SKULL,
        >= 91 => SNOW,
        >= 51 => 3,
        >= 31 => 4,
        >= 11 => 5,
        >= 6 => 6,
        >= 2 => 7,
        _ => NONE,
    };

    /// <summary>How many stars a kind gives; 0 for the items and for nothing.</summary>
    public static int StarsOf(int kind) => kind >= FIRST_STARS ? kind - 1 : 0;

    /// <summary>Adds the gift of <paramref name="kind"/> to the player's resources; nothing for <see cref="NONE"/>.</summary>
    public static void Grant(int kind, ResourceHandler resources)
    {
        switch (kind)
        {
            case MEAT:
                resources.AddMeat(1);
                break;
            case SKULL:
                resources.AddSkull(1);
                break;
            case SNOW:
                resources.AddSnow(1);
                break;
            case >= FIRST_STARS:
                resources.AddDiamond(StarsOf(kind));
                break;
        }
    }
}
