/*
 * Draws the stored logs as instances and animates pooled pieces that fly to the place of the next
 * log. Initialize must succeed first; until then counts are ignored and launches fail.
 * SetStoredCount decides how many logs show, TryLaunch starts a flight, and OnFrame moves the
 * flights and returns landed pieces to the pool. A landing does not raise the stored count itself:
 * it announces unbooked pieces through OnPieceLanded, and the pile grows when SetStoredCount is
 * called again.
 */
using Lusoveld.CutPieces;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Hut;

/// <summary>The stack of logs beside the hut, and the pieces flying onto it. It must not move once initialised.</summary>
public sealed partial class DepositPile : Component
{
    private const int FlightPoolSize = 32;
    private const int SubmeshCount = 2;

    private readonly List<Flight> flights = new(FlightPoolSize);
    private readonly Stack<Node> flightPool = new(FlightPoolSize);
    private DepositSettings settings = null!;
    private Mesh mesh = null!;
    private Material skinMaterial = null!;
    private Material capMaterial = null!;
    private RecordBuffer instanceBuffer = null!;
    /// <summary>
    /// Counted in pieces, not logs, and not capped, so it may exceed what the pile can show.
    /// </summary>
    private int depositedCount;
    private bool isInitialized;

    /// <summary>A piece that was not booked at its launch has come down.</summary>
    public event Action? OnPieceLanded;

    public int FlightCount => flights.Count;

    public int VisibleLogs { get; private set; }

    public void Initialize(DepositSettings settings)
    {
        this.settings = settings;
        if (settings.PieceMaterial is not { } skin)
        {
            Log.Error($"[DepositPile] '{settings.Name}' has no Piece Material. Run Lusoveld/Setup/Player/Build Carry And Deposit.");
            return;
        }

        if (settings.CapMaterial == null) Log.Warning($"[DepositPile] '{settings.Name}' has no Cap Material, the logs' ends show the skin.");
        // BuildLogs reads the first slot to start its footprint, so a layout without slots must
        // stop here.
        if (settings.PileWidth <= 0 || settings.StackCount <= 0) return;

        mesh = SegmentPickupMesh.Create();
        // Creates the instance buffer that CreateLogMaterial binds, so it must come before both
        // log materials. The flight pool likewise needs the mesh from the step above.
        BuildLogs();
        skinMaterial = CreateLogMaterial(skin, isSkin: true);
        capMaterial = CreateLogMaterial(settings.CapMaterial ?? skin, isSkin: false);
        FillFlightPool(skin);
        isInitialized = true;
    }

    public void SetStoredCount(int storedPieces)
    {
        if (!isInitialized) return;

        depositedCount = Math.Max(0, storedPieces);
        // The cap keeps the draw within the instance buffer and the footprints within their array.
        VisibleLogs = Math.Min(logPositions.Length, ToLogs(depositedCount));
    }

    /// <summary>Sends a piece to the place of the next log. Fails when every piece is already in the air.</summary>
    public bool TryLaunch(Vector3 from, bool isBooked)
    {
        if (!isInitialized || !flightPool.TryPop(out var piece)) return false;

        piece.Position = from;
        piece.SetActive(true);
        // Pieces in the air count too, so a stream spreads over the coming logs. With 2 pieces per
        // log, 5 stored and 3 flying give 8 / 2 = slot 4, the fifth log. A full pile keeps
        // receiving at its last slot.
        var slot = Math.Min(logPositions.Length - 1, ToLogs(depositedCount + flights.Count));
        flights.Add(new Flight(piece, from, logPositions[slot], Progress: 0f, isBooked));
        return true;
    }

    protected override void OnFrame()
    {
        if (Clock.DeltaTime <= 0f || flights.Count == 0) return;

        var spin = Quaternion.AngleAxis(settings.FlightSpin * Clock.DeltaTime, Vector3.Right);
        for (var i = 0; i < flights.Count; i++)
        {
            // Flight is a value, so the advanced copy has to be written back to the list. A
            // duration of zero makes the progress infinite, and the piece lands in this frame.
            var flight = flights[i] = flights[i] with { Progress = flights[i].Progress + Clock.DeltaTime / settings.FlightDuration };
            // Landing removes the entry and shifts the next one into its index; stepping back
            // keeps that flight from missing a frame.
            if (flight.Progress >= 1f) Land(i--);
            else Pose(flight, spin);
        }
    }

    protected override void OnAfterFrame()
    {
        if (VisibleLogs == 0) return;

        for (var submesh = 0; submesh < SubmeshCount; submesh++)
        {
            // The buffer holds the logs in fill order, so drawing its first VisibleLogs entries
            // shows the right ones without rewriting it.
            Graphics.Draw(new DrawCall(mesh, submesh == SegmentPickup.SkinMaterialIndex ? skinMaterial : capMaterial)
            {
                Submesh = submesh,
                InstanceCount = VisibleLogs,
                Places = new InstancePlaces(instanceBuffer, 0, logReach),
                Bounds = bounds,
                Layer = Node.Layer,
            });
        }
    }

    protected override void OnDestroy()
    {
        // Initialize may have returned before creating either of these.
        instanceBuffer?.Dispose();
        mesh?.Dispose();
    }

    /// <summary>
    /// Whole logs only: 5 pieces at 2 per log show 2. Zero or fewer pieces per log shows none
    /// instead of dividing by zero.
    /// </summary>
    private int ToLogs(int pieces) => settings.PiecesPerLog > 0 ? pieces / settings.PiecesPerLog : 0;

    private void Pose(in Flight flight, Quaternion spin)
    {
        var t = flight.Progress;
        // The parabola is zero at both ends and peaks at ArcHeight halfway. With a height of 1.2,
        // a quarter of the way gives 4 * 1.2 * 0.25 * 0.75 = 0.9.
        var arc = Vector3.Up * (4f * settings.ArcHeight * t * (1f - t));
        flight.Piece.SetPose(Vector3.Lerp(flight.Start, flight.Target, settings.FlightCurve.Evaluate(t)) + arc, flight.Piece.Rotation * spin);
    }

    private void Land(int index)
    {
        var flight = flights[index];
        flight.Piece.SetActive(false);
        flightPool.Push(flight.Piece);
        flights.RemoveAt(index);
        // Raised last, so a handler sees the flight gone from FlightCount and can launch the same
        // piece again.
        if (!flight.IsBooked) OnPieceLanded?.Invoke();
    }

    private Material CreateLogMaterial(Material source, bool isSkin)
    {
        var material = SegmentPickupRenderer.CreateInstanced(source, isSkin);
        material.Name = $"{source.Name} (deposit pile)";
        material.SetBuffer(PieceShader.Instances, instanceBuffer);
        return material;
    }

    private void FillFlightPool(Material skin)
    {
        // One material serves the whole pool. It is separate from the log materials because the
        // flying pieces are drawn as ordinary nodes, not from the instance buffer.
        var material = new Material(skin) { Name = "DepositPile" }.With(PieceShader.Color, settings.PieceColor);
        material.SetTextureScale("_BaseMap", new Vector2(1f, settings.LogLength));
        for (var i = 0; i < FlightPoolSize; i++)
        {
            var piece = new Node("FlyingPiece", Node) { LocalScale = LogSize };
            piece.SetActive(false);
            piece.Add(new MeshView(mesh, material, settings.CapMaterial ?? material));
            flightPool.Push(piece);
        }
    }

    private readonly record struct Flight(Node Piece, Vector3 Start, Vector3 Target, float Progress, bool IsBooked);
}
