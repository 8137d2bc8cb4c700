using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Settings;

public enum SelectionIdentifier { Increase, Decrease }

/// <summary>A drop-down's option behaviour: its main text shows the choice.</summary>
public abstract class OptionSelection
{
    public Label? mainText { get; init; }

    public void Execute(int selectionIdentifier) => HandleSelectedOption((SelectionIdentifier)selectionIdentifier);

    protected virtual void HandleSelectedOption(SelectionIdentifier selection) { }
}

/// <summary>
/// A number of cups, kept as a number and shown in Persian digits: what the settings send is <see cref="Value"/>, never the
/// text on screen.
/// </summary>
public sealed class CupsLabel : Row
{
    private readonly Paragraph text = new();

    public CupsLabel() : base(Gap.Tiny) => Add([new Icon(Emblem.Cup, Extent.Small), text]);

    public int Value
    {
        get;
        set => text.Text = Persian.Digits(field = value);
    }

    public string Text => text.Text;
}

/// <summary>The minimum cups to join: 0, then every <see cref="cupRange"/> up to <see cref="maxCupRange"/>.</summary>
public sealed class GroupSettingCupOption : OptionSelection
{
    public int cupRange { get; init; } = 500;

    public int maxCupRange { get; init; } = 5000;

    /// <summary>Not read.</summary>
    public int _currentCup { get; set; }

    public required Picker cupCountDropDown { get; init; }

    public required CupsLabel minimumCups { get; init; }

    /// <summary>The cup counts offered, in order.</summary>
    public List<int> Counts() => cupRange <= 0 ? [0] : [.. Enumerable.Range(0, maxCupRange / cupRange + 1).Select(step => step * cupRange)];

    /// <summary>Fills the drop-down, and chooses the count nearest below <paramref name="current"/>.</summary>
    public void Show(int current)
    {
        var counts = Counts();
        cupCountDropDown.Options = [.. counts.Select(count => Persian.Digits(count))];
        var index = counts.FindLastIndex(count => count <= current);
        cupCountDropDown.SetWithoutNotify(Math.Max(0, index));
        minimumCups.Value = current;
        cupCountDropDown.Changed += _ => Execute();
    }

    /// <summary>A change of the drop-down.</summary>
    public void Execute()
    {
        var counts = Counts();
        minimumCups.Value = counts[Math.Clamp(cupCountDropDown.Value, 0, counts.Count - 1)];
        mainText?.Text = cupCountDropDown.Text;
    }
}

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

public enum OptionType { IsSearchable, HideMember }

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

public static class GroupSettingTexts
{
    public const string Title = "تنظیمات گروه";
    public const string Close = "بسته";
    public const string Open = "باز";
    public const string RequestOnly = "خصوصی";
    public const string Accessibility = "چه کسانی عضو شوند";
    public const string MinimumCups = "حداقل جام برای عضویت";
    public const string Searchable = "گروه در جستجو پیدا شود";
    public const string HideMembers = "اعضای گروه پنهان بمانند";
    public const string Description = "دربارهٔ گروه";
    public const string Apply = "اعمال تغییرات";
    public const string Delete = "حذف گروه";
    public const string Rename = "تغییر نام";
    public const string ChangeAvatar = "تغییر آواتار";
    public const string RenameTitle = "نام تازهٔ گروه";
    public const string RenamePlaceholder = "نام تازه را بنویس";
    public const string RenameCost = "هزینهٔ تغییر نام:";
    public const string RenameConfirm = "تأیید نام";
    public const string AvatarTitle = "آواتار گروه";
    public const string AvatarConfirm = "انتخاب آواتار";
}
