using Lusoveld.Actors;
using Lusoveld.Ambience;
using Lusoveld.Bamboo;
using Lusoveld.Capture;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Fog;
using Lusoveld.Insects;
using Lusoveld.Look;
using Lusoveld.Minimap;
using Lusoveld.Pandas;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Run;
using Lusoveld.Stats;
using Lusoveld.UI;
using Lusoveld.Weather;

namespace Lusoveld;

/// <summary>
/// What every manager and player module may reach. A gameplay scene fills all of it; the main menu's backdrop has only a
/// camera, the field, cut pieces, effects, insects and ambience.
/// </summary>
public interface IGameContext
{
    Camera? MainCamera { get; }
    PlayerController? Player { get; }
    TimeManager? TimeManager { get; }
    BambooFieldManager? BambooFieldManager { get; }
    CutPieceManager? CutPieceManager { get; }
    RunManager? RunManager { get; }
    ActorManager? ActorManager { get; }
    ProgressionManager? ProgressionManager { get; }
    PandaManager? PandaManager { get; }
    StatsManager? StatsManager { get; }
    MinimapManager? MinimapManager { get; }
    ForestFogManager? ForestFogManager { get; }
    VfxManager? VfxManager { get; }
    GroundScarManager? GroundScarManager { get; }
    InsectManager? InsectManager { get; }
    AmbienceManager? AmbienceManager { get; }
    TimeOfDayManager? TimeOfDayManager { get; }
    CaptureManager? CaptureManager { get; }
    UiManager? UiManager { get; }
    RainManager? RainManager { get; }

    /// <summary>The run as it stood when the scene started, loaded or new. It is not kept up to date.</summary>
    GameDataModel GameState { get; }

    /// <summary>The game clock at the moment the scene started.</summary>
    float SessionStartTime { get; }
}
