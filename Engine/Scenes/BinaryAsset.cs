namespace Lusoveld.Engine.Scenes;

/// <summary>The bytes of a shipped file, under a name for messages.</summary>
public sealed class BinaryAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;
}
