/*
 * Checks that each analytics call reaches the event bus as exactly one design event. A listener is
 * registered on the client's event manager, one service method is called by its key from Calls,
 * and the recorded event is compared by sender and design id. The listener must be registered
 * before the call, since it records what is raised from then on.
 */
using Features.Global.MicroEvents;
using Kessik.Client.Match.ServerRun.SpecialInquiry;
using Kessik.Client.Match.ServerRun.Votes.Inquiry;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Match.ServerRun.SpecialInquiry;

/// <summary>The inquiries' analytics: each call tells the event bus once, with the service as sender and the design id.</summary>
public class InquiryAnalyticsTests
{
    public static TheoryData<string, string> Calls => new()
    {
        { "bought", "InquiryUsage:Special_Inquiry:Bought" },
        { "shop", "InquiryUsage:Special_Inquiry:NotEnoughCurrency:InGameShop" },
        { "closed", "InquiryUsage:Special_Inquiry:NotEnoughCurrency:Closed" },
        { "normal", "InquiryUsage:NormalInquiry" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_call_propagates_one_design_event_from_the_service(string call, string customId)
    {
        using var client = new TestClient();
        var heard = new List<(GameEvent Event, object? Sender)>();
        ServiceLocator.Find<EventManager>().Register(new Heard(heard));
        var special = new SpecialInquiryAnalyticsService();
        var normal = new InquiryResaultAnalyticsService();
        object sender = call == "normal" ? normal : special;

        switch (call)
        {
            case "bought": special.OnBought(); break;
            case "shop": special.OnNotEnoughCurrencyOpenShop(); break;
            case "closed": special.OnNotEnoughCurrencyClosed(); break;
            // A misspelt key lands here while sender is still the special service, so the sender
            // check fails instead of passing by accident.
            default: normal.OnNormalInquiryClicked(); break;
        }

        var (evt, from) = Assert.Single(heard);
        Assert.Same(sender, from);
        Assert.Equal(customId, Assert.IsAssignableFrom<ICustomDesignAnalytics>(evt).CustomId);
    }

    private sealed class Heard(List<(GameEvent, object?)> heard) : EventListener
    {
        public void OnEvent(GameEvent evt, object? sender)
        {
            // Other events on the bus are dropped, so the single-event assertion counts design
            // events only.
            if (evt is ICustomDesignAnalytics)
                heard.Add((evt, sender));
        }
    }
}
