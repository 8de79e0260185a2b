using System.Diagnostics.CodeAnalysis;
using Lusoveld.Audio;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Engine.UI;
using Lusoveld.Maps;

namespace Lusoveld.Katana;

public sealed partial class KatanaSkinSettings
{
    /// <summary>A sound that a skin replaces with its own.</summary>
    public readonly record struct SoundSwap(AudioEventPreset? From, AudioEventPreset? To);

    /// <summary>One skin: its name, its look, its sounds and how it unlocks.</summary>
    public struct Entry()
    {
        internal EKatanaSkin skin;
        internal LocalText displayName;
        internal Sprite? preview;

        /// <summary>The skin comes with <see cref="map"/> instead of with a finished run.</summary>
        internal bool unlocksWithMap;

        internal EMap map;

        /// <summary>Without a mesh a model keeps its own look.</summary>
        internal Mesh? mesh;

        internal Material[]? materials;
        internal TrailLook trailLook = TrailLook.Default;
        internal Material? trailMaterial;
        internal Func<ParticleEmitter>? bladeParticles;
        internal SoundSwap[]? soundSwaps;

        /// <summary>A prop that blocks this blade throws splinters instead of sparks.</summary>
        internal bool splintersOnProp;

        public Entry(EKatanaSkin skin, Mesh? mesh, Material[]? materials)
            : this()
        {
            this.skin = skin;
            this.mesh = mesh;
            this.materials = materials;
        }

        public readonly EKatanaSkin Skin => skin;
        public readonly LocalText DisplayName => displayName;
        public readonly Sprite? Preview => preview;
        public readonly bool UnlocksWithMap => unlocksWithMap;
        public readonly EMap Map => map;
        public readonly Mesh? Mesh => mesh;
        public readonly IReadOnlyList<Material> Materials => materials ?? [];
        public readonly TrailLook TrailLook => trailLook;
        public readonly Material? TrailMaterial => trailMaterial;
        public readonly Func<ParticleEmitter>? BladeParticles => bladeParticles;
        public readonly IReadOnlyList<SoundSwap> SoundSwaps => soundSwaps ?? [];
        public readonly bool SplintersOnProp => splintersOnProp;

        /// <summary>What this skin plays in place of a sound: its swap, or else the sound itself.</summary>
        [return: NotNullIfNotNull(nameof(sound))]
        public readonly AudioEventPreset? GetSound(AudioEventPreset? sound)
        {
            if (sound is null || soundSwaps is null)
                return sound;

            foreach (SoundSwap swap in soundSwaps)
            {
                if (swap.From == sound && swap.To is not null)
                    return swap.To;
            }

            return sound;
        }
    }
}
