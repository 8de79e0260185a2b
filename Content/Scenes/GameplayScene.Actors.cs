using Lusoveld.Actors.Components;
using Lusoveld.Content.Places;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The snare in every panda slot, each waiting for its panda.</summary>
    private List<PandaRescueComponent> pandaSpots = [];

    /// <summary>A node at every flame, which comes and goes with its lantern.</summary>
    private List<Node> lanternPlaces = [];

    /// <summary>The hut and every point of interest.</summary>
    private void BuildActors()
    {
        var actors = actorManager.worldActorsParent = new Node("Actors");
        runManager.hutCenter = Yard.Build(actors, map);
        runManager.slotsParent = new Node("Slots", actors);
        new PointsOfInterest(map).Build(runManager.slotsParent);

        pandaSpots = actors.GetAllInChildren<PandaRescueComponent>();
        lanternPlaces = [.. actors.GetAllInChildren<LanternFlame>().Select(flame => flame.Node)];
    }
}
