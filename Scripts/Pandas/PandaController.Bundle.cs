/*
 * Keeps count of the bamboo a panda carries and shows it as a stack on its back. Catch starts a
 * flight, TickFlights moves it along an arc to the carry anchor, and Land hands the pickup back to
 * its manager and adds one through SetCarried, which redraws the stack and tells listeners.
 * BuildBundle has to run before anything is drawn; if it finds something missing, bundleMaterial
 * stays null and the count goes on without a stack. ReleaseBundle gives back the pickups still in
 * the air.
 */
using Lusoveld.CutPieces;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Pandas;

public sealed partial class PandaController
{
    private const int WideRow = 5;
    private const int NarrowRow = 4;

    /// <summary>In diameters: each row lies in the grooves of the one below.</summary>
    private const float RowRise = 0.87f;
    private const float BundleYawJitter = 9f;

    /// <summary>
    /// In stacking order from the bottom; the list only grows, and pieces not needed are switched
    /// off.
    /// </summary>
    private readonly List<Node> bundlePieces = [];
    private readonly List<Flight> flights = [];
    private Material? bundleMaterial;

    public event Action<int>? OnCarriedChanged;

    /// <summary>Pieces in the bundle, without those still flying into it.</summary>
    public int Carried { get; private set; }

    public int FlightCount => flights.Count;

    /// <summary>
    /// Pieces in the air count as well, so that it takes no more than it has room for: with a
    /// capacity of 6, 4 carried and 2 flying is full.
    /// </summary>
    public bool IsFull => Carried + FlightCount >= manager.CarryCapacity;

    public void SetCarried(int count)
    {
        count = Math.Max(0, count);
        if (count == Carried) return;

        Carried = count;
        ShowBundle();
        OnCarriedChanged?.Invoke(count);
    }

    /// <summary>Tosses a pickup that has been claimed for it onto its back.</summary>
    public void Catch(SegmentPickup pickup) => flights.Add(new Flight(pickup, pickup.Node.Position, pickup.Node.LocalScale, Progress: 0f));

    private void TickFlights(float deltaTime)
    {
        if (flights.Count == 0) return;

        var target = (parts!.CarryAnchor ?? Node).Position;
        // Goes backwards because a landed flight's slot is filled with the last one, which has
        // then already been moved this frame.
        for (var i = flights.Count - 1; i >= 0; i--)
        {
            var flight = flights[i] = flights[i] with { Progress = flights[i].Progress + deltaTime / settings.CollectFlightDuration };
            var progress = flight.Progress;
            if (progress >= 1f)
            {
                // Taken off the list before Land raises the count, or a listener that asks IsFull
                // would count the piece twice.
                flights[i] = flights[^1];
                flights.RemoveAt(flights.Count - 1);
                Land(flight.Pickup);
                continue;
            }

            // Zero at both ends and CollectArcHeight at the middle, where 4 * 0.5 * 0.5 is 1.
            var lift = 4f * settings.CollectArcHeight * progress * (1f - progress);
            flight.Pickup.Node.Position = Vector3.Lerp(flight.Start, target, progress) + Vector3.Up * lift;
            // Shrinks slowly at first, to three quarters at the middle and to nothing at the back.
            flight.Pickup.Node.LocalScale = flight.StartScale * (1f - progress * progress);
        }
    }

    private void Land(SegmentPickup pickup)
    {
        cutPieceManager?.ReturnClaimedPickup(pickup);
        SetCarried(Carried + 1);
        Animator.PlayReaction(EPandaReaction.Catch);
        PlaySound(settings.RustleSound, Carried);
    }

    private void BuildBundle()
    {
        // Room for a full bundle in the air at once, made here rather than at a catch in play.
        flights.EnsureCapacity(manager.CarryCapacity);

        if (parts!.CarryAnchor is null || settings.BundleMaterial is null || cutPieceManager?.PickupMesh is null)
        {
            Log.Warning("[PandaController] No Carry Anchor on the panda, no Bundle Material on Panda Settings or no pickup mesh: "
                + "pandas carry bamboo without showing it.");
            return;
        }

        if (settings.BundleCapMaterial is null)
            Log.Warning("[PandaController] No Bundle Cap Material on Panda Settings, the pieces' ends show the skin.");

        bundleMaterial = new Material(settings.BundleMaterial) { Name = "PandaBundle" }.With(PieceShader.Color, settings.BundleColor);
        bundleMaterial.SetTextureScale("_BaseMap", new Vector2(1f, settings.BundlePieceLength));
        ShowBundle();
    }

    private void ReleaseBundle()
    {
        foreach (var flight in flights)
        {
            // The pickup's node may already be gone when the scene is torn down.
            if (flight.Pickup.Exists()) cutPieceManager?.ReturnClaimedPickup(flight.Pickup);
        }

        flights.Clear();
        bundleMaterial = null;
    }

    /// <summary>When it can carry more than is ever drawn, the bundle shows how full it is.</summary>
    private void ShowBundle()
    {
        // Without the material there is no stack to draw, either because BuildBundle gave up or
        // after ReleaseBundle.
        if (bundleMaterial is null) return;

        var capacity = manager.CarryCapacity;
        while (bundlePieces.Count < Math.Min(capacity, settings.MaxBundleLogs))
            bundlePieces.Add(CreateBundlePiece(bundlePieces.Count, bundleMaterial));

        // Rounded up so that even one carried piece shows. With 14 drawn for a capacity of 40, 1
        // carried shows 1 and 20 show 7.
        var shown = bundlePieces.Count < capacity ? Scalar.CeilToInt((float)bundlePieces.Count * Carried / capacity) : Carried;
        for (var i = 0; i < bundlePieces.Count; i++) bundlePieces[i].SetActive(i < shown);
    }

    private Node CreateBundlePiece(int index, Material skin)
    {
        // Rows of five and four alternate, nine pieces to a pair. Index 7 is the third of the four
        // in row 1, half a diameter off the middle; index 11 is the third of the five in row 2,
        // right on it.
        var (rowPair, place) = Math.DivRem(index, WideRow + NarrowRow);
        var (row, column, rowWidth) = place < WideRow ? (2 * rowPair, place, WideRow) : (2 * rowPair + 1, place - WideRow, NarrowRow);
        var diameter = 2f * settings.BundlePieceRadius;
        // Worked out from the index instead of drawn at random, so a piece at a given place is
        // turned the same way each time.
        var jitter = Scalar.Fraction(MathF.Sin((index + 1) * 12.9898f) * 43758.547f);
        var piece = new Node("BundlePiece", parts!.CarryAnchor)
        {
            LocalPosition = new Vector3(0f, row * RowRise + 0.5f, column - (rowWidth - 1) / 2f) * diameter,
            LocalRotation = Quaternion.Euler(0f, (2f * jitter - 1f) * BundleYawJitter, 90f),
            LocalScale = new Vector3(diameter, settings.BundlePieceLength, diameter),
        };
        piece.Add(new MeshView(cutPieceManager!.PickupMesh, skin, settings.BundleCapMaterial ?? skin));
        return piece;
    }

    /// <summary>
    /// Start and StartScale are kept because the pickup's own position and scale are overwritten
    /// each frame.
    /// </summary>
    private readonly record struct Flight(SegmentPickup Pickup, Vector3 Start, Vector3 StartScale, float Progress);
}
