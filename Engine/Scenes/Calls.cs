namespace Lusoveld.Engine.Scenes;

/// <summary>The calls a component can receive, each named after its method.</summary>
[Flags]
internal enum Calls : short
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    AfterFrame = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    AppPause = 1 << 8,
    AppFocus = 1 << 9,
    AppQuit = 1 << 10,
}
