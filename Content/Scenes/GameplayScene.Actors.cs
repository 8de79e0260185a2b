namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>The hut and every point of interest.</summary>
    private void BuildActors()
    {
        actorManager.worldActorsParent = new Node("Actors");
        runManager.slotsParent = new Node("Slots", actorManager.worldActorsParent);
        runManager.hutCenter = new Node("Hut", actorManager.worldActorsParent);

        // No slots are placed yet.
        runManager.settings.slotCounts = [];
    }
}
