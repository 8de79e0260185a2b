using Lusoveld.Abilities;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Lusoveld.Hut;
using Lusoveld.Katana;
using Lusoveld.Languages;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Minimap;
using Lusoveld.Pandas;
using Lusoveld.Progression;
using Lusoveld.Stats;
using Lusoveld.UI;
using Lusoveld.Vows;
using Ostrum.GameSettings;

namespace Lusoveld.Tests.Screens;

/// <summary>Reads a screen as a proofreader would.</summary>
internal static class ScreenAudit
{
    private static readonly (int, int)[] Resolutions = [(1024, 768), (1280, 800), (1920, 1080), (2560, 1080)];

    /// <summary>The names in code of what a player is shown by name, which would mean that a text was never written.</summary>
    private static readonly string[] CodeNames =
    [
        .. Enum.GetNames<EUpgrade>(), .. Enum.GetNames<ERunStat>(), .. Enum.GetNames<EVow>(), .. Enum.GetNames<EKatanaSkin>(),
        .. Enum.GetNames<EMap>(), .. Enum.GetNames<ETimeOfDay>(), .. Enum.GetNames<EAbility>(), .. Enum.GetNames<EPandaActivity>(),
        .. Enum.GetNames<ETutorialStep>(), .. Enum.GetNames<EFrogBlessing>(), .. Enum.GetNames<EMinimapIcon>(),
        .. Enum.GetNames<InsectAmount>(), .. Enum.GetNames<HitShakeLevel>(),
    ];

    /// <summary>
    /// Fails if, at any of the supported sizes, a visible text under the node is faulty or lies under one of the covers.
    /// A developer's overlay may name things as the code does.
    /// </summary>
    public static void Check(TestHost host, Node root, Func<IEnumerable<Rect>>? covers = null, bool isForDevelopers = false)
    {
        var before = host.Resolution;
        var faults = new List<string>();
        foreach (var resolution in Resolutions)
        {
            host.Resolution = resolution;
            host.Step();
            faults.AddRange(Faults(root, covers?.Invoke(), isForDevelopers).Select(fault => $"{resolution}: {fault}"));
        }

        host.Resolution = before;
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    public static IEnumerable<string> Faults(Node root, IEnumerable<Rect>? covers = null, bool isForDevelopers = false)
    {
        var labels = root.GetAllInChildren<Label>().FindAll(label => label.Enabled && label.Alpha * UiGroup.Combined(label.Node).Alpha > 0f);
        var own = labels.Select(label => FaultOf(label, isForDevelopers) is { } fault ? $"{label.Name} '{label.Text}' {fault}" : null).OfType<string>();
        var overlaps =
            from i in Enumerable.Range(0, labels.Count)
            from other in labels.Skip(i + 1)
            where SeenArea(labels[i]) is { } first && SeenArea(other) is { } second && first.Overlaps(second)
            select $"'{labels[i].Text}' overlaps '{other.Text}'";
        var covered =
            from cover in covers ?? []
            from label in labels
            where SeenArea(label) is { } area && area.Overlaps(cover)
            select $"'{label.Text}' is covered";
        return own.Concat(overlaps).Concat(covered);
    }

    private static string? FaultOf(Label label, bool isForDevelopers) => label switch
    {
        { Text: "" } when label.Node.Get<LocalLabel>() is { Text.IsSet: true } => "has no text in this language",
        { HasMissingGlyph: true } => "has a character that no font has",
        { IsCutOff: true } when label.Node.GetInParents<TextField>()?.Label != label => "is cut off",
        _ when !isForDevelopers && FindCodeName(label.Text) is { } name => $"shows the name {name} from the code",
        _ when SeenArea(label) is { } area && (area.X < 0f || area.Y < 0f || area.XMax > Screen.Width || area.YMax > Screen.Height) =>
            "leaves the screen",
        _ => null,
    };

    /// <summary>
    /// A name of two words run together shows anywhere; a single word only when it is the whole text in Chinese,
    /// since in English it may well be the name that was written.
    /// </summary>
    private static string? FindCodeName(string text)
    {
        // The texts on screen are in the language the engine shows, whoever chose it.
        var isEnglish = Engine.Localization.Locales.Current is null or "en";
        return Array.Find(CodeNames, name => name.Skip(1).Any(char.IsUpper)
            ? text.Contains(name, StringComparison.Ordinal)
            : !isEnglish && text.Trim() == name);
    }

    /// <summary>What the text covers on the screen, less a pixel all round; none when it is empty or clipped away.</summary>
    private static Rect? SeenArea(Label label)
    {
        var (min, max) = (label.Rect.ToScreen(label.TextArea.Min) + Vector2.One, label.Rect.ToScreen(label.TextArea.Max) - Vector2.One);
        for (var clip = label.Node.GetInParents<UiClip>(); clip != null; clip = clip.Node.Parent?.GetInParents<UiClip>())
        {
            (min, max) = (Vector2.Max(min, clip.Rect.ScreenBounds.Min), Vector2.Min(max, clip.Rect.ScreenBounds.Max));
        }

        return min.X < max.X && min.Y < max.Y ? Rect.FromMinMax(min, max) : null;
    }
}
