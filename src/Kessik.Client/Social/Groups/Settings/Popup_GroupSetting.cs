/*
 * Builds the group settings form and fills it from a GroupResponse. Layout must run before Setup,
 * because it creates the option objects that Setup and ShowType use. Setup then copies the group
 * into the widgets, which hold the edits from there on. The apply button is handed those same
 * widgets and this popup, so no separate model of the edits is kept here. Awake clears the static
 * pending name, which outlives a single popup.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Content;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Engine.Widgets;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Settings;

/// <summary>
/// The settings of the group on screen, for its owner and admins: name (renamed at a price, with the rest), avatar,
/// description, who may join, the cups they need, and the two options the group unlocks with its level. Everything is sent
/// in one update; only the owner may delete the group.
/// </summary>
public sealed class Popup_GroupSetting() : BasePopup(ClosedBy.Anything)
{
    private const float AvatarSide = 160;

    /// <summary>
    /// Shows the group's name and is also handed to the rename and apply buttons as their Name, so
    /// its text is more than decoration.
    /// </summary>
    public Heading title { get; } = new();

    public CupsLabel minimumCups { get; } = new();

    public Caption groupTypeText { get; } = new();

    public Image groupAvatar { get; } = new();

    public Icon groupTypeImage { get; } = new(Glyph.Lock, Extent.Small);

    public CheckmarkHandlerBtn IsSearchableOption { get; } = new(OptionType.IsSearchable, GroupSettingTexts.Searchable);

    public CheckmarkHandlerBtn HideMembersOption { get; } = new(OptionType.HideMember, GroupSettingTexts.HideMembers);

    /// <summary>
    /// The node's Active flag is the option's value: Setup writes the group's setting into it, and
    /// the apply button is given this same node.
    /// </summary>
    public Node isSearchableCheckmark => IsSearchableOption.checkMark;

    public Node hideMembersCheckmark => HideMembersOption.checkMark;

    /// <summary>
    /// Active while the group lacks the option, the reverse of the flag in the data store.
    /// </summary>
    public Node isSearchableBlock => IsSearchableOption.block;

    public Node hideMembersBlock => HideMembersOption.block;

    /// <summary>The description input.</summary>
    public TextField info { get; } = new("", lines: 3) { Title = GroupSettingTexts.Description };

    public GameButton deleteButton { get; } =
        GroupButtons.Make(Tone.Danger, GroupSettingTexts.Delete, Identifiers.GroupBtn.DeleteGroup, Glyph.Trash, ButtonSize.Small);

    /// <summary>The accessibility shown.</summary>
    public int groupType { get; private set; }

    public Picker groupTypeDropDown { get; } = new(Array.Empty<DropdownOption>());

    /// <summary>The picture of each accessibility.</summary>
    public Glyph groupTypeClose { get; init; } = Glyph.Lock;

    public Glyph groupTypeOpen { get; init; } = Glyph.Unlock;

    public Glyph groupTypeRequestOnly { get; init; } = Glyph.Mail;

    public Picker cupsDropDown { get; } = new(Array.Empty<string>());

    /// <summary>The avatar chosen in the change-avatar popup, shown here only.</summary>
    public string avatarImageId { get; private set; } = "";

    /// <summary>
    /// Null until Layout has run, as are CupOption and ApplyButton.
    /// </summary>
    public GroupSettingTypeOption TypeOption { get; private set; } = null!;

    public GroupSettingCupOption CupOption { get; private set; } = null!;

    public GameButton ApplyButton { get; private set; } = null!;

    public void Setup(GroupResponse group)
    {
        info.Text = group.Info ?? "";
        title.Text = group.Name ?? "";
        CupOption.Show(group.MinimumCup);
        isSearchableCheckmark.Active = group.IsSearchable;
        hideMembersCheckmark.Active = group.HideMembers;
        // The checkmark above keeps the group's own setting even when the option is blocked; only
        // the block depends on the unlock flag.
        isSearchableBlock.Active = !Flag<HasGroupSearchableOption>();
        hideMembersBlock.Active = !Flag<HasGroupHideMemberOption>();
        groupType = (int)group.GroupAccessibilityType;
        deleteButton.Active = GroupRoles.IsOwnerOf(OpenGroup);
        // The accessibility's number serves as the drop-down index, which holds only while the
        // values run from 0 without gaps. Setting it without notice skips the Changed handlers, so
        // ShowType has to be called by hand on the next line.
        groupTypeDropDown.SetWithoutNotify(groupType);
        ShowType(group.GroupAccessibilityType);
        ShowAvatar(group.Image ?? "");
        // ShowAvatar has just stored the group's present image as if it had been chosen. Clearing
        // the id afterwards leaves it empty until an avatar is picked, so the order of these two
        // lines matters.
        avatarImageId = "";
    }

    /// <summary>Shows a built-in avatar chosen for the group, and keeps its id.</summary>
    public void ShowAvatar(string id)
    {
        avatarImageId = id;
        groupAvatar.Sprite = ShippedGroupArt.Avatar(id);
    }

    public void Closing() => CloseWithSound(this);

    protected override Node Layout()
    {
        TypeOption = new() { groupTypeCountDropDown = groupTypeDropDown, mainText = groupTypeText };
        // Fills the drop-down and the words that ShowType looks up in groupTypeMapper; without it
        // that lookup would throw for a known accessibility.
        TypeOption.Show();
        CupOption = new() { cupCountDropDown = cupsDropDown, minimumCups = minimumCups };
        // Subscribed after TypeOption's own handler, which sets only the words; this one adds the
        // picture and the colour. Index 2, for example, becomes the accessibility numbered 2.
        groupTypeDropDown.Changed += index => ShowType((GroupAccessibilityType)index);
        // The button receives the widgets rather than their values, since Layout runs before Setup
        // has filled them and before the player edits anything.
        ApplyButton = GroupButtons.Make(Tone.Primary, GroupSettingTexts.Apply, Identifiers.GroupBtn.UpdateGroup, Glyph.Check, setUp: button =>
            button.groupBtn_UpdateGroupFields = new()
            {
                Name = title,
                JoinMemberState = groupTypeDropDown,
                HideMembers = hideMembersCheckmark,
                IsSearchable = isSearchableCheckmark,
                MinimumCup = minimumCups,
                groupSetting = this,
                info = info,
            });
        var rename = GroupButtons.Make(Tone.Secondary, GroupSettingTexts.Rename, Identifiers.GroupBtn.EditNameSetting, Glyph.Edit,
            ButtonSize.Small, button => button.groupBtn_EditNameSettingFields = new() { Name = title });
        var avatar = GroupButtons.Make(Tone.Secondary, GroupSettingTexts.ChangeAvatar, Identifiers.GroupBtn.OpenAvatarChange,
            Glyph.Picture, ButtonSize.Small);
        var frame = new DialogFrame(GroupSettingTexts.Title, Closing)
        {
            new Row(Gap.Medium)
            {
                new Well { groupAvatar.Sized(AvatarSide) },
                new Column(Gap.Small) { title, new Row(Gap.Small) { rename, avatar } }.Aligned(Align.Start).Grow(),
            }.FillWidth(),
            info,
            new Row(Gap.Small) { groupTypeImage, new Caption(GroupSettingTexts.Accessibility), groupTypeText }.FillWidth(),
            groupTypeDropDown,
            new Row(Gap.Small) { new Caption(GroupSettingTexts.MinimumCups), minimumCups }.FillWidth(),
            cupsDropDown,
            IsSearchableOption,
            HideMembersOption,
            new Row(Gap.Medium) { ApplyButton, deleteButton },
        };
        frame.Attach(new IOC_Social());
        return frame;
    }

    protected override void Awake()
    {
        base.Awake();
        // A name typed for an earlier opening must never ride along with these settings, nor be charged for.
        IOC_Social.GroupBtn.EditNameSetting.changedName = null;
    }

    private void ShowType(GroupAccessibilityType type)
    {
        // The cast to a nullable Glyph gives an unknown accessibility a null picture. The method
        // then returns early and leaves the words, picture and colour as they were, instead of
        // failing on the missing mapper key.
        var picture = type switch
        {
            GroupAccessibilityType.close => groupTypeClose,
            GroupAccessibilityType.request_only => groupTypeRequestOnly,
            GroupAccessibilityType.open => groupTypeOpen,
            _ => (Glyph?)null,
        };
        if (picture is not { } glyph)
            return;
        groupTypeText.Text = TypeOption.groupTypeMapper[type];
        groupTypeImage.Symbol = glyph;
        groupTypeImage.Color = GroupSettingTypeOption.ColourOf(type);
    }

    /// <summary>
    /// A closed data store counts as false, so both options then appear blocked.
    /// </summary>
    private static bool Flag<T>() where T : BooleanDataField => DataStore.IsOpen && DataStore.Field<T>().value;
}
