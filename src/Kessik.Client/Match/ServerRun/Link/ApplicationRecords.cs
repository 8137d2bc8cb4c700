using LiteNetLib;

namespace Kessik.Client.Match.ServerRun.Link;

// Records of the link's own layer that nothing sends or receives.

public sealed record JoinData(Guid matchGuid, Guid jointClient);

public sealed record LeaveData(Guid leftClient);

public sealed record JoinedMatchMaking(string id);

public sealed record ForcedMatchMake;

public sealed record ReliableUdpSharedModel(NetManager netManager);

public sealed class ChallengeRequestmpl;
