/*
 * Keeps a fixed pool of crickets, each a voice that is placed on a standing stalk, chirps a few
 * times and then frees its slot. TickCrickets lets the due ones chirp and, at random intervals,
 * tries to start another near the listener. Cuts arrive through HushAround, which silences the
 * crickets nearby and records a hush that keeps new ones away until it expires. All times are in
 * game time, as in Clock.Time.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Ambience;

public sealed partial class AmbienceManager
{
    private const int HushCapacity = 16;

    /// <summary>A cut within this share of the radius of the last hush only makes that one last longer.</summary>
    private const float HushMergeShare = 0.5f;

    /// <summary>
    /// A ring: once all 16 slots have been written, the next separate hush replaces the oldest.
    /// </summary>
    private readonly Hush[] hushes = new Hush[HushCapacity];
    private readonly List<StalkHandle> stalkBuffer = [];
    private Cricket[] crickets = [];
    private int nextHush;
    private float nextCricketTime;

    private void CreateCrickets()
    {
        crickets = [.. Enumerable.Range(0, settings.maxCrickets).Select(slot => new Cricket(new Node($"Cricket_{slot}", Node).Add<Voice>()))];
        // An end time of minus infinity makes an unwritten slot cover nothing.
        Array.Fill(hushes, new Hush(Vector3.Zero, float.NegativeInfinity));
    }

    private void ScheduleCricket(float time) =>
        nextCricketTime = time + settings.spawnInterval.Pick() * (gameContext.TimeOfDayManager?.CricketIntervalMultiplier ?? 1f);

    private void TickCrickets(Vector3 listener, float time)
    {
        foreach (var cricket in crickets)
        {
            if (!cricket.IsActive || time < cricket.NextChirpTime) continue;
            // The slot is given up only when the next chirp would be due, and the voice is not
            // stopped, so a chirp already sounding rings out.
            if (cricket.ChirpsLeft <= 0 || IsHushed(cricket.Position, time)) cricket.IsActive = false;
            else Chirp(cricket, time);
        }

        if (time < nextCricketTime) return;
        // Scheduled before the attempt, so a failed one waits a whole interval and does not repeat
        // the search every frame.
        ScheduleCricket(time);
        TryStartCricket(listener, time);
    }

    private void Chirp(Cricket cricket, float time)
    {
        // The jitter only lowers the volume: 0.25 gives 75 to 100 % of the preset's. A cricket
        // becomes active only once a chirp sound was found, hence the !.
        cricket.Voice.Volume = settings.chirpSound!.Volume * (1f - Rng.Value * settings.chirpVolumeJitter);
        cricket.Voice.Play();
        cricket.ChirpsLeft--;
        cricket.NextChirpTime = time + settings.chirpInterval.Pick();
    }

    private void TryStartCricket(Vector3 listener, float time)
    {
        if (settings.chirpSound is not { } sound) return;
        // With rainQuiet at 0.9, an intensity of 0.5 drops about 45 % of the attempts.
        if (gameContext.RainManager is { } rain && Rng.Value < settings.rainQuiet * rain.Intensity) return;
        // An inactive slot may still be sounding its last chirp, and reusing it then would move
        // that chirp elsewhere.
        if (Array.Find(crickets, static slot => !slot.IsActive && !slot.Voice.IsPlaying) is not { } cricket) return;
        if (!TryFindPerch(listener, out var perch) || IsHushed(perch, time) || !sound.TryGetClip(out var clip)) return;

        var voice = cricket.Voice;
        (voice.Clip, voice.Pitch, voice.Group, voice.SpatialBlend) = (clip, sound.GetPitch(0), sound.MixerGroup, sound.Is3D ? 1f : 0f);
        (voice.Rolloff, voice.MinDistance, voice.MaxDistance) = (Rolloff.Linear, sound.MinDistance, sound.MaxDistance);
        voice.Node.Position = perch;
        (cricket.IsActive, cricket.NextChirpTime) = (true, time);
        // The upper bound is exclusive, so the + 1 lets (2, 6) give six chirps too.
        cricket.ChirpsLeft = Rng.Range(settings.chirpsPerCricket.Min, settings.chirpsPerCricket.Max + 1);
    }

    /// <summary>Walks outward in a random direction until it meets standing stalks.</summary>
    private bool TryFindPerch(Vector3 listener, out Vector3 perch)
    {
        var direction = Vector3.FromYaw(Rng.Range(0f, 360f));
        // Starting at 10 m with steps of 3 m, it probes 10, 13 and so on to 43 m, then gives up
        // until the next attempt. The step must be above 0 for the walk to end.
        for (var distance = settings.distance.Pick(); distance <= settings.maxSearchDistance; distance += settings.searchStep)
        {
            var count = fieldManager.QueryCircle(listener + direction * distance, settings.probeRadius, stalkBuffer, EStalkQuery.Standing);
            if (count == 0) continue;

            var stalk = fieldManager.Field!.GetStalk(stalkBuffer[Rng.Range(0, count)]);
            // The lean at a height of 1, scaled by the chosen height, keeps the cricket on a
            // slanting stalk.
            perch = stalk.Position + stalk.Lean.AtHeight(1f) * settings.chirpHeight.Pick();
            return true;
        }

        perch = default;
        return false;
    }

    private void HushAround(StalkHandle stalk)
    {
        if (settings.hushRadius <= 0f || settings.hushDuration <= 0f) return;

        var hush = new Hush(fieldManager.Field!.GetStalk(stalk).Position, Clock.Time + settings.hushDuration);
        ref var last = ref hushes[Scalar.Wrap(nextHush - 1, HushCapacity)];
        // With a radius of 10 m, a cut 4 m from a running hush prolongs it and one 6 m away gets
        // its own slot. The merged hush keeps its first centre, so a row of cuts cannot drag it
        // along, and rapid cutting does not use up the ring.
        if (last.Covers(hush.Position, settings.hushRadius * HushMergeShare, Clock.Time))
        {
            last = last with { EndTime = hush.EndTime };
        }
        else
        {
            hushes[nextHush] = hush;
            nextHush = (nextHush + 1) % HushCapacity;
        }

        foreach (var cricket in crickets)
        {
            // Tests the new cut's own position, even when its hush was merged into one centred
            // elsewhere.
            if (hush.Covers(cricket.Position, settings.hushRadius, Clock.Time)) cricket.IsActive = false;
        }
    }

    private bool IsHushed(Vector3 position, float time)
    {
        foreach (var hush in hushes)
        {
            if (hush.Covers(position, settings.hushRadius, time)) return true;
        }

        return false;
    }

    private readonly record struct Hush(Vector3 Position, float EndTime)
    {
        /// <summary>
        /// Height is ignored, so a cricket high on a stalk is hushed like one at its foot.
        /// </summary>
        public bool Covers(Vector3 point, float radius, float time) => time < EndTime && Vector2.Distance(point.XZ, Position.XZ) <= radius;
    }

    /// <summary>One slot. Its voice keeps the cricket's place, clip and pitch.</summary>
    private sealed class Cricket(Voice voice)
    {
        public Voice Voice => voice;
        public Vector3 Position => voice.Node.Position;
        public bool IsActive { get; set; }
        public int ChirpsLeft { get; set; }
        public float NextChirpTime { get; set; }
    }
}
