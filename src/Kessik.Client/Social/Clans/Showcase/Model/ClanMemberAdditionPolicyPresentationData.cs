/*
 * Supplies the display name and the optional icon of a joining policy.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Showcase;

public interface ClanMemberAdditionPolicyPresentationData
{
    string GetPolicyName();

    Sprite? GetPolicySprite();
}
