namespace Lusoveld.Capture;

/// <summary>How photo mode's depth of field finds its distance.</summary>
public enum EPhotoFocus
{
    Off,
    Manual,
    Auto,
}
