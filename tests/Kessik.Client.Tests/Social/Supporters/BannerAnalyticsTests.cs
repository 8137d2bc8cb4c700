/*
 * Checks which analytics events the supporter forms put on the event bus and under which id.
 * Listen sets up a client, a container of support types and a listener on the bus; a sender is
 * then called and the recorded events are inspected. A type that cannot be reported leaves no
 * event and logs an error instead.
 */
using Features.Global.MicroEvents;
using Kessik.Client.Social.Supporters.Analytics.SubmiteAReplySupporter;
using Kessik.Client.Social.Supporters.Analytics.SubmitedSupporterType;
using Kessik.Client.Social.Supporters.Analytics.UsedRelationSignInMentionSupporter;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class BannerAnalyticsTests
{
    private sealed class Heard : EventListener
    {
        public List<GameEvent> Events { get; } = [];

        public void OnEvent(GameEvent evt, object? sender) => Events.Add(evt);
    }

    /// <summary>
    /// The client comes back undisposed, so callers wrap it in a using. The listener is on the bus
    /// before any sender runs, since it records only what is sent after that.
    /// </summary>
    private static (Heard Heard, TestClient Client) Listen(params SupportTypeDto[] types)
    {
        var client = new TestClient();
        var data = new SupportBaseDataContainerServiceImplementation();
        data.Initialize([.. types], null, null, null, null, null, null, 5, 5, TimeSpan.Zero, null, false);
        ServiceLocator.Register(data);
        var heard = new Heard();
        client.Bus.Register(heard);
        return (heard, client);
    }

    /// <summary>
    /// The full name, spelling included, is the key, so renaming or moving either class changes
    /// what is reported.
    /// </summary>
    [Fact]
    public void Events_keep_the_full_names_the_analytics_are_configured_under()
    {
        Assert.Equal("Kessik.Client.Social.Supporters.Analytics.SubmiteAReplySupporter.SupportSubmissionWithReplyEvent",
            typeof(SupportSubmissionWithReplyEvent).FullName);
        Assert.Equal("Kessik.Client.Social.Supporters.Analytics.SubmitedSupporterType.SupportSubmissionWithSpecificTypeEvent",
            typeof(SupportSubmissionWithSpecificTypeEvent).FullName);
    }

    /// <summary>
    /// Spaces and tabs go, even inside the text. The zero-width non-joiner (U+200C) in the second
    /// case is not white space and stays. A null relation still sends one event.
    /// </summary>
    [Theory]
    [InlineData(" best\tfriend ", "bestfriend")]
    [InlineData("هم\u200cتیمی", "هم\u200cتیمی")]
    [InlineData(null, "")]
    public void The_relation_is_reported_without_any_white_space(string? relation, string customId)
    {
        var (heard, client) = Listen();
        using (client)
        {
            new SupportSubmissionWithRelationSignUnityEventSender().SendEvent(relation);
            Assert.Equal(customId, ((ICustomDesignAnalytics)heard.Events.Single()).CustomId);
        }
    }

    [Fact]
    public void The_type_is_reported_as_its_tier_and_slug_and_an_unknown_or_tierless_one_not_at_all()
    {
        var (heard, client) = Listen(new SupportTypeDto { Slug = "gold", Tier = 2 }, new SupportTypeDto { Slug = "odd" });
        using (client)
        {
            var sender = new SupportSubmissionWithSpecificTypeEventUnityEventSender();
            sender.SendEvent("gold");
            Assert.Equal("2:gold", ((ICustomDesignAnalytics)heard.Events.Single()).CustomId);

            heard.Events.Clear();
            // The trailing space makes this slug unknown, as slugs are not trimmed, and "odd" is
            // known but has no tier. Each logs one error, hence the two expected.
            sender.SendEvent("gold ");
            sender.SendEvent("odd");
            Assert.Empty(heard.Events);
            Assert.Equal(2, client.Game.TakeErrors().Count);
        }
    }

    [Fact]
    public void A_type_submitted_while_the_types_never_came_is_not_reported_and_the_log_says_why()
    {
        using var client = new TestClient();
        // Registered without Initialize, so the container holds no types. Listen cannot be used
        // here because it always initializes.
        ServiceLocator.Register(new SupportBaseDataContainerServiceImplementation());
        var heard = new Heard();
        client.Bus.Register(heard);

        new SupportSubmissionWithSpecificTypeEventUnityEventSender().SendEvent("gold");

        Assert.Empty(heard.Events);
        Assert.Equal(
            "[Supporters] The submitted support type was not reported: " + SupportSubmissionWithSpecificTypeEventUnityEventSender.NoTypes,
            Assert.Single(client.Game.TakeErrors()).Message);
    }
}
