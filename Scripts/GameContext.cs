/*
 * Carries the references that a gameplay scene's player and managers share. GameplayManager copies
 * its own fields into one instance, sets GameState, and hands that instance to each Initialize
 * call. The manager properties are nullable because they are copied before GameplayManager has
 * checked them; by the time Initialize runs, that check has passed.
 */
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

/// <summary>The context as a scene's root fills it in.</summary>
public sealed class GameContext : IGameContext
{
    public Camera? MainCamera { get; set; }
    public PlayerController? Player { get; set; }
    public TimeManager? TimeManager { get; set; }
    public BambooFieldManager? BambooFieldManager { get; set; }
    public CutPieceManager? CutPieceManager { get; set; }
    public RunManager? RunManager { get; set; }
    public ActorManager? ActorManager { get; set; }
    public ProgressionManager? ProgressionManager { get; set; }
    public PandaManager? PandaManager { get; set; }
    public StatsManager? StatsManager { get; set; }
    public MinimapManager? MinimapManager { get; set; }
    public ForestFogManager? ForestFogManager { get; set; }
    public VfxManager? VfxManager { get; set; }
    public GroundScarManager? GroundScarManager { get; set; }
    public InsectManager? InsectManager { get; set; }
    public AmbienceManager? AmbienceManager { get; set; }
    public TimeOfDayManager? TimeOfDayManager { get; set; }
    public CaptureManager? CaptureManager { get; set; }
    public UiManager? UiManager { get; set; }
    public RainManager? RainManager { get; set; }
    /// <summary>
    /// Stays as loaded during play: a save builds a fresh model and adds the session's time to the
    /// TotalTimePlayed read here, so adding to it here as well would count time twice.
    /// </summary>
    public GameDataModel GameState { get; set; } = new();
    public float SessionStartTime { get; set; }
}
