using System.Text;

namespace Jellyfall.Desktop.Services;

/// <summary>
/// A local game-services account: its name is the player id, and its folder name in the cloud folder is made
/// of lowercase letters, digits, '-' and '_' only, so no name can reach outside that folder or clash by case.
/// </summary>
internal sealed class LocalAccount
{
    public const int MAX_NAME_BYTES = 64;

    private const string FOLDER_PREFIX = "account-";
    private const string FALLBACK_NAME = "player";

    private LocalAccount(string name)
    {
        Name = name;
        FolderName = FOLDER_PREFIX + Escape(name);
    }

    /// <summary>The account's name as the player gave it: the player id the game sees.</summary>
    public string Name { get; }

    /// <summary>A single safe path segment: every byte outside a-z, 0-9 and '-' is written as '_' and two hex digits.</summary>
    public string FolderName { get; }

    /// <summary>The operating-system user, or "player" when that name is not usable.</summary>
    public static LocalAccount ForThisUser() =>
        TryCreate(Environment.UserName, out var account, out _) ? account! : new LocalAccount(FALLBACK_NAME);

    /// <param name="error">Why the name was refused; null when it was taken.</param>
    public static bool TryCreate(string? name, out LocalAccount? account, out string? error)
    {
        account = null;
        if (string.IsNullOrWhiteSpace(name))
        {
            error = "--account needs a name.";
        }
        else if (name.Any(char.IsControl))
        {
            error = "--account cannot hold control characters.";
        }
        else if (Encoding.UTF8.GetByteCount(name) > MAX_NAME_BYTES)
        {
            error = $"--account is a name of at most {MAX_NAME_BYTES} bytes.";
        }
        else
        {
            account = new LocalAccount(name);
            error = null;
            return true;
        }

        return false;
    }

    private static string Escape(string name)
    {
        var folder = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            if (b is >= (byte)'a' and <= (byte)'z' or >= (byte)'0' and <= (byte)'9' or (byte)'-')
            {
                folder.Append((char)b);
            }
            else
            {
                folder.Append('_').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return folder.ToString();
    }
}
