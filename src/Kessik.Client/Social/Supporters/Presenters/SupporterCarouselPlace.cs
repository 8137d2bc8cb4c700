using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>
/// The place of the supporters' carousel on a search page. Both engines' search pages have one, and the one carousel moves to
/// whichever of them becomes the current page, so that its buttons and banners are always on the page in view.
/// </summary>
public sealed class SupporterCarouselPlace(GamePages page) : Component
{
    /// <summary>The room the carousel takes on a search page.</summary>
    public const float Height = 420;

    /// <summary>The stage's height below which a search page has no room for the carousel.</summary>
    private const float ShortestStage = 1700;

    private static readonly List<SupporterCarouselPlace> places = [];
    private static Node? shared;
    private static SupportBannerPresenterMain? starter;
    private static readonly Mover mover = new();
    private static EventManager? heardOn;

    /// <summary>The carousel's node, wherever it is now; none before a search page was shown.</summary>
    public static Node? Carousel => shared.IfAlive();

    public GamePages Page { get; } = page;

    protected override Node Layout() => new Stack().FillWidth().Tall(Height).Named("SupporterCarousel");

    protected override void Awake()
    {
        places.Add(this);
        if (ServiceLocator.FindOrNull<EventManager>() is { } bus && bus != heardOn)
        {
            bus.Register(mover);
            heardOn = bus;
        }
    }

    protected override void OnDestroy() => places.Remove(this);

    protected override void Start() => Fit();

    /// <summary>Brings the carousel here, and starts it the first time.</summary>
    public void Take()
    {
        if (!shared.IsAlive())
            shared = new Stack().Fill().Named("SupporterCarouselBanners");
        shared.SetParent(Node);
        shared.Fill();
        Fit();

        // Until one showing found the carousel's presenter, each showing of a search page tries again.
        if (starter.IsAlive() && (starter.Presented || starter.Waiting))
            return;
        starter?.Node.Destroy();
        starter = new SupportBannerPresenterMain { matchMakingSupportBannerSection = shared };
        Node.Add(starter.Node);
    }

    /// <summary>
    /// A short stage, as a wide window gives, leaves the search no room for the carousel: it is then left out, and a taller
    /// stage draws it smaller the less room there is.
    /// </summary>
    private void Fit()
    {
        var share = Math.Clamp((Stage.Size.Y - ShortestStage) / (1920 - ShortestStage), 0, 1);
        Node.Active = share > 0;
        share = 0.75f + share * 0.25f;
        Node.Height = Height * share;
        shared?.Scale = new Vector2(share);
    }

    private sealed class Mover : Quorvel.Fundamental.EventManagement.EventListener
    {
        public void OnEvent(GameEvent evt, object? sender)
        {
            if (evt is not PageWasChangedEvent)
                return;
            places.RemoveAll(static place => place.IsDestroyed);
            places.FirstOrDefault(place => (int)place.Page == PagesHolderAndNavigator.currentPageIndex)?.Take();
        }
    }
}
