/*
 * Fills one social row from its dto in a fixed order, leaving the player or group details to
 * subclasses. Operation copies the identifying values to the base fields, then returns early for
 * an empty-list placeholder or a view-more row. Otherwise it requires an item, sets name, theme
 * and avatar, and chooses a step by type: requests get their answers, friends and groups their
 * second part. Player requests and playmates end with SetupRowTap, which does nothing unless
 * overridden.
 */
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>How a row fills itself from its data: a placeholder, a view-more row, or a player's or group's row.</summary>
public abstract class SetupSocialTabItemAbstract<TFields, TResponse, TComponentDto, TBaseField>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>
    where TComponentDto : SetupFriendTabItemDto
    where TBaseField : SetupSocialTabItemFields
{
    /// <summary>The height of a placeholder row, which holds one line of text.</summary>
    public const float PlaceholderHeight = 96;

    protected override void Operation()
    {
        baseFields.friendTabItemType = dto.Type.ToString();
        (baseFields.UserId, baseFields.SiblingIndex, baseFields.Pinned) = (dto.UserId, dto.SiblingIndex, dto.Pinned);
        if (dto.Type is socialTabItemType.RequestEmpty or socialTabItemType.FriendEmpty or socialTabItemType.PlayMateEmpty
            or socialTabItemType.GroupsEmpty)
        {
            HidePlayer();
            baseFields.notRequestMessage.Text = dto.Type switch
            {
                socialTabItemType.FriendEmpty => "دوستی وجود ندارد",
                socialTabItemType.PlayMateEmpty => "پیشنهادی وجود ندارد",
                socialTabItemType.GroupsEmpty => "هنوز عضو گروهی نیستید",
                _ => "درخواستی وجود ندارد",
            };
            baseFields.notRequestMessage.Active = true;
            Transparent(PlaceholderHeight);
            return;
        }

        if (dto.ViewMoreBtn)
        {
            HidePlayer();
            baseFields.viewMore.Active = true;
            baseFields.onlineState.Active = false;
            Transparent(null);
            return;
        }

        // Checked only after the early returns, because placeholder and view-more rows are allowed
        // to have no item.
        var row = dto.Item ?? throw new InvalidOperationException("A row without data is neither a placeholder nor a view-more row.");
        // Both conditions count: a group row with Pinned set hides the icon, although
        // baseFields.Pinned stays true.
        baseFields.PinIcon.Active = dto.Type == socialTabItemType.Friend && dto.Pinned;
        baseFields.name.Text = row.Name;
        PlayerGoldenNameTheme.Apply(baseFields.name, row.ProfileTheme);
        SetAvatar();
        // PlayMate matches neither case, so a suggested player gets no answers or second part,
        // only the tap set up below.
        switch (dto.Type)
        {
            case socialTabItemType.Requests or socialTabItemType.GroupRequests:
                SetupFirstPartComponents(row);
                break;
            case socialTabItemType.Friend or socialTabItemType.Group:
                SetupSecondPartComponents(row);
                break;
        }

        if (dto.Type is socialTabItemType.Requests or socialTabItemType.PlayMate)
            SetupRowTap(row);
    }

    /// <summary>A request's or a suggested player's row opens the player's card wherever it is tapped, as its face does.</summary>
    protected virtual void SetupRowTap(SocialTabItemInfo row)
    {
    }

    /// <summary>
    /// A failure that arrives here is only logged; fields set before it keep their new values.
    /// </summary>
    protected override void HandleException(Exception exception) =>
        Log.Warning($"A social row could not be set up: {exception.Message}");

    protected abstract void SetAvatar();

    protected abstract void SetupSecondPartComponents(SocialTabItemInfo row);

    /// <summary>The answers of a request, each told which request it answers through its <c>requestId</c>.</summary>
    protected virtual void SetupFirstPartComponents(SocialTabItemInfo row)
    {
        EnableAcceptIgoreRequestBtn();
        foreach (var child in baseFields.acceptReject.Children)
        {
            // The child itself is examined along with its components, since either may be the
            // object that holds the request's id.
            foreach (var answer in child.Components.Cast<object>().Prepend(child))
            {
                // The property is matched by name through reflection, so an object without a
                // writable public requestId is skipped silently. Renaming that property on a
                // button would leave it without its id and raise no error.
                if (answer.GetType().GetProperty("requestId") is { CanWrite: true } requestId)
                    requestId.SetValue(answer, row.Id);
            }
        }
    }

    protected abstract void EnableAcceptIgoreRequestBtn();

    protected abstract void SetStateColorAndText(SocialTabItemInfo row);

    private void HidePlayer()
    {
        baseFields.name.Active = false;
        baseFields.avatar.Active = false;
    }

    private void Transparent(float? height)
    {
        // The ListRow is sought through the item's Get first and then as its first child; if
        // neither gives one, nothing changes.
        if ((dto.ItemObject?.Get<ListRow>() ?? dto.ItemObject?.Children.FirstOrDefault() as ListRow) is { } row)
        {
            row.IsPlain = true;
            // A null height, as view-more rows pass, leaves the minimum size as it was;
            // placeholders pass 96.
            if (height is { } tall)
                row.MinSize = new(0, tall);
        }
    }
}
