using Features.Global.MicroEvents;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Net.Images;
using Kessik.Client.Services.Ads;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using Layer_3.Advertisements.Scripts;
using NewGameplay.BaseAbstractions.Unity;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Sponsorship;

/// <summary>
/// The sponsors' banner, in a gilded frame in the middle of the table. It downloads a plan's banners first, waits, then shows
/// them by the plan's mode: the first kept, each once, or round and round; each fades in, stays its time and fades out. A tap
/// on it does nothing.
/// </summary>
public sealed class SponsorshipSceneView : UnityView, SponsorshipView
{
    public const float Width = 576, Height = 192;

    private readonly HashSet<string> sentFirstTimeEvents = [];
    private Routine? runner;

    /// <summary>Where the banners appear.</summary>
    public Image image { get; } = new Image(mode: ImageMode.Cover).Fill();

    /// <summary>Fetches a banner by its address: the picture, or the failure. By default the app's image cache downloads it.</summary>
    public Action<string, Action<Sprite>, Action>? imageLoader { get; set; }

    public float splashFadeIn { get; init; } = 2;

    public float splashFadeOut { get; init; } = 1;

    /// <summary>The banner on screen now, or none.</summary>
    public Sprite? Shown => card.Active && card.Opacity > 0 ? image.Sprite : null;

    // The banner in its frame: the two come and go together, so that no empty frame stands on the table between banners.
    private readonly Node card = new Node { Opacity = 0, Active = false }.Fill();

    public bool IsPlaying => runner is { IsRunning: true };

    public void Show()
    {
        card.Active = true;
        card.KillTweens();
        card.FadeTo(1, 0.5f);
    }

    public void Hide()
    {
        card.KillTweens();
        card.FadeTo(0, 0.5f);
        image.FillAmount = 0;
    }

    public void StartShowingImages(GameScreenAdDTO? gameScreenAdDto)
    {
        runner?.Stop();
        runner = null;
        if (gameScreenAdDto is not { IsActive: true } plan)
        {
            Log.Warning("SponsorshipView - the ads is not active you can active it throguh panel");
            return;
        }

        runner = StartRoutine(Play(plan));
    }

    public void ResetView()
    {
        StopAllRoutines();
        runner = null;
        card.KillTweens();
        Hide();
        sentFirstTimeEvents.Clear();
    }

    private IEnumerable<Yield> Play(GameScreenAdDTO plan)
    {
        var adverts = plan.GameScreenAdsData ?? [];
        var slots = new Sprite?[adverts.Count];
        var filled = new bool[adverts.Count];
        for (var i = 0; i < adverts.Count; i++)
            Load(i, adverts[i].AdImageUrl);
        while (!filled.All(done => done))
            yield return Yield.Seconds(1);
        if (plan.StartTimeInSeconds >= 1)
            yield return Yield.Seconds(plan.StartTimeInSeconds);

        if (slots.All(slot => slot is null))
        {
            (image.Sprite, card.Opacity, card.Active) = (null, 1, false);
            yield break;
        }

        switch (plan.AdMode)
        {
            case 0:
                if (slots[0] is { } first)
                {
                    foreach (var step in ShowOne(first, adverts[0], takeAway: false))
                        yield return step;
                }
                break;
            case 1 or 2:
                do
                {
                    var shown = false;
                    for (var i = 0; i < slots.Length; i++)
                    {
                        if (slots[i] is not { } banner)
                            continue;
                        if (shown && plan.IntervalTimeInSeconds >= 1)
                            yield return Yield.Seconds(plan.IntervalTimeInSeconds);
                        foreach (var step in ShowOne(banner, adverts[i], takeAway: true))
                            yield return step;
                        shown = true;
                    }
                    if (plan.AdMode == 2 && plan.IntervalTimeInSeconds >= 1)
                        yield return Yield.Seconds(plan.IntervalTimeInSeconds);
                }
                while (plan.AdMode == 2);
                break;
        }

        void Load(int slot, string? url)
        {
            var load = imageLoader ?? (ServiceLocator.FindOrNull<ImageLoadManager>() is { } cache
                ? (address, done, failed) => cache.SetImage(address, done, onFail: failed)
                : null);
            if (string.IsNullOrEmpty(url) || load is null)
            {
                filled[slot] = true;
                return;
            }
            load(url, texture => (slots[slot], filled[slot]) = (texture, true), () => filled[slot] = true);
        }
    }

    private IEnumerable<Yield> ShowOne(Sprite banner, GameScreenAdData advert, bool takeAway)
    {
        card.Active = true;
        card.KillTweens();
        var colour = image.Color;
        (card.Opacity, image.Sprite, image.FillAmount) = (0, banner, 1);
        yield return card.FadeTo(1, splashFadeIn).Eased(Ease.InExpo);
        Publish(advert);
        if (advert.AdImageShowTimeInSeconds >= 1)
            yield return Yield.Seconds(advert.AdImageShowTimeInSeconds);
        if (!takeAway)
            yield break;
        yield return card.FadeTo(0, splashFadeOut).Eased(Ease.OutExpo);
        (image.Color, card.Opacity, image.Sprite, card.Active) = (colour, 1, null, false);
    }

    private void Publish(GameScreenAdData advert)
    {
        try
        {
            if (advert.showEventAnalytics is not { Length: > 0 } shown)
                return;
            var events = ServiceLocator.Find<EventManager>();
            events.Propagate(new SponsoredAdEvent(shown), this);
            if (advert.showEventFirstTimeAnalytics is { Length: > 0 } first && sentFirstTimeEvents.Add(shown))
                events.Propagate(new SponsoredAdEvent(first), this);
        }
        // Whatever a listener of the bus does wrong, the banners go on.
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    protected override Node Layout() => new Node
    {
        card.Holding(
            new Pane(Coat.Ink, 0.55f, Corner.Small) { GoldEdge = 2 }.Fill(),
            new Node { image }.Fill(new Insets(6, 6)).Masked(Mask.Rounded(Corner.Small - 6))),
    }.Sized(Width, Height).At(Anchor.Center, 0, -40).With(node => node.BlocksInput = false);
}

/// <summary>Makes the one sponsorship view of the match, over the board and under the seats.</summary>
[OnTableLayer(typeof(BoardLayer))]
public sealed class SponsorshipSceneViewFactory : Component, SponsorshipViewFactory
{
    private SponsorshipView? view;

    public Node? instantiateParent { get; set; }

    public SponsorshipView GetOrCreateView(ViewConfig config) =>
        view ??= Ending.ViewTemplates.Make<SponsorshipView>(config, instantiateParent ?? Node);

    protected override Node Layout() => new Node().Fill();
}

public sealed class SponsorshipSceneViewConfig : UnityViewConfig, SponsorshipViewConfig, EngineViewConfig;

/// <summary>The sponsorship view's template, the same in both arts.</summary>
public sealed class SponsorshipViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(Kessik.Client.Player.Themes.GamePlayTheme theme) =>
        [new SponsorshipSceneViewConfig { ViewPrefab = Template.Of<SponsorshipSceneView>() }];
}
