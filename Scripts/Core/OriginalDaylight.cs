using Lusoveld.Engine.Rendering;

/// <summary>Gives the first map its daytime ambient light whenever its scene becomes the active one.</summary>
public static class OriginalDaylight
{
    public const string ScenePath = "Assets/Scenes/Gameplay.scene";

    /// <summary>The reflection that marks the scene as lit for day.</summary>
    public const string ReflectionName = "ReflectionProbe-0";

    /// <summary>Spherical harmonics: nine coefficients each for red, green and blue.</summary>
    private static readonly float[] AmbientCoefficients =
    [
        0.3865677f, 0.1049013f, 0.01636976f, -0.005646667f, -0.001097124f, 0.01302789f, 0.04187249f, 0.0002103294f, 0.1236642f,
        0.2085282f, 0.08916439f, 0.01736485f, -0.004299817f, -0.002316648f, 0.01167012f, 0.01733609f, -0.004506151f, 0.05311657f,
        0.2621124f, 0.1518473f, 0.01121477f, -0.003546124f, -0.001236217f, 0.008142017f, 0.0106644f, 0.00003366137f, 0.03314688f,
    ];

    public static void Register() => Stage.OnActiveSceneChanged += Apply;

    public static void Apply(Scene previous, Scene active)
    {
        var atmosphere = Atmosphere.Of(active);
        if (active.Path == ScenePath && atmosphere.ReflectionName == ReflectionName) atmosphere.SetAmbientProbe(AmbientCoefficients);
    }
}
