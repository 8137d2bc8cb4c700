/*
 * Fills a section header from its dto: title, divider lines, node name, refresh button and the row
 * limit that the header's arrow and view-more button later read.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

public sealed class SetupSocialPart_RequestsService : ServiceAbstract<Empty, Empty, SetupSocialPartDto, SetupSocialPartFields>
{
    protected override void Operation()
    {
        baseFields.name.Text = dto.Name;
        // A title holding this text keeps both dividers as they stand; any other switches the
        // second one off.
        if (!dto.Name.Contains("درخواست ها", StringComparison.Ordinal))
            (baseFields.Dividers[0].Active, baseFields.Dividers[1].Active) = (true, false);
        baseFields.setupSocialPartWidget?.Named(dto.FriendTabItemType.ToString());
        var refresh = baseFields.refreshSocialButton;
        refresh.identifier = dto.RefreshSocialDataType;
        refresh.Node.Active = dto.FriendTabItemType is socialTabItemType.Requests or socialTabItemType.RequestEmpty;
        baseFields.expandCollapseListBtn.Fields.limit = dto.ExpandCollapseCapacity;
    }

    protected override void HandleException(Exception exception) =>
        Log.Warning($"A section header could not be set up: {exception.Message}");
}
