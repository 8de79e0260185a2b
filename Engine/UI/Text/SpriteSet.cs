namespace Lusoveld.Engine.UI;

/// <summary>Named sprites that a label draws in line with its text, such as the buttons of a gamepad.</summary>
public sealed class SpriteSet(string name)
{
    private static readonly Dictionary<string, SpriteSet> Registered = [];
    private readonly Dictionary<string, InlineSprite> sprites = [];

    /// <summary>The tag for a sprite of the label's own <c>Sprites</c>.</summary>
    public static string Tag(string sprite) => $"<sprite={sprite}>";

    /// <summary>The tag for a sprite of this set, which any label can draw while the set is registered.</summary>
    public string QualifiedTag(string sprite) => Tag($"{name}/{sprite}");

    /// <summary>Adds or replaces a sprite. Its height, and how far its middle lies above the baseline, are in ems.</summary>
    public void Add(string spriteName, Sprite sprite, float scale = 1.2f, float rise = 0.34f) =>
        sprites[spriteName] = new InlineSprite(sprite, scale, rise);

    public void Remove(string spriteName) => sprites.Remove(spriteName);

    public void Register() => Registered[name] = this;

    public void Unregister() => Registered.Remove(name);

    internal static InlineSprite? Find(string tagValue, SpriteSet? own) => tagValue.Split('/', 2) is [var set, var sprite]
        ? Registered.GetValueOrDefault(set)?.sprites.GetValueOrDefault(sprite)
        : own?.sprites.GetValueOrDefault(tagValue);
}
