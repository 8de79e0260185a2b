namespace Lusoveld.Engine.UI;

// TODO: fill in.
public sealed class Sprite;
