using Features.LayerOne.Sound;
using Kessik.Client.Ui.Facades;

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
