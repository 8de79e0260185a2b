/*
 * Finds the tour's stops by reflection, through the MomentAttribute on static methods of this
 * assembly, and pairs each with a delegate to its method. CreateGame builds the game from the
 * attribute's options, and Play then takes it.
 */
using System.Reflection;
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Tools.Tour;

/// <summary>One stop on the tour.</summary>
internal sealed record Moment(MomentAttribute Options, Action<GameDriver> Play)
{
    /// <summary>
    /// CreateDelegate throws for a marked method that does not fit Action&lt;GameDriver&gt;, so one
    /// bad signature breaks the whole list.
    /// </summary>
    public static IReadOnlyList<Moment> All { get; } =
    [
        .. from type in typeof(Moment).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           let options = method.GetCustomAttribute<MomentAttribute>()
           where options is not null
           orderby options.Name
           select new Moment(options, method.CreateDelegate<Action<GameDriver>>()),
    ];

    public string Name => Options.Name;

    /// <summary>A game of the kind this moment needs, not yet started, whose chance always falls the same way.</summary>
    public GameDriver CreateGame(bool draws)
    {
        // Seeded before the host and driver exist, so that draws during their construction repeat
        // too.
        Rng.Seed(1);
        var host = new TestHost
        {
            Draws = draws,
            SkipsDrawing = true,
            IsDevelopmentBuild = Options.IsDevelopmentBuild,
            IsTouchDevice = Options.IsTouchDevice,
            Resolution = (Options.Width, Options.Height),
        };
        return new GameDriver(host) { Language = Options.Language, SkipsFades = Options.SkipsFades, SkipsIntro = Options.SkipsIntro };
    }
}
