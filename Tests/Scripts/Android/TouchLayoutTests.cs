/*
 * Checks how a touch layout turns relative centres and scales into pixel squares, from its
 * defaults and from text in the preferences. Store writes that text and has to run before the
 * layout is constructed: one made earlier keeps its defaults. AssertSquare then compares the
 * result to a hundredth of a pixel.
 */
using Lusoveld.Android;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Storage;

namespace Lusoveld.Tests.Android;

public sealed class TouchLayoutTests : IDisposable
{
    private const string Middle = """{"center":{"x":0.5,"y":0.5},"scale":1.0}""";

    private static readonly Rect Area = new(0f, 0f, 2000f, 1000f);

    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The stick's centre is at 0.17 and 0.21 of the area, or (340, 210); taking away half the side
    /// of 212 gives 234 and 104. At density 4 the side would double to 424, but is cut to 319.28
    /// around the same centre.
    /// </summary>
    [Theory]
    [InlineData(TouchAction.Move, 2f, 234f, 104f, 212f)]
    [InlineData(TouchAction.Cut, 2f, 1688f, 280f, 136f)]
    [InlineData(TouchAction.Pause, 2f, 1670f, 825f, 100f)]
    [InlineData(TouchAction.Move, 4f, 180.36f, 50.36f, 319.28f)]
    public void Controls_have_their_default_squares_and_shrink_to_fit_a_dense_screen(TouchAction action, float density, float x, float y, float side) =>
        AssertSquare(new TouchLayout().GetBounds(action, useDraft: false, Area, density), x, y, side);

    [Fact]
    public void A_stored_layout_is_mended_control_by_control()
    {
        Store(10,
            """{"center":{"x":0.5,"y":0.5},"scale":0}""",
            """{"center":{"x":1.3,"y":0.5},"scale":3}""",
            """{"center":{"x":"NaN","y":0.5},"scale":1}""");
        var layout = new TouchLayout();

        // A scale of 0 throws out the stick's entry for the default, at the full side of 424. Its
        // lower edge would be 210 - 212 = -2, so the square is moved up to 20.
        AssertSquare(layout.GetBounds(TouchAction.Move, false, Area, 4f), 128f, 20f, 424f);
        // Values out of range are pulled in: the scale of 3 becomes 1.45, giving 136 × 1.45 =
        // 197.2, and the square stops 10 short of the right edge.
        AssertSquare(layout.GetBounds(TouchAction.Cut, false, Area, 2f), 1792.8f, 401.4f, 197.2f);
        AssertSquare(layout.GetBounds(TouchAction.Interact, false, Area, 2f), 1870f, 600f, 100f);
        AssertSquare(layout.GetBounds(TouchAction.Jump, false, Area, 2f), 950f, 450f, 100f);
    }

    [Fact]
    public void A_layout_of_the_wrong_length_or_in_broken_json_gives_the_defaults()
    {
        Store(9);
        AssertSquare(new TouchLayout().GetBounds(TouchAction.Move, false, Area, 4f), 180.36f, 50.36f, 319.28f);
        Assert.Empty(host.Problems);

        Preferences.Set(TouchLayout.PrefKey, """{"controls":[{"cen""");
        AssertSquare(new TouchLayout().GetBounds(TouchAction.Move, false, Area, 2f), 234f, 104f, 212f);
        Assert.StartsWith("[Lusoveld Touch] Could not read saved layout. ", Assert.Single(host.Problems));
    }

    [Fact]
    public void A_narrow_screen_moves_the_default_places_but_not_a_stored_layout_until_it_is_reset()
    {
        var (narrow, density) = (new Rect(0f, 0f, 1024f, 768f), 768f / 360f);
        var fresh = new TouchLayout();
        fresh.FitDefaults(narrow);
        Store(10);
        var stored = new TouchLayout();
        stored.FitDefaults(narrow);

        AssertSquare(fresh.GetBounds(TouchAction.Pause, false, narrow, density), 906.67f, 618.67f, 106.67f);
        // The stored centre is the middle of the screen and the narrow fit leaves it there: 512 -
        // 53.33 = 458.67.
        AssertSquare(stored.GetBounds(TouchAction.Pause, false, narrow, density), 458.67f, 330.67f, 106.67f);
        stored.BeginEdit();
        stored.ResetDraft();
        Assert.Equal(fresh.GetBounds(TouchAction.Throw, false, narrow, density), stored.GetBounds(TouchAction.Throw, true, narrow, density));
    }

    private static void Store(int count, params string[] first) => Preferences.Set(TouchLayout.PrefKey,
        $$"""{"controls":[{{string.Join(',', first.Concat(Enumerable.Repeat(Middle, count - first.Length)))}}],"useCompactSizing":false}""");

    private static void AssertSquare(Rect square, float x, float y, float side) =>
        Assert.Equal([x, y, side, side], [square.X, square.Y, square.Width, square.Height], (float a, float b) => MathF.Abs(a - b) < 0.01f);
}
