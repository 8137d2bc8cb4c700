namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_ConfirmChangeAvatarFields
{
    /// <summary>Not read.</summary>
    public int ImageCode { get; set; }

    /// <summary>The avatar chosen, written by the service.</summary>
    public string Image { get; set; } = "";
}
