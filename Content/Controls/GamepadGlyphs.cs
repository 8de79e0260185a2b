/*
 * Draws a picture for each gamepad button and lists which label and sprite stand for each control,
 * in Xbox and PlayStation markings. Settings is filled once, when the class is initialised:
 * DrawSprites makes the sprite set, and Row ties each control to sprites by their names. A label
 * in the table therefore needs a sprite of exactly the same name in DrawSprites.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Controls;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Controls;

/// <summary>The gamepad buttons as they appear inside prompt texts: ink-dark caps with a cream edge, in both families' markings.</summary>
public static class GamepadGlyphs
{
    private const int Size = 64;
    /// <summary>
    /// A circle of radius 44 about (50, 50), drawn as two half arcs because a single arc can't end
    /// where it starts. The caps share a box of 100 units, whatever Size is.
    /// </summary>
    private const string Disc = "M50 6A44 44 0 1 0 50 94A44 44 0 1 0 50 6Z";
    private const string Bumper = "M16 20H84Q96 20 96 34V68Q96 80 84 80H16Q4 80 4 68V34Q4 20 16 20Z";
    private const string Trigger = "M8 90V44Q8 8 50 8Q92 8 92 44V90Z";
    private const string Cross = "M35 6H65V35H94V65H65V94H35V65H6V35H35Z";

    /// <summary>
    /// The colours must stay above Settings: static initialisers run in textual order, and that of
    /// Settings already draws with them.
    /// </summary>
    private static readonly Color Ink = Color.Hex(0x1E2420);
    private static readonly Color Cream = Color.Hex(0xF6EEDA);
    private static readonly Color Green = Color.Hex(0x9BD47E);
    private static readonly Color Red = Color.Hex(0xF2836B);
    private static readonly Color Blue = Color.Hex(0x86BBF0);
    private static readonly Color Yellow = Color.Hex(0xF3D26B);
    private static readonly Color Pink = Color.Hex(0xE9A0D2);

    /// <summary>
    /// Controls without a PlayStation label use the first one for both families: "start" shows Menu
    /// on either, while "south" shows A or Cross.
    /// </summary>
    public static InputGlyphSettings Settings { get; } = new()
    {
        Name = "InputGlyphSettings",
        spriteAsset = DrawSprites(),
        glyphs =
        [
            Row("south", "A", "Cross"), Row("east", "B", "Circle"), Row("west", "X", "Square"), Row("north", "Y", "Triangle"),
            Row("leftShoulder", "LB", "L1"), Row("rightShoulder", "RB", "R1"), Row("leftTrigger", "LT", "L2"), Row("rightTrigger", "RT", "R2"),
            Row("leftStickPress", "LS", "L3"), Row("rightStickPress", "RS", "R3"),
            Row("leftStick", "Left Stick"), Row("rightStick", "Right Stick"),
            Row("start", "Menu"), Row("select", "View"),
            Row("dpadUp", "D-Pad Up"), Row("dpadDown", "D-Pad Down"), Row("dpadLeft", "D-Pad Left"), Row("dpadRight", "D-Pad Right"),
        ],
    };

    /// <summary>A sprite is named for the text that stands in for it.</summary>
    private static InputGlyphSettings.Glyph Row(string control, string xbox, string? playStation = null) =>
        new(control, xbox, playStation ?? xbox, xbox, playStation ?? xbox);

    private static SpriteSet DrawSprites()
    {
        var set = new SpriteSet("Gamepad");
        foreach (var (letter, color) in new[] { ("A", Green), ("B", Red), ("X", Blue), ("Y", Yellow) })
            Add(letter, Disc, pen => pen.Text(letter, 64f, color));

        // This is the face button, a mark on a disc; the constant Cross is the outline of the
        // directional pad.
        Add("Cross", Disc, pen => pen.Stroke("M32 32L68 68M68 32L32 68", 8f, Blue));
        Add("Circle", Disc, pen => pen.Stroke("M50 28A22 22 0 1 0 50 72A22 22 0 1 0 50 28Z", 8f, Red));
        Add("Square", Disc, pen => pen.Stroke("M31 31H69V69H31Z", 8f, Pink));
        Add("Triangle", Disc, pen => pen.Stroke("M50 26L73 65H27Z", 8f, Green));

        // The labels are split at spaces, so one that contains a space can't go in this list; the
        // sticks have their own loop.
        foreach (var (cap, names) in new[] { (Bumper, "LB RB L1 R1"), (Trigger, "LT RT L2 R2"), (Disc, "LS RS L3 R3") })
        {
            foreach (var name in names.Split(' ')) Add(name, cap, pen => pen.Text(name, 52f, Cream));
        }

        foreach (var name in new[] { "Left Stick", "Right Stick" })
        {
            // Takes the first letter, so "Left Stick" shows an L, between four arrowheads that
            // point outwards.
            Add(name, Disc, pen => pen.Text(name[..1], 50f, Cream)
                .Fill("M50 12L58 23H42ZM50 88L58 77H42ZM12 50L23 42V58ZM88 50L77 42V58Z", Cream));
        }

        Add("Menu", Disc, pen => pen.Stroke("M31 35H69M31 50H69M31 65H69", 7f, Cream));
        Add("View", Disc, pen => pen.Stroke("M57 36V31H28V56H35M43 44H72V69H43Z", 6f, Cream));
        // The lit arm ends in a point at y = 48, just short of the centre at 50; the other three
        // repeat the shape turned.
        Add("D-Pad Up", Cross, pen => pen.Fill("M35 6H65V35L50 48L35 35Z", Cream));
        Add("D-Pad Down", Cross, pen => pen.Fill("M35 94H65V65L50 52L35 65Z", Cream));
        Add("D-Pad Left", Cross, pen => pen.Fill("M6 35V65H35L48 50L35 35Z", Cream));
        Add("D-Pad Right", Cross, pen => pen.Fill("M94 35V65H65L52 50L65 35Z", Cream));
        return set;

        // The order is the layering: dark cap, cream edge, then the mark on top, which the fill
        // would otherwise cover.
        void Add(string name, string cap, Action<Pen> mark) =>
            set.Add(name, Pen.Draw(Size, pen => mark(pen.Fill(cap, Ink).Stroke(cap, 5f, Cream))));
    }
}
