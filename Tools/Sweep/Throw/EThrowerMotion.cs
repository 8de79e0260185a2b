namespace Lusoveld.Tools.Sweep.Throw;

/// <summary>What the thrower does with the blade out.</summary>
internal enum EThrowerMotion
{
    Standing,
    Walking,
    Strafing,
    Jumping,
}
