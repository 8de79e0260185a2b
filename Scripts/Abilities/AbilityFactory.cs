/*
 * Turns an ability's settings into the controller that runs them, handing the data model and the
 * context on unchanged.
 */
using Lusoveld.Core.GameState;

namespace Lusoveld.Abilities;

/// <summary>Picks an ability's controller by the class of its settings.</summary>
public static class AbilityFactory
{
    public static AbilityController Create(AbilitySettings? settings, AbilityDataModel? dataModel, AbilityContext? context)
    {
        // A null is refused here, by parameter name, before a controller's constructor can run.
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(dataModel);
        ArgumentNullException.ThrowIfNull(context);

        // A settings class without an arm of its own throws, so a new ability needs one here.
        return settings switch
        {
            BladeTornadoSettings tornado => new BladeTornadoController(tornado, dataModel, context),
            KatanaThrowSettings katanaThrow => new KatanaThrowController(katanaThrow, dataModel, context),
            DashSettings dash => new DashController(dash, dataModel, context),
            AncientSpiritSettings spirit => new AncientSpiritController(spirit, dataModel, context),
            _ => throw new ArgumentException($"No controller for ability settings of type {settings.GetType().Name} ('{settings.Name}')."),
        };
    }
}
