using Lusoveld.Bamboo;

namespace Lusoveld.Pandas;

/// <summary>A job for one panda.</summary>
/// <param name="Position">The stalk's base, or where the loose piece lies.</param>
/// <param name="Cell">The loose piece's cell in the navigation grid.</param>
public readonly record struct PandaWork(EPandaWork Type, StalkHandle Stalk, bool IsStump, Vector3 Position, int Cell);
