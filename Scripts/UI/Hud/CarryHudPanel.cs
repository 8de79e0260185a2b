/*
 * Writes the carried count against the capacity and marks the label when the load is full.
 * Initialize subscribes to the player's carry module and paints the current state; after that,
 * each change event repaints through UpdateCount. CleanUp takes back the event and the text watch
 * before the base class stops the fade.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>How many segments the player carries, out of how many.</summary>
public sealed class CarryHudPanel : FadingHudPanel
{
    internal Label countLabel = null!;
    internal Label fullLabel = null!;
    internal LocalText fullText;
    internal Color normalColor = Color.White;
    internal Color fullColor = new(1f, 0.78f, 0.3f);
    internal float bumpStrength = 0.25f;
    internal float bumpDuration = 0.2f;

    private PlayerCarryModule? carryModule;
    private Tween bumpTween;
    private int shownCount;

    public override void Initialize(IGameContext gameContext)
    {
        carryModule = gameContext.Player?.GetModule<PlayerCarryModule>();
        if (carryModule is null)
        {
            Log.Error("[CarryHudPanel] The player has no PlayerCarryModule. Run Lusoveld/Setup/Player/Build Carry And Deposit.");
            return;
        }

        carryModule.OnCarriedCountChanged += CarryModule_OnCarriedCountChanged;
        if (fullText.IsSet) fullText.Watch(FullText_OnStringChanged);
        // Starting from the current count means the first event bumps only if the load has really
        // grown since.
        shownCount = carryModule.CarriedCount;
        UpdateCount(shownCount, carryModule.Capacity);
    }

    public override void CleanUp()
    {
        carryModule?.OnCarriedCountChanged -= CarryModule_OnCarriedCountChanged;
        fullText.Unwatch(FullText_OnStringChanged);
        bumpTween.Stop();
        base.CleanUp();
    }

    private void UpdateCount(int count, int capacity)
    {
        // A count above the capacity still reads as full, and so does a capacity of zero.
        var isFull = count >= capacity;
        countLabel.SetText("{0:0} / {1:0}", count, capacity);
        countLabel.Color = isFull ? fullColor : normalColor;
        fullLabel.Enabled = isFull;
    }

    private void CarryModule_OnCarriedCountChanged(int count, int capacity)
    {
        UpdateCount(count, capacity);
        // Going from 3 to 5 bumps the label; going from 5 to 0 only repaints it.
        if (count > shownCount)
        {
            bumpTween.Stop();
            bumpTween = countLabel.Rect.Bump(bumpStrength, bumpDuration);
        }

        shownCount = count;
    }

    private void FullText_OnStringChanged(string text) => fullLabel.Text = text;
}
