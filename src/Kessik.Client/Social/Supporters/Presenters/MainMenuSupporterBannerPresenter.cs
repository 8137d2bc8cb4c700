using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>
/// The main page's banner: one at a time, each fading in a second after the last began to fade out, round and round, the
/// next page asked for two banners before the end of what is held.
/// </summary>
public sealed class MainMenuSupporterBannerPresenter(
    SupportBannerViewManager viewManager, SupportInfoViewManager infoViewManager,
    SupportBannersDataGetterRequester supportBannerDataGetterRequester, SupportInfoModelDataGetter supportInfoModelDataGetter,
    SupportBaseDataContainer supportBaseDataContainer) : AdvanceSupporterPresenter
{
    // Kept from the constructor; the banner's info button is set up by its own setupper.
    private readonly SupportInfoViewManager infoViewManager = infoViewManager;
    private readonly SupportInfoModelDataGetter supportInfoModelDataGetter = supportInfoModelDataGetter;
    private CancellationTokenSource? rotationCts;
    private int currentPage;
    private bool noMorePages;

    public void Present(ViewPlacement viewPlacement) => Unawaited.Forget(PresentAsync(viewPlacement), "Supporters", "to show the main page's banners");

    public async Task PresentAsync(ViewPlacement viewPlacement)
    {
        (noMorePages, currentPage) = (false, 1);
        var banners = await supportBannerDataGetterRequester.Request(SupportBannerSection.MainMenu, currentPage);
        if (banners is not { Count: > 0 })
            return;
        rotationCts?.Cancel();
        rotationCts = new CancellationTokenSource();
        if (banners.Count == 1)
        {
            (await viewManager.CreateSupportBannerView(banners[0], SupportBannerStyle.MainMenu, viewPlacement)).FadeIn();
            return;
        }

        Unawaited.Forget(RotateBannersAsync([.. banners], viewPlacement, rotationCts.Token), "Supporters", "to rotate the main page's banners");
    }

    private async Task RotateBannersAsync(List<SupportBannerModel> banners, ViewPlacement placement, CancellationToken token)
    {
        var index = 0;
        SupportBannerView? current = null;
        try
        {
            while (!token.IsCancellationRequested && banners.Count > 0)
            {
                if (!noMorePages && index >= banners.Count - 2)
                {
                    currentPage++;
                    var more = await supportBannerDataGetterRequester.Request(SupportBannerSection.MainMenu, currentPage);
                    if (more is not { Count: > 0 })
                        noMorePages = true;
                    else
                        banners.AddRange(more);
                }

                // While home has slid aside the banner turns no further, and it turns on as home comes back.
                if (PageSight.IsAside(current))
                {
                    await PageSight.UntilInSight(current, token);
                    continue;
                }

                var banner = banners[index];
                if (current is not null && viewManager.IsViewAvailable(current))
                    current.FadeOut();
                var view = await viewManager.CreateSupportBannerView(banner, SupportBannerStyle.MainMenu, placement);
                await Clock.Delay(TimeSpan.FromSeconds(1), token);
                view.FadeIn();
                current = view;
                index = (index + 1) % banners.Count;
                await Clock.Delay(TimeSpan.FromSeconds(supportBaseDataContainer.GetDelayBetweenMainMenuPageSupportsRotation()), token);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
