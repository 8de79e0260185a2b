using Lusoveld.Bamboo;
using Lusoveld.Content.Tuning;
using Lusoveld.CutPieces;
using Lusoveld.Katana;

namespace Lusoveld.Tools;

/// <summary>Cuts a running game's stalks without a swordsman, through a cutter of its own.</summary>
internal sealed class Feller
{
    /// <summary>Metres about a place within which its stand is counted.</summary>
    private const float StandRadius = 6f;

    private readonly GameDriver game;
    private readonly BladeCutter cutter = BladeCutter.Create(CuttingTuning.Katana(), CuttingTuning.CutFeel(), CuttingTuning.HitStop());
    private readonly CutPass pass = new();
    private readonly List<ECutResult> results = [];

    public Feller(GameDriver game)
    {
        this.game = game;
        cutter.Bind(game.Context, cameraModule: null);
        pass.OnStrikeResolved += (_, result) => results.Add(result);
    }

    public BambooField Field => game.Context.BambooFieldManager!.Field!;

    public CutPieceManager Pieces => game.Context.CutPieceManager!;

    /// <summary>A strike on a stalk or its stump, level and travelling along z unless told otherwise.</summary>
    public static CutStrike At(BambooField field, StalkHandle handle, float height, Vector3? normal = null, Vector3? direction = null)
    {
        BakedStalk stalk = field.GetStalk(handle);
        return new CutStrike
        {
            Stalk = handle,
            IsStump = field.IsCut(handle),
            Point = stalk.Position + stalk.Lean.AtHeight(1f) * height,
            PlaneNormal = normal ?? Vector3.Up,
            Direction = direction ?? Vector3.Forward,
        };
    }

    /// <summary>A strike square across a piece, at a share of the way up it.</summary>
    public static CutStrike Across(CutPiece piece, float along)
    {
        piece.GetAxis(out Vector3 start, out Vector3 end);
        return new CutStrike { Piece = piece, PieceStamp = piece.Stamp, Point = Vector3.Lerp(start, end, along), PlaneNormal = end - start };
    }

    /// <summary>The stalks standing in a circle, nearest first.</summary>
    public List<StalkHandle> Standing(Vector3 center, float radius)
    {
        List<StalkHandle> found = [];
        Field.QueryCircle(center, radius, found, EStalkQuery.Standing);
        return [.. found.OrderBy(handle => (FootOf(handle) - center).XZ.Length())];
    }

    /// <summary>The middle of the thickest stand about this many metres from the hut.</summary>
    public Vector3 FindGrove(float distance) => FootOf(Standing(FindThickest(distance), StandRadius)[0]);

    /// <summary>How many stalks stand in the thickest stand about this many metres from the hut; 0 once that ring is felled.</summary>
    public int CountThickestStand(float distance) => Standing(FindThickest(distance), StandRadius).Count;

    private Vector3 FindThickest(float distance) =>
        Enumerable.Range(0, 72).Select(i => Vector3.FromYaw(5f * i) * distance).MaxBy(place => Standing(place, StandRadius).Count);

    public Vector3 FootOf(StalkHandle handle) => Field.GetStalk(handle).Position;

    /// <summary>Makes the strikes as one sweep, stepping the game for as many frames as that takes.</summary>
    public ECutResult[] Sweep(IEnumerable<CutStrike> strikes, float budget = float.PositiveInfinity)
    {
        results.Clear();
        cutter.BeginPass(pass, budget);
        foreach (CutStrike strike in strikes)
            cutter.Enqueue(pass, strike);

        for (cutter.Process(); pass.PendingCount > 0; cutter.Process())
            game.Step();
        return [.. results];
    }

    public void Clear(Vector3 center, float radius, FloatRange height) => Fell(Standing(center, radius), height);

    /// <summary>Cuts at all sorts of heights and slants, so that the stalks fall every way.</summary>
    public void Fell(IEnumerable<StalkHandle> stalks, FloatRange height) => Sweep(stalks.Select(handle =>
        At(Field, handle, height.Pick(), Vector3.Up + Rng.InsideUnitSphere.Flat, Vector3.FromYaw(Rng.Range(0f, 360f)))));

    /// <summary>Runs until all that was cut lies still as segments.</summary>
    public void Settle() => game.RunUntil(() => Pieces.PhysicsBodyCount == 0 && Pieces.FloppedTops.Count == 0);
}
