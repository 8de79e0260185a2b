namespace Lusoveld.Audio;

// TODO: fill in.
public sealed class AudioEventPreset : Asset;
