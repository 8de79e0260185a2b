using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A run on one card, made for sharing.</summary>
public sealed class RunSummaryCardElement : Component
{
    internal Label titleLabel = null!;
    internal Label seedLabel = null!;
    internal Label? vowsLabel;
    internal Label? katanaLabel;
    internal Label namesLabel = null!;
    internal Label valuesLabel = null!;
    internal float bumpStrength = 0.15f;
    internal float bumpDuration = 0.25f;

    private Tween bumpTween;

    /// <summary>The names and the values are two columns, with a line for each statistic.</summary>
    public void Set(string title, string seedLine, string vowLine, string names, string values)
    {
        titleLabel.Text = title;
        seedLabel.Text = seedLine;
        vowsLabel?.Text = vowLine;
        namesLabel.Text = names;
        valuesLabel.Text = values;
    }

    public void SetKatana(string katanaLine) => katanaLabel?.Text = katanaLine;

    public void PlayCopied()
    {
        bumpTween.Complete();
        bumpTween = seedLabel.Rect.Bump(bumpStrength, bumpDuration);
    }
}
