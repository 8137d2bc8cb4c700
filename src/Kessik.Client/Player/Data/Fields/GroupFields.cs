/*
 * Declares the values kept about groups: roles, costs, options, offers, discounts and level
 * thresholds. The role fields have no group id of their own and describe the one group named by
 * GroupRolesOf, so that id must be compared with the group in hand before they are trusted, and
 * written along with them. Some yes-or-no values are integers and others booleans, so look at the
 * base type first.
 */
using Features.LayerThree.Group;
using Kessik.Core.Data;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

public sealed class PinnedGroup() : ListDataField<int>(Group);

public sealed class LastOpenedGroup() : IntegerDataField(Group);

public sealed class ChangeNameCost() : StringDataField(Group);

public sealed class GroupListData() : StringDataField(Group);

/// <summary>
/// An integer although the name reads as yes or no; IsGroupAdmin, WentToShopFromGroup and
/// IsNextPageInDonationLeaderBoardNull are the same.
/// </summary>
public sealed class IsGroupOwner() : IntegerDataField(Group);

public sealed class IsGroupAdmin() : IntegerDataField(Group);

/// <summary>
/// Strings, while the group lists such as PinnedGroup hold integers.
/// </summary>
public sealed class GroupAdmins() : ListDataField<string>(Group);

public sealed class GroupOwner() : StringDataField(Group);

public sealed class GroupCreationCost() : StringDataField(Group);

public sealed class WentToShopFromGroup() : IntegerDataField(Group);

public sealed class HasGroupSearchableOption() : BooleanDataField(Group);

public sealed class GroupSearchableLevelRequried() : IntegerDataField(Group);

public sealed class HasGroupHideMemberOption() : BooleanDataField(Group);

public sealed class IsNextPageInDonationLeaderBoardNull() : IntegerDataField(Group);

public sealed class DonationLeaderBoardNextPage() : IntegerDataField(Group);

public sealed class HasGroupNicknameOption() : BooleanDataField(Group);

public sealed class GroupsThatHavePermanentOffer() : ListDataField<int>(Group);

public sealed class GroupsThatHaveTimeLimitedOffer() : ListDataField<int>(Group);

public sealed class LastGroupLobbyDiscount() : StringDataField(Group);

public sealed class GroupHasLobbyDiscount() : BooleanDataField(Group);

public sealed class LastGroupLobbyDiscountDuration() : StringDataField(Group);

/// <summary>
/// Stored as text beside a separate duration and a separate GroupHasLobbyDiscount; setting one does
/// not update the others.
/// </summary>
public sealed class LastGroupLobbyDiscountExpirationTime() : StringDataField(Group);

/// <summary>
/// Not interchangeable with MemberLevelsLimit, whose lookups find nothing.
/// </summary>
public sealed class LevelsLimit() : IntegerDataField(Group);

public sealed class groupThresholds() : ListDataField<GroupChunckResponse>(Group);

public sealed class membersLevelsThresholds() : ListDataField<MemberChunckResponse>(Group);

public sealed class GroupWallet() : IntegerDataField(Group);

/// <summary>Not registered: looking it up finds nothing, and setting it has no effect.</summary>
public sealed class MemberLevelsLimit() : IntegerDataField(Group);

/// <summary>The group that <see cref="IsGroupOwner"/>, <see cref="IsGroupAdmin"/>, <see cref="GroupAdmins"/> and <see cref="GroupOwner"/> describe.</summary>
public sealed class GroupRolesOf() : IntegerDataField(Group);
