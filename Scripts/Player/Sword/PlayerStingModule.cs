namespace Lusoveld.Player;

// TODO: fill in.
public sealed class PlayerStingModule : Component;
