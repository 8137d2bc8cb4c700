using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Search;

/// <summary>Finds groups by name. The results come a few at a time; a tap on one opens its profile.</summary>
public sealed class Popup_GroupSearch() : SocialBasePopup
{
    public SearchGroupByNameInputField Form { get; private set; } = null!;

    public GroupSearchBtn Results { get; } = new();

    public void Closing() => CloseWithSound(this);

    protected override Node Layout()
    {
        Form = new SearchGroupByNameInputField(Results);
        var frame = new DialogFrame(GroupSearchTexts.Title, Closing)
        {
            new Row(Gap.Small) { new Caption(GroupSearchTexts.Hint).AtStart().Grow(), new IconButton(Glyph.Help, GroupSearchToolTip.Execute) }.FillWidth(),
            Form.FillWidth(),
        };
        return frame;
    }
}
