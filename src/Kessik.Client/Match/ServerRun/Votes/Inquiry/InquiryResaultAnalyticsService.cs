using Features.Global.MicroEvents;
using Quorvel.Fundamental.EventManagement;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Votes.Inquiry;

/// <summary>Tells the game's analytics each time the player opens a normal inquiry's result.</summary>
public sealed class InquiryResaultAnalyticsService : InquiryResaultAnalytics
{
    public void OnNormalInquiryClicked() => ServiceLocator.Find<EventManager>().Propagate(new NormalInquiryStartedEvent(), this);
}
