/*
 * Holds the values that the manager, the swarms and their world read through the properties, with
 * defaults in the field initialisers. Most properties hand on their field unchanged; DespawnRadius
 * and MinSpawnDistance adjust theirs to keep the spawn ring in order, so code should read the
 * properties and not the fields. Types are found by index or by kind.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lusoveld.Insects;

/// <summary>What all insects share: where they appear, what frightens them, and the lights lent to those that glow.</summary>
public sealed class InsectSettings : Asset
{
    /// <summary>
    /// Entries may be null: TryGetType passes over them and the manager reports them and leaves
    /// them out.
    /// </summary>
    internal List<InsectTypeSettings?> types = [];
    internal float spawnRadius = 28f;
    internal float despawnRadius = 36f;
    internal float minSpawnDistance = 6f;

    /// <summary>Share of the insects at the player's middle setting.</summary>
    internal float mediumShare = 0.5f;
    internal float playerScareRadius = 2.2f;
    /// <summary>
    /// Reached or exceeded counts as frightening, so at 0 even a player standing still is a threat.
    /// </summary>
    internal float playerScareSpeed = 1f;
    internal float pandaScareRadius = 1.6f;
    internal float pandaScareSpeed = 0.3f;
    internal float swingScareRadius = 4f;
    internal float abilityScareRadius = 7f;
    internal float cutScareRadius = 3f;
    internal int glowLightCount = 8;
    internal float glowLightDistance = 18f;
    internal float glowLightRange = 4f;
    internal float glowLightLift = 0.25f;
    internal float glowLightIntensity = 0.35f;
    internal float glowLightFadeTime = 2f;

    /// <summary>Decisions and spawn attempts, for all swarms together.</summary>
    internal int decisionsPerFrame = 6;

    /// <summary>Empty for the bamboo field's own.</summary>
    internal LayerMask groundMask;

    public float SpawnRadius => spawnRadius;
    public float MediumShare => mediumShare;
    public float PlayerScareRadius => playerScareRadius;
    public float PlayerScareSpeed => playerScareSpeed;
    public float PandaScareRadius => pandaScareRadius;
    public float PandaScareSpeed => pandaScareSpeed;
    public float SwingScareRadius => swingScareRadius;
    public float AbilityScareRadius => abilityScareRadius;
    public float CutScareRadius => cutScareRadius;
    public int GlowLightCount => glowLightCount;
    public float GlowLightDistance => glowLightDistance;
    public float GlowLightRange => glowLightRange;
    public float GlowLightLift => glowLightLift;
    public float GlowLightIntensity => glowLightIntensity;
    public float GlowLightFadeTime => glowLightFadeTime;
    public int DecisionsPerFrame => decisionsPerFrame;
    public LayerMask GroundMask => groundMask;
    /// <summary>
    /// Stays at least a metre outside the spawn radius, so an insect born at the rim isn't already
    /// out of range: a spawn radius of 40 turns 36 into 41.
    /// </summary>
    public float DespawnRadius => MathF.Max(despawnRadius, spawnRadius + 1f);
    /// <summary>
    /// Keeps the spawn ring from closing up: with a spawn radius of 5 the default 6 becomes 4.
    /// </summary>
    public float MinSpawnDistance => MathF.Min(minSpawnDistance, 0.8f * spawnRadius);
    public int TypeCount => types.Count;

    public InsectTypeSettings? GetTypeAt(int index) => types[index];

    /// <summary>
    /// The first entry of that kind wins if the list holds several.
    /// </summary>
    public bool TryGetType(EInsect insect, [NotNullWhen(true)] out InsectTypeSettings? type) =>
        (type = types.Find(entry => entry?.Insect == insect)) is not null;
}
