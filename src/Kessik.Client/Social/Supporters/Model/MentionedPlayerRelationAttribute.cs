namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The slug of the mention type, the sign between the supporter and the mentioned player.</summary>
public sealed class MentionedPlayerRelationAttribute(string relationType) : SupportBannerAttribute
{
    public readonly string RelationType = relationType;
}
