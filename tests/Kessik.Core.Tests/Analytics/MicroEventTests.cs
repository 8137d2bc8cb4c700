/*
 * Pins the analytics vocabulary by the number of concrete GameEvent types in one namespace and by
 * the exact CustomId that each listed design event builds from its constructor arguments.
 */
using Features.Global.MicroEvents;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Core.Tests.Analytics;

public sealed class MicroEventTests
{
    /// <summary>
    /// The namespace must match in full and abstract types are left out, so adding, moving or
    /// removing a concrete event changes the count of 182.
    /// </summary>
    [Fact]
    public void The_whole_vocabulary_stays_in_the_namespace_that_analytics_knows() =>
        Assert.Equal(182, typeof(GameMicroEvent).Assembly.GetTypes().Count(type =>
            type is { IsAbstract: false, Namespace: "Features.Global.MicroEvents" } && type.IsAssignableTo(typeof(GameEvent))));

    [Fact]
    public void Design_events_carry_the_ids_that_the_analytics_configuration_expects()
    {
        ICustomDesignAnalytics[] events =
        [
            new MatchmakingStartAnalyticEvent("simple"), new MatchmakingBackButtonAnalyticEvent("simple_god"),
            new MatchmakingCanceledByServerAnalyticEvent("simple"), new GodMatchMakingAttempt("AsGod", "TryToMatchMake"),
            new SimpleMatchMakingAttempt("TryToMatchMake"), new MatchResult("simple", "Rizov"), new SendEmote("laugh", "shop"),
            new DailyRewardEvent("Weekly", 3, 7, "P"), new OvixAccountLinkingSuccessEvent("game", 2),
            new SpecialInquiryNotEnoughCurrencyOpenShopEvent(), new NotEnoughCredit("coin"), new SocialFriendlyMatch(),
        ];

        // Ids are compared by position, so a new event goes into both lists at the same index.
        // SocialFriendlyMatch has a null id.
        Assert.Equal(
            [
                "Matchmaking:Start:simple", "Matchmaking:Back Button:simple_god", "Matchmaking:Canceled By Server:simple",
                "AsGod:TryToMatchMake", "AsPlayer:TryToMatchMake", "simple:Rizov", "laugh:shop", "Weekly:Day_3:7:P",
                "AccountLinking:Success:game:2", "InquiryUsage:Special_Inquiry:NotEnoughCurrency:InGameShop", "coin", null,
            ],
            events.Select(design => design.CustomId));
    }
}
