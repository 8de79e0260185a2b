namespace Lusoveld.Pandas;

// TODO: fill in.
/// <summary>The body of one panda.</summary>
public sealed class PandaController : Component;
