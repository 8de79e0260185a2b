namespace Lusoveld.Content.Maps;

// TODO: fill in.
internal sealed class MapDefinition
{
    public required Lusoveld.Maps.EMap Map { get; init; }

    public static MapDefinition For(Lusoveld.Maps.EMap map) => new() { Map = map };
}
