/*
 * Checks how SteamManager behaves with Steam absent, refusing, connected or shutting down, with a
 * ScriptedSteam in place of the real library. Each test calls Start before it touches the manager,
 * which it then reaches through the static instance. Results are read from the host's log and
 * problem lists and from what the ScriptedSteam recorded.
 */
using Lusoveld.Controls;
using Lusoveld.Core;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Steam;
using Ostrum.GameSettings;

namespace Lusoveld.Tests.Core;

public sealed class SteamManagerTests
{
    private static SteamManager Manager => SteamManager.Instance!;

    [Theory]
    [InlineData(false, "The Steam library could not be loaded (")]
    [InlineData(true, "Steam is not connected (NoClient: not running).")]
    public void Without_Steam_achievements_and_stats_are_kept_in_memory(bool hasLibrary, string reason)
    {
        // A null Steam stands for a library that can't be loaded; the other case has one that
        // refuses to connect, and the log joins its code and detail as "NoClient: not running".
        using var host = Start(hasLibrary ? new ScriptedSteam { ConnectResult = new SteamResult("NoClient", "not running") } : null);
        Assert.Contains(host.Logged, entry => entry.Message.Contains(reason));
        // A stat that was never set is reported as missing, not as 0, and the reset below must
        // bring that back.
        Assert.False(Manager.IsAvailable || Manager.InputReader.IsActive || Manager.TryGetStat("CUTS", out _));

        Manager.UnlockAchievement("FIRST_CUT");
        Manager.UnlockAchievement("FIRST_CUT");
        Manager.SetStat("CUTS", 3);
        Assert.Single(host.Logged, entry => entry.Message.Contains("'FIRST_CUT' unlocked"));
        Assert.True(Manager.IsAchievementUnlocked("FIRST_CUT") && Manager.TryGetStat("CUTS", out var cuts) && cuts == 3);

        Manager.ResetAllStats();
        Assert.False(Manager.IsAchievementUnlocked("FIRST_CUT") || Manager.TryGetStat("CUTS", out _));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void An_achievement_is_stored_at_once_and_an_unknown_name_is_warned_of_once()
    {
        var steam = new ScriptedSteam { Achievements = { ["FIRST_CUT"] = false }, Stats = { ["CUTS"] = 0 } };
        using var host = Start(steam);
        Manager.SetStat("CUTS", 9);
        Manager.UnlockAchievement("FIRST_CUT");
        Manager.UnlockAchievement("TYPO");
        Assert.False(Manager.IsAchievementUnlocked("TYPO"));
        Assert.True(Manager.IsAchievementUnlocked("FIRST_CUT"));
        Assert.Equal(9, steam.Stats["CUTS"]);
        // The one store comes from FIRST_CUT: neither setting a stat nor unlocking an unknown name
        // stores anything.
        Assert.Equal(["store"], steam.Calls);
        Assert.StartsWith("[SteamManager] Steam doesn't know the achievement 'TYPO'.", Assert.Single(host.Problems));

        steam.StoreResult = new SteamResult("Fail");
        Manager.StoreStats();
        Assert.Equal("[SteamManager] Steam did not store the stats (Fail).", host.Problems[^1]);
    }

    [Fact]
    public void The_gamepad_keyboard_hands_over_its_text_only_when_submitted()
    {
        var steam = new ScriptedSteam();
        using var host = Start(steam);
        var results = new List<(bool, string)>();
        Manager.OnGamepadTextInputDismissed += (submitted, text) => results.Add((submitted, text));

        Assert.True(Manager.TryShowGamepadTextInput(null, null, 0));
        steam.DismissKeyboard(submit: false);
        steam.DismissKeyboard(submit: true);
        // The nulls and the 0 went out as '' and 1.
        Assert.Equal(["keyboard '' 1"], steam.Calls);
        Assert.Equal([(false, ""), (true, "Momo")], results);
    }

    [Fact]
    public void A_Steam_Deck_starts_on_gamepad_prompts_and_the_lowest_quality()
    {
        // The level is static: starting from -1 proves that this start set the 0, and restoring it
        // keeps the Deck's level out of other tests.
        SettingsManager.DefaultQualityLevel = -1;
        using var host = Start(new ScriptedSteam { IsSteamDeck = true });
        Assert.Equal((EInputDevice.Gamepad, true, 0), (InputPrompts.CurrentDevice, InputPrompts.IsSteamInput, SettingsManager.DefaultQualityLevel));
        SettingsManager.DefaultQualityLevel = -1;
    }

    [Fact]
    public void A_second_manager_gives_way_and_the_first_disconnects_when_the_game_quits()
    {
        var steam = new ScriptedSteam();
        using var host = Start(steam);
        var first = Manager;
        Assert.False(new Node("Second").Add(new SteamManager()).Exists());
        Assert.Same(first, Manager);
        // The manager that gives way must not disconnect Steam, which the first one still uses.
        Assert.Empty(steam.Calls);

        host.Quit();
        Assert.Equal(["stop input", "disconnect"], steam.Calls);
        Assert.Null(SteamInputDevice.Current);
    }

    /// <summary>
    /// Statics outlive a host, so they are reset before Bootstrap, or one test's prompts could leak
    /// into the next.
    /// </summary>
    internal static TestHost Start(ScriptedSteam? steam) => new TestHost { Steam = steam }.Start(() =>
    {
        InputPrompts.ResetStatics();
        SteamGlyphAtlas.ResetStatics();
        SteamManager.Bootstrap();
        InputPrompts.Subscribe();
    });
}
