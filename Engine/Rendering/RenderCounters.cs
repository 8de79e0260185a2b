namespace Lusoveld.Engine.Rendering;

/// <summary>What a frame cost, over all cameras and passes.</summary>
public record struct RenderCounters
{
    public int Triangles { get; internal set; }
    public int DrawCalls { get; internal set; }
    public int ProgramSwitches { get; internal set; }
    public int ShadowCasters { get; internal set; }

    /// <summary>The graphics card's time for the latest frame it has finished, while <see cref="Graphics.TimesFrames"/> is on.</summary>
    public float GpuMilliseconds { get; internal set; }

    /// <summary>Meshes, textures, buffers and targets that have a copy on the graphics card.</summary>
    public int LiveObjects { get; internal set; }
}
