/*
 * Pins down how a settings store treats integers, texts, batches and deletion, whatever it keeps
 * them in. A derived class supplies the store, and xUnit runs the inherited tests on it, with a
 * new instance of the class for each. The tests reuse short keys such as "k", so each instance
 * needs an empty store.
 */
using Jellyfall.Platform.Storage;

namespace Jellyfall.Tests.Storage;

/// <summary>The behaviour every stored-settings store must show; run once per store kind.</summary>
public abstract class SettingsStoreContract
{
    protected abstract ISettingsStore Store { get; }

    [Fact]
    public void Absent_keys_have_no_entries()
    {
        Assert.False(Store.HasKey("k"));
        // Null, not 0, marks an absent integer, which keeps it apart from a stored 0.
        Assert.Null(Store.GetInt("k"));
        Assert.Null(Store.GetString("k"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Integer_entries_read_back_and_are_replaced(int value)
    {
        // The 5 differs from each tested value, so reading the value back proves that it was
        // replaced.
        Store.SetInt("k", 5);
        Store.SetInt("k", value);
        Assert.Equal(value, Store.GetInt("k"));
        Assert.True(Store.HasKey("k"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("zJm3DpsRzXOOtX1fQrY8EA==")]
    [InlineData("별 '; DROP TABLE text_entries; --")]
    public void Text_entries_read_back_and_are_replaced(string value)
    {
        // The last value would break a store that pasted text into its SQL, and the empty text
        // must not come back as null.
        Store.SetString("k", "first");
        Store.SetString("k", value);
        Assert.Equal(value, Store.GetString("k"));
        Assert.True(Store.HasKey("k"));
    }

    [Fact]
    public void Integer_and_text_entries_are_kept_apart()
    {
        Store.SetInt("number", 1);
        Store.SetString("text", "1");

        Assert.Null(Store.GetString("number"));
        Assert.Null(Store.GetInt("text"));
    }

    [Fact]
    public void Null_text_is_refused_and_the_old_entry_kept()
    {
        Store.SetString("k", "kept");
        Assert.Throws<ArgumentNullException>(() => Store.SetString("k", null!));
        Assert.Equal("kept", Store.GetString("k"));
    }

    [Fact]
    public void A_batch_of_text_entries_is_written_whole_or_not_at_all()
    {
        Store.SetString("a", "old a");
        Store.SetStrings([new("a", "new a"), new("b", "new b")]);
        Assert.Equal(("new a", "new b"), (Store.GetString("a"), Store.GetString("b")));

        // The null sits between two good entries: "a" would already be changed by a store writing
        // one by one, and "d" would be written by one that skips the null.
        Assert.Throws<ArgumentNullException>(() => Store.SetStrings([new("a", "newer a"), new("c", null!), new("d", "d")]));

        Assert.Equal("new a", Store.GetString("a"));
        Assert.False(Store.HasKey("c") || Store.HasKey("d"));
    }

    [Fact]
    public void DeleteAll_removes_both_forms()
    {
        Store.SetInt("a", 1);
        Store.SetString("b", "2");

        Store.DeleteAll();

        Assert.False(Store.HasKey("a"));
        Assert.False(Store.HasKey("b"));
        // The store must still take writes after being emptied.
        Store.SetInt("a", 3);
        Assert.Equal(3, Store.GetInt("a"));
    }

    [Fact]
    public void Save_keeps_every_entry()
    {
        Store.SetString("b", "2");
        Store.Save();
        Assert.Equal("2", Store.GetString("b"));
    }
}
