/*
 * Covers how katana skins are earned, chosen and worn. The unlocking and choice tests share one
 * settings object of five entries, whose order decides which skin comes next, and pass it a fresh
 * profile. The sound test works on a single entry, and the last test applies entries to a real
 * model node to see its mesh, material and particles replaced and then restored.
 */
using Lusoveld.Audio;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;
using Lusoveld.Maps;
using static Lusoveld.Katana.EKatanaSkin;

namespace Lusoveld.Tests.Katana;

public class KatanaSkinTests
{
    private readonly KatanaSkinSettings skins = new()
    {
        mapSettings = new MapSettings { entries = [new() { map = EMap.NettleField, runsToUnlock = 3 }] },
        entries =
        [
            new() { skin = Classic },
            new() { skin = JadeOath },
            new() { skin = BoyhoodStick, unlocksWithMap = true, map = EMap.NettleField },
            new() { skin = EmberShogun },
            new() { skin = Moonveil },
        ],
    };

    [Fact]
    public void Each_finished_run_earns_the_next_skin_and_a_map_brings_its_own()
    {
        var profile = new ProfileDataModel();
        // The skin tied to a map takes no place in the run order: it waits for its map's 3 runs,
        // and the entries after it count on as 2 and 3.
        Assert.Equal([0, 1, 3, 2, 3], skins.Entries.Select(entry => skins.GetRunsUntilUnlocked(profile, entry.Skin)));

        List<EKatanaSkin> earned = [];
        profile.RunsFinished = 2;
        // The tuple is evaluated from left to right, so the second call runs on a profile that
        // already owns both skins and must find nothing new.
        Assert.Equal((2, 0), (skins.UnlockEarned(profile, earned), skins.UnlockEarned(profile, earned)));
        profile.RunsFinished = 3;
        skins.UnlockEarned(profile, earned);
        // The list is added to across calls. Two runs bring the first pair, and the third run
        // brings the map's skin and the last one, in the order of the entries.
        Assert.Equal([JadeOath, EmberShogun, BoyhoodStick, Moonveil], earned);
    }

    /// <summary>
    /// The profile owns JadeOath and Stormcall. Stormcall falls back because the settings have no
    /// entry for it, and Moonveil because it is not owned. The joined names and the number are
    /// forms that .NET's enum parsing accepts, so parsing alone would not turn them away.
    /// </summary>
    [Theory]
    [InlineData("", Classic)]
    [InlineData("Spoon", Classic)]
    [InlineData("Classic,JadeOath", Classic)]
    [InlineData("Stormcall", Classic)]
    [InlineData("Moonveil", Classic)]
    [InlineData("1", Classic)]
    [InlineData("JadeOath", JadeOath)]
    public void A_choice_that_cannot_be_worn_falls_back_to_the_default(string name, EKatanaSkin expected)
    {
        using var host = new TestHost { IsDevelopmentBuild = false }.Start();
        Assert.Equal(expected, skins.ResolveChoice(new ProfileDataModel { KatanaSkins = ["JadeOath", "Stormcall"] }, name));
    }

    [Fact]
    public void A_swap_without_a_replacement_is_passed_over()
    {
        AudioEventPreset steel = new(), wood = new(), other = new();
        // The first swap matches but has no replacement, so the search must go on to the second. A
        // sound without any swap comes back as it is.
        var stick = new KatanaSkinSettings.Entry { soundSwaps = [new(steel, null), new(steel, wood)] };
        Assert.Equal((wood, other), (stick.GetSound(steel), stick.GetSound(other)));
    }

    [Fact]
    public void A_model_wears_a_skin_with_its_particles_and_gets_its_own_look_back()
    {
        using var host = new TestHost().Start();
        (Mesh own, Material steel) = (new Mesh(), new Material("Lit"));
        MeshView model = new Node("Katana") { Layer = GameLayers.Viewmodel }.Add(new MeshView(own, steel));
        var view = model.Node.Add<KatanaSkinView>();
        var ember = new KatanaSkinSettings.Entry(EmberShogun, new Mesh(), [new Material("Unlit")])
        {
            bladeParticles = () => new Node("Embers").Add(new ParticleEmitter { Material = steel, PlaysOnEnable = true }),
        };

        view.Apply(ember);
        ParticleEmitter embers = model.Node.GetInChildren<ParticleEmitter>()!;
        // The particles are set to play on enable, yet stay off until SetEmitting is called, and
        // they take over the model's layer.
        Assert.Equal((ember.Mesh, false, GameLayers.Viewmodel), (model.Mesh, embers.IsEmitting, embers.Node.Layer));
        view.SetEmitting(true);
        // Applying the skin already worn must keep the same emitter alive and running instead of
        // building a new one.
        view.Apply(ember);
        Assert.True(embers.Exists() && embers.IsEmitting);

        // An entry without a mesh or materials gives the model back its own and destroys the
        // particles of the previous skin.
        view.Apply(new KatanaSkinSettings.Entry());
        Assert.Equal((own, steel, false), (model.Mesh, model.Material, embers.Exists()));
    }
}
