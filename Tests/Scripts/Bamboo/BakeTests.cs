/*
 * Checks how stalks are baked from a painted layout and how they are stored. The file tests write
 * stalks to bytes and read them back, whole and spoiled. The others run BambooFieldBaker over
 * layouts whose pixels hold density in red, age in green and clearing in blue, on flat ground at
 * height 2. A partial rebake has to start from the cells that a full bake of the same data filled.
 */
using Lusoveld.Bamboo;
using static Lusoveld.Tests.Bamboo.FieldYard;

namespace Lusoveld.Tests.Bamboo;

public sealed class BakeTests : IDisposable
{
    private const int Pixels = 20;
    /// <summary>
    /// The first stalk has a different value in each field, so two fields swapped in writing or
    /// reading would show.
    /// </summary>
    private static readonly BakedStalk[] Two = [new(new Vector3(1f, 2f, 3f), 4f, new Vector2(5f, 6f), 0.7f, 8), Stalk(-9f, 10f, 1f, 1)];

    private readonly FieldYard yard = new();
    private readonly GroundHeightmap ground = GroundHeightmap.CreateFlat(2f);

    public void Dispose() => yard.Dispose();

    [Fact]
    public void A_bake_file_gives_back_the_stalks_it_was_written_from()
    {
        var data = Data(Two);

        Assert.Equal("VLFB"u8, data.BakeFile!.Bytes.AsSpan(0, 4));
        // A header of 16 bytes, then 29 for each stalk: seven floats and one variant byte. Two
        // stalks make 74, the full length that the next test cuts short, overruns or spoils.
        Assert.Equal(16 + 29 * 2, data.BakeFile.Bytes.Length);
        Assert.Equal(Two, data.CreateStalkArray());
    }

    [Theory]
    [InlineData(73, 12, 0)] // a byte short
    [InlineData(75, 12, 0)] // a byte long
    [InlineData(15, 12, 0)] // not even a header
    [InlineData(74, 0, 'X')] // another tag
    [InlineData(74, 4, 2)] // another version
    [InlineData(74, 11, 0x80)] // a negative count
    public void A_bad_bake_file_is_refused_whole(int length, int spoiledByte, byte value)
    {
        // The file is replaced by the spoiled bytes, and the two arrays get one stalk's worth of
        // values, seven floats and a byte. None of that may come out in place of the refused file.
        var (data, bytes) = (Data(), BambooBakeFile.Write(Two));
        Array.Resize(ref bytes, length);
        bytes[spoiledByte] = value;
        (data.bakeFile, data.bakedValues, data.bakedVariants) = (new BinaryAsset(bytes) { Name = "Bad" }, new float[7], new byte[1]);

        Assert.Empty(data.CreateStalkArray());
        Assert.Equal("[BambooFieldData] 'Bad' is not a bake file this version can read. Bake 'Yard' again.", Assert.Single(yard.Host.Problems));
    }

    [Fact]
    public void A_cell_whose_hash_is_zero_still_draws_random_values()
    {
        // A zero state must not be one that the generator gets stuck in. Next moves the state on
        // by reference, so the second call gives the second value of the sequence.
        var state = BambooFieldBaker.Hash(0, 0, 0);

        Assert.Equal(0.3165935f, BambooFieldBaker.Next(ref state), 1e-7f);
        Assert.Equal(0.8757070f, BambooFieldBaker.Next(ref state), 1e-7f);
    }

    [Theory]
    [InlineData(255, 0, 61_450)]
    [InlineData(128, 255, 13_352)]
    public void An_even_layout_is_thinned_by_its_density_and_age(byte density, byte age, int count)
    {
        // One pixel covers the whole field. The counts are exact, so a change in the random
        // sequence, or in the order it is drawn from, shows up here.
        var stalks = new List<BakedStalk>();

        BambooFieldBaker.Bake(Data(), [new Color32(density, age, 0)], 1, 1, ground, null, stalks);

        Assert.Equal(count, stalks.Count);
    }

    [Fact]
    public void Clearings_stay_bare_except_in_the_ancient_band_and_clear_circles_even_there()
    {
        var (data, stalks, circle) = (Data(), new List<BakedStalk>(), new Vector3(0f, 5f, 95f));
        data.ancientBandWidth = 12f;

        BambooFieldBaker.Bake(data, [new Color32(255, 0, 255)], 1, 1, ground, [circle], stalks);

        // Needed because the check on all stalks below would pass on an empty list.
        Assert.NotEmpty(stalks);
        Assert.All(stalks, stalk =>
            Assert.True(data.Boundary.IsAncient(stalk.Position) && stalk.Age > 0.9f && (stalk.Position - circle).Flat.Length() >= 5f));
    }

    [Fact]
    public void Rebaking_a_repainted_patch_gives_what_a_whole_bake_gives()
    {
        // A field 40 wide over 20 pixels makes each pixel 2 units wide, so the patch repainted
        // below covers 4 by 2 units.
        var (data, cells) = (Data(), new BambooFieldBakeCells());
        (data.size, data.settings.minGap) = (new Vector2(40f), 0.5f);
        var layout = Enumerable.Repeat(new Color32(255, 60, 0), Pixels * Pixels).ToArray();
        BambooFieldBaker.Bake(data, layout, Pixels, Pixels, ground, null, cells);

        layout[5 + 7 * Pixels] = layout[6 + 7 * Pixels] = new Color32(0, 255, 255);
        List<int> changed = [];
        List<BakedStalk> patched = [], whole = [];
        BambooFieldBaker.Rebake(data, layout, Pixels, Pixels, ground, null, cells, (5, 7, 2, 1), changed);
        cells.CollectStalks(patched);
        BambooFieldBaker.Bake(data, layout, Pixels, Pixels, ground, null, whole);

        Assert.Equal(whole, patched);
        // The lower bound shows that the patch did change; the upper one that the rebake kept to
        // its neighbourhood.
        Assert.InRange(changed.Count, 5, 100);
        // The cells belong to the field 40 wide, so data of another size is turned away.
        Assert.Throws<ArgumentException>("cells", () =>
            BambooFieldBaker.Rebake(Data(), layout, Pixels, Pixels, ground, null, cells, (5, 7, 2, 1), changed));
    }
}
