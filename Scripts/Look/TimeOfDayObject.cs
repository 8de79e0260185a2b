namespace Lusoveld.Look;

/// <summary>Marks something that is only there at one time of day.</summary>
public sealed class TimeOfDayObject : Component
{
    internal ETimeOfDay shownAt = ETimeOfDay.Night;

    public ETimeOfDay ShownAt => shownAt;

    public void Apply(ETimeOfDay timeOfDay) => Node.SetActive(timeOfDay == shownAt);
}
