using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Katana;

namespace Lusoveld.Player;

// TODO: fill in.
/// <summary>The katana in the player's hands.</summary>
public sealed class PlayerKatanaModule : Component
{
    public event Action? OnKatanaTaken { add { } remove { } }

    public event Action<int>? OnSwingStarted { add { } remove { } }

    public event Action<int>? OnSwingEnded { add { } remove { } }

    public event Action<StalkHandle, int>? OnStalkCut { add { } remove { } }

    public event Action<StalkHandle>? OnBladeStopped { add { } remove { } }

    public event Action<ECutResult, float, bool, bool>? OnSwingSliced { add { } remove { } }

    public BladeCutter? Cutter => null;

    public float BoostedCutBudget => 0f;

    public bool IsSwinging => false;

    public bool IsBladeHeld => false;

    public bool HasKatana => true;

    public bool CanHoldBlade => true;

    public bool TryHoldBlade() => true;

    public void ReleaseBlade() { }

    public void SetKatanaVisible(bool isVisible) { }

    public void SetViewmodelVisible(bool isVisible) { }

    public void CaptureDataModel(PlayerDataModel model) { }

    public void ApplyDataModel(PlayerDataModel model) { }
}
