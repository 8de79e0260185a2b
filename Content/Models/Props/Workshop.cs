using Lusoveld.Content.Materials;

namespace Lusoveld.Content.Models.Props;

/// <summary>Makes the props on a worker while the game starts, so that loading a map need not wait for them.</summary>
internal static class Workshop
{
    /// <summary>Asking for one model of a class makes them all; whoever asks meanwhile waits for the same work.</summary>
    private static readonly Func<PropModel>[] Orders =
    [
        () => HutModel.Hut, () => LanternModels.Stone, () => DecorationModels.Banner, () => FrogModel.Frog, () => SwordBoxModel.Box,
        () => LogRackModel.Rack, () => BenchModel.Bench, () => GateModel.Gate, () => GraveModel.Grave, () => ShrineModel.Shrine,
        () => SnareModel.Binding, () => ChestModel.Chest,
    ];

    public static void Open()
    {
        // Materials register their shaders and properties, which only the main thread may do.
        GC.KeepAlive(PropMaterials.Rough);
        Task.Run(() => Array.ForEach(Orders, order => order()));
    }
}
