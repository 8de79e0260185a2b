using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

/// <summary>Fixes the frame rate at start-up. Phones need it most, but it holds everywhere.</summary>
public static class AndroidFramePacing
{
    private const int TargetFrameRate = 60;

    public static void Configure()
    {
        App.TargetFrameRate = TargetFrameRate;
        Log.Info($"[LusoveldFramePacing] target={App.TargetFrameRate} api={(Graphics.IsDrawing ? "OpenGL" : "None")}");
    }
}
