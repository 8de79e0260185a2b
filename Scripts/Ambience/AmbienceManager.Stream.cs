/*
 * Gives each stream layer that has a loop one voice, which follows the point of the water where
 * that layer is heard best. The voices are created first, started silent by BeginStream, and then
 * moved and mixed by TickStream with the help of TryFindLoudest. Without stream water the list
 * stays empty, so the later steps have nothing to do.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Ambience;

public sealed partial class AmbienceManager
{
    /// <summary>A voice this quiet may jump to its place unheard.</summary>
    private const float StreamSnapVolume = 0.001f;

    private readonly List<StreamVoice> streamVoices = [];

    private void CreateStreamVoices()
    {
        if (streamWater is null) return;
        foreach (var (index, layer) in settings.streamLayers.Index())
        {
            if (layer.Loop is { } loop) streamVoices.Add(new StreamVoice(layer, loop, new Node($"Stream_{index}", Node).Add<Voice>()));
        }
    }

    private void BeginStream()
    {
        foreach (var (_, loop, voice) in streamVoices)
        {
            // A voice whose loop does not start is left out here, and TickStream passes over it as
            // not playing.
            if (!loop.TryStartSilentLoop(voice, fromRandomSample: true)) continue;
            (voice.SpatialBlend, voice.Spread) = (loop.Is3D ? 1f : 0f, settings.streamSpread);
            (voice.Rolloff, voice.MinDistance, voice.MaxDistance) = (loop.RolloffMode, loop.MinDistance, loop.MaxDistance);
        }
    }

    private void TickStream(Vector3 listener, float deltaTime)
    {
        var share = Scalar.Smoothing(settings.streamSmoothing, deltaTime);
        foreach (var stream in streamVoices)
        {
            if (!stream.Voice.IsPlaying) continue;

            var node = stream.Voice.Node;
            // With no audible point the weight is 0 and the voice fades out where it stands. Once
            // it is quiet enough it jumps to the next target, where a slide would be heard
            // crossing the forest.
            if (TryFindLoudest(stream, listener, out var target, out var weight))
                node.Position = stream.Volume <= StreamSnapVolume ? target : Vector3.Lerp(node.Position, target, share);
            // Smoothed without fade and boost, so those two act at once. From 0 toward 0.5 with a
            // share of 0.1, it goes to 0.05, then 0.095.
            stream.Volume += (stream.Loop.Volume * weight - stream.Volume) * share;
            stream.Voice.Volume = stream.Volume * loopFade * loopBoost;
        }
    }

    /// <summary>The point of the stream from which a layer reaches the listener best, and how loud the layer is there.</summary>
    private bool TryFindLoudest(StreamVoice stream, Vector3 listener, out Vector3 target, out float weight)
    {
        (target, weight) = (default, 0f);
        var (near, far) = (stream.Loop.MinDistance, stream.Loop.MaxDistance);
        var best = 0f;
        streamWater!.GetSectionsAround(listener, far, out var first, out var last);
        for (var section = first; section <= last; section++)
        {
            if (!streamWater.TryGetNearestInSection(section, listener, out var point, out var rapid)) continue;

            var distance = Vector3.Distance(listener, point);
            if (distance >= far) continue;

            var volume = stream.Layer.GetVolume(rapid);
            // Distance counts only in the choice; the weight returned leaves it out, as the voice
            // has its own falloff. Between 2 and 22 m, volume 1 at 12 m scores 0.5 and beats
            // volume 0.5 at 4 m with 0.45. If far is not above near, volume alone decides.
            var score = far > near ? volume * (1f - Scalar.InverseLerp(near, far, distance)) : volume;
            if (score > best) (best, weight, target) = (score, volume, point);
        }

        return best > 0f;
    }

    private sealed record StreamVoice(StreamSoundLayer Layer, SoundData Loop, Voice Voice)
    {
        /// <summary>Before the fade-in and the boost.</summary>
        public float Volume { get; set; }
    }
}
