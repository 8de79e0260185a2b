/*
 * Compares the tuning tables with the enums they serve, and their texts with each language. The
 * first test needs only the tables; the second boots a game in the language, because the texts are
 * looked up in the current locale.
 */
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Localization;
using Lusoveld.Progression;
using Lusoveld.Stats;
using Lusoveld.Tools;
using Lusoveld.Vows;

namespace Lusoveld.Tests.Tuning;

public class RunContentTests
{
    [Fact]
    public void Every_upgrade_vow_statistic_and_achievement_is_tuned_exactly_once()
    {
        // Comparing sorted lists catches a gap and a duplicate alike: A, B, B fails against A, B,
        // C.
        Assert.Equal(Enum.GetValues<EUpgrade>(), UpgradeTuning.Create().Select(upgrade => upgrade.Upgrade).Order());
        Assert.Equal(Enum.GetValues<EVow>(), VowTuning.Create().Entries.Select(entry => entry.Vow).Order());
        Assert.Equal(Enum.GetValues<ERunStat>(), RunStatTuning.Create().Entries.Select(entry => entry.Stat).Order());

        var achievements = AchievementTuning.Create().Entries;
        // Entries that share a SteamId collapse into one here, so a reused id fails as a missing
        // achievement.
        Assert.Equal(Enum.GetValues<EAchievement>(), achievements.DistinctBy(entry => entry.SteamId).Select(entry => entry.Achievement).Order());
        Assert.All(achievements, entry => Assert.Equal(AchievementSettings.HasThreshold(entry.Achievement), entry.Threshold > 0f));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Everything_in_a_run_has_its_words(string language)
    {
        using var game = new GameDriver { Language = language }.Boot();
        LocalText[] texts =
        [
            .. UpgradeTuning.Create().SelectMany(upgrade => new[] { upgrade.DisplayName, upgrade.Description }),
            .. VowTuning.Create().Entries.SelectMany(vow => new[] { vow.DisplayName, vow.Description }),
            .. RunStatTuning.Create().Entries.Select(stat => stat.Label),
            .. MapTuning.Create().Entries.Select(map => map.DisplayName),
            .. RunTuning.Create().secretLines,
        ];

        // Checked first, so that words from another language cannot pass for this one's.
        Assert.Equal(language, Locales.Current);
        Assert.DoesNotContain(texts, text => text.Get() == "");
    }
}
