/*
 * Tells analytics that a clan was founded, carrying no data.
 */
using Features.Global.MicroEvents;

namespace Kessik.Client.Social.Clans;

public sealed class ClanCreatedClansAnalyticsEvent : GameMicroEvent;
