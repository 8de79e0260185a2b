using Lusoveld.Engine.UI;

namespace Lusoveld.Core;

/// <summary>Counts dots out after the label on its node. They always take their room, so the text never shifts.</summary>
public sealed class LoadingTextAnimator : Component
{
    private const int MaxDots = 3;
    private const string DotSuffix = "...";

    internal LocalLabel localizeStringEvent = null!;
    internal float dotInterval = 0.4f;

    private Label label = null!;
    private int? baseTextLength;

    /// <summary>What this wrote last: the loading screen writes the bare word into the same label when the language changes.</summary>
    private string? shownText;

    private float timer;
    private int dotCount;

    protected override void OnCreate() => label = Node.Get<Label>()!;

    protected override void OnEnable() => localizeStringEvent.OnUpdated += ShowText;

    protected override void OnDisable() => localizeStringEvent.OnUpdated -= ShowText;

    protected override void OnFrame()
    {
        if (baseTextLength is not { } length)
        {
            return;
        }

        if (label.Text != shownText)
        {
            ShowText(label.Text);
            return;
        }

        timer += Clock.UnscaledDeltaTime;
        if (timer >= dotInterval)
        {
            timer -= dotInterval;
            dotCount = (dotCount + 1) % (MaxDots + 1);
            label.VisibleCharacters = length + dotCount;
        }
    }

    private void ShowText(string text)
    {
        label.Text = shownText = text + DotSuffix;
        baseTextLength = label.VisibleCharacters = text.Length;
        timer = 0f;
        dotCount = 0;
    }
}
