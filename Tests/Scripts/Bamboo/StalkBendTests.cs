using Lusoveld.Bamboo;

namespace Lusoveld.Tests.Bamboo;

public sealed class StalkBendTests
{
    /// <summary>
    /// A bend that is already straight comes out of being straightened as it went in, whichever way round its two weights come and
    /// however close they lie: a sliver cut from just above or just below a stalk's tip is laid along its stalk, not tilted the wrong
    /// way or stood upright.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(1.064f, 1f)]
    [InlineData(1.00005f, 1f)]
    [InlineData(0.99995f, 1f)]
    [InlineData(1f, 1f)]
    public void A_straight_bend_straightened_between_any_two_weights_is_the_same_bend(float fromWeight, float toWeight)
    {
        var bend = new StalkBend(Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, 1f);
        StalkBend straight = bend.Straightened(fromWeight, toWeight);

        foreach (float weight in new[] { 0.9f, 0.97f, 1f })
        {
            float miss = Vector2.Distance(bend.GetOffset(weight), straight.GetOffset(weight));
            Assert.True(miss < 1e-3f, $"{miss:0.0000} m off the bend at the weight {weight}");
        }
    }
}
