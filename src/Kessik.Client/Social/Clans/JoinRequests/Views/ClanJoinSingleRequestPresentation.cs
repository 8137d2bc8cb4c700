namespace Kessik.Client.Social.Clans.JoinRequests;

/// <summary>One request: the player, and the buttons that take them in, turn them away or open their profile.</summary>
public sealed class ClanJoinSingleRequestPresentation : Component
{
    public ClanJoinRequestUserPresenter clanJoinRequestUserPresenter { get; } = new();

    public IconButton acceptRequestButton { get; } = new(Glyph.Check, tone: Tone.Confirm);

    public IconButton declineRequestButton { get; } = new(Glyph.Close, tone: Tone.Danger);

    public KitButton openProfileButton { get; } = new();

    public void Setup(ClanJoinSingleRequestPresentationDTO dto)
    {
        var request = dto.ClanJoinRequest;
        acceptRequestButton.SetClicked(() => dto.AcceptClanJoinRequest(request));
        declineRequestButton.SetClicked(() => dto.DeclineClanJoinRequest(request));
        var attributes = request.GetUserModel().GetUserAttributes();
        openProfileButton.SetClicked(() =>
        {
            if (attributes.FirstOrDefault() is { } identification)
                dto.OpenUserProfile(identification.GetID());
        });
        clanJoinRequestUserPresenter.Setup(attributes);
    }

    protected override Node Layout()
    {
        openProfileButton.Add(clanJoinRequestUserPresenter);
        var row = new Row(Gap.Small) { openProfileButton.Grow(), acceptRequestButton, declineRequestButton }
            .FillWidth().Padded(Gap.Medium, Gap.Small);
        Well.Hollow().Fill().Floating().With(row.Add).SendToBack();
        return row.Tall(ListRow.UsualHeight);
    }
}
