/*
 * Drives scene changes from a full boot, with empty scenes in place of the real ones so that only
 * the flow itself is tested. A test usually calls Boot, then Settle to let the first change end,
 * and then asks the Loader for an address. Progress is read from the static Stage: which scenes
 * are loaded, which is active, and whether a LoadingScreen is present. Frames pass only when the
 * host is stepped, so a test can stop at an exact point of a change.
 */
using Lusoveld.Content;
using Lusoveld.Core;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Languages;
using Ostrum.GameSettings;

namespace Lusoveld.Tests.Core;

public sealed class SceneFlowTests : IDisposable
{
    private readonly TestHost host = new();

    /// <summary>
    /// Looked up on each use, because the instance exists only once a boot has run.
    /// </summary>
    private static SceneLoader Loader => SceneLoader.Instance!;

    private static IEnumerable<string> LoadedScenes => Stage.Loaded.Select(scene => scene.Address);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_boot_leads_from_black_to_the_menu_and_leaves_no_loading_scene_behind()
    {
        Boot();
        host.RunUntil(() => Stage.Find<LoadingScreen>() != null);
        // The loading screen must be fully black on the first frame it can be found, or the scene
        // behind it would flash up.
        Assert.Equal(1f, Stage.Find<LoadingScreen>()!.blackGroup.Alpha);

        Settle();
        Assert.Equal(["Init", "MainMenu"], LoadedScenes);
        Assert.Equal("MainMenu", Stage.Active.Address);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void What_a_scene_creates_as_it_starts_belongs_to_it_and_not_to_the_loading_scene()
    {
        Boot();
        Settle();
        // The pool is made in OnStart and not while the scene is built, so this checks which scene
        // is active when its components start.
        Stage.Register("Glade", _ => new Node("Maker").Add<PoolMaker>());

        Loader.LoadSceneByAddress("Glade");
        Settle();

        Assert.Equal(["Maker", "Pool"], Stage.Active.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_request_is_refused_during_a_change_but_interrupts_the_fade_back_in()
    {
        Boot();
        Settle();
        Loader.LoadSceneByAddress(" ");
        Loader.LoadSceneByAddress("East");
        Loader.LoadSceneByAddress("West");
        // The blank address is refused for itself and West because East is under way; East itself
        // raises no problem.
        Assert.Collection(
            host.Problems, message => Assert.Contains("empty address", message), message => Assert.EndsWith("in progress: West", message));

        host.RunUntil(() => Stage.Active.Address == "East");
        var black = Stage.Find<LoadingScreen>()!.blackGroup;
        host.RunUntil(() => black.Alpha < 0.5f);
        // East is active by now and only the reveal is left, so this request has to be accepted.
        Loader.LoadSceneByAddress("West");
        host.Step(2);
        // The new fade must go on from about 0.5 and not jump to clear or black.
        Assert.InRange(black.Alpha, 0.4f, 0.7f);

        Settle();
        Assert.Equal(["Init", "West"], LoadedScenes);
    }

    [Fact]
    public void A_request_in_any_frame_of_the_reveal_arrives()
    {
        Boot();
        Settle();
        Loader.LoadSceneByAddress("East");
        host.RunUntil(() => Stage.Active.Address == "East");
        var revealBegan = Clock.Frame;
        Settle();
        var revealFrames = Clock.Frame - revealBegan;

        // Tries the last three frames of the reveal and the one where it has settled, where a
        // request could be lost as the loading scene goes away. The frames counted for East are
        // taken to fit West too, as both are empty.
        for (var delay = revealFrames - 3; delay <= revealFrames; delay++)
        {
            Loader.LoadSceneByAddress("West");
            host.RunUntil(() => Stage.Active.Address == "West");
            host.Step(delay);
            // Ending on East lets each round begin with a change to West.
            Loader.LoadSceneByAddress("East");
            Settle();
            Assert.Equal(["Init", "East"], LoadedScenes);
        }
    }

    [Fact]
    public void A_scene_that_cannot_be_found_is_reported_and_the_next_change_still_works()
    {
        Boot();
        Settle();
        Loader.LoadSceneByAddress("Nowhere");
        host.Run(3f);
        Assert.Contains("[SceneLoader] Failed to load scene: Nowhere", host.Problems);
        // The menu is already gone when the load fails, so only Init is left, and the next change
        // must work from there.
        Assert.Equal(["Init"], LoadedScenes);

        Loader.LoadSceneByAddress("East");
        Settle();
        Assert.Equal(["Init", "East"], LoadedScenes);
    }

    [Fact]
    public void Play_that_begins_in_a_content_scene_gets_its_services_and_can_leave_it()
    {
        host.Start(() =>
        {
            RegisterEmptyScenes("East", "West");
            // Starts without the Init scene, so the services have to be made in another way, and
            // three messages say so.
            LusoveldGame.BootFrom("East");
        });
        host.Run(1f);
        Assert.Equal(["East"], LoadedScenes);
        Assert.Equal(3, host.Problems.Count(message => message.EndsWith("start from the Init scene.")));
        Assert.Equal("zh-Hans", GameLanguage.CurrentCode);

        Loader.LoadSceneByAddress("West");
        Settle();
        // Init was never loaded, so leaving East must leave West alone.
        Assert.Equal(["West"], LoadedScenes);
    }

    [Fact]
    public void The_loading_word_follows_a_change_of_language_and_keeps_counting_its_dots()
    {
        Boot();
        Settle();
        Loader.LoadSceneByAddress("East");
        host.Run(0.6f);
        var label = Stage.Find<LoadingScreen>()!.label!;
        Assert.Equal("载入中...", label.Text);

        // The language is changed while the loading screen is showing, through a copy of the
        // settings that takes effect only when applied.
        var settings = SettingsManager.Instance!.GetSettingsCopy();
        settings.General.LanguageCode = "en";
        SettingsManager.Instance.ApplySettings(settings);
        host.Step();
        // The text holds all three dots from the start and VisibleCharacters hides them. A new
        // word starts the count again at its own length, 7 for "LOADING", and half a second later
        // one dot makes it 8.
        Assert.Equal(("LOADING...", "LOADING".Length), (label.Text, label.VisibleCharacters));

        host.Run(0.5f);
        Assert.Equal("LOADING".Length + 1, label.VisibleCharacters);
    }

    [Theory]
    [InlineData(OriginalDaylight.ScenePath, OriginalDaylight.ReflectionName, true)]
    [InlineData(OriginalDaylight.ScenePath, "Night", false)]
    [InlineData("Assets/Scenes/MainMenu.scene", OriginalDaylight.ReflectionName, false)]
    public void Only_the_first_map_lit_for_day_gets_the_daylight_probe(string path, string reflection, bool getsProbe)
    {
        Boot();
        // Sets the path and the reflection while the scene is being built, as both must match
        // before the probe is given.
        Stage.Register("Lit", scene => (scene.Path, Atmosphere.Current.ReflectionName) = (path, reflection));

        Assert.Equal(getsProbe, Atmosphere.Of(Stage.Open("Lit")).AmbientMode == AmbientMode.Probe);
    }

    private static void RegisterEmptyScenes(params string[] addresses)
    {
        foreach (var address in addresses) Stage.Register(address, _ => { });
    }

    private void Boot()
    {
        host.Start(LusoveldGame.Boot);
        // Registered after the boot, so that "MainMenu" opens as an empty scene as well.
        RegisterEmptyScenes("MainMenu", "East", "West");
    }

    /// <summary>
    /// Runs frames until the change is wholly over, the reveal included.
    /// </summary>
    private void Settle() => host.RunUntil(() => Loader.IsSettled);

    private sealed class PoolMaker : Component
    {
        /// <summary>
        /// A node made without a parent becomes a root of the scene that owns it, which is what the
        /// test looks at.
        /// </summary>
        protected override void OnStart() => _ = new Node("Pool");
    }
}
