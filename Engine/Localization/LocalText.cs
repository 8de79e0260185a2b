using System.Diagnostics.CodeAnalysis;

namespace Lusoveld.Engine.Localization;

/// <summary>Refers to an entry of the string tables. The default value is unset.</summary>
public readonly record struct LocalText(string? Key)
{
    [MemberNotNullWhen(true, nameof(Key))]
    public bool IsSet => !string.IsNullOrEmpty(Key);

    /// <summary>The text in the selected language, placeholders intact; empty when unset or not in the table.</summary>
    public string Get() => IsSet ? Locales.Find(Key) : "";

    public string Get(params ReadOnlySpan<object?> arguments) => string.Format(Get(), arguments);

    /// <summary>The text with its placeholders intact, or the fallback when it is unset or empty.</summary>
    public string Or(string fallback) => Get() is { Length: > 0 } text ? text : fallback;

    public string Or(string fallback, params ReadOnlySpan<object?> arguments) => string.Format(Or(fallback), arguments);

    /// <summary>Hands the text to the handler now and after every change of language.</summary>
    public void Watch(Action<string> handler)
    {
        Locales.Watch(this, handler);
        handler(Get());
    }

    public void Unwatch(Action<string> handler) => Locales.Unwatch(this, handler);
}
