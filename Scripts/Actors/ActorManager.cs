using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Actors;

/// <summary>Collects, starts and saves the world's actors.</summary>
public sealed class ActorManager : Component, IManager, IGameStateContributor
{
    internal Node? worldActorsParent;

    private readonly List<ActorController> allActors = [];
    private IGameContext gameContext = null!;

    private IEnumerable<SerializableActorComponent> SavedComponents => allActors.SelectMany(actor => actor.SerializableComponents);

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        if (worldActorsParent == null)
        {
            Log.Error("[ActorManager] worldActorsParent is not assigned!");
            return;
        }

        // Only what is active: the run has already switched off the slots it does not use.
        allActors.AddRange(worldActorsParent.GetAllInChildren<ActorController>());
        CollectHiddenFrogs(worldActorsParent);
        foreach (var actor in allActors) actor.Initialize(gameContext);
    }

    public void PostInitialize() => LoadGameState(gameContext.GameState.World);

    public void CleanUp() => allActors.Clear();

    public void ContributeToGameState(GameDataModel state)
    {
        foreach (var component in SavedComponents) component.ContributeToGameSave(state.World);
        Log.Info("[ActorManager] Serialized game state data.");
    }

    public void LoadGameState(WorldDataModel world)
    {
        foreach (var component in SavedComponents) component.ApplyLoadedGame(world);
    }

    public IReadOnlyList<ActorController> GetAllActors() => allActors;

    /// <summary>Builds and starts an actor in its initial state; nothing saved is applied to it.</summary>
    public ActorController SpawnActor(Func<ActorController> template, Vector3 position, Quaternion rotation)
    {
        var actor = Node.Build(template, worldActorsParent);
        actor.Node.SetPose(position, rotation);
        actor.Initialize(gameContext);
        allActors.Add(actor);
        return actor;
    }

    public void RegisterActor(ActorController? actor)
    {
        if (actor != null) allActors.Add(actor);
    }

    public void RemoveActor(ActorController actor)
    {
        allActors.Remove(actor);
        actor.Node.Destroy();
    }

    /// <summary>A frog stone inside a decoration not yet won must be ready the moment the decoration appears.</summary>
    private void CollectHiddenFrogs(Node parent)
    {
        var frogs = parent.GetAllInChildren<HutCosmeticsComponent>(includeInactive: true)
            .SelectMany(cosmetics => cosmetics.Node.GetAllInChildren<FrogHeroComponent>(includeInactive: true));
        foreach (var frog in frogs)
        {
            if (frog.Node.Get<ActorController>() is { } actor && !allActors.Contains(actor)) allActors.Add(actor);
        }
    }
}
