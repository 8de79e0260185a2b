/*
 * Builds a hidden landmark under the actor at the start and fades it in or out on SetShown.
 * SetShown hands the work to the Fade routine or, where no fade can run, sets the end state at
 * once. Both keep their progress in visibility, so a fade reversed midway goes on from the value
 * it had reached.
 */
using Lusoveld.UI;

namespace Lusoveld.Actors.Components;

/// <summary>Marks its actor with a landmark while a tutorial step asks the player to go there.</summary>
public sealed class TutorialHighlightComponent : ActorComponent
{
    internal ETutorialStep step;

    /// <summary>Needs a <see cref="CueLandmark"/> on its root.</summary>
    internal Func<Node>? highlightTemplate;
    internal Node? anchor;
    internal float fadeInDuration = 0.6f;
    internal float fadeOutDuration = 0.8f;

    private CueLandmark? cueLandmark;
    private Routine? fade;
    private float visibility;
    private bool isShown;

    public ETutorialStep Step => step;

    public override void Initialize(IGameContext gameContext, ActorController actor)
    {
        base.Initialize(gameContext, actor);
        if (highlightTemplate == null)
        {
            Log.Error($"[TutorialHighlightComponent] '{Name}' has no highlight template. Run Lusoveld/Setup/Run/Build Tutorial Highlights.");
            return;
        }

        var highlight = Node.Build(highlightTemplate, Node);
        highlight.SetPose((anchor ?? Node).Position, Quaternion.Identity);
        cueLandmark = highlight.Get<CueLandmark>();
        if (cueLandmark == null) Log.Error($"[TutorialHighlightComponent] '{highlight.Name}' has no CueLandmark on its root.");
        cueLandmark?.Initialize(gameContext.BambooFieldManager?.FieldData?.Settings, sun: null);
        cueLandmark?.SetVisibility(0f, isEmitting: false);
    }

    public void SetShown(bool isShown)
    {
        // Without a landmark the call is dropped and not remembered, so Initialize has to come
        // first.
        if (cueLandmark == null || isShown == this.isShown) return;

        this.isShown = isShown;
        // Two fades running together would pull visibility toward opposite ends.
        fade?.Stop();
        var (target, duration) = isShown ? (1f, fadeInDuration) : (0f, fadeOutDuration);
        if (duration > 0f && IsActiveAndEnabled) fade = StartRoutine(Fade(cueLandmark, target, duration));
        else cueLandmark.SetVisibility(visibility = target, isShown);
    }

    private IEnumerator<Wait> Fade(CueLandmark landmark, float target, float duration)
    {
        while (visibility != target)
        {
            // MoveTowards lands exactly on the target, which is what lets the != test end the
            // loop. Progress stays linear and is eased only on output: a 0.8 s fade-out that
            // starts from 0.5 takes 0.4 s.
            visibility = Scalar.MoveTowards(visibility, target, Clock.DeltaTime / duration);
            landmark.SetVisibility(Scalar.SmoothStep(visibility), isEmitting: target > 0f);
            yield return Wait.NextFrame;
        }
    }
}
