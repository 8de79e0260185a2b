namespace Lusoveld.Look;

/// <summary>The light a run is played in.</summary>
public enum ETimeOfDay
{
    Day,
    Night,
}
