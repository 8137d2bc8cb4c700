using Features.Global.MicroEvents;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.SpecialInquiry;

/// <summary>What the special inquiry measures: a purchase, and what a player did on being told the balance is too low.</summary>
public interface ISpecialInquiryAnalytics
{
    void OnBought();

    void OnNotEnoughCurrencyOpenShop();

    void OnNotEnoughCurrencyClosed();
}

public sealed class SpecialInquiryAnalyticsService : ISpecialInquiryAnalytics
{
    public void OnBought() => Propagate(new SpecialInquiryBoughtEvent());

    public void OnNotEnoughCurrencyOpenShop() => Propagate(new SpecialInquiryNotEnoughCurrencyOpenShopEvent());

    public void OnNotEnoughCurrencyClosed() => Propagate(new SpecialInquiryNotEnoughCurrencyClosedEvent());

    private void Propagate(GameMicroEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, this);
}
