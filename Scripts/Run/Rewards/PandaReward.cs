namespace Lusoveld.Run;

/// <summary>Brings one more panda, already free.</summary>
public sealed class PandaReward : ShrineReward;
