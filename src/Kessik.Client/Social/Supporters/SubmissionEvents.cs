using System.Globalization;
using Features.Global.MicroEvents;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

// The analytics find an event's handlers by its full name, so each event keeps the namespace it is configured under.

namespace Kessik.Client.Social.Supporters.Analytics
{
    internal static class Text
    {
        /// <summary>Every white-space character taken out, wherever it stands; a zero-width non-joiner is not one.</summary>
        public static string RemoveWhiteSpacesFromText(string? text) =>
            string.Concat((text ?? "").Where(static c => !char.IsWhiteSpace(c)));

        public static void Send(GameEvent evt, object sender) => ServiceLocator.Find<EventManager>().Propagate(evt, sender);
    }
}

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
        public string? CustomId { get; } = relationType ?? "";
    }

    public interface SupportSubmissionWithRelationSignEventSender
    {
        void SendEvent(string? mentionedPlayerRelation);
    }

    public sealed class SupportSubmissionWithRelationSignUnityEventSender : SupportSubmissionWithRelationSignEventSender
    {
        public void SendEvent(string? mentionedPlayerRelation) =>
            Text.Send(new SupportSubmissionWithRelationSignEvent(Text.RemoveWhiteSpacesFromText(mentionedPlayerRelation)), this);
    }
}

namespace Kessik.Client.Social.Supporters.Analytics.SubmitedSupporterType
{
    /// <summary>Its custom id is the tier, then the slug: "2:gold".</summary>
    public sealed class SupportSubmissionWithSpecificTypeEvent(string supportTypeSlug, int supportTypeTier) : GameMicroEvent, ICustomDesignAnalytics
    {
        public string? CustomId { get; } = string.Create(CultureInfo.InvariantCulture, $"{supportTypeTier}:{supportTypeSlug}");
    }

    public interface SupportSubmissionWithSpecificTypeEventSender
    {
        void SendEvent(string? supportTypeSlug);
    }

    /// <summary>
    /// Sends nothing, and logs why, when the slug names no support type, or one without a tier, or the support types never came
    /// from the server.
    /// </summary>
    public sealed class SupportSubmissionWithSpecificTypeEventUnityEventSender : SupportSubmissionWithSpecificTypeEventSender
    {
        public const string NoTypes = "the supporters' types could not be had from the server";

        public void SendEvent(string? supportTypeSlug)
        {
            try
            {
                ArgumentNullException.ThrowIfNull(supportTypeSlug);
                var stripped = Text.RemoveWhiteSpacesFromText(supportTypeSlug);
                var types = ServiceLocator.Find<SupportBaseDataContainerService>().GetSupportTypes()
                    ?? throw new InvalidOperationException(NoTypes);
                var supportType = types.First(type => type.Slug == supportTypeSlug);
                var tier = supportType.Tier ?? throw new KeyNotFoundException($"The support type '{supportTypeSlug}' has no tier.");
                Text.Send(new SupportSubmissionWithSpecificTypeEvent(stripped, tier), this);
            }
            catch (Exception failure)
            {
                Log.Error($"[Supporters] The submitted support type was not reported: {failure.Message}");
            }
        }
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
