using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Ui.Popups;

/// <summary>
/// The popups that home opens by itself, unasked: the daily reward, what the last match brought, friends' gifts, the starter
/// pack and the occasional offer. Each takes its turn in the popup queue by its priority, among the page's other popups, but
/// home opens only the first of them whose turn comes each time it is reached (in each home scene): the others are passed over,
/// and their features offer them again at a later visit, or keep them under their icons. So that the most important comes
/// first, the queue waits a moment from the first of them for the features that home starts to offer theirs. What follows
/// from the popup that opened (the reward that a claim brings) is the player's doing, and is not held back. While home looks
/// for an unfinished match to take the player back to, and counts down to it, none of them opens: the queue waits, and once
/// the player has gone to the table they are passed over, to be offered at the next visit. None opens over another page of the
/// meta scene (a chat, the shop, the clans): one whose turn comes there waits until home is shown again. The kind that opened
/// at the last home gives its turn to another that waits, so that one offered at every visit (gifts that stay unclaimed, what
/// each match brings) does not keep the less important ones, the offers among them, from ever opening.
/// </summary>
public static class HomePopups
{
    /// <summary>Long enough on the game's clock for the features that home starts to have answered, one after another.</summary>
    public const double Gathering = 2;

    /// <summary>
    /// How long, on the game's clock, a popup that home opened unasked lets no tap through: it may open late, under a finger
    /// already on its way to what was there, and that tap is not for it.
    /// </summary>
    public const double DeafSeconds = 0.8;

    /// <summary>The wait for the others comes before anything else that is queued.</summary>
    private const int GatheringPriority = int.MaxValue;

    /// <summary>The popups offered in the home scene of <see cref="gatheringIn"/>.</summary>
    private static readonly HashSet<Type> offered = [];

    // Each names a home without keeping it: a home that has gone is no longer here, and one in which nothing was offered
    // after it would otherwise hold the whole page of an earlier visit for as long as the game runs.
    private static WeakReference<Scene>? gatheringIn, chosenIn, heldIn, noticeIn;

    /// <summary>Those of <see cref="offered"/> whose turn has not yet opened them or passed them over.</summary>
    private static readonly HashSet<Type> waiting = [];

    /// <summary>The kind of popup that home opened last by itself, at this visit or an earlier one.</summary>
    private static Type? lastOpened;

    /// <summary>Whether a rejoin holds the popups of the home that is open now.</summary>
    public static bool IsHeld => IsHere(heldIn);

    /// <summary>Holds this home's popups back while a rejoin may take the player to the table.</summary>
    public static void Hold() => heldIn = new(SceneDirector.Active);

    /// <summary>No rejoin takes the player away: the popups take their turns.</summary>
    public static void Release() => heldIn = null;

    /// <summary>
    /// A notice opened on this home (a mandatory message, such as the word that the match the player left has ended): it is
    /// not held back, and it is this visit's one popup, so that home's own pass over to a later visit.
    /// </summary>
    public static void NoticeOpened()
    {
        if (SceneDirector.Active is not null)
            chosenIn = new(SceneDirector.Active);
    }

    /// <summary>
    /// A notice is on its way to this home, once what it tells of has been read: home's own popups wait for it, so that it
    /// comes first, until <see cref="NoticeSettled"/>.
    /// </summary>
    public static void ExpectNotice() => noticeIn = new(SceneDirector.Active);

    /// <summary>The notice expected has had its turn, whether it opened or had nothing to tell.</summary>
    public static void NoticeSettled()
    {
        if (IsHere(noticeIn))
            noticeIn = null;
    }

    /// <param name="onOpened">Where the feature sets the popup up, and marks it as shown.</param>
    /// <param name="onPassed">Where the feature learns that the popup was passed over, so that it may offer it again later.</param>
    /// <returns>Whether it was offered: once in each home.</returns>
    public static bool Offer<T>(int priority, Action<T>? onOpened = null, Action? onPassed = null) where T : Page, new()
    {
        var manager = PrimitiveGameManager.PopupAndStateManagerInstance;
        if (!IsHere(gatheringIn))
        {
            gatheringIn = new(SceneDirector.Active);
            offered.Clear();
            waiting.Clear();
            manager.EnqueueAction(GatheringPriority, done => manager.StartRoutine(After(Gathering, done)));
        }

        if (!offered.Add(typeof(T)))
            return false;
        waiting.Add(typeof(T));

        manager.EnqueueAction(priority, done => manager.StartRoutine(WhileHeld(() => TakeTurn(priority, onOpened, onPassed, done))));
        return true;
    }

    /// <summary>
    /// Whether home's own page is what the player sees: the bar at rest on it, and no chat or other view of the meta scene
    /// over it (those hide the bar). Popups over it hold the queue already.
    /// </summary>
    public static bool IsHomeShown
    {
        get
        {
            if (SceneDirector.Active is null)
                return false;
            if (Stage.Find<PagesHolderAndNavigator>() is not { } holder || !holder.IsAlive())
                return true;
            return PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME && !holder.IsNavigationLocked()
                && holder.HUDAndNavigationGameObject.Active;
        }
    }

    private static void TakeTurn<T>(int priority, Action<T>? onOpened, Action? onPassed, Action done) where T : Page, new()
    {
        var manager = PrimitiveGameManager.PopupAndStateManagerInstance;
        var isHere = IsHere(gatheringIn);
        // A rejoin that held it took the player to the table: it waits for the next home.
        if (IsHere(chosenIn) || !isHere)
        {
            Done(isHere);
            return;
        }

        // It opened at the last home, and another waits now: that one takes this visit, and this one the next.
        if (typeof(T) == lastOpened && waiting.Count > 1)
        {
            lastOpened = null;
            Done(isHere);
            return;
        }

        // A notice on its way comes first: the queue goes on without this one, which takes its turn again after it, and
        // passes it over if the notice opened. The player elsewhere in the meta scene (a chat, the shop, the clans): it
        // takes its turn again once home is shown, unless another of home's popups has opened meanwhile.
        if (IsHere(noticeIn) || !IsHomeShown)
        {
            done();
            manager.StartRoutine(WhenHomeShown(
                () => manager.EnqueueAction(
                    priority, again => manager.StartRoutine(WhileHeld(() => TakeTurn(priority, onOpened, onPassed, again)))),
                onPassed));
            return;
        }

        if (manager.OpenPopup<T>() is not { } popup)
        {
            Done(isHere);
            return;
        }

        waiting.Remove(typeof(T));
        (chosenIn, lastOpened) = (new(SceneDirector.Active), typeof(T));
        onOpened?.Invoke(popup);
        var deaf = new Node("Deaf while it opens").Fill().Solid();
        popup.Node.Add(deaf);
        popup.After(DeafSeconds, () => deaf.Destroy());
        // The queue waits for the popup, as for one that it opened itself.
        popup.Lifetime.Register(() => MainThread.Post(done));

        void Done(bool inThisHome)
        {
            if (inThisHome)
                waiting.Remove(typeof(T));
            onPassed?.Invoke();
            done();
        }
    }

    /// <summary>
    /// Waits until no notice is on its way and home is shown again; a home that has gone meanwhile passes the turn over.
    /// </summary>
    private static IEnumerable<Yield> WhenHomeShown(Action onShown, Action? onPassed)
    {
        var scene = SceneDirector.Active;
        yield return Yield.Until(() => !IsHere(scene) || (!IsHere(noticeIn) && IsHomeShown));
        if (IsHere(scene))
            onShown();
        else
            onPassed?.Invoke();
    }

    private static bool IsHere(Scene? scene) => scene is not null && ReferenceEquals(scene, SceneDirector.Active);

    private static bool IsHere(WeakReference<Scene>? scene) => scene is not null && scene.TryGetTarget(out var held) && IsHere(held);

    private static IEnumerable<Yield> WhileHeld(Action action)
    {
        if (IsHeld)
            yield return Yield.Until(() => !IsHeld);
        action();
    }

    private static IEnumerable<Yield> After(double seconds, Action action)
    {
        yield return Yield.Seconds(seconds);
        action();
    }
}
