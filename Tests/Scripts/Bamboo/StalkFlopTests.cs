/*
 * Samples the angle of a snapped top over time and checks its fall, its rebound and its rest.
 */
using Lusoveld.Bamboo;

namespace Lusoveld.Tests.Bamboo;

public sealed class StalkFlopTests
{
    [Theory]
    [InlineData(0.5f, 1.2f)]
    [InlineData(1.1f, 2.5f)]
    [InlineData(2.0f, 0.4f)]
    public void A_flopping_top_reaches_its_rest_angle_rebounds_short_of_it_and_settles_there(float restAngle, float topLength)
    {
        var snap = new StalkSnapSettings();
        var fallTime = StalkFlop.GetFallTime(snap, 0.3f, topLength);
        // Covers nearly two seconds in steps of 5 ms.
        var angles = Enumerable.Range(0, 400).Select(i => StalkFlop.GetAngle(snap, i * 0.005f, restAngle, fallTime)).ToArray();

        Assert.Equal(restAngle, StalkFlop.GetAngle(snap, fallTime, restAngle, fallTime), 1e-4f);
        Assert.All(angles, angle => Assert.InRange(angle, 0f, restAngle + 1e-5f));
        // At some moment after landing the top must have bounced back by at least 0.01, or there
        // was no rebound.
        Assert.InRange(angles.Where((_, i) => i * 0.005f > fallTime + 0.05f).Min(), 0f, restAngle - 0.01f);
        Assert.Equal(restAngle, StalkFlop.GetAngle(snap, fallTime + 1.5f, restAngle, fallTime), 1e-3f);
    }
}
