namespace Lusoveld.Controls;

/// <summary>One Steam Input action.</summary>
/// <param name="Control">Its control's name on the virtual device.</param>
/// <param name="ApiName">Its name in the manifest.</param>
/// <param name="Bit">Its bit in the button mask; -1 for an analog action, which has an input mode instead.</param>
public readonly record struct SteamInputAction(
    string Control, string ApiName, ESteamActionSet Set, string Title, int Bit, string? InputMode = null)
{
    public bool IsAnalog => Bit < 0;
}
