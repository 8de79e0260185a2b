/*
 * Poses the thrown katana's node and drives its optional skin view, blade trail and whoosh voice,
 * while the caller supplies the flight path. Initialize comes first, since it sets the whoosh to
 * loop and leaves the model hidden. Show then places and scales the model and opens a trail strip,
 * Move turns it on from the stored spin angle, and Hide switches it off and silences the whoosh.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Katana;

/// <summary>The katana in flight: its model, its trail and its whoosh. The throw decides where it goes.</summary>
public sealed class ThrownKatana : Component
{
    internal Node model = null!;
    internal KatanaSkinView? skinView;
    internal BladeTrail? trail;
    internal Voice? whooshSource;

    private float spinAngle;
    private Vector3? baseScale;

    public BladeTrail? Trail => trail;
    public Vector3 Position => Node.Position;

    public void Initialize()
    {
        trail?.Initialize();
        whooshSource?.Loop = true;
        Hide();
    }

    public void Show(Vector3 position, Vector3 heading, float scale)
    {
        spinAngle = heading.Yaw;
        Move(position, 0f);
        // The model's scale is remembered on the first call only, so scales don't compound:
        // showing twice at 2 gives twice the original size, not four times.
        baseScale ??= model.LocalScale;
        model.LocalScale = baseScale.Value * scale;
        model.SetActive(true);
        skinView?.SetEmitting(true);
        trail?.BeginStrip();
    }

    public void Hide()
    {
        model.SetActive(false);
        skinView?.SetEmitting(false);
        StopWhoosh();
    }

    public void Move(Vector3 position, float spinDegrees) => Move(position, spinDegrees, Vector3.Up);

    /// <summary>Spins it on by some degrees, like a disc whose axis is <paramref name="up"/>.</summary>
    public void Move(Vector3 position, float spinDegrees, Vector3 up)
    {
        spinAngle = Scalar.Wrap(spinAngle + spinDegrees, 360f);
        // The spin acts first, about the sword's own vertical, and the tilt then carries that axis
        // onto up.
        Node.SetPose(position, Quaternion.FromTo(Vector3.Up, up) * Quaternion.Euler(0f, spinAngle, 0f));
    }

    public void ApplySkin(in KatanaSkinSettings.Entry skin)
    {
        skinView?.Apply(skin);
        trail?.SetSkin(skin.TrailLook, skin.TrailMaterial);
    }

    public void StartWhoosh(AudioEventPreset? preset) => preset?.TryLoopOn(whooshSource);

    public void StopWhoosh() => whooshSource?.Stop();

    public void SetWhooshPitch(float pitch) => whooshSource?.Pitch = pitch;
}
