using Lusoveld.Content.Maps;
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Katanas;
using Lusoveld.Engine.Rendering;
using Lusoveld.Katana;

namespace Lusoveld.Content;

/// <summary>Has workers make the slowest things that the menu and the first map will ask for, while the main thread boots.</summary>
internal static class HeadStart
{
    public static void Begin()
    {
        if (!Graphics.IsDrawing) return;

        Task.Run(() => FloorTexture.Texture);
        Task.Run(() => (Enum.GetValues<EKatanaSkin>().Select(KatanaModels.For).ToList(), LeafTextures.BambooSpray));
        Task.Run(() => (MenuGroveMap.Definition.GrassLayers, BambooForestMap.Definition.GrassLayers));
    }
}
