/*
 * Ties a policy type's full name, the key the repository matches on, to its words and icon.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Showcase;

public sealed record ClanMemberAdditionPolicyConfigImplementation(
    string clanMemberAdditionPolicyType, string clanMemberAdditionPolicyName, Sprite? clanMemberAdditionPolicySprite);
