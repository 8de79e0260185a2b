/*
 * Tests the minimap against a running yard: stalks are cut, trimmed or restored or the player is
 * moved, then the map's count, pixels and saved record are compared. xUnit makes a new instance
 * for each test, so no two share a yard. A picture taken earlier often serves as the expected
 * result later.
 */
using System.Runtime.InteropServices;
using Lusoveld.Bamboo;
using Lusoveld.Minimap;
using Lusoveld.Stats;
using Lusoveld.Tests.Run;

namespace Lusoveld.Tests.Minimap;

public sealed class MinimapTests : IDisposable
{
    private readonly RunYard yard = new();

    private MinimapManager Map => yard.Minimap;

    /// <summary>
    /// A copy, so that a picture kept from before doesn't change along with the map.
    /// </summary>
    private Color32[] Picture => Map.Texture!.Pixels.ToArray();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void A_stalk_counts_as_cleared_only_once_its_stump_can_be_walked_over()
    {
        var place = new Vector3(10.5f, 0f, -16.5f);
        var stalks = StalksAround(place, 6f);
        var (before, announced) = (Picture, 0);
        Map.OnClearProgressChanged += () => announced++;

        // A stump of 1.6 m doesn't count; trimming the same stalks to 0.4 m does. The whole patch
        // is then announced once, not stalk by stalk.
        stalks.ForEach(stalk => yard.Cut(stalk, height: 1.6f));
        Assert.Equal(0, Map.ClearedStalkCount);

        stalks.ForEach(stalk => yard.Forest.TryTrimStump(stalk, new Plane(Vector3.Up, -0.4f), out _));
        yard.Host.Step(2);
        Assert.Equal((stalks.Count, 1), (Map.ClearedStalkCount, announced));
        Assert.Equal((Color32)Map.Settings!.ClearedColor, PixelAt(place));
        Assert.Equal(0.2f, yard.Stats.GetStat(ERunStat.ForestCleared));

        yard.Forest.RestoreStalksInCircle(place, 6f);
        Assert.Equal(0, Map.ClearedStalkCount);
        Assert.Equal(before, Picture);
        Assert.Empty(yard.Save().Minimap.ClearTimes!);
    }

    [Fact]
    public void A_clearing_stays_hidden_until_the_player_comes_within_twelve_metres()
    {
        var slot = yard.Run.ActiveSlots[^1];
        var (marker, place) = (RunYard.MarkerOf(slot), slot.Node.Position);
        var hidden = PixelAt(place);

        yard.Context.Player!.Node.Position = place + new Vector3(12.1f, 0f, 0f);
        yard.Host.Run(1f);
        Assert.False(marker.IsDiscovered);

        // The 30 m of height would put the player out of range if it counted, so the distance is
        // measured along the ground.
        yard.Context.Player.Node.Position = place + new Vector3(11.9f, 30f, 0f);
        yard.Host.Run(0.3f);
        Assert.True(Map.TryGetDiscoveryTime(marker, out var time));
        Assert.InRange(time, 1f, 1.3f);
        Assert.True(PixelAt(place).R > hidden.R + 50);
        Assert.Equal(0, Map.ClearedStalkCount);

        var revealed = Picture;
        yard.Load(yard.Save());
        Assert.Equal(revealed, Picture);
        Assert.True(Map.TryGetDiscoveryTime(RunYard.MarkerOf(yard.Run.ActiveSlots[^1]), out var savedTime) && savedTime == time);
    }

    [Fact]
    public void The_record_survives_a_save_and_a_damaged_one_loses_only_its_order()
    {
        var stalks = StalksAround(Vector3.Zero, 3f);
        stalks.ForEach(stalk => yard.Cut(stalk));
        var picture = Picture;
        var state = yard.Save();
        var ids = stalks.ConvertAll(yard.Field.GetStalkId);
        // The ids that fit no cleared stalk and the repeated one are dropped along with their
        // times. The 3 after a 5 is raised to 5, so that time doesn't run back, and the fourth
        // stalk, cleared but not listed, goes last with the latest time, 8.
        state.Minimap.ClearedStalkIds = new(MemoryMarshal.AsBytes<int>([ids[2], ids[1], -4, ids[2], 0, ids[0]]).ToArray());
        state.Minimap.ClearTimes = new(MemoryMarshal.AsBytes<float>([5f, 3f, 50f, 50f, 50f, 8f]).ToArray());

        yard.Load(state);
        var record = yard.Save().Minimap;
        Assert.Equal([ids[2], ids[1], ids[0], ids[3]], MemoryMarshal.Cast<byte, int>(record.ClearedStalkIds!.AsSpan()).ToArray());
        Assert.Equal([5f, 5f, 8f, 8f], MemoryMarshal.Cast<byte, float>(record.ClearTimes!.AsSpan()).ToArray());

        // With another hash the record no longer matches, yet count and picture still come back.
        state.Minimap.BakeHash++;
        yard.Load(state);
        Assert.Equal(stalks.Count, Map.ClearedStalkCount);
        Assert.Equal(picture, Picture);
    }

    [Fact]
    public void The_timelapse_shortens_long_pauses_and_can_be_wound_back()
    {
        Assert.True(Map.TryBeginTimelapse(out var timelapse));
        // Gaps longer than 5 s are cut to 5, the one before the first stalk too: 10, 11 and 100
        // become 5, 6 and 11, which makes 11 the whole length.
        timelapse.Begin([10, 20, 30], [10f, 11f, 100f], count: 3, maxGap: 5f);

        // Half of 11 is 5.5, past the first stalk alone; 0.9 gives 9.9, short of the third, and
        // 0.2 gives 2.2, before the first.
        foreach (var (progress, shown) in new[] { (0.5f, 1), (1f, 3), (0.9f, 2), (0.2f, 0) })
        {
            timelapse.SetProgress(progress);
            Assert.Equal(shown, timelapse.ShownCount);
            Assert.Equal(shown == 0, timelapse.Texture.Texture.Pixels.SequenceEqual(Picture));
        }
        // A time inside a gap runs on from the stalk before it: 13 is 2 s after 11 and so lands on
        // 6 + 2 = 8. Past the end it stays at 1.
        Assert.Equal([2f / 11f, 6f / 11f, 8f / 11f, 1f], new[] { 2f, 11f, 13f, 500f }.Select(timelapse.GetProgress));
    }

    private List<StalkHandle> StalksAround(Vector3 place, float radius)
    {
        List<StalkHandle> stalks = [];
        yard.Forest.QueryCircle(place, radius, stalks, EStalkQuery.All);
        return stalks;
    }

    private Color32 PixelAt(Vector3 place)
    {
        var (texture, uv) = (Map.Texture!, Map.WorldToMap(place));
        // Cuts down to whole pixels, stored row by row. Both coordinates must be below 1: at X = 1
        // the index would fall on the next row.
        return texture.Pixels[(int)(uv.X * texture.Width) + (int)(uv.Y * texture.Height) * texture.Width];
    }
}
