using Features.Global.MicroEvents;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Votes.Inquiry;

/// <summary>Tells the game's analytics each time the player opens a normal inquiry's result.</summary>
public sealed class InquiryResaultAnalyticsService : InquiryResaultAnalytics
{
    public void OnNormalInquiryClicked() => ServiceLocator.Find<EventManager>().Propagate(new NormalInquiryStartedEvent(), this);
}
