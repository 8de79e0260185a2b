/*
 * Checks small helper methods on numbers, strings, layer masks, rotations, nodes, UI rectangles
 * and types. Each test calls its helpers directly and stands alone. xUnit builds a new instance
 * per test case, so a fresh host is started before it and disposed after it.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Ostrum.Extensions;

namespace Lusoveld.Tests.Extensions;

public sealed class ExtensionTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Numbers_and_texts_are_written_for_players()
    {
        // Zero counts as positive and gets a plus sign.
        Assert.Equal(["1,000,000", "+0", "-3", "25.6%"],
            [1_000_000.ToThousandCommas(), 0f.ToSignedStringValue(), (-3).ToSignedStringValue(), 0.256f.ToPercentageValue(1)]);
        // A text exactly at the limit stays whole. A longer one keeps four characters and gains
        // the ellipsis on top, so it ends up five long.
        Assert.Equal(["0123456789", "0123…"], ["0123456789".Truncate(10, "…"), "0123456789".Truncate(4, "…")]);
    }

    /// <summary>
    /// With bits 9 and 3 set the answer is 9. A mask that includes the sign bit gives -1, as the
    /// empty mask does, even though bit 0 is set too.
    /// </summary>
    [Theory]
    [InlineData(1 << 9 | 1 << 3, 9)]
    [InlineData(0, -1)]
    [InlineData(int.MinValue | 1, -1)]
    public void A_mask_s_layer_is_its_highest(int bits, int layer) => Assert.Equal(layer, new LayerMask(bits).ToLayer());

    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(0, 0, -5)]
    [InlineData(3, -2, 1)]
    public void Looking_at_a_point_turns_forward_onto_it(float x, float y, float z)
    {
        var offset = new Vector3(x, y, z);
        var forward = QuaternionHelpers.LookAt(Vector3.One, Vector3.One + offset) * Vector3.Forward;
        Assert.True(Vector3.Distance(offset.Normalized, forward) < 1e-5f);
    }

    [Fact]
    public void A_search_goes_deep_before_it_goes_wide()
    {
        // The root bears the searched name as well, so the result also shows that a search skips
        // the node it starts from.
        var root = new Node("Blade");
        var deep = new Node("Blade", new Node("Hand", root));
        _ = new Node("Blade", root);

        Assert.Same(deep, root.FindChildRecursive("Blade"));
        Assert.Same(deep, root.FindChildContaining("lad"));
        Assert.Null(root.FindChildContaining("LAD"));
    }

    [Fact]
    public void A_rectangle_is_pushed_onto_the_screen_and_centred_where_it_cannot_fit()
    {
        var canvas = new Node("Canvas").Add<UiCanvas>();
        // A width of 9000 cannot fit and is centred, while a height of 100 fits and stops at the
        // padding of 8.
        var rect = UiRect.Create("Tip", canvas.Node).Pin(Vector2.Zero, new Vector2(-300f), new Vector2(9000f, 100f));
        host.Step();

        rect.KeepInScreen(padding: 8f);

        Assert.True(Vector2.Distance(new Vector2(Screen.Width / 2f, 8f), rect.ToScreen(Vector2.Zero)) < 0.01f);
    }

    [Fact]
    public void An_instance_is_made_by_the_constructor_that_takes_exactly_its_arguments()
    {
        Assert.Equal("aaa", typeof(string).GetInstance('a', 3));
        Assert.IsType<List<int>>(typeof(List<int>).GetInstance());
        var failure = Assert.Throws<ArgumentException>(() => typeof(Version).GetInstance(1f, "x"));
        Assert.StartsWith("Version has no public constructor taking (Single, String).", failure.Message);
    }
}
