using Lusoveld.Hut;

namespace Lusoveld.Actors.Components;

// TODO: fill in.
public sealed class DepositComponent : Component
{
    public DepositSettings? Settings => null;

    public bool TrySendHome(int playerPieces, int pandaPieces, float launchDelay) => false;
}
