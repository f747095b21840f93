/*
 * Saves values through one SaveStore and loads them back, mostly through a second store on the
 * same folder, so that the answer comes from disk and not from memory. Covered are exact round
 * trips, the fallback to the caller's default on a missing key or a mismatched type, deletion,
 * batches and file name checks. Tests that learn their type only at run time reach the private
 * generic helpers by reflection through Generic. All files live in the folder owned by the
 * SaveTestFolder field.
 */
using System.Numerics;
using System.Reflection;
using CornerStore.Platform.Saving;

namespace CornerStore.Platform.Tests.Saving;

public sealed class SaveStoreValueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each theory row starts with
    /// an empty folder and keys such as "k" or "key" can't leak between rows.
    /// </summary>
    private readonly SaveTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The boxed element's runtime type becomes the type argument of the round trip: 42 is tested
    /// as int, long.MaxValue as long. Changing a literal's suffix therefore changes which type is
    /// tested. The NaN entry can match itself because float.Equals, unlike ==, treats NaN as equal
    /// to NaN.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        true,
        false,
        42,
        -7,
        long.MaxValue,
        3.25f,
        0.1f,
        Math.PI,
        "My Shop",
        "已保存! تم حفظ ДАННЫЕ",
        "",
        new Vector2(1.5f, -2f),
        new Vector3(0.1f, 1e-7f, -3000.125f),
        new Vector4(1, 2, 3, 4),
        new Quaternion(0.1f, 0.2f, 0.3f, 0.927f),
        Quaternion.Identity,
        new Color(0.2f, 0.4f, 0.6f, 0.8f),
        new List<int> { 1, 2, 3 },
        new List<string> { "a", "b" },
        new List<Vector3> { Vector3.One, Vector3.UnitY },
        new Dictionary<string, string> { ["id1myType"] = "Shelf", ["id2myType"] = "Fridge" },
        new Dictionary<string, float> { ["a"] = 1.5f, ["b"] = float.NaN },
        new Dictionary<string, Vector3> { ["idpos"] = new(1, 2, 3) },
        new Dictionary<string, List<int>> { ["x"] = [1, 2], ["y"] = [] },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Value_round_trips_through_the_disk(object value)
    {
        // T is unknown at compile time, so the helper is closed over the value's own type; for
        // 3.25f this runs SaveThenLoadInFreshStore<float> and compares the boxed result.
        var result = Generic(nameof(SaveThenLoadInFreshStore), value.GetType()).Invoke(this, [value]);
        Assert.Equal(value, result);
    }

    /// <summary>
    /// Uses a separate store for each half. With a single store, a value that never reached the
    /// file could still be found.
    /// </summary>
    private object? SaveThenLoadInFreshStore<T>(T value)
    {
        _folder.NewStore().Save("key", value);
        return _folder.NewStore().Load<T>("key", default!);
    }

    /// <summary>
    /// 16777217 is 2^24 + 1, which a float can't hold, so that literal is already 16777216 before
    /// it is saved.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit_everywhere_they_can_appear(float f)
    {
        // Puts f in a plain field, in a vector inside a map and in a property, so that nested
        // numbers are checked as well as top-level ones.
        var record = new WorldRecord { BalanceNew = f, positions = { ["p"] = new Vector3(f, 1, f) }, Tint = new Color(f, 0, 0, 1) };
        var store = _folder.NewStore();
        store.Save("f", f);
        store.Save("v", new Vector3(f, f, f));
        store.Save("q", new Quaternion(f, 0, 0, 1));
        store.Save("r", record);

        var fresh = _folder.NewStore();
        // Bits are compared because value equality is too weak here: -0f equals 0f, though their
        // bits are 0x80000000 and 0.
        var bits = BitConverter.SingleToInt32Bits(f);
        // The defaults can't pass for a loaded value: 99f is not among the cases, and neither is
        // positive zero, which Vector3.Zero.Z and Quaternion.Identity.X hold.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(fresh.Load("f", 99f)));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(fresh.Load("v", Vector3.Zero).Z));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(fresh.Load("q", Quaternion.Identity).X));
        var loaded = fresh.Load<WorldRecord?>("r", null)!;
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(loaded.BalanceNew));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(loaded.positions["p"].X));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(loaded.Tint.R));
    }

    [Fact]
    public void Record_with_nested_maps_and_lists_round_trips()
    {
        var record = new WorldRecord
        {
            shelves =
            {
                ["unit1Bar01_Data"] = new ShelfRecord { ItemID = "Milk", ItemPrice = 2.49f, ItemCount = 8, npcHeld = "Milk" },
                ["unit1Bar02_Data"] = new ShelfRecord { ItemID = "", ItemPrice = 0, ItemCount = 0 },
            },
            ids = ["guid-a", "guid-bGroceryBox"],
            positions = { ["guid-apos"] = new Vector3(1.5f, 0, -4.25f) },
            rotations = { ["guid-arot"] = Quaternion.CreateFromYawPitchRoll(1.2f, 0, 0) },
            licenses = [new LicenseRecord { LicenseName = "License19", Price = 2300 }, new LicenseRecord { LicenseName = "License01", LicenseStatus = true, Price = 0 }],
            BalanceNew = 1234.56f,
            StoreLevelNew = 7,
            shopExpandNew = true,
            Tint = new Color(1, 0.5f, 0.25f, 1),
        };
        // The same settings object and file name go to both Save and Load; the other tests in the
        // class leave the settings out.
        var settings = SaveSettings.Encrypted("Global");
        _folder.NewStore().Save("Global", record, "SaveGlobal2.es3", settings);

        var loaded = _folder.NewStore().Load<WorldRecord?>("Global", null, "SaveGlobal2.es3", settings)!;

        Assert.Equal(2, loaded.shelves.Count);
        var bar = loaded.shelves["unit1Bar01_Data"];
        // ShelfRecord is a class without its own Equals, so two instances with the same contents
        // would not compare equal; the fields are compared as a tuple instead.
        Assert.Equal(("Milk", 2.49f, 8, "Milk"), (bar.ItemID, bar.ItemPrice, bar.ItemCount, bar.npcHeld));
        Assert.Equal(record.ids, loaded.ids);
        Assert.Equal(record.positions, loaded.positions);
        Assert.Equal(record.rotations, loaded.rotations);
        Assert.Equal(["License19", "License01"], loaded.licenses.Select(l => l.LicenseName));
        Assert.True(loaded.licenses[1].LicenseStatus);
        Assert.Equal(2300f, loaded.licenses[0].Price);
        Assert.Equal((1234.56f, 7, true), (loaded.BalanceNew, loaded.StoreLevelNew, loaded.shopExpandNew));
        Assert.Equal(record.Tint, loaded.Tint);
    }

    /// <summary>
    /// The 2f row shows that a float is not read as an int even when it is whole. The opposite
    /// direction, int to float, is accepted in Whole_numbers_widen_to_wider_numbers.
    /// </summary>
    [Theory]
    [InlineData("text", typeof(int))]
    [InlineData(5, typeof(bool))]
    [InlineData(5, typeof(string))]
    [InlineData(2f, typeof(int))]
    [InlineData(true, typeof(float))]
    [InlineData("text", typeof(Vector3))]
    [InlineData(1f, typeof(Vector3))]
    public void Value_of_another_type_gives_the_default(object stored, Type requested)
    {
        _folder.NewStore().Save("k", stored);
        Assert.False((bool)Generic(nameof(LoadsSomething), requested).Invoke(this, [])!);
    }

    [Fact]
    public void Structured_values_of_another_shape_give_the_default()
    {
        var store = _folder.NewStore();
        store.Save("vec", new Vector3(1, 2, 3));
        store.Save("list", new List<int> { 1 });
        store.Save("record", new ShelfRecord { ItemID = "Milk" });

        // The defaults are chosen to be recognisable: Identity has W = 1 and -1 is not
        // default(int), so a zeroed value would fail the test.
        Assert.Equal(Quaternion.Identity, store.Load("vec", Quaternion.Identity));
        Assert.Null(store.Load<ShelfRecord?>("list", null));
        Assert.Null(store.Load<List<int>?>("record", null));
        Assert.Equal(-1, store.Load("record", -1));
    }

    [Fact]
    public void Whole_numbers_widen_to_wider_numbers()
    {
        var store = _folder.NewStore();
        store.Save("i", 3);
        // The type to load is inferred from the default: 0f asks for float, 0L for long and 0.0
        // for double.
        Assert.Equal(3f, store.Load("i", 0f));
        Assert.Equal(3L, store.Load("i", 0L));
        Assert.Equal(3.0, store.Load("i", 0.0));
    }

    /// <summary>
    /// Reports success through TryLoad, so a stored value that happens to equal default(T) can't be
    /// mistaken for a failed load.
    /// </summary>
    private bool LoadsSomething<T>() => _folder.NewStore().TryLoad<T>("k", out _);

    [Fact]
    public void Missing_file_or_key_gives_the_default()
    {
        var store = _folder.NewStore();
        Assert.Equal("My Shop", store.Load("ShopName", "My Shop"));
        Assert.False(store.FileExists());
        // Neither the failed load nor the FileExists check may create a file.
        Assert.Empty(_folder.FileNames());

        store.Save("other", 1);
        // Now the file exists but lacks the key, which is a different case from the missing file
        // above.
        Assert.Equal(1, store.Load("currentLevel", 1));
        Assert.False(store.TryLoad<int>("currentLevel", out _));
    }

    [Fact]
    public void Keys_exist_until_deleted_and_files_until_deleted()
    {
        var store = _folder.NewStore();
        store.Save("Tutorial", false);
        store.Save("PayShown", true);
        store.Save("Global", 1, "SaveGlobal.es3");

        Assert.True(store.KeyExists("Tutorial"));
        Assert.False(store.KeyExists("Tutorial", "SaveGlobal.es3"));
        // Sorted first, so the test doesn't depend on the order GetKeys returns. "Global" is
        // absent because it was saved to another file.
        Assert.Equal(["PayShown", "Tutorial"], store.GetKeys().Order(StringComparer.Ordinal));

        store.DeleteKey("Tutorial");
        // Deleting an unknown key, or a key in a file that doesn't exist, must neither throw nor
        // create that file.
        store.DeleteKey("never-saved");
        store.DeleteKey("x", "no-such-file.es3");
        Assert.False(_folder.NewStore().KeyExists("Tutorial"));
        Assert.True(_folder.NewStore().KeyExists("PayShown"));
        Assert.False(store.FileExists("no-such-file.es3"));

        store.DeleteFile("SaveGlobal.es3");
        Assert.False(store.FileExists("SaveGlobal.es3"));
        Assert.False(store.KeyExists("Global", "SaveGlobal.es3"));
        // Matching by prefix also rules out leftover files whose names add a suffix to the deleted
        // one.
        Assert.DoesNotContain(_folder.FileNames(), n => n.StartsWith("SaveGlobal.es3", StringComparison.Ordinal));
        Assert.True(store.FileExists());
    }

    [Fact]
    public void Batch_writes_many_keys_at_once_and_keeps_writes_made_meanwhile()
    {
        var store = _folder.NewStore();
        store.Save("old", 1, "shelfSlot.es3");
        using (var batch = store.BeginBatch("shelfSlot.es3"))
        {
            for (var i = 0; i < 500; i++) batch.Save("slot" + i, i * 0.5f);
            batch.DeleteKey("old");
            // Written to the same file while the batch is open. Commit has to merge its changes
            // into the current contents; writing back what the file held at BeginBatch would lose
            // this key.
            store.Save("meanwhile", "kept", "shelfSlot.es3");
            batch.Commit();
        }
        // Disposed without Commit, so its pending write must be dropped.
        using (var discarded = store.BeginBatch("shelfSlot.es3"))
            discarded.Save("never", 1);

        var fresh = _folder.NewStore();
        // The last slot is i = 499, and 499 * 0.5 = 249.5.
        Assert.Equal(249.5f, fresh.Load("slot499", 0f, "shelfSlot.es3"));
        Assert.False(fresh.KeyExists("old", "shelfSlot.es3"));
        Assert.False(fresh.KeyExists("never", "shelfSlot.es3"));
        Assert.Equal("kept", fresh.Load("meanwhile", "", "shelfSlot.es3"));
    }

    [Theory]
    [InlineData("../escape.es3")]
    [InlineData("sub/file.es3")]
    [InlineData("..")]
    [InlineData("")]
    public void File_names_must_stay_in_the_folder(string file)
    {
        // ThrowsAny also accepts subclasses of ArgumentException. A subfolder is refused too,
        // although it would still lie below the save folder.
        Assert.ThrowsAny<ArgumentException>(() => _folder.NewStore().Save("k", 1, file));
    }

    /// <summary>
    /// The flags find only non-public instance methods. If a helper is made public or static,
    /// GetMethod returns null and the call fails here.
    /// </summary>
    private static MethodInfo Generic(string name, Type type) =>
        typeof(SaveStoreValueTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Instance)!.MakeGenericMethod(type);
}
