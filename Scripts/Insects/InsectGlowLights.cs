/*
 * Keeps a fixed set of lights and moves each one along with a glowing insect. Each Tick gives at
 * most one free slot a search for the nearest insect not yet followed, then updates the slots in
 * use. A slot passes from free to following to releasing, and is free again once its light has
 * faded out. The swarms own the insects; a slot holds just the swarm, index and id needed to ask
 * for one again.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Insects;

/// <summary>A few real lights, lent to the glowing insects nearest the camera.</summary>
public sealed class InsectGlowLights : IDisposable
{
    /// <summary>A light is lent nearer than it is taken back, so that it does not flicker between insects.</summary>
    private const float AssignDistanceShare = 0.75f;
    private const uint LightMask = 128;

    private readonly InsectSettings settings;
    private readonly Slot[] slots;

    private InsectGlowLights(InsectSettings settings, Node parent)
    {
        this.settings = settings;
        slots = [.. Enumerable.Range(0, settings.GlowLightCount)
            .Select(index => new Slot(new Node($"InsectGlowLight {index}", parent).Add(new Light { Mask = LightMask, Enabled = false })))];
    }

    public static InsectGlowLights Create(InsectSettings settings, Node parent)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new InsectGlowLights(settings, parent);
    }

    public void Tick(List<InsectSwarm> swarms, Vector3 cameraPosition, float time, float deltaTime)
    {
        // A search walks through the glowing swarms, so one a tick spreads the cost. If it finds
        // nothing, the other free slots would find nothing either.
        var mayAssign = true;
        foreach (var slot in slots)
        {
            if (slot.Swarm is null && mayAssign)
            {
                mayAssign = false;
                TryAssign(slot, swarms, cameraPosition);
            }

            if (slot.Swarm is { } swarm) Follow(slot, swarm, cameraPosition, time, deltaTime);
        }
    }

    /// <summary>
    /// The id must match as well as the index, so another insect at the same index does not pass
    /// for the one followed. A releasing slot still counts, which keeps its insect from getting a
    /// second light during the fade.
    /// </summary>
    public bool IsFollowed(InsectSwarm swarm, int index, uint id)
    {
        foreach (var slot in slots)
        {
            if (slot.Swarm == swarm && slot.Index == index && slot.Id == id) return true;
        }

        return false;
    }

    public void Clear()
    {
        // Lights go out at once, without a fade, and the slots can be lent again on the next Tick.
        foreach (var slot in slots) slot.Empty();
    }

    public void Dispose()
    {
        foreach (var slot in slots) slot.Light.Node.Destroy();
    }

    private static Color AtFullBrightness(Color color)
    {
        // Scales the colour until its largest channel is 1, leaving strength to the light's
        // intensity: (0.5, 2, 1) becomes (0.25, 1, 0.5). Black is returned unchanged, as it would
        // divide by zero.
        var brightest = MathF.Max(color.R, MathF.Max(color.G, color.B));
        return brightest > 0f ? color * (1f / brightest) : color;
    }

    private void TryAssign(Slot slot, List<InsectSwarm> swarms, Vector3 cameraPosition)
    {
        (slot.IsReleasing, slot.Fade, slot.Glow) = (false, 0f, 0f);
        // Starts as the lending limit and shrinks with each find, so the last one kept is the
        // nearest. A light distance of 20 lends within 15. If nothing qualifies, the slot's swarm
        // stays null and the slot stays free.
        var nearest = AssignDistanceShare * settings.GlowLightDistance;
        foreach (var swarm in swarms)
        {
            if (!swarm.Glows || swarm.ActiveCount == 0) continue;
            for (var index = 0; index < swarm.Capacity; index++)
            {
                if (!swarm.TryGetInsect(index, out var id, out var position)) continue;

                var distance = Vector3.Distance(position, cameraPosition);
                if (distance >= nearest || IsFollowed(swarm, index, id)) continue;
                (nearest, slot.Swarm, slot.Index, slot.Id, slot.Position) = (distance, swarm, index, id, position);
            }
        }
    }

    private void Follow(Slot slot, InsectSwarm swarm, Vector3 cameraPosition, float time, float deltaTime)
    {
        // Once releasing, a slot does not ask for its insect again, even if it comes back into
        // range. The light fades out at the last known position and glow.
        if (!slot.IsReleasing && swarm.TryGetGlow(slot.Index, slot.Id, time, out var position, out var glow)
            && Vector3.Distance(position, cameraPosition) <= settings.GlowLightDistance)
            (slot.Position, slot.Glow) = (position, glow);
        else
            slot.IsReleasing = true;

        // With a fade time of 0.5 and a tick of 0.02 the step is 0.04, so a full fade takes about
        // 25 ticks. A fade time of zero switches in one.
        var step = settings.GlowLightFadeTime > 0f ? deltaTime / settings.GlowLightFadeTime : 1f;
        slot.Fade = Scalar.MoveTowards(slot.Fade, slot.IsReleasing ? 0f : 1f, step);
        // Fade alone is not enough to free the slot, since a newly lent light also starts at zero.
        if (slot is { IsReleasing: true, Fade: <= 0f })
        {
            slot.Empty();
            return;
        }

        var light = slot.Light;
        light.Node.Position = slot.Position + Vector3.Up * settings.GlowLightLift;
        (light.Color, light.Range) = (AtFullBrightness(swarm.Type.GlowColor), settings.GlowLightRange);
        (light.Intensity, light.Enabled) = (settings.GlowLightIntensity * slot.Glow * slot.Fade, true);
    }

    /// <summary>One light and the insect it follows.</summary>
    private sealed class Slot(Light light)
    {
        public Light Light => light;
        public InsectSwarm? Swarm { get; set; }
        public int Index { get; set; }
        public uint Id { get; set; }
        public bool IsReleasing { get; set; }
        public float Fade { get; set; }
        public float Glow { get; set; }
        public Vector3 Position { get; set; }

        /// <summary>
        /// A null swarm is what marks the slot as free. Fade, glow and the release flag keep their
        /// old values until TryAssign resets them.
        /// </summary>
        public void Empty() => (Swarm, Index, light.Enabled) = (null, 0, false);
    }
}
