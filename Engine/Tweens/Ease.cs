namespace Lusoveld.Engine.Tweens;

/// <summary>The shape of a tween's progress over time.</summary>
public enum Ease
{
    OutQuad,
    InQuad,
    OutCubic,
    OutQuart,
    InSine,
    OutSine,
    InOutSine,
    Linear,
}
