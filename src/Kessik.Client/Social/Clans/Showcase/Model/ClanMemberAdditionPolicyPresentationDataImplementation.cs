/*
 * Holds a policy's name and icon as passed in; both fields are readonly, so showing another policy
 * takes a new instance.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanMemberAdditionPolicyPresentationDataImplementation(string policyName, Sprite? policySprite)
    : ClanMemberAdditionPolicyPresentationData
{
    private readonly string _policyName = policyName;
    private readonly Sprite? _policySprite = policySprite;

    public string GetPolicyName() => _policyName;

    public Sprite? GetPolicySprite() => _policySprite;
}
