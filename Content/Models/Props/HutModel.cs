/*
 * Builds the hut once, as one model in three materials: rough for the structure and furnishings,
 * one for the screen paper, one for the lamp, plus a simpler mesh as a further level of detail.
 * The constants give one coordinate frame, with y = 0 at the ground, the room between Back and
 * Front, and the porch out to PorchEdge. Helpers mostly model the +X side and leave the mirroring
 * to Symmetric. Static initializers run in order, so the fields above Hut must stay above it.
 */
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>The master's hut: one room on stilts behind a porch, with its middle screens slid open.</summary>
internal static class HutModel
{
    public const float HalfWidth = 2.7f;
    public const float Back = -2.2f;
    public const float Front = 1.3f;
    public const float PorchEdge = 2.65f;
    public const float Floor = 0.56f;
    public const float Lintel = 2.66f;
    public const float WallTop = 3.3f;
    public const float DoorHalfWidth = 0.9f;

    /// <summary>The middle of the roof, level with its eaves.</summary>
    public static readonly Vector3 Roof = new(0f, 3.3f, 0.22f);

    /// <summary>
    /// Centre of the glowing box. The lamp's frame is placed from the same point and its legs reach
    /// 0.62 down, so they stand exactly on Floor.
    /// </summary>
    public static readonly Vector3 LampFlame = new(-1.25f, Floor + 0.62f, -1.55f);

    /// <summary>The stones before the porch: how far out each lies, and how high it is.</summary>
    public static readonly (float Z, float Top)[] Steps = [(PorchEdge + 0.32f, 0.36f), (PorchEdge + 0.88f, 0.17f)];

    private const float Wainscot = 1.35f;

    private static readonly Color Plaster = Color.Hex(0xEBDDBC);
    private static readonly Color Tatami = Color.Hex(0xC5BC7C);
    /// <summary>
    /// Posts stand at the corners and on both sides of the doorway, for each of the three rows in
    /// Frame.
    /// </summary>
    private static readonly float[] PostLines = [-HalfWidth, -DoorHalfWidth, DoorHalfWidth, HalfWidth];

    public static PropModel Hut { get; } = Build();

    private static PropModel Build()
    {
        // Each front screen spans 1.66 around x = 1.8, the middle between door post and corner
        // post. The mirror image leaves the doorway open between them.
        var paper = new Shape(ScreenPaper(1.66f, Lintel - Floor - 0.5f).Move(1.8f, Floor + 0.5f, Front), SideWindow(ScreenPaper)).Symmetric();
        // Room has already baked its own close shade; this pass adds the broader shade of walls
        // and roof over the joined shape.
        var rough = new Shape(Frame(), Deck(), Walls(), Railing().Symmetric(), Room(), Belongings(), Thatch.Build().Move(Roof))
            .Mottle(0.08f, 1.5f).BakeOcclusion(1.3f, 0.42f);
        var lamp = Shapes.Box(0.26f, 0.42f, 0.26f, 0.005f).Move(LampFlame).Paint(Flame);
        var hut = new PropModel("Hut", (rough, PropMaterials.Rough), (paper, PropMaterials.Screen), (lamp, PropMaterials.Lamp));

        // A solid block stands in for the frame, walls, porch and furniture when the simpler level
        // is drawn.
        var mass = new Shape(Shapes.Box(2f * HalfWidth, WallTop, Front - Back).Move(0f, WallTop / 2f, (Front + Back) / 2f)
            .Paint(Weathered).Plain());
        // The shapes come in the same order as the materials above: rough, paper, lamp. The roof
        // is built afresh, so it carries none of the mottling and shade given to the detailed one.
        // Paper and lamp are reused, which keeps the glow the same at both levels.
        hut.Mesh.AddLevel(Shape.ToMesh("Hut", mass.Add(Thatch.Build().Move(Roof)), paper, lamp), 60f);
        return hut;
    }

    private static Shape Frame()
    {
        var frame = new Shape();
        // The last row is set back 0.1 from the porch's edge, so the deck covers its posts.
        foreach (var z in (float[])[Back, Front, PorchEdge - 0.1f])
        {
            foreach (var x in PostLines)
            {
                // The post starts at 0.1, inside its 0.12 stone, so no gap shows. The seed gives
                // each stone its own look: in the back row it comes to -22, -20, -18 and -17.
                frame.Add(Timber(new(x, 0.1f, z), new(x, WallTop, z), 0.15f, 0.15f, Smoked),
                    Flagstone(0.42f, 0.12f, 0.42f, (int)(x + 9f * z)).Move(x, 0f, z));
            }

            // The upper beam is centred 0.08 above Lintel and is 0.16 deep, so its underside is
            // the top of the doorway. The lower one tops out at Floor - 0.05, where the deck
            // boards rest.
            frame.Add(
                Timber(new(-HalfWidth - 0.3f, Lintel + 0.08f, z), new(HalfWidth + 0.3f, Lintel + 0.08f, z), 0.12f, 0.16f, Smoked),
                Timber(new(-HalfWidth - 0.15f, Floor - 0.14f, z), new(HalfWidth + 0.15f, Floor - 0.14f, z), 0.18f, 0.18f, Smoked));
        }

        foreach (var y in (float[])[Floor - 0.14f, Lintel + 0.2f])
            frame.Add(Timber(new(HalfWidth, y, Back - 0.25f), new(HalfWidth, y, PorchEdge + 0.15f), 0.13f, 0.16f, Smoked).Symmetric());
        // Reads Steps, so the stones seen and the published positions agree. The second is
        // narrower and shifted a little sideways.
        return frame.Add(Steps.Select((step, index) =>
            Flagstone(1.55f - 0.3f * index, step.Top, 0.72f, 40 + index).Move(0.08f * index, 0f, step.Z).Mossy(0.5f)));
    }

    /// <summary>
    /// Boards 0.22 wide at a pitch of 0.228 leave gaps of 0.008. The dark block fills the space
    /// under the room, so one can't see through beneath it.
    /// </summary>
    private static Shape Deck() => new Shape(Enumerable.Range(0, 6).Select(plank => Front + 0.115f + 0.228f * plank)
            .Select(z => Timber(new(-HalfWidth - 0.2f, Floor - 0.025f, z), new(HalfWidth + 0.2f, Floor - 0.025f, z), 0.22f, 0.05f, Cedar)))
        .Add(Board(2f * HalfWidth - 0.2f, Floor - 0.1f, Front - Back, Ink).Move(0f, Floor / 2f - 0.05f, (Front + Back) / 2f));

    /// <summary>
    /// The plaster over the front starts 0.1 above Lintel, behind the beam that covers the gap, and
    /// runs on past WallTop into the roof.
    /// </summary>
    private static Shape Walls() => new Shape(
        Wall(2f * HalfWidth).Move(0f, 0f, Back),
        Wall(Front - Back).Turn(0f, 90f, 0f).Move(HalfWidth, 0f, (Front + Back) / 2f).Symmetric(),
        Board(2f * HalfWidth, WallTop - Lintel, 0.06f, Plaster).Speckled().Move(0f, (WallTop + Lintel) / 2f + 0.1f, Front),
        new Shape(
            Lattice(1.66f, Lintel - Floor - 0.5f).Move(1.8f, Floor + 0.5f, Front),
            Board(1.66f, 0.5f, 0.04f, Cedar).Move(1.8f, Floor + 0.25f, Front),
            Board(0.06f, Lintel - Floor, 0.08f, Smoked).Move(1.8f, (Lintel + Floor) / 2f, Front),
            SideWindow(Lattice)).Symmetric());

    /// <summary>Upright boards below, plaster above.</summary>
    private static Shape Wall(float length)
    {
        // Rounds down, and the boards are then widened to fill the wall: a side of 3.5 gives 11
        // boards of 0.318. A wall shorter than 0.3 would get none.
        var boards = (int)(length / 0.3f);
        // Heights are measured from the ground, not from the wall's foot, so callers must leave y
        // at 0. The plaster rises 0.2 above WallTop, which closes the joint with the roof.
        return new Shape(Enumerable.Range(0, boards).Select(board => length * ((board + 0.5f) / boards - 0.5f))
                .Select(x => Board(length / boards, Wainscot - Floor, 0.08f, Cedar.Brightened(0.7f + 0.2f * Noise.Hash((int)(x * 50f))))
                    .Move(x, (Wainscot + Floor) / 2f, 0f)))
            .Add(
                Board(length, WallTop - Wainscot + 0.2f, 0.06f, Plaster).Plain().Move(0f, (WallTop + Wainscot) / 2f + 0.1f, 0f),
                Board(length, 0.09f, 0.12f, Smoked).Move(0f, Wainscot, 0f));
    }

    /// <summary>
    /// Takes the builder as an argument so that paper and lattice, which need different materials,
    /// get the same size and place. Both builders must stand their shape on the origin.
    /// </summary>
    private static Shape SideWindow(Func<float, float, Shape> part) =>
        part(1.5f, 0.85f).Turn(0f, 90f, 0f).Move(HalfWidth + 0.035f, 1.6f, (Front + Back) / 2f);

    /// <summary>Standing on the origin; the paper is warmest low down, where the hearth lights it.</summary>
    private static Shape ScreenPaper(float width, float height) => Shapes.Box(width, height, 0.02f, 0.002f, rings: 2).Move(0f, height / 2f, 0f)
        .Paint(vertex => Paper.Brightened(0.95f - 0.25f * vertex.Position.Y / height));

    private static Shape Lattice(float width, float height)
    {
        // Rounds down to whole panes: 1.66 by 1.6 gives 6 by 6. Width must be at least 0.25 and
        // height at least 0.26, or a count of zero makes the remainder in Gauge throw.
        var (columns, rows) = ((int)(width / 0.25f), (int)(height / 0.26f));
        // The remainder is zero for the first and the last bar only, which makes these the thick
        // outer frame.
        static float Gauge(int bar, int count) => bar % count == 0 ? 0.06f : 0.02f;
        static Shape Bar(float width, float height) => Shapes.Box(width, height, 0.05f, 0f).Paint(Smoked).Grained();
        // One bar more than there are panes in each direction. Crossing bars are set 0.002 apart
        // in depth, so their faces don't flicker against each other.
        return new Shape(Enumerable.Range(0, columns + 1)
            .Select(bar => Bar(Gauge(bar, columns), height).Move(width * bar / columns - width / 2f, height / 2f, 0f)))
            .Add(Enumerable.Range(0, rows + 1).Select(bar => Bar(width, Gauge(bar, rows)).Move(0f, height * bar / rows, 0.002f)));
    }

    /// <summary>
    /// One side only; Build mirrors it.
    /// </summary>
    private static Shape Railing() => new(((float[])[0.3f, 0.62f]).Select(height =>
        Pole(new(HalfWidth, Floor + height, Front), new(HalfWidth, Floor + height, PorchEdge + 0.05f), 0.03f)));

    private static Shape Room()
    {
        // Three columns by two rows: mat / 3 is a whole-number division, so mats 0 to 2 lie at the
        // back and 3 to 5 in front. Board and face use the same hash and so match in colour, and
        // the face lies 0.0012 above the board, below the edging.
        var mats = Enumerable.Range(0, 6).Select(mat => new Shape(
                Board(1.74f, 0.05f, 1.7f, Tatami.Brightened(0.92f + 0.14f * Noise.Hash(mat))),
                MatFace(Tatami.Brightened(0.92f + 0.14f * Noise.Hash(mat))),
                Board(0.05f, 0.056f, 1.7f, Indigo).Move(0.87f, 0f, 0f).Symmetric())
            .Move((mat % 3 - 1) * 1.78f, Floor - 0.02f, Back + 0.89f + mat / 3 * 1.72f));
        var scroll = new Shape(
            Board(0.62f, 1.4f, 0.015f, Indigo).Plain(),
            Board(0.48f, 0.95f, 0.025f, Paper).Plain(),
            Calligraphy.Heart.Scale(0.38f).Move(0f, 0.1f, 0.014f).Paint(Ink),
            Board(0.05f, 0.05f, 0.03f, Vermilion).Move(0.14f, -0.34f, 0f),
            Board(0.72f, 0.04f, 0.04f, Smoked).Move(0f, -0.7f, 0f));
        // Modelled from the floor up. The tabletop ends at 0.32 + 0.025 = 0.345, where the pots
        // stand. The half turn puts a second cushion across the table.
        var table = new Shape(
            Board(1.05f, 0.05f, 0.6f, Smoked).Move(0f, 0.32f, 0f),
            Board(0.06f, 0.3f, 0.5f, Smoked).Move(0.42f, 0.15f, 0f).Symmetric(),
            Pot(0.1f, Color.Hex(0x4A5A55)).Move(0.2f, 0.345f, 0f),
            Pot(0.04f, Paper).Move(-0.1f, 0.345f, 0.12f),
            Shapes.Box(0.55f, 0.09f, 0.55f, 0.04f).Paint(Vermilion.Brightened(0.8f)).Plain().Move(0f, 0.045f, 0.75f).Around(2));
        // One leg and one rail, repeated at each quarter turn. Positions are relative to the
        // flame's centre, and the rails meet the top of the glowing box at 0.21.
        var lampFrame = new Shape(Board(0.03f, 0.9f, 0.03f, Ink).Move(0.135f, -0.17f, 0.135f),
            Board(0.3f, 0.03f, 0.03f, Ink).Move(0f, 0.21f, 0.135f)).Around(4);
        // Shaded here by itself with a short reach, so that small things darken the mats. The room
        // stands on stilts, hence no ground beneath it.
        return new Shape(mats).Add(
            scroll.Move(0f, 2f, Back + 0.06f),
            table.Move(0.1f, Floor, -0.85f),
            lampFrame.Move(LampFlame),
            Board(0.95f, 0.14f, 1.9f, Indigo, 0.06f).Speckled().Move(2.05f, Floor + 0.07f, -1.05f),
            Board(0.5f, 0.14f, 0.28f, Paper, 0.06f).Plain().Move(2.05f, Floor + 0.2f, -1.75f),
            Ceiling())
            .BakeOcclusion(0.5f, 0.6f, onGround: false);
    }

    /// <summary>
    /// The top of a mat, in a grid fine enough for the baked shade to gather under the table, the cushions and the futon,
    /// which would otherwise seem to float above the straw.
    /// </summary>
    private static Shape MatFace(Color straw) =>
        Shapes.Sheet(9, 9, (across, along) => new Vector3((across - 0.5f) * 1.72f, 0.0262f, (along - 0.5f) * 1.68f), creaseAngle: 5f).Paint(straw).GrainedAcross();

    /// <summary>Cedar boards laid across four smoked joists, so that a look up finds a ceiling and not a dark lid.</summary>
    private static Shape Ceiling()
    {
        const int Planks = 10;
        // The pitch of the boards, 0.35. Each is cut 0.012 narrower, which leaves a visible seam.
        var width = (Front - Back) / Planks;
        // The joists split the width into five bays, at -1.62, -0.54, 0.54 and 1.62. Their tops,
        // at WallTop - 0.07, touch the undersides of the boards.
        return new Shape(Enumerable.Range(0, Planks).Select(plank =>
                Board(2f * HalfWidth, 0.04f, width - 0.012f, Cedar.Brightened(0.8f + 0.2f * Noise.Hash(plank, 7)), 0.006f)
                    .Move(0f, WallTop - 0.05f, Back + (plank + 0.5f) * width)))
            .Add(Enumerable.Range(1, 4).Select(joist =>
                Board(0.12f, 0.14f, Front - Back, Smoked).Move(-HalfWidth + joist * 2f * HalfWidth / 5f, WallTop - 0.14f, (Front + Back) / 2f)));
    }

    /// <summary>Water jars, and persimmons drying under the eaves.</summary>
    private static Shape Belongings()
    {
        // Five fruits on each of three strings: the remainder picks the string and the whole
        // quotient the row. Fruit 7 is on the middle string in row 2, at 2.66 - 0.14 - 0.25 - 0.07
        // = 2.20, since that string hangs 0.07 lower.
        var persimmons = Enumerable.Range(0, 15).Select(fruit => Shapes.Sphere(0.045f, 6).Paint(Color.Hex(0xF08228)).Plain()
            .Move(1.95f + fruit % 3 * 0.19f, Lintel - 0.14f - fruit / 3 * 0.125f - fruit % 3 % 2 * 0.07f, PorchEdge - 0.1f));
        var strings = Enumerable.Range(0, 3)
            .Select(line => Board(0.012f, 0.7f, 0.012f, Straw).Move(1.95f + line * 0.19f, Lintel - 0.33f, PorchEdge - 0.1f));
        return new Shape(persimmons).Add(strings).Add(
            Pot(0.3f, Color.Hex(0x7A4E38)).Move(-2.2f, Floor, 1.75f),
            Pot(0.19f, Color.Hex(0x55707A)).Move(-1.68f, Floor, 1.62f));
    }

    /// <summary>
    /// The outline is drawn for a radius of 1 and scaled last, so the glaze darkens from foot to
    /// rim alike at each size. The pot ends up 1.98 times its radius tall, with a mouth that dips
    /// inside.
    /// </summary>
    private static Shape Pot(float radius, Color glaze) => Shapes
        .Lathe(12, (0f, 0f), (0.6f, 0f), (0.92f, 0.55f), (1f, 1.1f), (0.85f, 1.55f), (0.58f, 1.8f), (0.68f, 1.98f), (0.52f, 1.98f), (0f, 1.3f))
        .Paint(vertex => glaze.Brightened(1.15f - 0.22f * vertex.Position.Y)).Scale(radius).Speckled();
}
