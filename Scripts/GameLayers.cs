namespace Lusoveld;

/// <summary>The layers that queries, collisions and cameras tell apart.</summary>
public static class GameLayers
{
    /// <summary>What can be used, the hut, and solid scenery.</summary>
    public const int Default = 0;

    /// <summary>The ground alone, so that it can be walked on without counting as an obstacle.</summary>
    public const int Terrain = 3;

    public const int Player = 6;
    public const int CutPieces = 7;
    public const int Viewmodel = 8;

    /// <summary>What is in the way of bodies alone, such as the map's walls, and triggers that the aim passes through.</summary>
    public const int Walls = 9;

    /// <summary>Rocks and the like, which also stop the spirit wave.</summary>
    public const int Props = 10;

    /// <summary>Water that would close over a panda's head. It is in nobody else's way.</summary>
    public const int DeepWater = 11;

    /// <summary>What only keeps the rain off, such as an awning overhead. It is in nobody else's way.</summary>
    public const int Shelter = 12;

    /// <summary>What stops a blade and stands in a panda's way.</summary>
    public static LayerMask Obstacles => LayerMask.Of(Default, Props);

    /// <summary>What can be stood on, and what keeps off the rain.</summary>
    public static LayerMask Solid => LayerMask.Of(Default, Terrain, Props);

    /// <summary>Everything that the rain stops at.</summary>
    public static LayerMask RainShelters => Solid | LayerMask.Of(Shelter);

    /// <summary>What no blade's ray stops at, whatever its settings say.</summary>
    public static LayerMask PassedByBlades => LayerMask.Of(Player, CutPieces, Viewmodel);

    public static void Define()
    {
        Layers.Define(Default, nameof(Default));
        Layers.Define(Terrain, nameof(Terrain));
        Layers.Define(Player, nameof(Player));
        Layers.Define(CutPieces, nameof(CutPieces));
        Layers.Define(Viewmodel, nameof(Viewmodel));
        Layers.Define(Walls, nameof(Walls));
        Layers.Define(Props, nameof(Props));
        Layers.Define(DeepWater, nameof(DeepWater));
        Layers.Define(Shelter, nameof(Shelter));
    }
}
