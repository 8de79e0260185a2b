using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.MainMenu;

/// <summary>Fades the title away while its buttons are out of use, which leaves a panel only the grove to lie on.</summary>
internal sealed class StepAside(UiGroup title, UiGroup buttons) : Component
{
    private const float FadeSeconds = 0.2f;

    protected override void OnAfterFrame() =>
        title.Alpha = Scalar.MoveTowards(title.Alpha, buttons.Interactable ? 1f : 0f, Clock.UnscaledDeltaTime / FadeSeconds);
}
