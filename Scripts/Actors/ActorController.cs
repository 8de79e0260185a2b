/*
 * Passes hovering, interaction and changes of context state on to the ActorComponents of its node,
 * in the order in which Initialize found them. Initialize must run first and only once: until then
 * the list is empty and calls reach no component. Colliders follow the context state, and
 * components may veto use through CanBeInteractedWith. The shown name is cached and rebuilt on the
 * first read after it is marked dirty or the language changes.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Actors.Actions;
using Lusoveld.Actors.Components;
using Lusoveld.Audio;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Languages;

namespace Lusoveld.Actors;

/// <summary>A world object's face towards the player. What it does is up to the <see cref="ActorComponent"/>s on the same node.</summary>
public sealed class ActorController : Component, ITargetable
{
    internal LocalText nameKey;
    /// <summary>
    /// IsSuppressed reads this live, but isInteractable takes it over only once, in Initialize.
    /// </summary>
    internal bool suppressDirectInteraction;
    internal ActorAction? defaultAction;
    internal SoundData? defaultInteractionSfx;
    internal Collider[] colliders = [];
    internal Outline? outline;

    private readonly List<SerializableActorComponent> serializableComponents = [];
    private ActorComponent[] components = [];
    /// <summary>
    /// Starts as InWorld, the enum's first value, so changing a new actor to InWorld does nothing
    /// and leaves its colliders as they were set up.
    /// </summary>
    private ActorContextState contextState;
    private bool isInteractable;
    private string nodeName = "";
    private string? rawName;
    private string? nameExtension;
    private string cachedName = "";
    /// <summary>
    /// The language cachedName was built in. Comparing it on each read catches a language switch
    /// without any event.
    /// </summary>
    private string? cachedNameLanguage;
    private bool isDirty = true;

    public event Action<ActorContextState>? OnStateChanged;
    public event Action<ActorController>? OnInitialized;

    public bool IsInitialized { get; private set; }

    /// <summary>Never a target for the player's aim.</summary>
    public bool IsSuppressed => suppressDirectInteraction;

    public ActorContextState ContextState => contextState;
    public Collider? MainCollider => colliders.FirstOrDefault();
    public IReadOnlyList<SerializableActorComponent> SerializableComponents => serializableComponents;
    public Node Transform => Node;
    public ActorAction? CurrentAction => defaultAction;

    /// <summary>The name shown to the player, not the node's.</summary>
    public new string Name
    {
        get
        {
            if (!isDirty && cachedNameLanguage == GameLanguage.CurrentCode) return cachedName;

            (cachedNameLanguage, isDirty) = (GameLanguage.CurrentCode, false);
            // A raw name wins over the localized one, and the extension is joined on without a
            // space: "Lamp" with " (2)" gives "Lamp (2)". A null extension adds nothing.
            return cachedName = (string.IsNullOrEmpty(rawName) ? nameKey.Or(nodeName) : rawName) + nameExtension;
        }
    }

    public void Initialize(IGameContext gameContext)
    {
        // A second run would initialise the components again and list the serializable ones twice,
        // so that they would be saved and loaded twice.
        if (IsInitialized)
        {
            Log.Error($"[{Node.Name}] Trying to initialize an actor twice!");
            return;
        }

        nodeName = Node.Name;
        isInteractable = !suppressDirectInteraction;
        // The whole list is stored before any component starts, so each can already find its
        // siblings through TryGetComp.
        components = [.. Node.GetAll<ActorComponent>()];
        foreach (var component in components)
        {
            component.Initialize(gameContext, this);
            if (component is SerializableActorComponent serializable) serializableComponents.Add(serializable);
        }

        // Set only after the components have started, so listeners to OnInitialized find them
        // ready.
        IsInitialized = true;
        OnInitialized?.Invoke(this);
    }

    public InteractivityStatus CanBeInteractedWith()
    {
        foreach (var component in components)
        {
            // The first veto wins and gives the reason; later components are not asked.
            // isInteractable counts only when none objects, and then no reason is given.
            if (!component.CanInteract(out var reason)) return new InteractivityStatus(false, reason);
        }

        return new InteractivityStatus(isInteractable);
    }

    public void OnInteraction()
    {
        // Vetoes are not checked here; a caller that wants them respected must ask
        // CanBeInteractedWith first.
        if (defaultInteractionSfx != null) AudioManager.Instance?.PlaySound(defaultInteractionSfx, Node.Position);
        foreach (var component in components) component.OnInteraction();
    }

    public void OnStartHover()
    {
        outline?.Enabled = true;
        foreach (var component in components) component.OnStartHover();
    }

    public void OnEndHover()
    {
        outline?.Enabled = false;
        foreach (var component in components) component.OnEndHover();
    }

    public void ChangeContextState(ActorContextState newState)
    {
        if (newState == contextState) return;

        contextState = newState;
        // Virtual matches neither case, so an actor going from Equipped to Virtual keeps its
        // colliders off. Components are told afterwards, and so see the colliders already
        // switched.
        if (newState == ActorContextState.InWorld) EnableColliders();
        else if (newState == ActorContextState.Equipped) DisableColliders();
        foreach (var component in components) component.OnContextStateChanged(newState);
        OnStateChanged?.Invoke(newState);
    }

    public void EnableColliders() => Array.ForEach(colliders, collider => collider.Enabled = true);

    public void DisableColliders() => Array.ForEach(colliders, collider => collider.Enabled = false);

    public void EnableInteraction() => isInteractable = true;

    public void DisableInteraction() => isInteractable = false;

    public void OverrideActorAction(ActorAction? action) => defaultAction = action;

    /// <summary>A name that wins over the localized one.</summary>
    public void OverrideName(string? name) => (rawName, isDirty) = (name, true);

    /// <summary>
    /// Has no visible effect while a raw name is set; passing null or an empty string to
    /// OverrideName brings the localized name back.
    /// </summary>
    public void OverrideLocalization(LocalText name) => (nameKey, isDirty) = (name, true);

    /// <summary>
    /// Replaces an earlier extension rather than adding to it; null removes it.
    /// </summary>
    public void AppendNameExtension(string? extension) => (nameExtension, isDirty) = (extension, true);

    public void MarkNameDirty() => isDirty = true;

    public Outline? GetCurrentOutline() => outline;

    public void OverrideOutlineSource(Outline? source) => outline = source;

    public bool HasComponent<T>() where T : ActorComponent => TryGetComp<T>(out _);

    /// <summary>
    /// Gives the first match in node order, and a component derived from T matches too.
    /// </summary>
    public bool TryGetComp<T>([NotNullWhen(true)] out T? component) where T : ActorComponent
    {
        foreach (var candidate in components)
        {
            if ((component = candidate as T) != null) return true;
        }

        component = null;
        return false;
    }
}
