/*
 * Prepares the show and starts it for each harvest. Initialize has to come first: it fills a pool
 * with hidden pieces, from which Play takes what it needs, turning each piece into a flight with
 * its times set in advance and noting when the launch is due. The frame update then moves the
 * flights, raises OnLaunched and puts the pieces back. The idle pieces therefore limit what is
 * shown: while an earlier harvest is still flying, the next may show fewer pieces, or leaves
 * alone.
 */
using Lusoveld.CutPieces;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Feel;
using Lusoveld.Hut;

namespace Lusoveld.Player;

/// <summary>
/// Shows a harvest: the carried bamboo swirls before the eyes while loose pieces lift from the ground, and all of it spirals off
/// toward home. It only shows; the bamboo has been booked before the first piece moves.
/// </summary>
public sealed partial class HarvestWindEffect : Component
{
    private const int MeshSides = 16;
    private const int GroundLeafBursts = 6;
    private const float GoldenAngle = 137.508f;
    private const float SpinVariation = 0.25f;
    private const float MinSwirlRadius = 0.01f;
    private const float SeedSpacing = 1.618f;

    internal ParticleEmitter? dust;

    private readonly List<Flight> flights = [];
    private readonly Stack<Node> pool = new();
    private readonly List<float> launches = [];
    private FocusSettings settings = null!;
    private VfxManager? vfxManager;
    private Node? view;
    private Node? player;
    private Mesh? mesh;
    private Vector3 pieceScale;
    private Vector3 home;
    private float clock;
    private bool isInitialized;

    /// <summary>Raised once for each harvest, as its first piece takes off.</summary>
    public event Action? OnLaunched;

    public void Initialize(FocusSettings settings, DepositSettings? depositSettings, VfxManager? vfxManager, Camera? mainCamera)
    {
        (this.settings, this.vfxManager, view) = (settings, vfxManager, mainCamera?.Node);
        dust?.Stop(clear: true);
        // Set before the check below, so that without a material or a camera Play still emits
        // leaves and leads to OnLaunched, just with no pieces to show.
        isInitialized = true;
        if (depositSettings?.PieceMaterial is null || view is null)
        {
            Log.Warning("[HarvestWindEffect] No deposit with a Piece Material or no camera, so the Harvest Wind shows only its leaves.");
            return;
        }

        BuildPool(depositSettings, depositSettings.PieceMaterial);
    }

    /// <summary>How many of that many pieces there are idle objects for.</summary>
    public int GetShownCount(int pieces) => Math.Clamp(pieces, 0, pool.Count);

    /// <summary>Seconds from a <see cref="Play"/> now, with these counts, until its launch.</summary>
    public float GetLaunchDelay(int backPieces, int groundPieces) => GetLaunchDelay(GetShown(backPieces, groundPieces));

    /// <summary>
    /// A delay from GetLaunchDelay matches this call only if asked for just before it, since both
    /// go by the pieces idle at that moment. The positions are read during the call and not kept,
    /// so the caller may reuse its list.
    /// </summary>
    public void Play(Node player, Vector3 home, int backPieces, IReadOnlyList<Vector3>? groundPositions)
    {
        if (!isInitialized) return;
        (this.player, this.home) = (player, home);
        groundPositions ??= [];
        var shown = GetShown(backPieces, groundPositions.Count);
        var launchTime = clock + GetLaunchDelay(shown);
        // Noted even if no piece can be shown. The delay is then 0, and the next running frame
        // raises OnLaunched.
        launches.Add(launchTime);

        // A harvest with nothing from the back or the ground, such as one from pandas alone, still
        // gets this burst.
        if (backPieces > 0 || groundPositions.Count == 0) EmitLeaves(GetBackPoint(0f), Vector3.Up, settings.LeafBurst);
        var bursts = Math.Min(groundPositions.Count, GroundLeafBursts);
        for (var i = 0; i < bursts; i++) EmitLeaves(PickEvenly(groundPositions, i, bursts), Vector3.Up, settings.PandaLeafBurst);

        AddFlights(shown, groundPositions, launchTime);
    }

    /// <summary>Marks a panda whose bundle the wind has taken.</summary>
    public void PlayAtPanda(Vector3 position)
    {
        if (isInitialized) EmitLeaves(position + Vector3.Up * settings.LaunchHeight, Vector3.Up, settings.PandaLeafBurst);
    }

    /// <summary>
    /// The pieces share this one mesh, so it must last as long as the pool does.
    /// </summary>
    protected override void OnDestroy() => mesh?.Dispose();

    /// <summary>
    /// The same number gives the same result. Flights draw on separate numbers, 5 * index + 1 to 4,
    /// so their traits vary independently while equal harvests look alike.
    /// </summary>
    private static float Hash(int n) => Scalar.Clamp01(Scalar.Fraction(MathF.Sin(n * 12.9898f) * 43758.547f));

    private static float SignedHash(int n) => 2f * Hash(n) - 1f;

    /// <summary>
    /// Takes the middle of equal stretches: 3 picks from 10 positions give indices 1, 5 and 8.
    /// There must be at least one position, which both callers ensure.
    /// </summary>
    private static Vector3 PickEvenly(IReadOnlyList<Vector3> positions, int index, int picks) =>
        positions[Math.Min(positions.Count - 1, (int)((index + 0.5f) * positions.Count / picks))];

    private void BuildPool(DepositSettings deposit, Material pieceMaterial)
    {
        // Works on a new material, so the texture scale below is not set on the deposit's own.
        var material = new Material(pieceMaterial) { Name = "HarvestWindPiece" }.With("_PieceColor", deposit.PieceColor);
        material.SetTextureScale("_BaseMap", new Vector2(1f, deposit.LogLength));
        mesh = SegmentPickupMesh.Create(MeshSides);
        pieceScale = new Vector3(2f * deposit.LogRadius, deposit.LogLength, 2f * deposit.LogRadius) * settings.PieceScale;
        for (var i = 0; i < settings.MaxFlyingPieces; i++)
        {
            var piece = new Node("WindPiece", Node);
            piece.SetActive(false);
            piece.Add(new MeshView(mesh, material, deposit.CapMaterial ?? material));
            pool.Push(piece);
        }
    }

    /// <summary>Shares the idle objects between the two kinds of piece, keeping at least one for each where there are two.</summary>
    private (int Back, int Ground) GetShown(int backPieces, int groundPieces)
    {
        var total = Math.Max(0, backPieces) + Math.Max(0, groundPieces);
        var shown = GetShownCount(total);
        if (groundPieces <= 0 || shown == 0) return (shown, 0);

        // With 100 pieces from the back, 20 from the ground and 72 idle, the ground gets 20 * 72 /
        // 120 = 12 and the back 60. The lower bound of 1 keeps a lone ground piece that would
        // round to 0.
        var ground = Math.Clamp(Scalar.RoundToInt((float)groundPieces * shown / total), 1, shown);
        // One carried piece against 200 from the ground would round to 72 of 72, so one is given
        // back. With a single idle object the ground piece wins.
        if (backPieces > 0 && shown >= 2 && ground == shown) ground--;
        return (shown - ground, ground);
    }

    /// <summary>
    /// The slower group decides. Ten pieces from the back need 9 * 0.035 + 0.75 = 1.065 seconds and
    /// the ground 0.9, so the launch comes after 1.065.
    /// </summary>
    private float GetLaunchDelay((int Back, int Ground) shown) => MathF.Max(
        shown.Back > 0 ? settings.GetLaunchDelay(shown.Back) : 0f,
        shown.Ground > 0 ? settings.GroundLiftSpread + settings.GroundLiftTime + settings.GroundHoverTime : 0f);

    private void AddFlights((int Back, int Ground) shown, IReadOnlyList<Vector3> groundPositions, float launchTime)
    {
        var total = shown.Back + shown.Ground;
        for (var index = 0; index < total; index++)
        {
            // Pieces from the ground are spread evenly among the others.
            var groundSoFar = shown.Ground * index / total;
            // The count so far is rounded down: 2 ground pieces among 5 fall on indices 2 and 4,
            // and the others get places 0, 1 and 2 without a gap.
            var flight = groundSoFar < shown.Ground * (index + 1) / total
                ? CreateGroundFlight(index, PickEvenly(groundPositions, groundSoFar, shown.Ground))
                : CreateGatheredFlight(index, index - groundSoFar, shown.Back);
            // Undoes the shrinking from the piece's last flight.
            flight.Piece.LocalScale = pieceScale;
            // Counted back from the launch, so the pieces hold and dip together however early each
            // one joined.
            flight.HoldStart = launchTime - settings.DipDuration - settings.HoldDuration;
            // The last index leaves right at the launch and index 0 at the end, so the swirl
            // empties from the outside in.
            flight.LaunchTime = launchTime + settings.GetLaunchStagger(total) * (total - 1 - index);
            flight.Seed = SeedSpacing * index;
            flights.Add(flight);
        }
    }

    private Flight CreateGroundFlight(int index, Vector3 position) => new()
    {
        Piece = TakePiece(Quaternion.Euler(0f, 360f * Hash(5 * index + 1), 90f)),
        IsFromGround = true,
        StartPoint = position,
        Angle = 360f * Hash(5 * index + 2),
        GatherStart = clock + Hash(5 * index + 3) * settings.GroundLiftSpread,
    };

    /// <summary>The swirl fills from the inside out like a sunflower, and its inner pieces turn faster.</summary>
    private Flight CreateGatheredFlight(int index, int place, int count)
    {
        var scale = settings.GetSwirlScale(count);
        var inner = scale * settings.SwirlInnerRadius;
        // The square root gives each piece about the same area; spacing the radii evenly would
        // crowd the middle.
        var radius = Scalar.Lerp(inner, MathF.Max(inner, scale * settings.SwirlOuterRadius), MathF.Sqrt((place + 0.5f) / count));
        // Falls with the root of the radius: four times as far out, a piece turns half as fast.
        // The minimum avoids dividing by zero when the radii are set to 0.
        var spin = settings.SwirlSpin * MathF.Sqrt(MathF.Max(inner, MinSwirlRadius) / MathF.Max(radius, MinSwirlRadius));
        return new Flight
        {
            Piece = TakePiece(Quaternion.Euler(47f * index, 113f * index, 90f)),
            Radius = radius,
            Angle = place * GoldenAngle,
            GatherStart = clock + settings.GetGatherStagger(count) * place,
            SpinRate = spin * (1f + SpinVariation * SignedHash(5 * index + 1)),
            Side = SignedHash(5 * index + 2),
            Depth = scale * SignedHash(5 * index + 3) * settings.SwirlDepth * 0.5f,
            Tilt = settings.SwirlTilt * SignedHash(5 * index + 4),
        };
    }

    /// <summary>
    /// Needs an idle piece, which GetShown guarantees by never sharing out more than the pool
    /// holds. The piece stays hidden until Advance places it.
    /// </summary>
    private Node TakePiece(Quaternion rotation)
    {
        var piece = pool.Pop();
        piece.Rotation = rotation;
        return piece;
    }

    private void EmitLeaves(Vector3 position, Vector3 direction, int count, float delay = 0f) =>
        vfxManager?.EmitAfter(EVfx.CutLeaves, position, direction, settings.LeafColor, count, delay);

    /// <summary>
    /// Times are in seconds on the effect's clock. As a struct in a list it must be changed by
    /// reference, or the change is lost with the copy.
    /// </summary>
    private struct Flight
    {
        public Node Piece;

        /// <summary>Of a piece from the ground: where it lay, and later where it took off.</summary>
        public Vector3 StartPoint;

        public bool IsFromGround;
        /// <summary>
        /// Where the flight path begins; set with Direction by Launch and unused before.
        /// </summary>
        public Vector3 Origin;
        public Vector3 Direction;

        /// <summary>From which shoulder it comes, -1 to 1.</summary>
        public float Side;

        /// <summary>Degrees around the swirl, and then around the spiral.</summary>
        public float Angle;

        public float Radius;
        public float Depth;
        public float SpinRate;
        public float Tilt;
        public float GatherStart;
        public float HoldStart;
        public float LaunchTime;
        public float Seed;
        /// <summary>
        /// Motes owed but not yet emitted, less than 1 between frames.
        /// </summary>
        public float DustDebt;
        public bool HasLaunched;
    }
}
