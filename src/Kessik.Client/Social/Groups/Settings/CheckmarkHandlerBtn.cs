using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using Kessik.Engine.Localization;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Settings;

/// <summary>
/// An option's check box. An option the group has not unlocked yet says which level unlocks it and keeps its state.
/// </summary>
public sealed class CheckmarkHandlerBtn : KitButton
{
    public CheckmarkHandlerBtn(OptionType option, string text)
    {
        OptionType = option;
        checkMark = new Icon(Glyph.Check, Extent.Small, Tone.Primary).At(Anchor.Center).Hidden();
        block = new Pane(Coat.Ink, 0.7f, Corner.Small).Fill().Floating().Hidden();
        block.Add(new Icon(Glyph.Lock, Extent.Small, Tone.Quiet).At(Anchor.Left, Gap.Medium, 0));
        var box = new Stack { new Pane(Coat.Ink, 1, Corner.Small) { GoldEdge = 3 }.Fill(), checkMark }.Sized(64);
        Add(new Row(Gap.Medium) { box, new Paragraph(text).AtStart().Grow() }.FillWidth());
        Add(block);
        this.FillWidth().Tall(Extent.Touch);
        Clicked += Execute;
    }

    public OptionType OptionType { get; }

    /// <summary>Shown is on.</summary>
    public Node checkMark { get; }

    /// <summary>Laid over the option while the group has not unlocked it.</summary>
    public Node block { get; }

    public void Execute()
    {
        if (OptionType == OptionType.IsSearchable && !Unlocked<HasGroupSearchableOption>())
        {
            var level = DataStore.IsOpen ? DataStore.Field<GroupSearchableLevelRequried>().value : 0;
            Toast(string.Format(CultureInfo.InvariantCulture, GroupStaticTexts.MinimumLevelRequiredForUnlock, Persian.Digits(level)));
            return;
        }
        if (OptionType == OptionType.HideMember && !Unlocked<HasGroupHideMemberOption>())
        {
            Toast(GroupStaticTexts.GroupLevelUnlcoked);
            return;
        }
        checkMark.Active = !checkMark.Active;
    }

    private static bool Unlocked<T>() where T : BooleanDataField => DataStore.IsOpen && DataStore.Field<T>().value;
}
