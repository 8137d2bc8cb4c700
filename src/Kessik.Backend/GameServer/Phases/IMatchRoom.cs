using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Ports.Gateways;
using GameRules.Application.Contract.Ports.Providers;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.GameServer.Phases;

/// <summary>What a match's script needs of the room that holds it: its seats, its clock, its post and its money.</summary>
internal interface IMatchRoom
{
    Guid MatchId { get; }

    DateTimeOffset Now { get; }

    /// <summary>The match's own generator: a seed replays the whole match.</summary>
    Random Chance { get; }

    bool HasGameMaster { get; }

    /// <summary>The card that seat 0 is dealt in a test's table; none deals as the shuffle gives.</summary>
    RoleList? FirstRole => null;

    /// <summary>Whether the day's last speech is sold at auction in this match.</summary>
    bool SpecialChallengeAvailable { get; }

    /// <summary>Whether the common configuration has pings on; the game server echoes none while they are off.</summary>
    bool IsPingingActive { get; }

    /// <summary>The players' profiles, by seat, the game master's last when there is one.</summary>
    IReadOnlyList<Profile> Profiles { get; }

    IReadOnlyList<PlayerVoiceChatDto> VoiceChats { get; }

    /// <summary>Whether a person, not a bot, sits there.</summary>
    bool IsPerson(int seat);

    /// <summary>Whether every person of the match has joined the room.</summary>
    bool HaveAllJoined { get; }

    bool HasAnyoneJoined { get; }

    /// <summary>Since when the seat's person has been away, or none while connected (and always none for a bot).</summary>
    DateTimeOffset? AwaySince(int seat);

    /// <summary>Sends a response to one seat, and keeps it in that seat's history.</summary>
    void Send(int seat, Response response);

    /// <summary>Sends a response to one seat if it is there now, and keeps it in no history: a rejoin never replays it.</summary>
    void SendLive(int seat, Response response) => Send(seat, response);

    /// <summary>Calls the match off before its end.</summary>
    void Cancel(string reason);

    /// <summary>The gems and coins that the seat's person holds now; none for a bot.</summary>
    (int Gems, int Coins) Wallet(int seat);

    /// <summary>
    /// Takes the price from the seat's person, in one transaction, until what it buys is given (<see cref="Keep"/>).
    /// </summary>
    /// <returns>The purchase's number; none when they hold too little.</returns>
    long? Charge(int seat, int gems, string reason);

    /// <summary>
    /// Takes a bid of <paramref name="gems"/> from the seat and gives the previous bid back to its bidder, in one transaction.
    /// </summary>
    /// <returns>The bid's number, by which it is given back later; none when the bidder holds too little.</returns>
    long? Bid(int seat, int gems, int day, long? outbid);

    /// <summary>Keeps a player's score of the game master; false when that player has rated this match's game master already.</summary>
    bool RateGameMaster(int seat, GameRules.Application.Contract.Boundary.Policy.GameMasterScoreType score);

    /// <summary>A purchase that has been given, such as the bid that won its auction, is kept.</summary>
    void Keep(long purchase);

    /// <summary>The purchase that bought nothing is given back to its buyer.</summary>
    void Refund(long purchase);

    /// <summary>Pays the match out, once; returns each seat's rewards.</summary>
    IReadOnlyDictionary<int, MatchRewards> Settle(TeamsideRole winner, IReadOnlyList<RoleList> roles);

    /// <summary>Whether the seat's account owns the sticker or emote.</summary>
    bool Owns(int seat, string itemId);

    /// <summary>Charges the seat's player for one throw of the emote in the meta server's wallet; false when it cannot be paid.</summary>
    bool PayForEmote(int seat, string emoteName, int usesSoFar);
}
