using Lusoveld.Engine.Input;
using Lusoveld.Engine.Storage;

namespace Lusoveld.Controls;

/// <summary>Keeps the player's rebound controls in the stored preferences.</summary>
public static class InputBindingStore
{
    public const string StorageKey = "Input.BindingOverrides";

    private static InputAsset? loadedAsset;

    /// <summary>Puts the stored overrides into the asset, unless it is the one that last got them.</summary>
    public static void EnsureLoaded(InputAsset? asset)
    {
        if (asset is null || asset == loadedAsset)
            return;

        loadedAsset = asset;
        asset.RemoveOverrides();
        if (Preferences.Get(StorageKey) is { Length: > 0 } json)
            asset.LoadOverrides(json);
    }

    public static void Save(InputAsset? asset)
    {
        if (asset is null)
            return;

        Preferences.Set(StorageKey, asset.SaveOverrides());
        Preferences.Flush();
        InputPrompts.NotifyBindingsChanged();
    }

    public static void ResetToDefaults(InputAsset? asset)
    {
        if (asset is null)
            return;

        asset.RemoveOverrides();
        Preferences.Delete(StorageKey);
        Preferences.Flush();
        InputPrompts.NotifyBindingsChanged();
    }

    internal static void ResetStatics() => loadedAsset = null;
}
