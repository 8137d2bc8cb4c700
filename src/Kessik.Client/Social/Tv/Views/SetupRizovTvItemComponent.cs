/*
 * Builds the parts of one match's row and handles its watch button. Layout arranges the parts with
 * the group ones hidden, and a SetupRizovTvItemService later fills them from the dto and decides
 * which of them show. Start connects the button to Spectate, which reads the match's id from that
 * same dto, so the row has to be filled before a tap can succeed. The identifier tells a random
 * row from a group row.
 */
using Features.Global.MicroEvents;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Tv;

/// <summary>One live match: who plays and who moderates it, how long it has run, and the button that goes to watch it.</summary>
public sealed class SetupRizovTvItemComponent
    : ComponentAbstract<Identifiers.SetupRizovTvItem, SetupRizovTvItemComponent, SetupRizovTvItemDto, RizovTvBaseFields>
{
    public const float ToastSeconds = 3;

    public SetupRizovTvItemComponent(Popup_RizovTv? popup = null)
    {
        // Random is the default; Spectate compares this value to choose which event it sends, so a
        // group row needs it set to Group.
        identifier = Identifiers.SetupRizovTvItem.Random;
        baseFields = new(popup);
        // The popup goes to each player slot too, so that a failure in a slot can close it just as
        // a failure of the row does.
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

    /// <summary>
    /// This name and the next both give the one Fields object, so the random and the group service
    /// write to the same parts.
    /// </summary>
    public SetupRizovTvItemFields setupRizovTvItem_RandomFields => Fields;

    public SetupRizovTvItemFields setupRizovTvItem_GroupFields => Fields;

    public override Type IocType() => typeof(IOC_RizovTv);

    protected override Node Layout()
    {
        var fields = Fields;
        // Group parts start hidden because only ShowGroup turns them on; a random row never
        // touches them.
        fields.groupTitle.Holding(fields.groupAvatar, fields.groupTitleTxt).Active = false;
        fields.groupLevelObj.Holding(fields.groupLevel).Active = false;
        fields.specialPlayerObj.Holding(
            new Column(Gap.Tiny) { fields.manager, fields.specialPlayer.Node }, new Pane(Coat.Line).Wide(2).Tall(Extent.Huge));
        // The title stands above the special player alone, so the faces line up by their feet.
        var people = new Row(Gap.Small) { fields.specialPlayerObj, fields.players.Select(slot => slot.Node) };
        // Only the special player's column has a title on top, so aligning by the top would push
        // that face below the others.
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
        // Whatever throws in this block counts as a match that is over: a closed home page, a dto
        // not yet set or a failed join all lead to the toast and the row's removal.
        try
        {
            var home = Stage.Find<HomeMatchEntry>() ?? throw new InvalidOperationException("The home page is not open.");
            home.JoinAsSpectator($"{dto!.GameId}{RelayMatchIds.NodeSuffix}");
            // The event is sent only after the join call has returned, so a join that throws is
            // not reported as watched.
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
