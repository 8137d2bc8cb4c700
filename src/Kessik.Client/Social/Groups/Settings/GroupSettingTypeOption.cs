using Features.LayerThree.Group;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Settings;

/// <summary>Who may join: the three accessibilities in the order of their values, each with its words and its picture.</summary>
public sealed class GroupSettingTypeOption : OptionSelection
{
    public List<string> groupTypeTexts { get; init; } = [GroupSettingTexts.Close, GroupSettingTexts.Open, GroupSettingTexts.RequestOnly];

    public List<Symbol> groupTypeImages { get; init; } = [Glyph.Lock, Glyph.Unlock, Glyph.Mail];

    public Dictionary<GroupAccessibilityType, string> groupTypeMapper { get; } = [];

    public required Picker groupTypeCountDropDown { get; init; }

    /// <summary>Not read.</summary>
    public GroupAccessibilityType _currentGroupType { get; set; }

    public int _groupTypesCount => Enum.GetValues<GroupAccessibilityType>().Length;

    public void Show()
    {
        groupTypeMapper.Clear();
        var options = new List<DropdownOption>();
        foreach (var type in Enum.GetValues<GroupAccessibilityType>().OrderBy(type => (int)type))
        {
            groupTypeMapper[type] = groupTypeTexts[(int)type];
            options.Add(new(groupTypeTexts[(int)type], groupTypeImages[(int)type].Sprite, ColourOf(type)));
        }
        groupTypeCountDropDown.Items = options;
        groupTypeCountDropDown.Changed += _ => Execute();
    }

    /// <summary>A change of the drop-down.</summary>
    public void Execute() => mainText?.Text = groupTypeCountDropDown.Text;

    /// <summary>The accessibility's own colour, as the search shows it: open green, closed red, request-only grey.</summary>
    public static Color ColourOf(GroupAccessibilityType type) => Shades.Of(type switch
    {
        GroupAccessibilityType.open => Tone.Confirm,
        GroupAccessibilityType.close => Tone.Danger,
        _ => Tone.Quiet,
    }).Accent;
}
