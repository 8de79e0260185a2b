using Lusoveld.Engine.Input;
using Lusoveld.Player;
using Ostrum.GameSettings;

namespace Lusoveld.Tools.Autoplay;

/// <summary>One hand on the keys and one on the mouse: all the means that the autoplayer has of moving and aiming.</summary>
internal sealed class Hands(GameDriver game)
{
    /// <summary>Degrees a second: brisk, but within what a wrist does.</summary>
    private const float TurnSpeed = 300f;

    public const float AimTolerance = 4f;

    /// <summary>Of the way to go along a key's direction, the share from which that key is held. It makes eight equal sectors.</summary>
    private const float KeyShare = 0.38f;

    private readonly HashSet<Key> held = [];

    public PlayerController Player => game.Root.player;

    public Vector3 Feet => Player.Node.Position;

    public Vector3 Eye => Player.cameraModule!.cameraPitch.Position;

    /// <summary>Moves the mouse for one frame, and tells whether the view was on the point already.</summary>
    /// <param name="above">Degrees to look higher than the point.</param>
    public bool AimAt(Vector3 point, float above = 0f)
    {
        var (view, turn) = (Player.cameraModule!, TurnTo(point, above));
        var degreesPerCount = view.settings.MouseSensitivity * SettingsManager.Instance!.Data.General.MouseSensitivity;
        var most = TurnSpeed * game.Host.FrameTime;
        game.Host.MoveMouse(turn * (most / MathF.Max(most, turn.Length())) / degreesPerCount);
        return turn.Length() < AimTolerance;
    }

    /// <summary>Degrees between where the view is and a point.</summary>
    public float DegreesOff(Vector3 point) => TurnTo(point, 0f).Length();

    /// <summary>Holds the keys that lead to a point, whichever way the player faces.</summary>
    public void MoveTowards(Vector3 point, bool sprints)
    {
        var way = (point - Feet).Flat.Normalized;
        var (ahead, right) = (Vector3.Dot(way, Player.Node.Forward), Vector3.Dot(way, Player.Node.Right));
        Hold(Key.W, ahead > KeyShare);
        Hold(Key.S, ahead < -KeyShare);
        Hold(Key.D, right > KeyShare);
        Hold(Key.A, right < -KeyShare);
        Hold(Key.LeftShift, sprints);
    }

    public void Stand()
    {
        foreach (var key in held) game.Host.Release(key);
        held.Clear();
    }

    /// <summary>Yaw and pitch, in degrees, that bring the view onto a point.</summary>
    private Vector2 TurnTo(Vector3 point, float above)
    {
        var (view, way) = (Player.cameraModule!, point - Eye);
        var pitch = MathF.Atan2(-way.Y, way.XZ.Length()) * Scalar.RadToDeg - above;
        return new Vector2(Scalar.DeltaAngle(view.LookAngles.X, way.Yaw), view.LookAngles.Y - pitch);
    }

    private void Hold(Key key, bool isDown)
    {
        if (isDown && held.Add(key)) game.Host.Press(key);
        else if (!isDown && held.Remove(key)) game.Host.Release(key);
    }
}
