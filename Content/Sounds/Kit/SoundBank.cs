using System.Runtime.CompilerServices;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Content.Sounds.Kit;

/// <summary>The clips of one feature. Declaring a sound costs nothing: its recipe runs only when the clip is wanted.</summary>
internal sealed class SoundBank(string feature)
{
    private readonly List<SoundClip> clips = [];
    private readonly List<SoundClip> loops = [];

    public IReadOnlyList<SoundClip> Clips => clips;

    /// <summary>The clips whose end runs straight on into their beginning.</summary>
    public IReadOnlyList<SoundClip> Loops => loops;

    public Recording Mono(float seconds, int variants, Action<Take> recipe, [CallerMemberName] string name = "") =>
        Record(name, seconds, variants, channels: 1, isLoop: false, recipe);

    public Recording Stereo(float seconds, int variants, Action<Take> recipe, [CallerMemberName] string name = "") =>
        Record(name, seconds, variants, channels: 2, isLoop: false, recipe);

    public Recording MonoLoop(float seconds, Action<Take> recipe, [CallerMemberName] string name = "") =>
        Record(name, seconds, variants: 1, channels: 1, isLoop: true, recipe);

    public Recording StereoLoop(float seconds, Action<Take> recipe, [CallerMemberName] string name = "") =>
        Record(name, seconds, variants: 1, channels: 2, isLoop: true, recipe);

    /// <summary>The same in every process, unlike a string's hash code, so a sound is the same at every start.</summary>
    private static int GetSeed(string name) => name.Aggregate(17, (seed, letter) => unchecked(seed * 31 + letter) * 1103515245 >>> 1);

    private Recording Record(string name, float seconds, int variants, int channels, bool isLoop, Action<Take> recipe)
    {
        name = $"{feature}.{name}";
        int length = (int)(seconds * Wave.Rate);
        var takes = new SoundClip[variants];
        for (int i = 0; i < variants; i++)
        {
            string clipName = variants == 1 ? name : $"{name}.{i + 1}";
            takes[i] = new SoundClip(clipName, length, channels, Wave.Rate, () =>
            {
                var take = new Take(length, channels, isLoop, GetSeed(clipName));
                recipe(take);
                return take.Finish();
            });
        }
        clips.AddRange(takes);
        if (isLoop)
            loops.AddRange(takes);
        return new Recording(name, takes);
    }
}
