using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Storage;

namespace Lusoveld.Core.GameState;

/// <summary>Owns the profile and its one file. Called on the main thread only; background writes form a chain, so they need no lock.</summary>
public static partial class SaveManager
{
    private const int BytesPerKilobyte = 1024;
    private const int FileBufferSize = 65536;

    private static ProfileDataModel? profile;
    private static Task pendingWrite = Task.CompletedTask;

    /// <summary>The file on disk could not be read, and has yet to be copied aside.</summary>
    private static bool isFileUnreadable;

    /// <summary>The profile, read from disk at first use. Changes made to it go out with the next save.</summary>
    public static ProfileDataModel Profile => profile ??= TryLoadProfile(out var loaded) ? loaded : new ProfileDataModel();

    public static bool HasRun => Profile.Run != null;

    public static string FilePath => SavePath;

    private static string SavePath { get; set; } = "";

    private static string TempSavePath => SavePath + ".tmp";

    /// <summary>Starts the application's life: nothing is loaded and nothing is being written.</summary>
    /// <param name="key">32 characters, whose bytes are the cipher's key.</param>
    public static void ResetStatics(string key)
    {
        WaitForPendingWrite();
        SavePath = Path.Combine(App.DataFolder, "profile_save.sav");
        SaveEncryption.Key = Encoding.UTF8.GetBytes(key);
        profile = null;
        isFileUnreadable = false;
    }

    public static bool TryLoadProfile([NotNullWhen(true)] out ProfileDataModel? loaded)
    {
        WaitForPendingWrite();
        loaded = null;
        if (!File.Exists(SavePath))
        {
            Log.Info("[SaveManager] Save file doesn't exist.");
            return false;
        }

        loaded = ReadFromDisk();
        isFileUnreadable = loaded == null;
        if (loaded == null) return false;

        MigrateFromBeforeVows(loaded);
        profile = loaded;
        Log.Info("[SaveManager] Profile loaded successfully.");
        return true;
    }

    /// <returns>Whether the file was written.</returns>
    public static bool SaveRun(GameDataModel run)
    {
        HandOver(run);
        return SaveProfile();
    }

    /// <returns>Whether the file was written.</returns>
    public static bool SaveProfile()
    {
        WaitForPendingWrite();
        return WriteToDisk(Profile);
    }

    /// <returns>Whether the write is under way; the worker logs how it went.</returns>
    public static bool SaveRunInBackground(GameDataModel run)
    {
        if (WineDetection.IsWine) return SaveRun(run);

        var round = HandOver(run);
        try
        {
            var snapshot = CopyWithoutRun(Profile);
            snapshot.Run = run;
            pendingWrite = pendingWrite.ContinueWith(_ => WriteInBackground(snapshot, round), WriteScheduler);
            queuedThrough = round;
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }

    public static void WaitForPendingWrite() => pendingWrite.Wait();

    /// <summary>Runs the serializer and the cipher once into nothing, so that the first real save does not stall a frame.</summary>
    public static void Prewarm(GameDataModel run)
    {
        var savedRun = Profile.Run;
        Profile.Run = run;
        try
        {
            Write(Stream.Null, Profile);
            CopyWithoutRun(Profile);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        finally
        {
            // The prewarmed run is thrown away, and what was gathered for it is free for the first real save.
            Profile.Run = savedRun;
            handedOver++;
        }
    }

    /// <summary>Forgets the profile and deletes its file.</summary>
    public static void ResetProgressionData()
    {
        WaitForPendingWrite();
        profile = null;
        if (!File.Exists(SavePath)) return;

        File.Delete(SavePath);
        Log.Info("[SaveManager] Successfully deleted save file.");
    }

    private static ProfileDataModel? ReadFromDisk()
    {
        try
        {
            return Deserialize(File.ReadAllBytes(SavePath));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Exception(failure);
        }
        catch (Exception failure)
        {
            Log.Warning("[SaveManager] The save data can't be read and is ignored: " + failure.Message);
        }
        return null;
    }

    /// <summary>Profiles from before vows had bests but no count of finished runs.</summary>
    private static void MigrateFromBeforeVows(ProfileDataModel loaded)
    {
        if (loaded.RunsFinished >= 1 || loaded.PersonalBests.Values is not { Count: > 0 } bests) return;

        loaded.RunsFinished = 1;
        foreach (var (stat, best) in bests)
            loaded.OverallBests.Values.TryAdd(stat, best);
    }

    /// <summary>Writes beside the save and then swaps, so that a failure at any point leaves the last good file.</summary>
    private static bool WriteToDisk(ProfileDataModel toWrite)
    {
        try
        {
            var stopwatch = Stopwatch.StartNew();
            var kilobytes = (double)WriteTempFile(toWrite) / BytesPerKilobyte;
            var writing = stopwatch.Elapsed.TotalMilliseconds;

            KeepUnreadableFile();
            File.Move(TempSavePath, SavePath, overwrite: true);
            var total = stopwatch.Elapsed.TotalMilliseconds;

            Log.Info($"[SaveManager] Profile saved: {kilobytes:0.0} KB in {total:0.0} ms " +
                $"(serialize, encrypt and write {writing:0.0} ms, replace {total - writing:0.0} ms).");
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }

    private static long WriteTempFile(ProfileDataModel toWrite)
    {
        using var file = new FileStream(TempSavePath, FileMode.Create, FileAccess.Write, FileShare.None, FileBufferSize);
        Write(file, toWrite);
        file.Flush(flushToDisk: true);
        return file.Length;
    }

    /// <summary>A save we could not read may still be someone's hundred hours: it gets a name of its own before it is replaced.</summary>
    private static void KeepUnreadableFile()
    {
        if (isFileUnreadable && File.Exists(SavePath))
            SafeFile.KeepAside(SavePath);
        isFileUnreadable = false;
    }
}
