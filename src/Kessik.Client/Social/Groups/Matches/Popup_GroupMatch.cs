using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.Group;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>The open lobbies of the group last opened, each with its owner, its seats, who pays, and a way in.</summary>
public sealed class Popup_GroupMatch : SocialBasePopup
{
    public const string Title = "بازی‌های گروه";

    /// <summary>The button that opens a lobby of the group's own.</summary>
    public const string NewLobby = "ساخت بازی گروهی";

    private readonly SetupGroupMatchComponent setup = new() { identifier = Identifiers.SetupGroupMatch.Group };

    public Popup_GroupMatch() => List = new("هنوز کسی از گروه اتاقی نساخته. خودت یکی بساز!", Glyph.Play);

    public ListView List { get; }

    public void Closing()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Close(null, 0.1f);
    }

    protected override Node Layout()
    {
        setup.setupGroupMatch_GroupFields = new()
        {
            GroupMatchRowItem = new(() => new GroupMatchRowItem(), nameof(GroupMatchRowItem)),
            content = List,
        };
        var frame = new DialogFrame(Title, Closing)
        {
            List.FillWidth().Tall(900),
            GroupButtons.Make(Tone.Primary, NewLobby, Identifiers.GroupBtn.CreateLobby, Glyph.Plus),
        };
        frame.Attach(setup);
        return frame;
    }
}

public enum GroupMatchRowItemStatus
{
    Null = 0,
    Spectate = 1,
    JoinLobby = 2,
    LobbyIsFull = 3,
}

/// <summary>One row's data.</summary>
public sealed class GroupMatchItemDto
{
    public string ownerName { get; set; } = "";

    public string memberCount { get; set; } = "";

    public string lobbyCostStats { get; set; } = "";

    public AddFriendToGroupLobbyDto AddFriendToGroupLobbyDto { get; set; } = new();

    public GroupMatchRowItemStatus identifier { get; set; }
}

/// <summary>The widgets of one row.</summary>
public sealed class GroupMatchRowItemFields
{
    public GroupMatchRowItemStatus identifier { get; set; }

    /// <summary>The row's title, which is the owner's name.</summary>
    public ListRow? row { get; set; }

    public string ownerName
    {
        get => row?.Title ?? "";
        set => row?.Title = value;
    }

    public Caption memberCount { get; } = new();

    public Caption lobbyCostStats { get; } = new(tone: Tone.Quiet);

    public GameButton spectateBtn { get; } = new(Tone.Secondary, "تماشا", null, ButtonSize.Small) { Icon = Glyph.Watch };

    public Chip fullRoom { get; } = new("اتاق پره", Tone.Danger);

    /// <summary>Its group button joins the row's lobby.</summary>
    public GameButton joinBtn { get; } =
        GroupButtons.Make(Tone.Confirm, "بزن بریم", Identifiers.GroupBtn.JoinLobbyInGroupMatch, Glyph.Play, ButtonSize.Small);

    public AddFriendToGroupLobbyDto AddFriendToGroupLobbyDto { get; set; } = new();
}

/// <summary>One lobby of the group: its owner, its seats, who pays, and the button for its state.</summary>
public sealed class GroupMatchRowItem : Component
{
    public GroupMatchRowItemFields groupMatchRowItemFields { get; } = new();

    public void Setup(GroupMatchItemDto dto)
    {
        _ = Node;
        var fields = groupMatchRowItemFields;
        fields.ownerName = dto.ownerName;
        fields.memberCount.Text = Persian.Digits(dto.memberCount);
        fields.lobbyCostStats.Text = dto.lobbyCostStats;
        fields.fullRoom.Active = dto.identifier == GroupMatchRowItemStatus.LobbyIsFull;
        fields.spectateBtn.Active = dto.identifier == GroupMatchRowItemStatus.Spectate;
        fields.joinBtn.Active = dto.identifier == GroupMatchRowItemStatus.JoinLobby;
        fields.identifier = dto.identifier;
        fields.AddFriendToGroupLobbyDto = dto.AddFriendToGroupLobbyDto;
        GroupButtons.Of(fields.joinBtn).groupBtn_JoinLobbyInGroupMatchFields.AddFriendToGroupLobbyDto = dto.AddFriendToGroupLobbyDto;
        face.Picture = LobbyFaces.Of(dto.AddFriendToGroupLobbyDto.AvatarFace ?? "", dto.AddFriendToGroupLobbyDto.Id ?? "");
    }

    private readonly Portrait face = new(side: Extent.Medium);

    protected override Node Layout()
    {
        var fields = groupMatchRowItemFields;
        return fields.row = new ListRow(face, "", fields.lobbyCostStats)
        {
            new Row(Gap.Tiny) { new Icon(Glyph.Friends, Extent.Small), fields.memberCount },
            fields.fullRoom.Hidden(), fields.spectateBtn.Hidden(), fields.joinBtn,
        };
    }
}

public sealed class FacadeSetupGroupMatch : FacadeAbstract<FacadeSetupGroupMatch>
{
    public IService Group => Kept<SetupGroupMatch_GroupService>();
}

public sealed class SetupGroupMatch_GroupFields
{
    public required Template<GroupMatchRowItem> GroupMatchRowItem { get; init; }

    public required ListView content { get; init; }

    public Func<SceneObject, Task>? Destroy { get; set; }

    public Func<Template, Node?, Task<GroupMatchRowItem?>>? Instantiate { get; set; }
}

/// <summary>Builds the group match list once, when its popup first starts.</summary>
public sealed class SetupGroupMatchComponent : ComponentAbstract<Identifiers.SetupGroupMatch, SetupGroupMatchComponent, Empty, Empty>
{
    public SetupGroupMatch_GroupFields? setupGroupMatch_GroupFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    protected override void Start()
    {
        Run("SetActions");
        Execute(new Empty());
    }

    // Called by name from Start.
    private void SetActionsGroup()
    {
        if (setupGroupMatch_GroupFields is not { } fields)
            return;
        fields.Destroy = ComponentDestroy;
        fields.Instantiate = ComponentInstantiate<GroupMatchRowItem>;
    }
}

/// <summary>
/// Lists the open lobbies of the group last opened, in the server's order. Every row shows the table's twelve seats and its
/// join button; who pays is the lobby's own.
/// </summary>
public sealed class SetupGroupMatch_GroupService : ServiceAbstract<SetupGroupMatch_GroupFields, Empty, Empty, Empty>
{
    public const string Shared = "با پرداخت هزینه", Free = "رایگان", Seats = "12";

    protected override void Operation()
    {
        LoadingOverlay.Show();
        var shown = fields;
        GroupScreens.RunFlow(() => Load(shown, DataStore.Field<LastOpenedGroup>().value), "to list the lobbies");
    }

    private static async Task Load(SetupGroupMatch_GroupFields shown, int groupId)
    {
        if (await GroupRequesters.GetLobbies(groupId) is { } lobbies)
        {
            await Show(shown, lobbies);
            return;
        }
        LoadingOverlay.Hide();
        shown.content.Show([]);
        GroupScreens.Toast(ToastKey.DataFetchError);
    }

    protected override void HandleException(Exception exception) => LoadingOverlay.Hide();

    private static async Task Show(SetupGroupMatch_GroupFields shown, GroupLobbyDeserializer lobbies)
    {
        try
        {
            shown.content.Show([]);
            foreach (var lobby in lobbies.Lobbies)
            {
                if (shown.Instantiate is null || await shown.Instantiate(shown.GroupMatchRowItem, shown.content.Scroll.Content) is not { } row)
                    continue;
                row.Setup(RowOf(lobby));
            }

            if (lobbies.Lobbies.Count > 0)
                shown.content.ShowContent();
        }
        finally
        {
            LoadingOverlay.Hide();
        }
    }

    /// <summary>The row of one lobby, as the list shows it.</summary>
    public static GroupMatchItemDto RowOf(Lobby lobby) => new()
    {
        identifier = GroupMatchRowItemStatus.JoinLobby,
        memberCount = Seats,
        lobbyCostStats = lobby.shared ? Shared : Free,
        ownerName = lobby.owner?.profile_name ?? "",
        AddFriendToGroupLobbyDto = new()
        {
            Id = (lobby.owner?.id ?? 0).ToString(CultureInfo.InvariantCulture),
            LobbyName = lobby.id.ToString(CultureInfo.InvariantCulture),
            AvatarFace = lobby.owner?.avatar?.current ?? "",
            FriendName = lobby.owner?.profile_name ?? "",
            IsShared = lobby.shared,
        },
    };
}
