using System.Reflection;
using Kessik.Core.Services;
using Kessik.Engine.Input;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Ui.Popups;

/// <summary>
/// Opens, stacks and closes popups, and gives the back key to the top one. A page class is its own template: all it needs
/// is a constructor without arguments. The queue and the full-screen states are in the files beside this one.
/// </summary>
public partial class GeneralPurposePopupAndStateManager : PrimitiveGameManager
{
    private const string ClosingClosablePopups = "closing all closable popups";

    private static GeneralPurposePopupAndStateManager? instance;

    private readonly List<Page> openPopups = [];
    private readonly List<Page> awaitingCanvas = [];

    /// <summary>Null only while no manager is on the stage.</summary>
    public static GeneralPurposePopupAndStateManager Instance =>
        (instance = instance.IfAlive() ?? Stage.Find<GeneralPurposePopupAndStateManager>())!;

    /// <summary>The parent of pages that are given none. While there is no canvas they stay at the root of the scene.</summary>
    public Node? canvas
    {
        get => field.IfAlive();
        set
        {
            field = value;
            if (!value.IsAlive())
                return;
            awaitingCanvas.ForEach(page => page.Node.SetParent(value));
            awaitingCanvas.Clear();
        }
    }

    /// <summary>Called after every <see cref="Back"/>, with the page that is then on top.</summary>
    public Action<Page?>? OnBackButton { get; set; }

    /// <summary>Called with every popup and state that is opened.</summary>
    public Action<Page>? OnOpenState { get; set; }

    public Page? CurrentPopup => guiStack.FirstOrDefault();

    public bool IsEmpty => CurrentState is null && CurrentPopup is null && stateStack.Count == 0;

    /// <summary>The open popups, newest first. One that was destroyed behind the manager's back is not among them.</summary>
    protected List<Page> guiStack
    {
        get
        {
            openPopups.RemoveAll(static popup => popup.IsDestroyed);
            return openPopups;
        }
    }

    public int GetOpenPopupCount() => guiStack.Count;

    /// <summary>Whether a popup is open that is not on its way out.</summary>
    public bool HasStayingPopups => guiStack.Exists(static popup => popup is not BasePopup { IsClosing: true });

    public bool IsOpen(Page? popup) => popup is not null && guiStack.Contains(popup);

    public T? GetPopup<T>() where T : Page => guiStack.OfType<T>().FirstOrDefault();

    public T OpenPopup<T>() where T : Page, new() => OpenPopupInParent<T>(null);

    public T OpenPopup<T>(GameEvent gameEvent) where T : Page, new()
    {
        ServiceLocator.Find<EventManager>().Propagate(gameEvent, this);
        return OpenPopup<T>();
    }

    public T OpenPopupInParent<T>(Node? parent) where T : Page, new() => OpenPopup<T>(Template.Of<T>(), parent)!;

    public T? OpenPopup<T>(Template? template, Node? parent = null) where T : Page => (T?)Open(typeof(T), template, parent);

    /// <returns>Null for a class that cannot be made without arguments.</returns>
    public Page? OpenPopupUntyped(Type popupType)
    {
        if (!popupType.IsAssignableTo(typeof(Page)))
            throw new InvalidOperationException($"{popupType.Name} must inherit from Page");
        return TemplateOf(popupType) is { } template ? Open(popupType, template, null) : null;
    }

    /// <summary>Takes a popup off the stack now and destroys it after the delay; a negative one means the popup's own.</summary>
    public bool ClosePopup(Page? popup, float delay = -1)
    {
        if (popup is null || !guiStack.Remove(popup))
            return false;
        // A queued popup gives up the queue once it has gone, as its destruction tells, and not while it still shrinks away:
        // the next would open over it.
        popup.DestroyGameObject(delay < 0 ? popup.PreClose() : delay);
        if (!popup.IsDestroyed)
            leaving.Add(popup);
        return true;
    }

    /// <summary>Closes a page as a popup, or else goes back one state.</summary>
    public GeneralPurposePopupAndStateManager Back(Page? gameState)
    {
        if (!ClosePopup(gameState) && CurrentState is not null)
            CloseState();
        OnBackButton?.Invoke(CurrentPopup ?? CurrentState);
        return this;
    }

    public void CloseAllPopups(float delay = 0)
    {
        Log.Warning("closing all popups");
        ClearPopupQueue();
        CloseEach([.. guiStack], delay);
    }

    /// <summary>Leaves the queue alone, so closing the popup that holds it lets the next one open.</summary>
    public void CloseAllClosablePopup(float delay = 0)
    {
        Log.Warning(ClosingClosablePopups);
        CloseEach(guiStack.FindAll(static popup => popup.canForceClose), delay);
    }

    protected override void Awake()
    {
        SceneDirector.Loaded += OnSceneLoaded;
        Keyboard.BackPressed += OnBackKey;
    }

    protected override void OnDestroy()
    {
        SceneDirector.Loaded -= OnSceneLoaded;
        Keyboard.BackPressed -= OnBackKey;
    }

    /// <summary>The old scene's popups died with it. Any that are alive stay on the stack, or nothing could close them.</summary>
    protected virtual void OnSceneLoaded(Scene scene, SceneMode mode)
    {
        ClearPopupQueue();
        Log.Warning(ClosingClosablePopups);
    }

    protected virtual void OnBackKey() => (CurrentPopup ?? CurrentState)?.Back();

    private static Template<Page>? TemplateOf(Type pageType)
    {
        if (!pageType.IsAbstract && pageType.GetConstructor(Type.EmptyTypes) is { } constructor)
            return new(() => (Page)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null), pageType.Name);
        Log.Error($"GameManager could not find {pageType.Name}");
        return null;
    }

    private Page? Open(Type type, Template? template, Node? parent)
    {
        Log.Info($"enter open popup : {type.Name}");
        if (template is null)
            return null;

        parent = parent.IfAlive();
        var below = guiStack.ToList();
        var made = template.InstantiateUntyped(parent);
        var root = made as Node ?? ((Component)made).Node;
        if (root.Components.FirstOrDefault(type.IsInstanceOfType) is not Page popup)
        {
            Log.Error($"GameManager: instantiated prefab '{template.Name}' has no component of type {type.Name}");
            return null;
        }

        root.Scale = Vector2.One;
        if (parent is null)
            AttachState(popup, FrontOrder(below));

        // What it opened as it was made, as a list of its own shows the loading overlay while it asks, stays above it: in
        // front of it, and first for the back key.
        var above = guiStack.TakeWhile(open => !below.Contains(open)).ToList();
        guiStack.Insert(above.Count, popup);
        if (popup.Node.DrawOrder is { } under)
        {
            var step = 0;
            foreach (var opened in Enumerable.Reverse(above).Where(static opened => opened.Node.DrawOrder is not null))
                opened.Node.DrawOrder = under with { Order = under.Order + ++step };
        }

        if (queueSlotReserved)
            HoldQueue(popup);
        OnOpenState?.Invoke(popup);
        return popup;
    }

    /// <summary>As high as the highest open popup, so that the one which gets the back key is never hidden behind it.</summary>
    private static DrawOrder FrontOrder(IEnumerable<Page> popups) =>
        popups.Select(static popup => popup.Node.DrawOrder ?? default).Append(SortingLayer.Popup.At())
            .MaxBy(static order => (order.Layer, order.Order));

    private void AttachState(Page panel, DrawOrder? order)
    {
        panel.Node.DrawOrder ??= order;
        awaitingCanvas.RemoveAll(static page => page.IsDestroyed);
        if (canvas is null)
            awaitingCanvas.Add(panel);
        else
            panel.Node.SetParent(canvas);
    }

    private void CloseEach(List<Page> popups, float delay)
    {
        foreach (var popup in popups)
        {
            popup.SetPreCloseDelay(delay);
            ClosePopup(popup);
        }
    }
}
