/*
 * Tests actors and their components on a bare host, without the game's own scenes. The Actor
 * helper puts the given components on a node named "Thing" and initializes it; the tests then call
 * the actor or its components directly, and run the host where something takes time. Each test
 * gets its own host, whose list of problems shows what was reported.
 */
using Lusoveld.Actors;
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tests.Actors;

public sealed class ActorTests : IDisposable
{
    private static readonly ShaderProperty Fade = "_Fade";

    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_s_veto_comes_before_the_actor_s_own_consent()
    {
        // The station alone consents, as the next actor shows, so this refusal comes from the
        // note.
        var note = Actor(new UpgradeStationComponent(), new NoteComponent()).CanBeInteractedWith();
        Assert.Equal((false, ""), (note.canInteract, note.reason));

        var station = Actor(new UpgradeStationComponent());
        Assert.True(station.CanBeInteractedWith().canInteract);
        station.DisableInteraction();
        Assert.Equal(new InteractivityStatus(false), station.CanBeInteractedWith());
    }

    [Fact]
    public void An_actor_starts_once_renames_on_request_and_switches_its_colliders_with_its_state()
    {
        var actor = Actor();
        // The helper has already initialized the actor, so this second call must be reported.
        actor.Initialize(new GameContext());
        Assert.Equal(["[Thing] Trying to initialize an actor twice!"], host.Problems);

        Assert.Equal("Thing", actor.Name);
        actor.OverrideName("Stone");
        actor.AppendNameExtension(" (wet)");
        Assert.Equal("Stone (wet)", actor.Name);

        actor.colliders = [actor.Node.Add<BoxCollider>()];
        List<bool> solid = [];
        // The collider is read inside the event, so it must have been switched before the event is
        // raised.
        actor.OnStateChanged += _ => solid.Add(actor.MainCollider!.Enabled);
        foreach (var state in (int[])[0, 1, 2, 2, 0]) actor.ChangeContextState((ActorContextState)state);
        // Five calls give three entries, since a change to the current state raises nothing: 0 is
        // where the actor starts and the second 2 is a repeat. States 1 and 2 switch the collider
        // off, and the return to 0 switches it on.
        Assert.Equal([false, false, true], solid);
    }

    [Fact]
    public void A_component_without_an_id_saves_nothing_and_says_what_is_lost()
    {
        var world = new WorldDataModel();
        foreach (var component in Actor(new ShrineComponent(), new HutCosmeticsComponent { componentId = "Hut" }).SerializableComponents)
            component.ContributeToGameSave(world);

        Assert.Equal(["Hut:Lantern", "Hut:Banner", "Hut:WindChime"], world.SimpleBoolStates.Keys);
        // Single checks that there is exactly one problem and hands it on to be compared.
        Assert.StartsWith("[ShrineComponent] 'Thing' has no component ID, so a save forgets it was used.", Assert.Single(host.Problems));
    }

    [Fact]
    public void Sequences_with_nothing_to_show_still_finish()
    {
        var (shrine, secret, box) = (new ShrineComponent { prayerDuration = 0f }, new SecretComponent(), new KatanaBoxComponent());
        Actor(shrine, secret, box).OnInteraction();
        // With no prayer time the shrine is used within the call itself. The secret is not found
        // yet but already refuses another interaction, so it cannot be started twice.
        Assert.Equal((true, false, false), (shrine.IsUsed, secret.IsFound, secret.CanInteract(out _)));

        host.Run(1f);
        Assert.True(secret.IsFound && box.IsOpened);
        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// The pivot ends up 0.552 from the stay's foot when fully open, and 0.276 when half open. Two
    /// arms of 0.19 reach 0.38, so half open they keep their length and bend at the elbow, while
    /// fully open each has to stretch to half the distance, 0.276.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.19f)]
    [InlineData(1f, 0.276f)]
    public void A_lid_stay_folds_at_its_length_and_stretches_beyond_it(float opening, float armLength)
    {
        var stay = new KatanaBoxComponent.LidStay { lowerArm = new("Lower"), upperArm = new("Upper"), elbow = new("Elbow"), lidPivot = new("Pivot") };
        var box = new KatanaBoxComponent { lid = new Node("Lid"), lidStays = [stay] };
        Actor(box);
        box.SetLid(opening);

        Assert.Equal(new Vector3(0f, -0.05f, 0.55f) * opening, stay.lidPivot.Position);
        Assert.Equal(armLength, stay.elbow.Position.Length(), 0.001f);
        // The upper arm is one unit long about its middle, so its tip, half a unit up in its own
        // space, must meet the pivot.
        Assert.Equal(0f, Vector3.Distance(stay.upperArm.TransformPoint(Vector3.Up / 2f), stay.lidPivot.Position), 0.001f);
    }

    [Fact]
    public void A_highlight_hidden_halfway_in_fades_out_from_where_it_had_got_to()
    {
        var highlight = new TutorialHighlightComponent { highlightTemplate = () => new Node("Glow").Add<MeshView>().Node.Add<CueLandmark>().Node };
        var glow = Actor(highlight).Node.GetInChildren<MeshView>()!;
        var values = new DrawOverrides();
        Assert.False(glow.Enabled);

        highlight.SetShown(true);
        host.Run(0.3f);
        highlight.SetShown(false);
        // Read before another frame runs, so the value is where the fade-in stopped; a fade-out
        // that began from full would show 1.
        glow.GetOverrides(values);
        Assert.Equal(0.5f, values.GetFloat(Fade), 0.08f);
        host.Run(0.45f);
        Assert.False(glow.Enabled);

        highlight.SetShown(true);
        host.Run(0.7f);
        // Once fully shown, the highlight drops its overrides and draws with its plain material.
        Assert.Equal((true, false), (glow.Enabled, glow.HasOverrides));
    }

    /// <summary>
    /// The lean is 90 degrees less the sun's elevation, up to the material's _MaxLean: a sun at 70
    /// gives 20, while one at 1 would ask for 89 and gets 30.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(70f, 20f)]
    [InlineData(1f, 30f)]
    public void A_landmark_leans_toward_the_sun_as_far_as_its_shaft_allows(float sunElevation, float lean)
    {
        var sun = new Node("Sun") { Rotation = Quaternion.Euler(sunElevation, 0f, 0f) }.Add<Light>();
        var shaft = new Node("Shaft").Add(new MeshView(null, new Material("Unlit").With("_Lean", 1f).With("_MaxLean", 30f)));
        // The shaft is in its own list of leaning nodes, so its up direction shows the lean.
        shaft.Node.Add(new CueLandmark { lightShaft = shaft, leanWithShaft = [shaft.Node] }).Initialize(null, sun);

        Assert.Equal(-MathF.Sin(lean * Scalar.DegToRad), shaft.Node.Up.Z, 0.001f);
    }

    /// <summary>
    /// The actor comes back initialized, with its components added beforehand, so a test must not
    /// initialize it again.
    /// </summary>
    private static ActorController Actor(params ActorComponent[] components)
    {
        var actor = new Node("Thing").Add<ActorController>();
        foreach (var component in components) actor.Node.Add(component);
        actor.Initialize(new GameContext());
        return actor;
    }
}
