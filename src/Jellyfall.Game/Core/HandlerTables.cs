using System.Security.Cryptography;
using System.Text;

namespace Jellyfall.Core;

/// <summary>
/// The one gateway to persistent storage: integer entries plain, text entries encrypted with the
/// configured key phrase, every write saved before returning, every call serialized by the store lock.
/// Owners with read-modify-write sequences take their own lock first, then this one.
/// </summary>
public static class HandlerTables
{
    private static readonly object _lockd = new();
    private static ISettingsStore? _store;
    private static string? enKey;

    /// <summary>Connects the gateway to the run's store and key phrase; done by <see cref="GameController.Boot"/>.</summary>
    internal static void Bind(ISettingsStore store, string keyPhrase)
    {
        lock (_lockd)
        {
            _store = store;
            enKey = keyPhrase;
        }
    }

    /// <summary>The store the gateway reads and writes now.</summary>
    internal static ISettingsStore? BoundStore
    {
        get
        {
            lock (_lockd)
            {
                return _store;
            }
        }
    }

    /// <summary>Moves the gateway to another store with the same key phrase (a replay's view, and back).</summary>
    internal static void Rebind(ISettingsStore store)
    {
        lock (_lockd)
        {
            _store = store;
        }
    }

    internal static void Unbind()
    {
        lock (_lockd)
        {
            _store = null;
            enKey = null;
        }
    }

    public static void SetInt(string key, int value)
    {
        lock (_lockd)
        {
            var store = Store();
            store.SetInt(key, value);
            store.Save();
        }
    }

    public static int GetInt(string key)
    {
        lock (_lockd)
        {
            return Store().GetInt(key) ?? 0;
        }
    }

    /// <exception cref="ArgumentNullException">The value is null; nothing is written.</exception>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (_lockd)
        {
            var store = Store();
            store.SetString(key, Encrypt(value, enKey!));
            store.Save();
        }
    }

    /// <summary>Writes several text entries as one change of the store: all of them, or none.</summary>
    /// <exception cref="ArgumentNullException">A value is null; nothing is written.</exception>
    public static void SetStrings(IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        lock (_lockd)
        {
            var store = Store();
            store.SetStrings(entries.Select(e => KeyValuePair.Create(e.Key, Encrypt(e.Value ?? throw new ArgumentNullException(nameof(entries)), enKey!))).ToList());
            store.Save();
        }
    }

    /// <returns>The decrypted value, or null when nothing is stored under the key.</returns>
    /// <exception cref="StoredValueDamagedException">The stored text is not a readable entry.</exception>
    public static string? GetString(string key)
    {
        lock (_lockd)
        {
            var stored = Store().GetString(key);
            if (stored is null)
            {
                return null;
            }

            // The causes are not attached: their messages may quote decrypted bytes of the value.
            try
            {
                return Decrypt(stored, enKey!);
            }
            catch (FormatException)
            {
                throw new StoredValueDamagedException(key, "is damaged: it is not Base64 text");
            }
            catch (Exception e) when (e is CryptographicException or DecoderFallbackException)
            {
                throw new StoredValueDamagedException(key, "is damaged: it does not decrypt with the configured key phrase");
            }
        }
    }

    /// <summary>Removes every entry of the store and saves it.</summary>
    public static void DeleteAll()
    {
        lock (_lockd)
        {
            var store = Store();
            store.DeleteAll();
            store.Save();
        }
    }

    public static bool HasKey(string key)
    {
        lock (_lockd)
        {
            return Store().HasKey(key);
        }
    }

    /// <summary>Writes a default: check, write and save under one hold of the store lock.</summary>
    /// <returns>true when written; false, leaving it alone, when any entry already exists under the key.</returns>
    public static bool SetIntIfAbsent(string key, int value)
    {
        lock (_lockd)
        {
            var store = Store();
            if (store.HasKey(key))
            {
                return false;
            }

            store.SetInt(key, value);
            store.Save();
            return true;
        }
    }

    /// <summary>Writes a default: check, write and save under one hold of the store lock.</summary>
    /// <returns>true when written; false, leaving it alone, when any entry already exists under the key.</returns>
    /// <exception cref="ArgumentNullException">The value is null; nothing is written.</exception>
    public static bool SetStringIfAbsent(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (_lockd)
        {
            var store = Store();
            if (store.HasKey(key))
            {
                return false;
            }

            store.SetString(key, Encrypt(value, enKey!));
            store.Save();
            return true;
        }
    }

    public static string Encrypt(string textToEncrypt, string key) => TextCipher.Encrypt(textToEncrypt, key);

    public static string Decrypt(string textToDecrypt, string key) => TextCipher.Decrypt(textToDecrypt, key);

    private static ISettingsStore Store() =>
        _store ?? throw new InvalidOperationException(
            "The preference store is not connected yet: call GameController.Boot at start-up.");
}
