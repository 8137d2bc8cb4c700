using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>Where a manager types a member's nickname. It stays open after an answer, so a refused one can be mended.</summary>
public sealed class Popup_GroupMemberNickname() : BasePopup(ClosedBy.Anything)
{
    private readonly GroupProfileBtnComponent confirm = new(Identifiers.GroupProfileBtn.Nickname);

    public TextField InputField { get; } = new("لقب تازه را بنویس", Glyph.Edit) { Title = "لقب" };

    public void Closing() => CloseWithSound(this);

    protected override Node Layout()
    {
        confirm.groupProfileBtn_NicknameFields = new() { InputField = InputField };
        var frame = new DialogFrame("لقب دادن", Closing)
        {
            InputField,
            new GameButton(Tone.Primary, "ثبت لقب", confirm.Execute) { Icon = Glyph.Check },
        };
        frame.Attach(confirm);
        return frame;
    }
}
