/*
 * Loads the main menu and a new run for each pair of map and time of day, then follows references
 * from every component through fields, lists and tuples. The constructor does all the work, and
 * the tests then read its results. Survey keeps a stack of objects still to visit, PartsOf says
 * what each one leads to, and Read notes the fields that turn out empty on the way. One set of
 * visited objects serves all the scenes. Separately, the string literals are read straight from
 * the compiled assemblies.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using Lusoveld.Content;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Tools;

namespace Lusoveld.Tests.ContentCheck;

/// <summary>Loads every scene once and notes all that can be reached from its components.</summary>
public sealed class ContentCensus
{
    /// <summary>
    /// DeclaredOnly, because reflection hides a base class's private fields from its subclasses;
    /// FieldsOf climbs the bases itself and so meets each field once.
    /// </summary>
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] GameAssemblies = [typeof(GameplayManager).Assembly, typeof(LusoveldGame).Assembly];

    /// <summary>
    /// Compares by reference, so two equal records are both visited, while an object met again, as
    /// in a cycle, is not.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

    public ContentCensus()
    {
        using var game = new GameDriver(new TestHost { IsTouchDevice = true });
        Survey(game.OpenMainMenu());
        foreach (var map in Enum.GetNames<EMap>())
        {
            foreach (var time in Enum.GetNames<ETimeOfDay>())
                Survey(game.NewRun(setup: new RunSetupDataModel { Map = map, TimeOfDay = time }));
        }

        Problems = game.Host.Problems;
    }

    /// <summary>Every text that is written in the game's code.</summary>
    public static string[] Literals { get; } = [.. GameAssemblies.SelectMany(ReadLiterals)];

    public IReadOnlyList<string> Problems { get; }

    public HashSet<string> TextKeys { get; } = [];

    /// <summary>The designer's fields that some instance leaves null, unset or empty.</summary>
    public HashSet<(string Name, Type Kind)> EmptySlots { get; } = [];

    public IEnumerable<T> All<T>() => seen.OfType<T>();

    /// <summary>
    /// Walks the heap of string literals by handle, beginning at 1 because 0 is the nil handle that
    /// ends the loop. As an iterator it keeps the file open until its caller has read to the end.
    /// </summary>
    private static IEnumerable<string> ReadLiterals(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
            yield return metadata.GetUserString(text);
    }

    /// <summary>
    /// The climb stops at the first type outside the game's assemblies, so fields declared there or
    /// further up are not followed.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type != null && GameAssemblies.Contains(type.Assembly) ? type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType)) : [];

    private void Survey(GameDriver game)
    {
        game.Step(2);
        var nodes = Stage.Active.Roots.Concat(Stage.Persistent.Roots);
        var pending = new Stack<object?>(nodes.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true)));
        while (pending.TryPop(out var thing))
        {
            // A string is a sequence of characters, so it would be taken apart below if it were
            // not skipped here.
            if (thing is null or string || !seen.Add(thing)) continue;

            foreach (var part in PartsOf(thing)) pending.Push(part);
        }
    }

    /// <summary>
    /// The order of the cases matters: a dictionary is also an IEnumerable, and must be caught
    /// earlier for its values to be followed without the keys. An unset LocalText passes the first
    /// case by.
    /// </summary>
    private IEnumerable<object?> PartsOf(object thing)
    {
        switch (thing)
        {
            case LocalText { IsSet: true } text:
                TextKeys.Add(text.Key);
                return [];
            case LocalLabel label:
                return [label.Text];
            case IDictionary table:
                return table.Values.Cast<object>();
            case ITuple tuple:
                return Enumerable.Range(0, tuple.Length).Select(index => tuple[index]);
            // Stops at the first item that cannot lead to an object, so a large array of numbers
            // costs one look. Null items do not stop it.
            case IEnumerable list:
                return list.Cast<object>().TakeWhile(item => item is null || CanHoldReferences(item.GetType()));
            default:
                return FieldsOf(thing.GetType()).Where(field => CanHoldReferences(field.FieldType)).Select(field => Read(field, thing));
        }
    }

    /// <summary>
    /// A struct of floats gives false, one with a string field true. Primitives must be ruled out
    /// first: an int declares a field of type int, and the recursion would not end.
    /// </summary>
    private static bool CanHoldReferences(Type type) =>
        !type.IsValueType || (!type.IsPrimitive && type.GetFields(OwnFields).Any(field => CanHoldReferences(field.FieldType)));

    private object? Read(FieldInfo field, object owner)
    {
        var value = field.GetValue(owner);
        // Internal fields are the designer's slots; private and public ones are followed but not
        // noted. The name takes the owner's runtime type without its namespace, as in
        // "SettingsPanel.waitingForInputText", so an inherited field is listed under the subclass.
        if (field.IsAssembly && value is null or LocalText { IsSet: false } or ICollection { Count: 0 })
            EmptySlots.Add(($"{owner.GetType().FullName!.Split('.')[^1]}.{field.Name}", field.FieldType));
        return value;
    }
}
