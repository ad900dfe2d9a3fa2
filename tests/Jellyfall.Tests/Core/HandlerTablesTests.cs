/*
 * Exercises the static HandlerTables settings access against an in-memory store, checking both
 * what callers read back and what lands in the store. The constructor boots new process state
 * around _store before each test, so HandlerTables and direct calls on _store see the same
 * entries. Text passes through TextCipher on the way in and out, integers go in as they are, and
 * SaveCount shows when a write was saved. Damaged or foreign text is planted on _store directly,
 * which bypasses the encryption.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Storage;

namespace Jellyfall.Tests.Core;

public class HandlerTablesTests
{
    private const string KEY = "HandlerTablesTests_KEY";

    private readonly InMemorySettingsStore _store = new();

    public HandlerTablesTests() => FreshProcess.Start(store: _store);

    [Fact]
    public void Keys_never_written_read_as_absent()
    {
        Assert.Null(HandlerTables.GetString(KEY));
        Assert.Equal(0, HandlerTables.GetInt(KEY));
        Assert.False(HandlerTables.HasKey(KEY));
    }

    [Theory]
    [InlineData("")]
    [InlineData("3210")]
    [InlineData("별을 모았다")]
    public void Text_entries_are_stored_encrypted_and_read_back(string value)
    {
        HandlerTables.SetString(KEY, value);

        // The same value and phrase give the same ciphertext, so the stored entry can be compared
        // with a second Encrypt call.
        Assert.Equal(TextCipher.Encrypt(value, GameConfiguration.DEFAULT_KEY_PHRASE), _store.GetString(KEY));
        Assert.Equal(value, HandlerTables.GetString(KEY));
        Assert.True(HandlerTables.HasKey(KEY));
    }

    [Fact]
    public void Empty_value_is_stored_as_one_block_of_24_base64_characters()
    {
        HandlerTables.SetString(KEY, "");
        // Padding turns empty text into one 16-byte block, and base64 writes 16 bytes as 24
        // characters.
        Assert.Equal(24, _store.GetString(KEY)!.Length);
    }

    [Fact]
    public void Integer_entries_are_stored_plain()
    {
        HandlerTables.SetInt(KEY, -7);
        Assert.Equal(-7, _store.GetInt(KEY));
        Assert.Equal(-7, HandlerTables.GetInt(KEY));
    }

    [Fact]
    public void Every_write_is_saved_before_returning()
    {
        HandlerTables.SetInt(KEY, 1);
        // The counts are absolute, so they also require that starting the process saves nothing.
        Assert.Equal(1, _store.SaveCount);
        HandlerTables.SetString(KEY, "x");
        Assert.Equal(2, _store.SaveCount);
    }

    [Fact]
    public void Configured_phrase_is_the_one_used()
    {
        var store = new InMemorySettingsStore();
        // Starting again replaces the process-wide state, so HandlerTables now writes to the local
        // store, not to _store.
        FreshProcess.Start(store: store, keyPhrase: "other07");
        HandlerTables.SetString(KEY, "1");
        Assert.Equal(TextCipher.Encrypt("1", "other07"), store.GetString(KEY));
    }

    /// <summary>
    /// Three stages of damage: text that is not base64, 20 characters that decode to 15 bytes and
    /// so to no whole block, and a whole block that can fail only once it is decrypted.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("zJm3DpsRzXOOtX1fQrY8")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void Damaged_text_entry_fails_with_its_key_named_and_stays_as_it_was(string damaged)
    {
        _store.SetString(KEY, damaged);

        var error = Assert.Throws<StoredValueDamagedException>(() => HandlerTables.GetString(KEY));

        Assert.Equal(KEY, error.Key);
        Assert.Contains(KEY, error.Message);
        Assert.DoesNotContain(damaged, error.Message);
        Assert.DoesNotContain(GameConfiguration.DEFAULT_KEY_PHRASE, error.Message);
        Assert.Null(error.InnerException);
        // A failed read must not erase or replace the entry.
        Assert.Equal(damaged, _store.GetString(KEY));
    }

    [Fact]
    public void Entry_written_under_another_phrase_is_refused_as_damaged()
    {
        _store.SetString(KEY, TextCipher.Encrypt("1", "other07"));
        Assert.Throws<StoredValueDamagedException>(() => HandlerTables.GetString(KEY));
    }

    [Fact]
    public void Null_value_is_refused_and_nothing_is_written()
    {
        HandlerTables.SetString(KEY, "kept");

        Assert.Throws<ArgumentNullException>(() => HandlerTables.SetString(KEY, null!));

        Assert.Equal("kept", HandlerTables.GetString(KEY));
        Assert.Equal(1, _store.SaveCount);
    }

    [Fact]
    public void A_default_is_written_and_saved_only_where_no_entry_exists()
    {
        const string SWITCH = "HandlerTablesTests_SWITCH";

        Assert.True(HandlerTables.SetStringIfAbsent(KEY, "0"));
        Assert.True(HandlerTables.SetIntIfAbsent(SWITCH, 1));
        Assert.Equal(2, _store.SaveCount);

        Assert.False(HandlerTables.SetStringIfAbsent(KEY, "3"));
        Assert.False(HandlerTables.SetIntIfAbsent(SWITCH, 0));
        // Presence is judged by key alone, whatever the type: a text entry blocks an integer
        // default, and the reverse.
        Assert.False(HandlerTables.SetIntIfAbsent(KEY, 5));
        Assert.False(HandlerTables.SetStringIfAbsent(SWITCH, "5"));

        Assert.Equal(TextCipher.Encrypt("0", GameConfiguration.DEFAULT_KEY_PHRASE), _store.GetString(KEY));
        Assert.Equal(1, _store.GetInt(SWITCH));
        Assert.Equal(2, _store.SaveCount);
    }

    [Fact]
    public void Use_before_boot_fails_with_a_clear_message()
    {
        // The constructor has already booted, so that state must be dropped to reach the unbooted
        // path.
        GameController.ResetProcessState();
        var error = Assert.Throws<InvalidOperationException>(() => HandlerTables.HasKey(KEY));
        Assert.Contains("GameController.Boot", error.Message);
    }
}
