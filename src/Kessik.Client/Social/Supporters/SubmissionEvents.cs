/*
 * Reports to the analytics what a submitted supporter banner contained: a reply, a mention, the
 * relation sign of that mention, the package's type, and whether it began as a draft. Each of
 * these has its own event class and a sender interface with a single SendEvent, so the submit
 * panel's presenter reports without building events itself. A Unity sender makes a new event for
 * each call and hands it, together with itself, to Text.Send. Events with a detail to report take
 * it in their constructor and expose it as CustomId. The presenter calls the senders after the
 * server has accepted the submission.
 */
using System.Globalization;
using Features.Global.MicroEvents;

// The analytics find an event's handlers by its full name, so each event keeps the namespace it is configured under.

namespace Kessik.Client.Social.Supporters.Analytics.SubmiteAReplySupporter
{
    public sealed class SupportSubmissionWithReplyEvent : GameMicroEvent;

    public interface SupportSubmissionWithReplyEventSender
    {
        void SendEvent();
    }

    public sealed class SupportSubmissionWithReplyUnityEventSender : SupportSubmissionWithReplyEventSender
    {
        public void SendEvent() => Text.Send(new SupportSubmissionWithReplyEvent(), this);
    }
}

namespace Kessik.Client.Social.Supporters.Analytics.SubmiteAMentionSupporter
{
    public sealed class SupportSubmissionWithMentionEvent : GameMicroEvent;

    public interface SupportSubmissionWithMentionEventSender
    {
        void SendEvent();
    }

    public sealed class SupportSubmissionWithMentionUnityEventSender : SupportSubmissionWithMentionEventSender
    {
        public void SendEvent() => Text.Send(new SupportSubmissionWithMentionEvent(), this);
    }
}

namespace Kessik.Client.Social.Supporters.Analytics.UsedRelationSignInMentionSupporter
{
    /// <summary>Its custom id is the relation, without white space.</summary>
    public sealed class SupportSubmissionWithRelationSignEvent(string? relationType) : GameMicroEvent, ICustomDesignAnalytics
    {
        /// <summary>
        /// A null relation becomes an empty string, so the id is not null here although its type
        /// allows it.
        /// </summary>
        public string? CustomId { get; } = relationType ?? "";
    }

    public interface SupportSubmissionWithRelationSignEventSender
    {
        void SendEvent(string? mentionedPlayerRelation);
    }

    public sealed class SupportSubmissionWithRelationSignUnityEventSender : SupportSubmissionWithRelationSignEventSender
    {
        /// <summary>
        /// White space is taken out here and not in the event, which keeps whatever relation it is
        /// given.
        /// </summary>
        public void SendEvent(string? mentionedPlayerRelation) =>
            Text.Send(new SupportSubmissionWithRelationSignEvent(Text.RemoveWhiteSpacesFromText(mentionedPlayerRelation)), this);
    }
}

namespace Kessik.Client.Social.Supporters.Analytics.SubmitedSupporterType
{
    /// <summary>Its custom id is the tier, then the slug: "2:gold".</summary>
    public sealed class SupportSubmissionWithSpecificTypeEvent(string supportTypeSlug, int supportTypeTier) : GameMicroEvent, ICustomDesignAnalytics
    {
        /// <summary>
        /// The invariant culture keeps the id the same whatever culture the player's device runs
        /// under.
        /// </summary>
        public string? CustomId { get; } = string.Create(CultureInfo.InvariantCulture, $"{supportTypeTier}:{supportTypeSlug}");
    }

    public interface SupportSubmissionWithSpecificTypeEventSender
    {
        /// <summary>
        /// Takes the slug alone, while the event also needs a tier, so an implementation has to
        /// look the tier up. The slug is null when the package has no type attribute.
        /// </summary>
        void SendEvent(string? supportTypeSlug);
    }
}

namespace Kessik.Client.Social.Supporters.Analytics.SubmiteASupporterFromDraft
{
    public sealed class SupportSubmissionFromDraftEvent : GameMicroEvent;

    public interface SupportSubmissionFromDraftEventSender
    {
        void SendEvent();
    }

    public sealed class SupportSubmissionFromDraftEventUnityEventSender : SupportSubmissionFromDraftEventSender
    {
        public void SendEvent() => Text.Send(new SupportSubmissionFromDraftEvent(), this);
    }
}
