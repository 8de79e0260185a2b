/*
 * Shows one statistic of the results. Set stores the value and hides the row, Play reveals it and
 * counts up, and both the counted and the immediate path end in ShowFinal, which writes the exact
 * value and marks a new best.
 */
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Stats;

namespace Lusoveld.UI;

/// <summary>One result, which counts up from zero and then shows whether it is a new best.</summary>
public sealed class StatRowElement : Component
{
    internal Label nameLabel = null!;
    internal Label valueLabel = null!;
    internal Label? bestLabel;
    internal Color normalColor = Color.White;
    internal Color bestColor = new(1f, 0.82f, 0.3f, 1f);
    internal float bumpStrength = 0.2f;
    internal float bumpDuration = 0.3f;

    private Tween countTween;
    private Tween bumpTween;
    private ERunStatFormat format;
    private float value;
    private int total;
    private bool isBest;

    /// <summary>Leaves the row hidden, until it is played or completed.</summary>
    public void Set(string statName, ERunStatFormat format, float value, int total, bool isBest, string bestText)
    {
        (this.format, this.value, this.total, this.isBest) = (format, value, total, isBest);
        nameLabel.Text = statName;
        nameLabel.Color = valueLabel.Color = normalColor;
        bestLabel?.Text = bestText;
        bestLabel?.Color = bestColor;
        bestLabel?.Node.SetActive(false);
        UpdateValue(0f);
        Node.SetActive(false);
    }

    public void Play(float duration)
    {
        Node.SetActive(true);
        countTween.Stop();
        // A value of zero or less has nothing to count, and a duration of zero asks for the result
        // at once; both go straight to ShowFinal.
        if (duration > 0f && value > 0f) countTween = Tween.Value(this, 0f, value, duration, UpdateValue, Ease.OutCubic).OnComplete(ShowFinal);
        else ShowFinal();
    }

    /// <summary>
    /// Also works on a row that is still counting, since Play stops the running count first.
    /// </summary>
    public void Complete() => Play(0f);

    public void UpdateValue(float current) => valueLabel.Text = RunStatSettings.Format(format, current, total);

    public void ShowFinal()
    {
        UpdateValue(value);
        if (!isBest) return;

        nameLabel.Color = valueLabel.Color = bestColor;
        bestLabel?.Node.SetActive(true);
        // Jumps a running bump to its end, so that the new one doesn't start from a half-scaled
        // label.
        bumpTween.Complete();
        bumpTween = valueLabel.Rect.Bump(bumpStrength, bumpDuration);
    }
}
