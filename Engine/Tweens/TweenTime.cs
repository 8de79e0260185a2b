namespace Lusoveld.Engine.Tweens;

/// <summary>The clock a tween follows.</summary>
public enum TweenTime
{
    /// <summary>Runs on while the game is paused or slowed.</summary>
    Unscaled,

    Scaled,
}
