using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Economy.LiveOps.OlderEventPage;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Engine.Headless;

namespace Kessik.Desktop.Play.Seats;

/// <summary>
/// The seat command's orders on home's own surfaces: "event" taps the event's icon, its introduction's button, and is done once
/// the event's page shows its standings (or that nobody is in them yet), and "banner" says the motto of the supporter's banner that home shows, once it shows one.
/// </summary>
internal static class HomeOrders
{
    public const string StandingRow = "LiveOpsStandingRow";

    public static Func<bool> OpenEvent(HeadlessGame game)
    {
        var step = 0;
        DateTimeOffset? introduced = null;
        return () =>
        {
            switch (step)
            {
                case 0:
                    step += Stage.Find<LiveOpsIconScreenView>() is { content.ActiveInTree: true } icon && Tap(game, icon.button) ? 1 : 0;
                    return false;
                case 1:
                    // The introduction's button takes a tap once the popup has come in.
                    if (Stage.Find<Popup_LiveOpsIntroduction>() is not { } introduction)
                        return false;
                    introduced ??= game.Time.GetUtcNow();
                    step += game.Time.GetUtcNow() - introduced >= TimeSpan.FromSeconds(1) && Tap(game, introduction.Button) ? 1 : 0;
                    return false;
                default:
                    // Its standings, or what stands in their place before anyone has played the round.
                    return Stage.Find<Popup_LiveOpsIntroduction>() is null && Stage.Find<LiveOpsMainPageScreenView>() is { Node.ActiveInTree: true }
                        && (Stage.Root.FindAll<Node>().Any(node => node.Name == StandingRow && node.ActiveInTree)
                            || game.Shows(LiveOpsMainPageScreenView.NoStandings) || game.Shows(LiveOpsMainPageScreenView.NoStandingsYet));
            }
        };
    }

    /// <summary>The motto, within its quotation marks, of the banner in view in home's place for them; none while none is.</summary>
    public static string? Banner() => Stage.Root.FindAll<Node>().FirstOrDefault(node => node.Name == "SupportBannerPlace" && node.ActiveInTree)
        ?.FindAll<MainMenuSupportBannerUnityView>().LastOrDefault(banner => banner.Node.ActiveInTree)
        ?.Node.Find<SupportMottoAttributeUnityView>()?.mottoText.Text is { Length: > 0 } motto ? motto : null;

    private static bool Tap(HeadlessGame game, Node target)
    {
        if (!game.Tappables.Any(tappable => tappable.Target == target))
            return false;
        game.Click(game.Tappables.First(tappable => tappable.Target == target).Point);
        return true;
    }
}
