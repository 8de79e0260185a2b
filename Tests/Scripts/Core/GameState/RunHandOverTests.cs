/*
 * Covers what is handed from the menu to a run and kept after it: the seed read from text, the
 * pending request to load or start, and the keys that bests are filed under. The request is static
 * state with room for one, so a newer request drops the older and taking it empties the place.
 */
using Lusoveld.Core.GameState;

namespace Lusoveld.Tests.Core;

public class RunHandOverTests
{
    /// <summary>
    /// "A" and " a " share one hash because text is trimmed and its case ignored before hashing.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("+5", 5)]
    [InlineData("0", 0)]
    [InlineData("A", 0x440BF6CC)]
    [InlineData(" a ", 0x440BF6CC)]
    public void A_number_is_its_own_seed_and_a_word_is_hashed(string text, int seed) => Assert.Equal(seed, RunSeed.Parse(text));

    [Fact]
    public void Blank_text_gives_a_short_random_seed_and_near_numbers_are_words()
    {
        var seeds = Enumerable.Range(0, 20).Select(_ => RunSeed.Parse("  ")).ToList();
        Assert.All(seeds, seed => Assert.InRange(seed, 1, 999_999));
        Assert.True(seeds.Distinct().Count() > 1);

        Assert.NotEqual(1000, RunSeed.Parse("1e3"));
        // Too large for an int, so it is hashed like a word, and the hash must not be negative.
        Assert.True(RunSeed.Parse("99999999999") >= 0);
        Assert.True(RunSeed.IsWord(RunSeed.Parse(" SaKuRa "), RunSeed.SakuraWord));
    }

    [Fact]
    public void A_request_replaces_the_one_before_and_is_taken_once()
    {
        var setup = new RunSetupDataModel { Map = null!, Vows = ["NoMap"] };
        GameLoadRequest.RequestLoad(new GameDataModel());
        GameLoadRequest.RequestNewRun(0, setup);
        // The request must hold its own list of vows, or this would empty it too.
        setup.Vows.Clear();

        Assert.Null(GameLoadRequest.ConsumePendingState());
        Assert.True(GameLoadRequest.TryConsumePendingRun(out _, out var taken));
        Assert.Equal(("", "NoMap"), (taken.Map, taken.Vows.Single()));
        Assert.False(GameLoadRequest.TryConsumePendingRun(out _, out _));

        GameLoadRequest.RequestNewRun(1, null);
        GameLoadRequest.RequestLoad(new GameDataModel());
        Assert.NotNull(GameLoadRequest.ConsumePendingState());
        Assert.Null(GameLoadRequest.ConsumePendingState());
        Assert.False(GameLoadRequest.TryConsumePendingRun(out _, out _));
    }

    [Fact]
    public void Bests_are_kept_apart_by_map_and_set_of_vows()
    {
        // Nulls, blanks and duplicates are dropped and the rest is sorted by character code, which
        // puts capitals before "abc".
        Assert.Equal("HeavyLoad+NoMap+abc", VowBests.GetKey(["abc", "NoMap", "HeavyLoad", "NoMap", "", null]));

        var profile = new ProfileDataModel { VowBests = { ["NoMap"] = null } };
        Assert.Same(profile.PersonalBests, VowBests.GetOrCreate(profile, ""));
        Assert.False(VowBests.TryGet(profile, "NoMap", out _));
        // A key without a colon belongs to the map "". That map's highest is 2 from "NoMap", and
        // NettleField's is 3, because the 4 of NettleFieldX must not match by its beginning.
        foreach (var (key, swings) in new[] { ("", 1f), ("NoMap", 2f), ("NettleField:", 3f), ("NettleFieldX:NoMap", 4f) })
        {
            VowBests.GetOrCreate(profile, key).Values["Swings"] = swings;
        }

        Assert.True(VowBests.TryGetHighestOnMap(profile, "", "Swings", out var onFirstMap));
        Assert.True(VowBests.TryGetHighestOnMap(profile, "NettleField", "Swings", out var amongNettles));
        Assert.Equal((2f, 3f), (onFirstMap, amongNettles));
        Assert.False(VowBests.TryGetHighestOnMap(profile, "", "Throws", out _));
    }
}
