/*
 * Keeps the settings groups in one list and finds them by type or by key. The typed properties add
 * a default group when theirs is missing, so merely reading one can lengthen the list.
 */
namespace Ostrum.GameSettings;

/// <summary>A full set of the player's settings.</summary>
public sealed class SettingsData
{
    public List<SettingsGroup> Groups { get; private init; } = [];

    public GeneralSettingsGroup General => GetOrAddGroup(GeneralSettingsGroup.CreateDefault);
    public GraphicsSettingsGroup Graphics => GetOrAddGroup(GraphicsSettingsGroup.CreateDefault);
    public AudioSettingsGroup Audio => GetOrAddGroup(AudioSettingsGroup.CreateDefault);

    public static SettingsData CreateDefault() => new()
    {
        Groups = [GeneralSettingsGroup.CreateDefault(), GraphicsSettingsGroup.CreateDefault(), AudioSettingsGroup.CreateDefault()],
    };

    /// <summary>
    /// Clones each group as well as the list, so edits to the copy leave the settings in force
    /// alone until they are applied.
    /// </summary>
    public SettingsData CreateDeepCopy() => new() { Groups = Groups.ConvertAll(group => group.CreateDeepCopy()) };

    public SettingsGroup? GetGroupByKey(string key) => Groups.Find(group => group.Key == key);

    public T? GetGroup<T>() where T : SettingsGroup => (T?)Groups.Find(static group => group is T);

    public T GetOrAddGroup<T>(Func<T> createDefault) where T : SettingsGroup
    {
        if (GetGroup<T>() is not { } group) Groups.Add(group = createDefault());
        return group;
    }
}
