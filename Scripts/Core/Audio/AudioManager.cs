using Lusoveld.Engine.Audio;

namespace Lusoveld.Audio;

/// <summary>The persistent service that every sound and all music is played through.</summary>
public sealed partial class AudioManager : Component
{
    public const string TemplateName = "@AudioManager";

    internal Mixer? mixer;
    internal int poolSize = 12;
    internal int eventVoiceCount = 20;
    internal MixerSnapshot? normalSnapshot;
    internal MixerSnapshot? slowMoSnapshot;

    public static AudioManager? Instance { get; private set; }

    /// <summary>Start-up hook, before any scene loads.</summary>
    internal static void ResetStatics() => Instance = null;

    /// <summary>Start-up hook, after the first scene has loaded: play that begins in a content scene still gets its sound.</summary>
    internal static void EnsureInstance(Func<AudioManager>? template)
    {
        if (Instance.Exists())
            return;
        if (template == null)
        {
            Log.Error($"[AudioManager] No instance in the scene and no \"{TemplateName}\" start-up template. Nothing will be heard.");
            return;
        }
        Log.Warning(
            "[AudioManager] No instance found in the loaded scene, spawning one from Resources. For the full boot flow, start from the Init scene.");
        Node.Build(template, null);
    }

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.SetParent(null, keepWorldPose: true);
        Node.MakePersistent();
        CreateMusicVoices();
        CreateEffectVoices();
    }

    protected override void OnFrame() => ReturnFinishedSounds();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private Voice CreateVoice(string label) => new Node("AudioSource_" + label, Node).Add(new Voice());
}
