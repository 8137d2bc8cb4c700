/*
 * Carries the kind and the input of a group profile button, and offers an Execute without
 * parameters that a GameButton can take directly as its action.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>A button of the group profile's own: giving a nickname, opening the shop.</summary>
public sealed class GroupProfileBtnComponent : ComponentAbstract<Identifiers.GroupProfileBtn, GroupProfileBtnComponent, Empty, Empty>
{
    public GroupProfileBtnComponent(Identifiers.GroupProfileBtn kind) => (identifier, baseFields) = (kind, new Empty());

    /// <summary>
    /// Null until set; Popup_GroupMemberNickname fills it in its Layout, before its confirm button
    /// can be pressed.
    /// </summary>
    public GroupProfileBtn_NicknameFields? groupProfileBtn_NicknameFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());

    protected override void Start() => Run("Set");
}
