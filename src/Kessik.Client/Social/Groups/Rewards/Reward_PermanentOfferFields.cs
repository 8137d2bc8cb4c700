/*
 * Carries the id of the group whose permanent offer is to be recorded.
 */
namespace Kessik.Client.Social.Groups.Rewards;

public sealed record Reward_PermanentOfferFields(int GroupId);
