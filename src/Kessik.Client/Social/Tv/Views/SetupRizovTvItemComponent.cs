using Features.Global.MicroEvents;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Tv;

/// <summary>What match TV's items and player slots share: the popup that shows them.</summary>
public class RizovTvBaseFields(Popup_RizovTv? popup)
{
    public Popup_RizovTv? Popup_RizovTv { get; } = popup;
}

/// <summary>The parts of one match on the list.</summary>
public sealed class SetupRizovTvItemFields : RizovTvBaseFields
{
    public SetupRizovTvItemFields(Popup_RizovTv? popup) : base(popup)
    {
    }

    /// <summary>What a match without a game master is called.</summary>
    public string Type { get; init; } = RizovTvStrings.Random;

    public required SetupPlayerComponent specialPlayer { get; init; }

    /// <summary>The special player's place with its title, hidden for a match without one.</summary>
    public required Node specialPlayerObj { get; init; }
    public required Caption time { get; init; }
    public required Chip minimumOld { get; init; }
    public required Quantity TotalCup { get; init; }
    public required Quantity spectators { get; init; }
    public required Seal groupLevel { get; init; }
    public required Caption manager { get; init; }
    public required Node groupLevelObj { get; init; }
    public required Chip type { get; init; }
    public required SetupPlayerComponent[] players { get; init; }
    public required Subheading groupTitleTxt { get; init; }
    public required Node groupTitle { get; init; }
    public required Portrait groupAvatar { get; init; }
    public required GameButton spactateBtn { get; init; }
    public Tone upper13Color { get; init; } = Tone.Danger;

    /// <summary>The title's tone for the game master, then for the group's manager.</summary>
    public Tone[] SpecificPlayerTitleColor { get; init; } = [Tone.Primary, Tone.Secondary];
}

/// <summary>One live match: who plays and who moderates it, how long it has run, and the button that goes to watch it.</summary>
public sealed class SetupRizovTvItemComponent
    : ComponentAbstract<Identifiers.SetupRizovTvItem, SetupRizovTvItemComponent, SetupRizovTvItemDto, RizovTvBaseFields>
{
    public const float ToastSeconds = 3;

    public SetupRizovTvItemComponent(Popup_RizovTv? popup = null)
    {
        identifier = Identifiers.SetupRizovTvItem.Random;
        baseFields = new(popup);
        Fields = new(popup)
        {
            specialPlayer = new(popup),
            specialPlayerObj = new Row(Gap.Small) { Vertical = Align.End },
            time = new Caption(),
            minimumOld = new Chip(),
            TotalCup = new Quantity(Emblem.Cup),
            spectators = new Quantity(Glyph.Eye, tone: Tone.Quiet),
            groupLevel = new Seal(side: Extent.Small),
            manager = new Caption(RizovTvStrings.GodTitle),
            groupLevelObj = new Row(Gap.Tiny),
            type = new Chip(),
            players = [new(popup), new(popup), new(popup)],
            groupTitleTxt = new Subheading(),
            groupTitle = new Row(Gap.Small),
            groupAvatar = new Portrait(side: Extent.Small),
            spactateBtn = new GameButton(Tone.Confirm, RizovTvStrings.Spectate, size: ButtonSize.Small) { Icon = Glyph.Watch },
        };
    }

    public SetupRizovTvItemFields Fields { get; }


    public SetupRizovTvItemFields setupRizovTvItem_RandomFields => Fields;

    public SetupRizovTvItemFields setupRizovTvItem_GroupFields => Fields;

    public override Type IocType() => typeof(IOC_RizovTv);

    protected override Node Layout()
    {
        var fields = Fields;
        fields.groupTitle.Holding(fields.groupAvatar, fields.groupTitleTxt).Active = false;
        fields.groupLevelObj.Holding(fields.groupLevel).Active = false;
        fields.specialPlayerObj.Holding(
            new Column(Gap.Tiny) { fields.manager, fields.specialPlayer.Node }, new Pane(Coat.Line).Wide(2).Tall(Extent.Huge));
        // The title stands above the special player alone, so the faces line up by their feet.
        var people = new Row(Gap.Small) { fields.specialPlayerObj, fields.players.Select(slot => slot.Node) };
        people.Vertical = Align.End;
        return new Well
        {
            new Row(Gap.Small) { fields.type, fields.minimumOld, fields.groupTitle, fields.groupLevelObj, new Spacer(), fields.time }
                .FillWidth(),
            people,
            new Row(Gap.Medium) { fields.TotalCup, fields.spectators, new Spacer(), fields.spactateBtn }.FillWidth(),
        };
    }

    protected override void Start() => Fields.spactateBtn.Clicked += Spectate;

    /// <summary>Goes to watch the match. A match that can no longer be watched leaves the list.</summary>
    public void Spectate()
    {
        try
        {
            var home = Stage.Find<HomeMatchEntry>() ?? throw new InvalidOperationException("The home page is not open.");
            home.JoinAsSpectator($"{dto!.GameId}{RelayMatchIds.NodeSuffix}");
            GameMicroEvent spectated = identifier == Identifiers.SetupRizovTvItem.Group
                ? new RizovTvGroupSpectator()
                : new RizovTvRandomSpectator();
            ServiceLocator.Find<EventManager>().Propagate(spectated, this);
        }
        catch (Exception error)
        {
            Log.Error($"Spectating from match TV failed: {error.Message}");
            Kessik.Client.Ui.Toasts.Toast.Show(RizovTvStrings.GameEnded, ToastSeconds);
            Node.Destroy();
        }
    }
}
