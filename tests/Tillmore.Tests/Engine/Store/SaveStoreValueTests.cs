/*
 * Writes values through SaveStore and reads them back, mostly once from the live store and again
 * after Reopen has closed it and opened the same save. Write and Read choose the setter or getter
 * from a kind name, which lets one theory cover ints, floats and strings. The tests on missing
 * keys, snapshot order and the in-memory store need no restart and work on a single store. Reopen
 * disposes the store it receives, so callers must carry on with the one it returns.
 */
using System.Globalization;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Store;

/// <summary>What the game reads back: defaults, types, and values that survive closing and reopening.</summary>
public sealed class SaveStoreValueTests : IDisposable
{
    private readonly StoreRig _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Closes the store and opens the save again, as a restarted game would; a good save says nothing.</summary>
    private SaveStore Reopen(SaveStore store)
    {
        // Closing comes first, so that pending writes reach the file before it is read again.
        // Tests that never call Commit rely on this.
        store.Dispose();
        SaveStore again = _dir.Open();
        Assert.True(again.IsPersistent);
        // The log is shared by the openings of a test, so this also catches a line from an earlier
        // one.
        Assert.Empty(_dir.Log.Lines);
        return again;
    }

    private static void Write(SaveStore store, string kind, string key, object value)
    {
        // The casts unbox, which needs the exact type: a boxed int passed with kind "float" throws
        // instead of being converted.
        switch (kind)
        {
            case "int": store.SetInt(key, (int)value); break;
            case "float": store.SetFloat(key, (float)value); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>Reads with the reader of that kind; a null default means "the overload without one".</summary>
    private static object Read(SaveStore store, string kind, string key, object? defaultValue = null) => kind switch
    {
        "int" => defaultValue == null ? store.GetInt(key) : store.GetInt(key, (int)defaultValue),
        "float" => defaultValue == null ? store.GetFloat(key) : store.GetFloat(key, (float)defaultValue),
        _ => defaultValue == null ? store.GetString(key) : store.GetString(key, (string)defaultValue),
    };

    [Theory]
    [InlineData("int", null, 0)]
    [InlineData("int", 7, 7)]
    [InlineData("int", -3, -3)]
    [InlineData("float", null, 0f)]
    [InlineData("float", 2.5f, 2.5f)]
    [InlineData("string", null, "")]
    [InlineData("string", "fallback", "fallback")]
    public void MissingKeyReadsZeroEmptyOrTheCallersDefault(string kind, object? defaultValue, object expected)
    {
        using SaveStore store = _dir.Open();
        // Gives the store some content, so that the missing key is looked up among others.
        store.SetInt("SomethingElse", 99);
        Assert.Equal(expected, Read(store, kind, "NeverWritten", defaultValue));
        Assert.False(store.HasKey("NeverWritten"));
    }

    [Theory]
    [InlineData("int", 5, "float", -1f)]
    [InlineData("int", 5, "string", "d")]
    [InlineData("float", 1.25f, "int", -1)]
    [InlineData("float", 1.25f, "string", "d")]
    [InlineData("string", "12", "int", -1)]
    [InlineData("string", "1.5", "float", -1f)]
    public void ReadingAKeyAsAnotherTypeGivesTheDefault(string storedKind, object stored, string readKind, object defaultValue)
    {
        SaveStore store = _dir.Open();
        Write(store, storedKind, "K", stored);
        // There is no conversion between types: the stored string "12" read as an int gives -1,
        // not 12. The check is repeated after reopening, when the type comes from the file.
        Assert.Equal(defaultValue, Read(store, readKind, "K", defaultValue));

        store = Reopen(store);
        using (store)
        {
            Assert.Equal(defaultValue, Read(store, readKind, "K", defaultValue));
            // Reading with the wrong type must leave the stored value untouched.
            Assert.Equal(stored, Read(store, storedKind, "K"));
        }
    }

    [Theory]
    [InlineData("int", 3, "string", "three")]
    [InlineData("string", "three", "float", 3.5f)]
    [InlineData("float", 3.5f, "int", 3)]
    public void WritingAnotherTypeReplacesTheValue(string firstKind, object first, string secondKind, object second)
    {
        SaveStore store = _dir.Open();
        Write(store, firstKind, "K", first);
        // Puts the first value into the database, so that the second has to replace an existing
        // row and not just a pending change.
        store.Commit();
        Write(store, secondKind, "K", second);

        store = Reopen(store);
        using (store)
        {
            // One entry shows that a key has a single value across types, not one for each type.
            StoreEntry only = Assert.Single(store.Snapshot());
            Assert.Equal(secondKind, only.Type.ToString().ToLowerInvariant());
            Assert.Equal(second, Read(store, secondKind, "K"));
            // The reader of the old type now falls back to its default: after 3 is replaced by
            // "three", GetInt gives 0.
            Assert.NotEqual(first, Read(store, firstKind, "K"));
        }
    }

    /// <summary>
    /// Values where a detour through text or double could go wrong: negative zero, thirds, the
    /// smallest and largest floats, and the infinities. 16777217 is 2^24 + 1, which a float cannot
    /// hold, so the literal is already 16777216. NaN is a case of its own because SQLite keeps no
    /// NaN in a REAL column.
    /// </summary>
    public static TheoryData<float> Floats() => new()
    {
        0f, -0f, 1.5f, -273.15f, 0.1f, 1f / 3f, 123456.79f, -1e-30f, float.Epsilon, float.MaxValue, float.MinValue,
        16777217f, float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsComeBackBitForBitAfterReopen(float value)
    {
        SaveStore store = _dir.Open();
        store.SetFloat("F", value);
        store.Commit();

        store = Reopen(store);
        using (store)
        {
            float back = store.GetFloat("F", 42f);
            // Compares bits because 0f == -0f would hide a lost sign, and NaN is not equal to
            // itself under ==.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));

            StoreEntry entry = Assert.Single(store.Snapshot());
            Assert.Equal(StoreValueType.Float, entry.Type);
            // The snapshot text must carry full precision too: parsing it has to give the same
            // bits.
            float parsed = float.Parse(entry.Value, NumberStyles.Float, CultureInfo.InvariantCulture);
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(parsed));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("plain")]
    [InlineData("Grüße aus Tillmore — ¡qué tal!")]
    [InlineData("日本語のテキスト")]
    [InlineData("emoji 🍎🛒🧁 and a ZWJ 👩‍👧")]
    [InlineData("lines\nand\r\ntabs\tand a NUL \0 inside")]
    [InlineData("'; DROP TABLE prefs; -- \"quoted\"")]
    [InlineData("{\"PlayerID\":3,\"VisitedSection\":[1,2,5],\"Name\":\"Tom\"}")]
    public void StringsComeBackExactlyAfterReopen(string value)
    {
        SaveStore store = _dir.Open();
        store.SetString("S", value);
        store = Reopen(store);
        using (store)
        {
            Assert.True(store.HasKey("S"));
            // The default matches none of the tested values, so a lost key cannot pass. The values
            // with quotes, SQL text and an embedded NUL come back whole only if they are stored as
            // data of known length.
            Assert.Equal(value, store.GetString("S", "missing"));
        }
    }

    [Fact]
    public void ALongStringComesBackExactly()
    {
        // 18 characters repeated 20,000 times make 360,000 characters, or 400,000 bytes in UTF-8.
        // That is more than the largest SQLite page of 65,536 bytes, so the value has to span
        // several pages.
        string value = string.Concat(Enumerable.Repeat("customer record ✓ ", 20_000));
        SaveStore store = _dir.Open();
        store.SetString("PlayerControllerData0", value);
        store = Reopen(store);
        using (store) Assert.Equal(value, store.GetString("PlayerControllerData0"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ScenePlayedCounter3")]
    [InlineData("key with spaces")]
    [InlineData("clé-ümlaut-日本")]
    [InlineData("x'); DELETE FROM prefs; --")]
    [InlineData("Case")]
    public void AnyKeyTextIsItsOwnKey(string key)
    {
        SaveStore store = _dir.Open();
        // A neighbour that must survive. For the key "Case" it shows that keys differ by letter
        // case; for the key containing SQL it shows that no row was deleted.
        store.SetInt("case", -1);
        store.SetInt(key, 1234);
        store = Reopen(store);
        using (store)
        {
            Assert.Equal(1234, store.GetInt(key));
            Assert.Equal(-1, store.GetInt("case"));
            Assert.Equal(2, store.Snapshot().Count);
        }
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void IntsComeBackAfterReopen(int value)
    {
        SaveStore store = _dir.Open();
        store.SetInt("I", value);
        store = Reopen(store);
        // 77 is none of the tested values, so a missing key cannot look like a match.
        using (store) Assert.Equal(value, store.GetInt("I", 77));
    }

    [Fact]
    public void DeletedKeyIsGoneNowAndAfterReopen()
    {
        SaveStore store = _dir.Open();
        store.SetInt("TutorialMain_v1", 1);
        store.SetString("PlayerControllerData0", "{}");
        // Commits both rows first, so that the deletion has to remove something from the file. A
        // deletion made only in memory would bring the key back after reopening.
        store.Commit();
        Assert.True(store.HasKey("TutorialMain_v1"));

        store.DeleteKey("TutorialMain_v1");
        // Deleting a key that does not exist is allowed and changes nothing.
        store.DeleteKey("NeverWritten");
        Assert.False(store.HasKey("TutorialMain_v1"));
        Assert.Equal(5, store.GetInt("TutorialMain_v1", 5));

        store = Reopen(store);
        using (store)
        {
            Assert.False(store.HasKey("TutorialMain_v1"));
            Assert.True(store.HasKey("PlayerControllerData0"));
        }
    }

    [Fact]
    public void DeleteAllEmptiesTheSaveButKeepsWhatIsWrittenAfterIt()
    {
        SaveStore store = _dir.Open();
        store.SetInt("Coin", 500);
        store.SetString("Name", "x");
        store.Commit();

        store.DeleteAll();
        Assert.False(store.HasKey("Coin"));
        // Neither the clearing nor this write is committed before the store closes, so their order
        // has to be kept. Clearing last would lose Cash, and skipping it would bring Coin and Name
        // back.
        store.SetInt("Cash", 1000);

        store = Reopen(store);
        using (store)
        {
            StoreEntry only = Assert.Single(store.Snapshot());
            Assert.Equal(new StoreEntry("Cash", StoreValueType.Int, "1000"), only);
        }
    }

    [Fact]
    public void SnapshotListsEveryKeySortedOrdinallyWithInvariantText()
    {
        using SaveStore store = SaveStore.Open(null, _dir.Log);
        // Written out of order on purpose. Ordinal order follows the character codes: B is 66, _
        // is 95, a is 97, b is 98 and Ä is 196. A sort by language rules would put the upper- and
        // lower-case letters side by side.
        store.SetString("b", "two words");
        store.SetFloat("a", -1234.5f);
        store.SetInt("B", -42);
        store.SetInt("_", 1);
        store.SetFloat("Ä", 0.1f);

        Assert.Equal(
            new[]
            {
                new StoreEntry("B", StoreValueType.Int, "-42"),
                new StoreEntry("_", StoreValueType.Int, "1"),
                new StoreEntry("a", StoreValueType.Float, "-1234.5"),
                new StoreEntry("b", StoreValueType.String, "two words"),
                new StoreEntry("Ä", StoreValueType.Float, "0.1"),
            },
            store.Snapshot());
    }

    [Fact]
    public void InMemoryStoreKeepsValuesButWritesNothing()
    {
        using SaveStore store = SaveStore.Open(null, _dir.Log);
        // A null directory asks for a store without a file, so being non-persistent is expected
        // here and not a fallback.
        Assert.False(store.IsPersistent);
        Assert.Null(store.DatabasePath);
        store.SetInt("Coin", 500);
        store.Commit();
        store.Flush();
        Assert.Equal(500, store.GetInt("Coin"));
        // Commit and Flush have run by now, so an empty directory shows that neither of them
        // created a file there.
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Root));
    }
}
