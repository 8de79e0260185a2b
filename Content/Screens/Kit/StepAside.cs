using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Kit;

/// <summary>Fades a menu away while a panel covers it, which leaves that panel only the world to lie on.</summary>
internal sealed class StepAside(UiGroup menu, Func<bool> isCovered) : Component
{
    private const float FadeSeconds = 0.2f;

    protected override void OnAfterFrame() =>
        menu.Alpha = Scalar.MoveTowards(menu.Alpha, isCovered() ? 0f : 1f, Clock.UnscaledDeltaTime / FadeSeconds);
}
