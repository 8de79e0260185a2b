/*
 * Checks rotations, curves and height grids against values worked out by hand, pinning down the
 * conventions that callers rely on: axis directions, the order of Euler turns, and what happens
 * outside a curve's keys.
 */
namespace Lusoveld.Tests.Maths;

public class MathsTests
{
    [Fact]
    public void Pitch_looks_down_yaw_turns_right_and_roll_comes_first()
    {
        AssertNear(Vector3.Down, Quaternion.Euler(90f, 0f, 0f) * Vector3.Forward);
        AssertNear(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward);
        // Roll takes right to up, pitch takes up to forward, and yaw takes forward to right;
        // another order ends elsewhere.
        AssertNear(Vector3.Right, Quaternion.Euler(90f, 90f, 90f) * Vector3.Right);
        AssertNear(new(330f, 200f, 40f), Quaternion.Euler(-30f, -160f, 40f).EulerAngles, 0.01f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -3f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(2f, 1f, -5f)]
    public void Any_direction_can_be_looked_along_and_turned_to(float x, float y, float z)
    {
        // Straight up, down and backwards leave the turn's axis or roll undetermined, and none but
        // the first has unit length.
        var direction = new Vector3(x, y, z);
        AssertNear(direction.Normalized, Quaternion.LookRotation(direction) * Vector3.Forward);
        AssertNear(direction.Normalized, Quaternion.FromTo(Vector3.Forward, direction) * Vector3.Forward);
    }

    [Fact]
    public void A_curve_scales_its_slopes_by_the_span_and_is_level_outside_its_keys()
    {
        var line = Curve.Linear(2f, 1f, 6f, 9f);
        // The slope is 8 / 4 = 2, so 3 gives 1 + 2 = 3, while 0 and 7 take the end values.
        Assert.Equal([1f, 3f, 9f], new[] { 0f, 3f, 7f }.Select(line.Evaluate));
        Assert.Equal(0.15625f, Curve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.25f));
    }

    [Fact]
    public void A_height_grid_reproduces_a_slope_on_both_triangles_of_a_cell()
    {
        var grid = new HeightGrid(new Rect(-4f, -4f, 8f, 8f), 2f, (x, z) => 0.5f * x - 0.25f * z);
        // This point and the next mirror each other across x = z within one cell.
        Assert.Equal(0.625f, grid.HeightAt(1.5f, 0.5f), 4);
        Assert.Equal(-0.125f, grid.Sample(0.5f, 1.5f, out var normal), 4);
        AssertNear(new Vector3(-0.5f, 1f, 0.25f).Normalized, normal);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"Expected {expected}, found {actual}.");
}
