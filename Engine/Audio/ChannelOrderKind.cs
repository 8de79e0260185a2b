namespace Lusoveld.Engine.Audio;

/// <summary>What a <see cref="ChannelOrder"/> asks of a playback.</summary>
internal enum ChannelOrderKind
{
    Start,
    Steer,
    Detach,
}
