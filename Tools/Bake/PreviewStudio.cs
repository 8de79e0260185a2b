/*
 * Composes and photographs one scene for each preview, in a single game that lives as long as the
 * caller enumerates TakeAll. Take sets the picture's size, runs a composing action, lets the scene
 * settle and shoots. Visit starts a fresh run for a view of a map, while Exhibit hangs a katana in
 * the run that is already there. The katanas therefore depend on the last visit before them.
 */
using Lusoveld.Content.Maps;
using Lusoveld.Content.Models.Katanas;
using Lusoveld.Content.Models.Kit;
using Lusoveld.Content.Tuning;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Katana;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Tools.Tour;

namespace Lusoveld.Tools.Bake;

/// <summary>Photographs the maps, the times of day and the katanas in the running game.</summary>
internal static class PreviewStudio
{
    private const float EyeHeight = 1.65f;

    /// <summary>Seconds for mist, grass and lanterns to settle once the camera has moved.</summary>
    private const float SettleTime = 1f;

    public static IEnumerable<(Enum Subject, Texture Picture)> TakeAll()
    {
        // A fixed seed, set before the game boots, keeps chance from changing the pictures between
        // bakes.
        Rng.Seed(1);
        using var game = new GameDriver(new TestHost { Draws = true, SkipsDrawing = true });
        game.Boot().SetQuality(Quality.Max);

        yield return Take(game, EMap.BambooForest, () => Visit(game, EMap.BambooForest, ETimeOfDay.Day, new(-19f, 2.2f), new(-15f, 1.6f, 4.8f)));
        yield return Take(game, EMap.NettleField, () => Visit(game, EMap.NettleField, ETimeOfDay.Day, new(8f, -0.8f), new(10f, -0.6f, 8f)));
        // Day comes last on purpose: the katanas below are taken in the scene that this loop
        // leaves behind, and Exhibit turns them by the daylight's sun.
        foreach (var time in (ETimeOfDay[])[ETimeOfDay.Night, ETimeOfDay.Day])
        {
            yield return Take(game, time, () => Visit(game, EMap.BambooForest, time, new(-3.5f, -6f), new(3.5f, 0.8f, 10f)));
        }

        foreach (var skin in KatanaSkinTuning.Create().Entries)
        {
            var display = new Node("Display");
            yield return Take(game, skin.Skin, () => Exhibit(skin, display));
            // Runs when the caller asks for the next picture. Without it, this sword and cloth
            // would still hang there in the next one.
            display.Destroy();
        }
    }

    /// <summary>
    /// The size is set before composing, so that the scene is framed and settled in the proportions
    /// it is shot in.
    /// </summary>
    private static (Enum, Texture) Take(GameDriver game, Enum subject, Action compose)
    {
        game.Host.Resolution = Previews.SizeOf(subject);
        compose();
        game.Run(SettleTime);
        return (subject, game.Host.TakePicture());
    }

    /// <summary>
    /// The place is a spot on the ground plan; the gaze is an offset from the eye, not a point on
    /// the map. A gaze of (10, -0.6, 8) looks slightly downwards.
    /// </summary>
    private static void Visit(GameDriver game, EMap map, ETimeOfDay time, Vector2 place, Vector3 gaze)
    {
        game.NewRun(setup: new RunSetupDataModel { Map = $"{map}", TimeOfDay = $"{time}" });

        // As the place looks once it has been explored.
        game.Context.ForestFogManager!.FogVolume!.Enabled = false;
        var eye = MapDefinition.For(map).Heights.Ground(place) + Vector3.Up * EyeHeight;
        Framing.Look(eye, eye + gaze, 48f);
    }

    /// <summary>Holds a sword up above the treetops, hilt nearest, before a cloth that glows in the colour of its trail.</summary>
    private static void Exhibit(KatanaSkinSettings.Entry skin, Node display)
    {
        // Tied to the sun's yaw, so the light keeps falling on the sword from the same side if the
        // sun is moved.
        display.SetPose(Vector3.Up * 30f, Quaternion.Euler(0f, BambooForestMap.Daylight.SunYaw + 150f, 0f));
        Framing.Look(display.Position, display.Position + display.Forward, 40f);

        var sword = new Node("Sword", display) { LocalScale = new Vector3(1.35f, 1.35f, 1f) };
        // The camera stands at the display's origin and looks along its forward axis, so local Z
        // is the distance ahead: the sword at 0.82, the cloth behind it at 2.
        sword.SetLocalPose(new Vector3(-0.14f, -0.11f, 0.82f), Quaternion.LookRotation(new Vector3(1f, 1f, 0.95f), Vector3.Back));
        KatanaModels.Mount(sword).Apply(skin);

        // The glow lies 55% of the way from the trail's tint to a muted grey-green, which tames
        // strong colours.
        var (ink, glow) = (Color.Hex(0x1A211D), Color.Lerp(skin.TrailLook.TailTint, Color.Hex(0x66705F), 0.55f));
        // Halfway across and up lands on the camera's axis. The colour darkens with distance from
        // there, and as the ramp begins below zero, even the centre has a little ink in it.
        var cloth = Shapes.Sheet(24, 24, (across, up) => new Vector3(across * 2f - 1f, up * 2f - 1f, 2f))
            .Paint(vertex => Color.Lerp(glow, ink, Scalar.SmoothRamp(-0.25f, 1.05f, vertex.Position.XY.Length())));
        display.Add(new MeshView(cloth.ToMesh("Cloth"), new Material("Unlit") { IsTwoSided = true }) { CastsShadows = false });
    }
}
