/*
 * Checks the ambience of the bamboo forest in a running game: what reaches the mix, how the rapids
 * fade with distance and how the crickets react to a cut. Start builds the game and lets a test
 * alter the ambience settings before the run begins, and Voices finds voices by the start of their
 * node's name. The tests place a swordsman and let game time pass before they measure.
 */
using Lusoveld.Ambience;
using Lusoveld.Bamboo;
using Lusoveld.Content.Maps;
using Lusoveld.Engine.Audio;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Ambience;

public sealed class AmbienceTests
{
    private const float Audible = 0.005f;

    [Theory]
    [InlineData("nothing")]
    [InlineData("forest")]
    [InlineData("stream")]
    [InlineData("crickets")]
    public void Each_part_is_heard_in_the_mix_on_its_own(string part)
    {
        var recorder = new AudioRecorder();
        using var game = Start(settings =>
        {
            AudioSystem.Output = recorder;
            // The parts not under test are taken away, and the "nothing" case loses all three,
            // which shows that the recording is silent without them.
            if (part != "forest") settings.forestLoop = null;
            if (part != "stream") settings.streamLayers = [];
            if (part != "crickets") settings.chirpSound = null;
        });
        game.ChangeSettings(settings => settings.Audio.MusicVolume = 0f);
        new Swordsman(game).Stand(BambooForestMap.Definition.Stream!.PointAt(-9f, 4f));
        game.Run(1f);
        // Voices outside the ambience manager's node are stopped, and two seconds pass before the
        // recorder is cleared, so their remains stay out of the measured four.
        foreach (var other in Stage.FindAll<Voice>().Except(Voices(game, ""))) other.Stop();
        game.Run(2f);

        recorder.Clear();
        game.Run(4f);
        Assert.Equal(part != "nothing", recorder.Samples.ToArray().Max(MathF.Abs) > Audible);
    }

    [Fact]
    public void The_rapids_sound_from_where_they_are_and_fade_with_distance()
    {
        using var game = Start(_ => { });
        var (swordsman, stream) = (new Swordsman(game), BambooForestMap.Definition.Stream!);
        var rapids = Voices(game, "Stream_1").Single();
        swordsman.Stand(stream.PointAt(2f, 4f));
        game.Run(5f);
        Assert.True(rapids.Volume > 0.1f && Vector3.Distance(rapids.Node.Position, stream.PointAt(-9f)) < 4f);

        swordsman.Stand(new Vector3(0f, 0f, 40f));
        game.Run(5f);
        Assert.True(rapids.Volume < 0.001f);
    }

    [Fact]
    public void A_cut_hushes_the_crickets_around_it_for_a_while()
    {
        using var game = Start(settings => settings.distance = 4f);
        var swordsman = new Swordsman(game).EnterGrove(45f);
        game.RunUntil(IsChirping, 5f);

        var (forest, stalks) = (game.Context.BambooFieldManager!, new List<StalkHandle>());
        forest.QueryCircle(swordsman.Player.Node.Position, 2f, stalks, EStalkQuery.Standing);
        // Points on a plane satisfy normal · p + d = 0, so d is the negated cutting height: a
        // stalk positioned at height 2 is cut level at 2.4.
        forest.TryCutStalk(stalks[0], new Plane(Vector3.Up, -forest.Field!.GetStalk(stalks[0]).Position.Y - 0.4f));
        var cutAt = Clock.Time;
        game.Run(0.4f);
        // The 0.4 seconds before this let a sounding chirp stop; a cricket still playing here
        // would end the wait far short of six seconds.
        game.RunUntil(IsChirping, 10f);
        Assert.True(Clock.Time - cutAt >= 6f);

        bool IsChirping() => Voices(game, "Cricket")
            .Any(voice => voice.IsPlaying && Vector3.Distance(voice.Node.Position, swordsman.Player.Node.Position) < 7f);
    }

    private static GameDriver Start(Action<AmbienceSettings> change) => new GameDriver
    {
        BeforeStart = root =>
        {
            root.ambienceManager!.settings.spawnInterval = 0.2f;
            change(root.ambienceManager.settings);
        },
    }.NewRun();

    private static IEnumerable<Voice> Voices(GameDriver game, string name) =>
        game.Context.AmbienceManager!.Node.GetAllInChildren<Voice>().Where(voice => voice.Node.Name.StartsWith(name, StringComparison.Ordinal));
}
