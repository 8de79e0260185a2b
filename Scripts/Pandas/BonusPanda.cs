namespace Lusoveld.Pandas;

/// <summary>A panda that waits, inactive, to be granted as a reward. Its id keys its save record.</summary>
public readonly record struct BonusPanda(string Id, PandaController? Panda);
