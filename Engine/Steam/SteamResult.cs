namespace Lusoveld.Engine.Steam;

/// <summary>Steam's verdict on a request: the name of its result and, for a failure, its explanation.</summary>
public readonly record struct SteamResult(string Name, string Message = "")
{
    public static readonly SteamResult Ok = new("OK");

    public bool IsOk => Name == Ok.Name;
}
