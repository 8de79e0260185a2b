/*
 * Checks that preferences and the log outlive a host, and that a new host copes with a damaged
 * file and a foreign number format.
 */
using System.Globalization;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Storage;

namespace Lusoveld.Tests.Storage;

public class PreferencesTests
{
    [Fact]
    public void Preferences_and_the_last_log_survive_a_restart()
    {
        using var first = new TestHost().Start();
        Preferences.Set("Name", "竹");
        Log.Info("first launch");
        first.Quit();

        // Takes over the first host's folder once that host has quit, so what is checked next was
        // left there by the first run.
        using var second = new TestHost(first.DataFolder).Start();
        Assert.Equal("竹", Preferences.Get("Name"));
        Assert.Contains("first launch", File.ReadAllText(Path.Combine(first.DataFolder, "Lusoveld-prev.log")));
    }

    [Fact]
    public void A_damaged_file_gives_a_warning_and_defaults_and_is_kept_aside()
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolder, "preferences.json");
        // The JSON stops inside a string. It has to be in place before the host starts, which is
        // why creating and starting are separate here.
        File.WriteAllText(path, "{\"Name\": \"cut o");
        host.Start();

        Assert.False(Preferences.Has("Name"));
        Assert.StartsWith("[Preferences] Could not read", Assert.Single(host.Problems));
        Assert.Equal("{\"Name\": \"cut o", File.ReadAllText(path + ".unreadable-1"));
    }

    [Fact]
    public async Task Numbers_are_written_and_read_with_a_point_whatever_the_machine_prefers()
    {
        // InvariantCulture is read-only, hence the clone. Under this culture 2.5 would print as
        // "2,5", so the checks below hold only if starting the host overrides it.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = comma;

        using var host = new TestHost().Start();

        Assert.Equal("2.5", 2.5f.ToString());
        Assert.Equal("2.5", await Task.Run(() => 2.5f.ToString()));
        Assert.Equal(2.5f, float.Parse("2.5"));
    }
}
