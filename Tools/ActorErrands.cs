using Lusoveld.Actors.Components;

namespace Lusoveld.Tools;

/// <summary>Finds and uses a running game's actors without walking to them.</summary>
internal static class ActorErrands
{
    extension(GameDriver game)
    {
        public IEnumerable<T> Actors<T>() where T : ActorComponent =>
            game.Context.ActorManager!.GetAllActors().SelectMany(actor => actor.Node.GetAll<T>());

        public T Actor<T>(Func<T, bool>? which = null) where T : ActorComponent => game.Actors<T>().First(which ?? (_ => true));

        /// <summary>Uses the first such actor that can be used, and waits until the player is free again.</summary>
        public void Use<T>() where T : ActorComponent
        {
            game.Actor<T>(component => component.CanInteract(out _)).GetActor().OnInteraction();
            game.RunUntil(() => !game.Root.player.IsInputBlocked);
        }
    }
}
