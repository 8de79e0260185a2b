/*
 * Adds a single spin stroke with a random centre, radius and direction; its end, roll and pause
 * stay at zero, since a spin's start is its centre.
 */
namespace Lusoveld.MainMenu.Backdrop;

/// <summary>A level spin that clears a circle.</summary>
public sealed class MenuSpinSequence : MenuSlashSequence
{
    /// <summary>
    /// Used both across and in depth, so on a stage 12 m wide the centre lies 3 to 9 m from the
    /// left edge.
    /// </summary>
    private static readonly Vector2 MiddleOfStage = new(0.25f, 0.75f);

    internal Vector2 radius = new(2f, 3.5f);
    internal Vector2 height = new(0.5f, 1.1f);
    internal float rotations = 2f;

    /// <summary>Seconds for all the turns.</summary>
    internal float duration = 0.7f;

    public override void Build(in MenuStage stage, List<MenuStroke> strokes) => strokes.Add(new MenuStroke
    {
        Kind = EMenuStroke.Spin,
        Start = stage.GetPoint(Pick(MiddleOfStage), Pick(height), Pick(MiddleOfStage)),
        Reach = Pick(radius),
        Duration = duration,
        Rotations = TossCoin() ? rotations : -rotations,
    });
}
