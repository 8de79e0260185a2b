using Lusoveld.Hut;

namespace Lusoveld.Actors.Components;

// TODO: fill in.
public sealed class HutCosmeticsComponent : ActorComponent
{
    public bool TryUnlock(EHutCosmetic cosmetic) => false;
}
