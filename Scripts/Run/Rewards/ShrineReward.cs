namespace Lusoveld.Run;

/// <summary>What a shrine or a secret gives. Only data: the run applies it according to its kind.</summary>
public abstract class ShrineReward;
