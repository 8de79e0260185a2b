using Lusoveld.Content.Sounds;
using Lusoveld.MainMenu.Backdrop;

namespace Lusoveld.Content.Tuning;

/// <summary>A katana that drifts slowly enough to be admired, and strikes soon enough to be seen by someone who only passes through.</summary>
internal static class MenuBackdropTuning
{
    public static MenuBackdropSettings Create() => new()
    {
        Name = "Menu Backdrop",
        regrowDelay = new(4f, 9f),
        roamSpeed = 1.7f,
        roamAcceleration = 7f,
        roamHeight = new(0.9f, 2.4f),
        roamRollSpeed = 70f,
        turnSharpness = 5f,
        approachSpeed = 14f,
        sequenceInterval = new(3.5f, 7f),
        sequences =
        [
            new MenuDashSequence { speed = 20f, reach = 1.3f, height = new(0.6f, 1.1f) },
            new MenuZigZagSequence { speed = 20f, reach = 1.1f, length = new(3f, 5f), slashes = (3, 4), maxRoll = 28f, weight = 1.5f },
            new MenuSpinSequence { radius = new(2f, 2.6f), height = new(0.6f, 1f) },
        ],
        cutVolume = 0.35f,
        strokeSound = CutSounds.MenuStroke,
        trailLifetime = 0.4f,
        driftRotation = new(0.8f, 1.4f, 0.4f),
    };
}
