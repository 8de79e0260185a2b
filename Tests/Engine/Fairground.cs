/*
 * Builds one scene that keeps rendering, physics, sound, localization and UI busy together. The
 * constructor sets up the camera, posts and ground on a Grove, then adds grass, a walker, falling
 * poles, a hum and a panel. After that the scene runs by itself: Strolling moves the walker each
 * frame, and the looping voice goes with it. A caller can drop the poles again or switch language
 * through the panel's buttons.
 */
using Lusoveld.Content.Maps;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Lusoveld.Tests.Audio;
using Lusoveld.Tests.Physics;
using Lusoveld.Tests.Rendering;
using Lusoveld.UI;

namespace Lusoveld.Tests;

/// <summary>Every service of the engine at work in one scene: a meadow before 10,000 posts, with a walker, falling poles and a panel.</summary>
internal sealed class Fairground : IDisposable
{
    public const float WalkingSpeed = 1f;

    /// <summary>
    /// Length and radius serve both the body and its mesh, so what is seen matches what collides.
    /// </summary>
    private const float PoleLength = 1.2f;
    private const float PoleRadius = 0.05f;

    public Fairground()
    {
        Host.SkipsDrawing = true;
        Quality.Level = Quality.Max;
        Grove.Camera.Node.SetPose(new Vector3(0f, 3.4f, -60f), Quaternion.Euler(9f, 0f, 0f));
        Grove.Camera.FieldOfView = 45f;
        Grove.PlantPosts(Grove.Post(0.07f, 2.4f).AddLevel(Grove.Post(0.07f, 2.4f, sides: 3), 20f));
        Grove.Ground.Node.Add(new TerrainCollider(Grove.Ground.Heights));
        SowGrass();
        // The order matters from here: DropBodies needs the poles in Bodies, and StartHum hangs
        // its voice on the walker.
        Walker = AddWalker();
        Bodies = [.. Enumerable.Range(0, 12).Select(_ => AddPole())];
        DropBodies();
        StartHum();
        Panel = Node.Build(BuildPanel);
    }

    /// <summary>
    /// Made before the constructor's body runs, which uses its host and camera from the start.
    /// Disposing of it is all that Dispose has to do.
    /// </summary>
    public Grove Grove { get; } = new(1280, 720);
    public TestHost Host => Grove.Host;
    public AudioRecorder Recorder { get; } = new();
    public CharacterMover Walker { get; }
    public Body[] Bodies { get; }
    public Node Panel { get; }
    /// <summary>
    /// Title and Chinese are filled in by BuildPanel, which the constructor runs last.
    /// </summary>
    public Label Title { get; private set; } = null!;
    public MenuButton Chinese { get; private set; } = null!;

    /// <summary>Lifts the poles back into the air, each to the place it always falls from.</summary>
    public void DropBodies()
    {
        for (var i = 0; i < Bodies.Length; i++)
        {
            // Four to a row, each a little higher than the one before. Pole 5 starts at (2.5,
            // 2.75, -52.5), as 5 % 4 and 5 / 4 are both 1.
            var place = new Vector3(1.5f + i % 4, 1.5f + i * 0.25f, -53.5f + i / 4);
            Bodies[i].Node.SetPose(place, Quaternion.Euler(40f + i * 7f, i * 137f, 0f));
            // Without this, poles dropped again would keep the motion they had.
            Bodies[i].Velocity = Bodies[i].AngularVelocity = Vector3.Zero;
        }
    }

    public void Dispose() => Grove.Dispose();

    private static CharacterMover AddWalker()
    {
        var figure = Grove.Show(Grove.Post(0.3f, 1.8f), Grove.Painted(Color.Hex(0xC8402A)), new Vector3(-2.6f, 0.1f, -52.5f)).Node;
        // Can be added ahead of the mover because it looks the mover up in each frame, not when it
        // is added.
        figure.Add<Strolling>();
        return figure.Add(new CharacterMover { Radius = 0.3f, Height = 1.8f, Center = Vector3.Up * 0.9f });
    }

    private static Body AddPole()
    {
        // The pose does not matter here, as DropBodies sets it.
        var body = PhysicsYard.AddPole(Vector3.Zero, Quaternion.Identity, PoleLength, PoleRadius);
        body.Node.Add(new MeshView(Grove.Post(PoleRadius, PoleLength), Grove.Painted(Color.Hex(0xF0D890))));
        return body;
    }

    private void SowGrass()
    {
        var side = Grove.Ground.GrassResolution;
        // Cells run row by row, so cell / side is the row, and only the first ten rows get tufts.
        byte[] InTheMeadow(byte tufts) => [.. Enumerable.Range(0, side * side).Select(cell => cell / side < 10 ? tufts : (byte)0)];
        Grove.Ground.GrassLayers.AddRange(InTheMeadow(5), InTheMeadow(0));
        Grove.Ground.Node.Add(new Undergrowth(Grove.Ground, BambooForestMap.Definition.Palette));
    }

    private void StartHum()
    {
        AudioSystem.Output = Recorder;
        Grove.Camera.Node.Add<Listener>();
        // The one-second tone holds 220 whole periods, so it loops evenly.
        Walker.Node.Add(new Voice { Clip = ListeningRoom.Tone(220f), Loop = true, SpatialBlend = 1f, MinDistance = 5f }).Play();
    }

    private Node BuildPanel()
    {
        // The language codes serve twice, as text keys for the buttons and as arguments to
        // Locales.Select, so both tables need an entry for each.
        Locales.Add("en", new Dictionary<string, string> { ["title"] = "Fairground", ["en"] = "English", ["zh-Hans"] = "简体中文" });
        Locales.Add("zh-Hans", new Dictionary<string, string> { ["title"] = "游乐场", ["en"] = "English", ["zh-Hans"] = "简体中文" });
        Locales.Select("en");
        Theme.Install();

        var canvas = Pane.Canvas("Fairground");
        var sheet = canvas.Ink(460f).At(Anchor.TopLeft, 40f, -40f);
        Title = sheet.Title("title");
        MenuButton Choice(string language)
        {
            var button = sheet.Button(EMenuAction.Apply, language);
            button.OnButtonClicked += _ => Locales.Select(language);
            return button;
        }

        Choice("en");
        Chinese = Choice("zh-Hans");
        return canvas.Node;
    }

    private sealed class Strolling : Component
    {
        /// <summary>
        /// The downward part keeps the walker on the ground as it goes along x, and DeltaTime makes
        /// the pace independent of the frame rate.
        /// </summary>
        protected override void OnFrame() => Node.Get<CharacterMover>()!.Move(new Vector3(WalkingSpeed, -2f, 0f) * Clock.DeltaTime);
    }
}
