namespace Lusoveld.Engine.Scenes;

/// <summary>Something a designer authors and components share, such as a record of settings.</summary>
public abstract class Asset
{
    /// <summary>What messages call it.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
