namespace Kessik.Client.Social.Groups;

/// <summary>The chat box opens by itself; its button has nothing to do.</summary>
public sealed class GroupBtn_OpenChatBoxService : GroupBtnService<GroupBtn_OpenChatBoxFields>
{
    protected override void Operation() { }
}
