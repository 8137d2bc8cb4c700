namespace Kessik.Client.Social.Groups.Members;

/// <summary>The input of the nickname popup.</summary>
public sealed class GroupProfileBtn_NicknameFields
{
    public required TextField InputField { get; init; }
}
