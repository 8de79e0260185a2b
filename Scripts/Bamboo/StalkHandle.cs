namespace Lusoveld.Bamboo;

/// <summary>Names one stalk by its chunk and its place in that chunk; valid for the life of the field.</summary>
public readonly record struct StalkHandle(int Chunk, int Index);
