/*
 * Checks the save file from both sides: what SaveManager writes is decrypted here with a separate
 * cipher, and files encrypted here are given to SaveManager to read. SaveManager keeps its profile
 * in static state, so Restart resets it and makes the next look at the profile come from disk.
 * Other tests hold background writes back with HeldWrites, or fill reused SaveBuffers, to show
 * that each write keeps its own bytes. The last group checks that the shipped settings refuse a
 * bad key.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Tests.Core;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Used as the UTF-8 bytes of its 32 characters and not as hex digits, which gives AES a key of
    /// 256 bits.
    /// </summary>
    private const string Key = "00112233445566778899aabbccddeeff";

    private readonly TestHost host = new TestHost().Start(() => SaveManager.ResetStatics(Key));

    /// <summary>
    /// Each file breaks at another step of reading. The truncated one is 48 bytes, the vector and
    /// two whole blocks, so its length is still valid and only the end with the padding is missing.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty", [] },
        { "shorter than a vector", [1, 2, 3] },
        { "truncated", Encrypt("""{ "RunsFinished": 123456789, "LifetimeStalksCut": 5 }""")[..48] },
        { "of another key", Encrypt("{}", "ffeeddccbbaa99887766554433221100") },
        { "random", SHA512.HashData("noise"u8) },
        { "not JSON", Encrypt("{ broken") },
    };

    public void Dispose()
    {
        // One test sets the static IsWine, which would otherwise make background saves of later
        // tests run at once.
        WineDetection.ResetStatics();
        host.Dispose();
    }

    [Fact]
    public void The_file_is_a_vector_and_then_indented_json_under_aes()
    {
        // The two floats fix the number format: 2 is written as 2.0, and 0.1f in its shortest form
        // without the digits of a double.
        SaveManager.Profile.VowBests["NettleField:HeavyLoad+NoMap"] = new() { Values = { ["Swings"] = 2f, ["LongestThrow"] = 0.1f } };
        SaveManager.Profile.KatanaSkins.Add("团子");
        SaveManager.SaveProfile();

        var expected = """
            {
              "Run": null,
              "PersonalBests": {
                "Values": {}
              },
              "VowBests": {
                "NettleField:HeavyLoad+NoMap": {
                  "Values": {
                    "Swings": 2.0,
                    "LongestThrow": 0.1
                  }
                }
              },
              "OverallBests": {
                "Values": {}
              },
              "RunsFinished": 0,
              "LifetimeStalksCut": 0,
              "Vows": {
                "Unlocked": [],
                "FinishedWith": [],
                "MostInFinishedRun": 0
              },
              "KatanaSkins": [
                "团子"
              ],
              "MapsPlayed": [],
              "LastRunSetup": {
                "Map": "",
                "TimeOfDay": "",
                "Vows": [],
                "KatanaSkin": ""
              }
            }
            """;
        var file = File.ReadAllBytes(SaveManager.FilePath);
        using var cipher = CreateCipher(Key);
        // The file starts with the 16 bytes of the vector. The expected text takes the line
        // endings of the platform, as the saved JSON does.
        Assert.Equal('\uFEFF' + expected.ReplaceLineEndings(), Encoding.UTF8.GetString(cipher.DecryptCbc(file[16..], file[..16])));
        // Serializing the same profile again has to give another vector, so the same content never
        // starts two files alike here.
        Assert.NotEqual(file[..16], SaveManager.Serialize(SaveManager.Profile)[..16]);
    }

    [Fact]
    public void A_run_comes_back_exactly_even_with_awkward_values()
    {
        // A third has no finite decimal form, so it comes back equal only if enough digits are
        // written.
        var run = new GameDataModel { TotalTimePlayed = 1f / 3f };
        (run.Player.PositionX, run.Player.PositionY, run.Player.PositionZ) = (float.MaxValue, 1e20f, -1e-7f);
        run.Field.CutBits = new([0, 251, 255]);
        run.Pandas.Pandas.Add(new PandaDataModel { CustomName = "\"团\\子\" 🐼" });
        SaveManager.SaveRun(run);

        var loaded = Restart().Run!;

        // A different object shows that the run was read from the file and not kept in memory.
        Assert.NotSame(run, loaded);
        Assert.Equivalent(run, loaded, strict: true);
        // Unset must stay null, as false would be a different answer.
        Assert.Null(loaded.Player.HasKatana);
    }

    [Fact]
    public void A_profile_from_before_vows_is_repaired_and_counts_as_one_finished_run()
    {
        // Holds unknown properties, nulls where objects belong, and no RunsFinished or
        // OverallBests. The personal bests stand in for both: their presence counts as one
        // finished run, and their 9 swings become the overall best.
        var old = """{ "$type": "x", "Gone": 1, "PersonalBests": { "Values": { "Swings": 9 } }, "Vows": null, "KatanaSkins": null }""";
        File.WriteAllBytes(SaveManager.FilePath, Encrypt(old));

        var profile = SaveManager.Profile;

        Assert.Equal((1, 9f), (profile.RunsFinished, profile.OverallBests.Values["Swings"]));
        Assert.Empty(profile.Vows.Unlocked);
        Assert.Empty(profile.KatanaSkins);
        Assert.False(SaveManager.HasRun);
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_save_gives_a_warning_and_an_empty_profile_and_survives_aside(string kind, byte[] file)
    {
        // With number 1 taken, the unreadable file has to move to number 2 and leave this one
        // alone.
        File.WriteAllText(SaveManager.FilePath + ".unreadable-1", "an earlier casualty");
        File.WriteAllBytes(SaveManager.FilePath, file);

        // The first use of Profile is what loads the file, so the warning below appears only after
        // this line.
        Assert.True(SaveManager.Profile.RunsFinished == 0, kind);
        Assert.StartsWith("[SaveManager] The save data can't be read and is ignored: ", Assert.Single(host.Problems));

        // Two saves follow each other, but only the first finds the unreadable file. It must be
        // set aside once, which leaves two such files in all.
        SaveManager.SaveRunInBackground(new GameDataModel());
        SaveManager.SaveProfile();
        Assert.Equal(file, File.ReadAllBytes(SaveManager.FilePath + ".unreadable-2"));
        Assert.Equal(2, Directory.GetFiles(host.DataFolder, "*.unreadable-*").Length);
        Assert.NotNull(Restart().Run);
    }

    [Fact]
    public void A_write_that_fails_says_so_and_leaves_the_last_good_save()
    {
        SaveManager.SaveRun(new GameDataModel { PlayerName = "good" });
        // A folder at the path of the temporary file makes the write fail before the real save is
        // touched.
        Directory.CreateDirectory(SaveManager.FilePath + ".tmp");

        Assert.False(SaveManager.SaveRun(new GameDataModel { PlayerName = "lost" }));
        Assert.Single(host.Problems);
        Assert.Equal("good", Restart().Run!.PlayerName);
    }

    [Fact]
    public void Background_saves_are_written_in_order_from_a_copy_of_the_profile()
    {
        for (var i = 1; i <= 5; i++)
        {
            SaveManager.Profile.LifetimeStalksCut = i;
            // Each call has to copy the profile at once, because the loop and the line after it
            // change the same object while writes may be pending.
            SaveManager.SaveRunInBackground(new GameDataModel { TotalTimePlayed = i });
        }
        SaveManager.Profile.LifetimeStalksCut = 99;

        // Reading 5 and 5 needs the fifth write to be finished and to be the last; 99 would mean
        // that the live profile was written.
        var profile = Restart();

        Assert.Equal((5, 5f), (profile.LifetimeStalksCut, profile.Run!.TotalTimePlayed));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Prewarming_writes_nothing_and_under_wine_a_background_save_is_done_on_return()
    {
        SaveManager.Prewarm(new GameDataModel());
        // Prewarming is given a run, yet must neither leave it in the profile nor create a file.
        Assert.False(SaveManager.HasRun || File.Exists(SaveManager.FilePath));

        // With this set, the file must exist as soon as the call returns, without waiting for
        // another thread.
        WineDetection.IsWine = true;
        SaveManager.SaveRunInBackground(new GameDataModel());
        Assert.True(File.Exists(SaveManager.FilePath));
    }

    [Fact]
    public void Bytes_gathered_into_buffers_kept_from_earlier_saves_are_written_as_exact_arrays_were()
    {
        var kept = new SaveBuffers();
        // Fills the buffers with arrays 24 bytes longer than the real ones and ending in 0xEE. The
        // shorter save after it would show those leftovers if a reused buffer were written at its
        // old length: CutBits first has 27 bytes and then 3.
        for (var round = 0; round < 2; round++)
            SaveManager.SaveRun(RunOfBytes(bytes => Keep(kept, [.. bytes, .. Enumerable.Repeat((byte)0xEE, 24)])));
        SaveManager.SaveRun(RunOfBytes(bytes => Keep(kept, bytes)));
        var fromKeptBuffers = ReadFile();

        SaveManager.SaveRun(RunOfBytes(bytes => new SavedBytes(bytes)));

        Assert.Equal(ReadFile(), fromKeptBuffers);
        // Fixes the text of the bytes as plain base64, with '+' and '/' unescaped. The three bytes
        // 04 FB 0F of CutBits, for example, become "BPsP".
        Assert.Contains("""
                "Field": {
                  "BakeHash": 77,
                  "StalkCount": 20,
                  "CutBits": "BPsP",
                  "CutPlanes": "//Tp3tPIvbKnnJGGe3BlWg==",
                  "RemovedBits": "AAD+",
                  "WalkableBits": "/z8A"
                },
                "Minimap": {
                  "BakeHash": 77,
                  "ClearedStalkIds": "AgAAAAkAAAA=",
                  "ClearTimes": "AACAP///f38=",
            """.ReplaceLineEndings(), fromKeptBuffers);
        Assert.Contains("""
                "Pickups": {
                  "Count": 1,
                  "Data": "+yBFao+02f4jSG2St9wBJktwlbrfBClOc5i94gcsUXabwOUKL1R5ng=="
                },
            """.ReplaceLineEndings(), fromKeptBuffers);
        Assert.Equivalent(RunOfBytes(bytes => new SavedBytes(bytes)), Restart().Run, strict: true);
    }

    [Fact]
    public void Saves_begun_while_earlier_ones_are_still_being_written_leave_each_write_its_own_bytes()
    {
        var (writes, kept) = (new HeldWrites(), new SaveBuffers());
        // From here on background writes only queue up, and each runs when the test calls RunNext.
        SaveManager.WriteScheduler = writes;
        try
        {
            // All three saves are begun before any is written, so a buffer handed out again too
            // early would put the bytes of round 3 into the file of round 1.
            for (byte round = 1; round <= 3; round++)
            {
                var run = new GameDataModel { Pickups = { Count = round, Data = Keep(kept, [round, round, round]) } };
                Assert.True(SaveManager.SaveRunInBackground(run));
            }

            for (byte round = 1; round <= 3; round++)
            {
                // Runs exactly one write on this thread, so the file now holds this round's save
                // and nothing later.
                writes.RunNext();
                // The mark has to go first, as the JSON reader does not accept it in front of the
                // text.
                var written = JsonSerializer.Deserialize<ProfileDataModel>(ReadFile().TrimStart('\uFEFF'))!.Run!.Pickups;
                Assert.Equal(round, written.Count);
                Assert.Equal<byte>([round, round, round], written.Data!);
            }
        }
        finally
        {
            while (writes.IsHolding) writes.RunNext();
            // The held writes are run before this, since nothing else would run them. The
            // scheduler is static and must not stay with later tests.
            SaveManager.WriteScheduler = TaskScheduler.Default;
        }
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_save_broken_off_before_its_run_is_handed_over_leaves_the_profiles_run_its_own_bytes()
    {
        var kept = new SaveBuffers();
        // The profile keeps this run, and with it the buffer, so the next Take must not hand out
        // the same bytes.
        SaveManager.SaveRun(new GameDataModel { Pickups = { Count = 1, Data = Keep(kept, [1, 1, 1]) } });

        // A contributor that throws leaves what the others gathered unsaved, and the run of the last save is written again.
        Keep(kept, [2, 2, 2]);
        SaveManager.SaveProfile();

        Assert.Equal<byte>([1, 1, 1], Restart().Run!.Pickups.Data!);
    }

    /// <summary>
    /// Null stands for no file at all. The last key has the right length and only hex digits, but
    /// its capitals are enough to have it refused.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    [InlineData("{}")]
    [InlineData("""{ "SaveKey": "tooshort" }""")]
    [InlineData("""{ "SaveKey": "00112233445566778899AABBCCDDEEFF" }""")]
    public void A_missing_or_malformed_key_stops_the_start_with_a_message(string? settings)
    {
        if (settings != null) File.WriteAllText(Path.Combine(host.DataFolder, ShippedSettings.FileName), settings);

        var failure = Assert.Throws<InvalidDataException>(() => ShippedSettings.Load(host.DataFolder));

        Assert.Contains(ShippedSettings.FileName, failure.Message);
    }

    /// <summary>A run whose every field of bytes holds a little of everything base64 has, '+' and '/' too.</summary>
    private static GameDataModel RunOfBytes(Func<byte[], SavedBytes> keep)
    {
        // The keep function decides how the bytes are stored, so the same content can be saved
        // from exact arrays, from reused buffers, or with extra bytes behind it.
        var run = new GameDataModel { PlayerName = "Reference", TotalTimePlayed = 12.5f, SavedAtUnixSeconds = 1767000000 };
        (run.Field.BakeHash, run.Field.StalkCount, run.Minimap.BakeHash, run.Pickups.Count) = (77, 20, 77, 1);
        run.Field.CutBits = keep([0x04, 0xFB, 0x0F]);
        run.Field.CutPlanes = keep([.. Enumerable.Range(0, 16).Select(i => (byte)(255 - i * 11))]);
        run.Field.RemovedBits = keep([0, 0, 0xFE]);
        run.Field.WalkableBits = keep([0xFF, 0x3F, 0]);
        run.Minimap.ClearedStalkIds = keep([2, 0, 0, 0, 9, 0, 0, 0]);
        run.Minimap.ClearTimes = keep([0, 0, 0x80, 0x3F, 0xFF, 0xFF, 0x7F, 0x7F]);
        // The cast wraps past 255: the first three values are 251, 32 and 69.
        run.Pickups.Data = keep([.. Enumerable.Range(0, 40).Select(i => (byte)(251 + i * 37))]);
        return run;
    }

    /// <summary>
    /// Copies the bytes into a buffer borrowed from the given set, the way a contributor to a save
    /// would, so the result may be reused by later saves.
    /// </summary>
    private static SavedBytes Keep(SaveBuffers buffers, byte[] bytes)
    {
        var kept = buffers.Take(bytes.Length);
        bytes.CopyTo(kept.AsSpan());
        return kept;
    }

    /// <summary>The text of the save file, byte-order mark and all.</summary>
    private static string ReadFile()
    {
        // Decrypts without SaveManager, so a mistake shared by its writer and reader can't hide.
        // GetString leaves the byte-order mark in the text.
        var file = File.ReadAllBytes(SaveManager.FilePath);
        using var cipher = CreateCipher(Key);
        return Encoding.UTF8.GetString(cipher.DecryptCbc(file[16..], file[..16]));
    }

    /// <summary>
    /// Acts like a new start of the game: the static state is dropped and the profile is loaded
    /// from the file again.
    /// </summary>
    private static ProfileDataModel Restart()
    {
        SaveManager.ResetStatics(Key);
        return SaveManager.Profile;
    }

    private static byte[] Encrypt(string json, string key = Key)
    {
        using var cipher = CreateCipher(key);
        // Any 16 bytes would do, because the reader takes the vector from the front of the file.
        // No byte-order mark is added, so the reader must manage without one.
        var vector = new byte[16];
        return [.. vector, .. cipher.EncryptCbc(Encoding.UTF8.GetBytes(json), vector)];
    }

    /// <summary>
    /// The caller disposes the cipher. Its CBC calls use PKCS7 padding unless told otherwise.
    /// </summary>
    private static Aes CreateCipher(string key)
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }
}
