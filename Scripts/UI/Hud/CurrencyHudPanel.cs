/*
 * Runs the written amount towards the current currency with a tween that calls UpdateAmount at
 * each step. Two values are kept between steps: shownAmount is the fractional position of the
 * count, and shownWhole is the number last written. Initialize writes the first amount at once,
 * without a count or a bump.
 */
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Progression;

namespace Lusoveld.UI;

/// <summary>The currency at home, counted up or down to each new amount.</summary>
public sealed class CurrencyHudPanel : FadingHudPanel
{
    internal Label amountLabel = null!;
    internal float countUpDuration = 0.35f;
    internal float bumpStrength = 0.2f;
    internal float bumpDuration = 0.2f;

    private ProgressionManager? progressionManager;
    private Tween countTween;
    private Tween bumpTween;
    private float shownAmount;
    /// <summary>
    /// No amount has been written yet, so the first one is written even when it is zero.
    /// </summary>
    private int shownWhole = int.MinValue;

    public override void Initialize(IGameContext gameContext)
    {
        progressionManager = gameContext.ProgressionManager;
        if (progressionManager is null)
        {
            Log.Error("[CurrencyHudPanel] There is no ProgressionManager. Run Lusoveld/Setup/Player/Build Carry And Deposit.");
            return;
        }

        progressionManager.OnCurrencyChanged += ProgressionManager_OnCurrencyChanged;
        UpdateAmount(progressionManager.Currency);
    }

    public override void CleanUp()
    {
        progressionManager?.OnCurrencyChanged -= ProgressionManager_OnCurrencyChanged;
        countTween.Stop();
        bumpTween.Stop();
        base.CleanUp();
    }

    private void UpdateAmount(float amount)
    {
        shownAmount = amount;
        var whole = Scalar.RoundToInt(amount);
        // Steps from 10.2 to 10.4 both round to 10, so the label is left alone.
        if (whole == shownWhole) return;

        shownWhole = whole;
        Span<char> digits = stackalloc char[GroupedFigure.MostCharacters];
        new GroupedFigure(whole).TryFormat(digits, out var written, default, null);
        amountLabel.SetText(digits[..written]);
    }

    private void ProgressionManager_OnCurrencyChanged(int currency)
    {
        countTween.Stop();
        // Starts from what is shown, not from the last target: if 250 arrives while a count from
        // 100 to 200 stands at 140, the new count runs from 140 to 250.
        countTween = Tween.Value(this, shownAmount, currency, countUpDuration, UpdateAmount);
        bumpTween.Stop();
        bumpTween = amountLabel.Rect.Bump(bumpStrength, bumpDuration);
    }
}
