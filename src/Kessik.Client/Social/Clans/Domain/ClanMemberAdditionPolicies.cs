namespace Kessik.Client.Social.Clans.Domain;

/// <summary>How a player comes into a clan; told apart by class.</summary>
public interface ClanMemberAdditionPolicy;

/// <summary>Anyone joins at once ("open").</summary>
public sealed class AddEveryonePolicy : ClanMemberAdditionPolicy;

/// <summary>Nobody joins ("close").</summary>
public sealed class CloseToJoinPolicy : ClanMemberAdditionPolicy;

/// <summary>Joining takes a request that the leader accepts ("request_only").</summary>
public sealed class RequestOnlyPolicy : ClanMemberAdditionPolicy;
