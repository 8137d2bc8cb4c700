/*
 * Fills the base-field type argument of the reward services with a record that carries nothing.
 */
namespace Kessik.Client.Social.Groups.Rewards;

public sealed record RewardBaseFields;
