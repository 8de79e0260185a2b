/*
 * Draws a whole episode from the given random source: kind of place, yaw, the place itself, then
 * the stretches. The order of the draws is part of the result, so changing it changes the episode
 * a seed gives.
 */
namespace Lusoveld.Tools.Sweep.Body;

/// <summary>One episode's start and its stretches of input, drawn before it is played so that any tree plays the same one.</summary>
internal sealed record BodyEpisode(string Where, Vector3 Start, float Yaw, IReadOnlyList<BodyStretch> Stretches)
{
    public const float Length = 10f;

    public static BodyEpisode Choose(Random random, BodyPlaces places)
    {
        var roll = random.NextDouble();
        var yaw = (float)random.NextDouble() * 360f;
        var (where, start) = roll switch
        {
            < 0.55 => ("beside a solid", places.BesideSolid(random).Place),
            < 0.75 => ("anywhere", places.Anywhere(random)),
            < 0.87 => ("by the stream", places.ByStream(random)),
            _ => ("on a slope", places.OnSlope(random)),
        };

        var stretches = new List<BodyStretch>();
        // The last stretch is kept whole, so an episode lasts from 10 to about 11.5 seconds.
        for (var time = 0f; time < Length;)
        {
            var stretch = BodyStretch.Choose(random);
            stretches.Add(stretch);
            time += stretch.Seconds;
        }

        return new BodyEpisode(where, start, yaw, stretches);
    }

    public override string ToString() => $"{Where} from ({Start.X:0.##}, {Start.Y:0.##}, {Start.Z:0.##}) yaw {Yaw:0.#}";
}
