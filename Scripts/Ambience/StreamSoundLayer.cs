using Lusoveld.Audio;

namespace Lusoveld.Ambience;

/// <summary>One of the stream's sounds, and how loud it is from calm water to rapids.</summary>
public sealed class StreamSoundLayer
{
    internal SoundData? loop;
    internal Curve rapidVolume = Curve.Constant(1f);

    public SoundData? Loop => loop;

    public float GetVolume(float rapid) => MathF.Max(0f, rapidVolume.Evaluate(rapid));
}
