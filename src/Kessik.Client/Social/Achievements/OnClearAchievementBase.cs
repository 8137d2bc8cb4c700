/*
 * Declares an event type that adds no data of its own.
 */
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Achievements;

public sealed class OnClearAchievementBase : GameEvent;
