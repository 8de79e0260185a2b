namespace Lusoveld.Core.GameState;

/// <summary>The segments lying loose in the forest.</summary>
public sealed class PickupsDataModel
{
    public const int FloatsPerPickup = 10;

    public int Count { get; set; }

    /// <summary><see cref="FloatsPerPickup"/> 32-bit floats per pickup.</summary>
    public SavedBytes? Data { get; set; }
}
