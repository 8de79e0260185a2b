using Lusoveld.Engine.UI;
using Lusoveld.Hut;
using Lusoveld.Languages;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>For each frog's blessing that is running: a glow at the screen's edges, its name and seconds, and a draining meter.</summary>
public sealed class BlessingHudPanel : Component, IHudPanel
{
    private const float MeterAlpha = 0.9f;

    internal UiGroup canvasGroup = null!;

    // All three go by EFrogBlessing. A label's parent is shown and hidden with it.
    internal Image[] edges = [];
    internal Label[] labels = [];
    internal Image[] meters = [];

    private readonly int[] lastSeconds = [-1, -1, -1];
    private PlayerBlessingModule? blessingModule;
    private bool isShown = true;
    private string? lastLanguage;

    public void Initialize(IGameContext gameContext) => blessingModule = gameContext.Player?.GetModule<PlayerBlessingModule>();

    public void CleanUp() => blessingModule = null;

    public void Show() => isShown = true;

    public void Hide() => (isShown, canvasGroup.Alpha) = (false, 0f);

    protected override void OnFrame()
    {
        if (blessingModule is null || !isShown) return;

        canvasGroup.Alpha = 1f;
        if (lastLanguage != GameLanguage.CurrentCode) Array.Fill(lastSeconds, -1);
        lastLanguage = GameLanguage.CurrentCode;

        for (var i = 0; i < lastSeconds.Length; i++)
        {
            var blessing = (EFrogBlessing)i;
            if (blessingModule.GetSettings(blessing) is not { } settings) continue;
            UpdateBlessing(i, settings, blessingModule.IsActive(blessing) ? blessingModule.Remaining(blessing) : 0f);
        }
    }

    /// <summary>A colour brighter than white is brought back into range with its hue kept.</summary>
    private static Color InRange(Color glow) => glow.Brightened(1f / MathF.Max(MathF.Max(1f, glow.R), MathF.Max(glow.G, glow.B)));

    private void UpdateBlessing(int index, FrogHeroSettings settings, float remaining)
    {
        var glow = InRange(settings.GlowColor);
        var pulse = 0.8f + 0.2f * MathF.Sin((index + 2) * Clock.Time);
        edges[index].Color = glow.WithAlpha(MathF.Min(remaining, 1f) * settings.OverlayOpacity * pulse);

        var label = labels[index];
        label.Node.Parent!.SetActive(remaining > 0f);
        if (remaining <= 0f) return;

        var seconds = Scalar.CeilToInt(remaining);
        if (seconds != lastSeconds[index]) label.Text = $"{settings.DisplayName.Get()}  {seconds}s";
        lastSeconds[index] = seconds;
        label.Color = Color.White;
        (meters[index].FillAmount, meters[index].Color) = (remaining / settings.Duration, glow.WithAlpha(MeterAlpha));
    }
}
