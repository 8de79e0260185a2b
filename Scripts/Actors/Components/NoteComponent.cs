using Lusoveld.Engine.Localization;
using Lusoveld.Languages;

namespace Lusoveld.Actors.Components;

/// <summary>A few written words. The prompt quotes them when the player looks; there is nothing to use.</summary>
public sealed class NoteComponent : ActorComponent
{
    internal LocalText text;

    private string? cachedText;
    private string? cachedLanguage;

    public string Text
    {
        get
        {
            if (cachedText == null || cachedLanguage != GameLanguage.CurrentCode)
                (cachedText, cachedLanguage) = (text.Get(), GameLanguage.CurrentCode);
            return cachedText;
        }
    }

    public override bool CanInteract(out string reason)
    {
        reason = "";
        return false;
    }
}
