namespace Lusoveld.MainMenu.Backdrop;

/// <summary>One movement of the menu's katana.</summary>
/// <param name="Start">Where a line begins, or a spin's centre.</param>
/// <param name="Roll">Degrees that a line's blade is tilted about it.</param>
/// <param name="Reach">Metres to each side of a line, or a spin's radius.</param>
/// <param name="Rotations">A spin's turns; the sign gives the direction.</param>
/// <param name="Pause">Seconds before the next stroke.</param>
public readonly record struct MenuStroke(
    EMenuStroke Kind, Vector3 Start, Vector3 End, float Roll, float Reach, float Duration, float Rotations, float Pause)
{
    public static MenuStroke Line(Vector3 start, Vector3 end, float reach, float speed, float roll = 0f, float pause = 0f) =>
        new(EMenuStroke.Line, start, end, roll, reach, Vector3.Distance(start, end) / speed, 0f, pause);
}
