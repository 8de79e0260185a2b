using Lusoveld.Actors.Components;
using Lusoveld.Pandas;

namespace Lusoveld.Tools;

/// <summary>Puts the pandas of a running game to work without the walk to find them.</summary>
internal sealed class PandaKeeper(GameDriver game)
{
    public PandaManager Manager => game.Context.PandaManager!;

    public List<PandaController> Pandas => [.. Enumerable.Range(0, Manager.PandaCount).Select(Manager.GetPanda)];

    /// <summary>A place in the yard, clear of the pile.</summary>
    public Vector3 Yard => Vector3.Lerp(Manager.DepositPoint, game.Root.player.Node.Position, 0.6f);

    /// <summary>Frees every panda where it lies, and grants the bonus ones in the yard.</summary>
    public List<PandaController> FreeAll()
    {
        foreach (var spot in game.Actors<PandaRescueComponent>().Where(spot => spot.CanInteract(out _))) spot.GetActor().OnInteraction();
        while (Manager.TryGrantBonusPanda(Yard)) { }
        return Pandas;
    }

    /// <summary>Grants a panda in the yard, and waits until it has shaken itself.</summary>
    public PandaController Adopt()
    {
        Manager.TryGrantBonusPanda(Yard);
        var panda = Pandas[^1];
        game.RunUntil(() => panda.Brain.CanBePetted);
        return panda;
    }
}
