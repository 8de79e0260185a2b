namespace Lusoveld.UI;

/// <summary>The check that a screen makes once, before it relies on what it was handed.</summary>
internal static class References
{
    public static bool AnyMissing(params ReadOnlySpan<object?> references)
    {
        foreach (var reference in references)
        {
            if (reference is null) return true;
        }

        return false;
    }
}
