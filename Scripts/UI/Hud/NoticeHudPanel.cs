/*
 * Keeps three lines of text on the HUD, each with its own label and fade, so that one can change
 * without disturbing the others. Initialize first reads the player's modules and then runs
 * SetUpNotices and SetUpTutorial, which subscribe through those fields, so this order must stay.
 * ShowNotice and ShowLoreLine replace whatever their label was showing. CleanUp stops the tweens
 * and removes the subscriptions.
 */
using Lusoveld.Audio;
using Lusoveld.Controls;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Run;

namespace Lusoveld.UI;

/// <summary>Three lines over the game: the tutorial's step, the latest notice, and what the student says to himself.</summary>
public sealed partial class NoticeHudPanel() : FadingHudPanel(defaultFadeDuration: 0.25f)
{
    internal Label tutorialLabel = null!;
    internal Label noticeLabel = null!;
    internal Label? loreLabel;
    internal InputGlyphSettings? glyphSettings;
    internal LocalText loreFormat;

    /// <summary>Characters a second.</summary>
    internal float loreRevealSpeed = 40f;

    /// <summary>Seconds that a lore line stays once it is all there.</summary>
    internal float loreDuration = 5f;
    internal SoundData? loreSfx;
    internal float noticeDuration = 4f;
    internal float bumpStrength = 0.15f;
    internal float bumpDuration = 0.25f;
    internal SoundData? noticeSfx;

    /// <summary>
    /// Initialize fills these from the game context. Any of them may be null, and then the lines
    /// that depend on it do not come.
    /// </summary>
    private PlayerController? player;
    private PlayerKatanaModule? katanaModule;
    private PlayerAbilityModule? abilityModule;
    private PlayerIntroModule? introModule;
    private PlayerFocusModule? focusModule;
    private ProgressionManager? progressionManager;
    private RunManager? runManager;
    private Tween noticeTween;
    private Tween loreTween;
    private Tween loreRevealTween;
    private Tween bumpTween;

    public override void Initialize(IGameContext gameContext)
    {
        (player, progressionManager, runManager) = (gameContext.Player, gameContext.ProgressionManager, gameContext.RunManager);
        katanaModule = player?.GetModule<PlayerKatanaModule>();
        abilityModule = player?.GetModule<PlayerAbilityModule>();
        introModule = player?.GetModule<PlayerIntroModule>();
        focusModule = player?.GetModule<PlayerFocusModule>();

        tutorialLabel.Alpha = noticeLabel.Alpha = 0f;
        loreLabel?.Alpha = 0f;
        tutorialLabel.Sprites = noticeLabel.Sprites = glyphSettings?.SpriteAsset;

        runManager?.OnSecretLineSpoken += RunManager_OnSecretLineSpoken;
        SetUpNotices();
        SetUpTutorial(gameContext);
    }

    public override void CleanUp()
    {
        base.CleanUp();
        noticeTween.Stop();
        loreTween.Stop();
        loreRevealTween.Stop();
        bumpTween.Stop();
        runManager?.OnSecretLineSpoken -= RunManager_OnSecretLineSpoken;
        CleanUpNotices();
        CleanUpTutorial();
    }

    /// <summary>Replaces the notice that is showing; there is no queue.</summary>
    public void ShowNotice(string text)
    {
        // An empty text leaves the present notice alone instead of clearing it.
        if (string.IsNullOrEmpty(text)) return;

        // The old fade would otherwise go on pulling down the alpha of the new notice.
        noticeTween.Stop();
        (noticeLabel.Text, noticeLabel.Alpha) = (text, 1f);
        // The delay is what holds the notice: full strength for noticeDuration, then a fade over
        // fadeDuration.
        noticeTween = noticeLabel.FadeTo(0f, fadeDuration, delay: noticeDuration);
        DrawAttention(noticeLabel, noticeSfx);
    }

    /// <summary>Types a line out in quotation marks.</summary>
    public void ShowLoreLine(string line)
    {
        if (string.IsNullOrEmpty(line) || loreLabel is not { } label) return;

        loreTween.Stop();
        loreRevealTween.Stop();
        (label.Text, label.VisibleCharacters, label.Alpha) = (Word(loreFormat, "“{0}”", line), 0, 1f);

        // Read after the text is set, because the format adds characters to the line. At 40 a
        // second, 100 characters take 2.5 seconds, and the fade begins after 2.5 + 5 = 7.5.
        var length = label.CharacterCount;
        var revealTime = length / loreRevealSpeed;
        // Rounding up shows a character as soon as its share of time begins, and the linear ease
        // keeps the typing even.
        loreRevealTween = Tween.Value(this, 0f, length, revealTime, shown => label.VisibleCharacters = Scalar.CeilToInt(shown), Ease.Linear);
        loreTween = label.FadeTo(0f, fadeDuration, delay: revealTime + loreDuration);
        AudioManager.Instance?.PlayUI(loreSfx);
    }

    private static string Word(LocalText text, string fallback, string argument = "") => MapWording.Resolve(text).Or(fallback, argument);

    private void DrawAttention(Label label, SoundData? sound)
    {
        // Both labels share this tween. Completing it, where a stop would freeze a label in
        // mid-bump, lets the next bump start from the resting size.
        bumpTween.Complete();
        bumpTween = label.Rect.Bump(bumpStrength, bumpDuration);
        AudioManager.Instance?.PlayUI(sound);
    }

    private void RunManager_OnSecretLineSpoken(LocalText line) => ShowLoreLine(MapWording.Resolve(line).Get());
}
