using GameRules.Application.Contract.Boundary.Input.Requests;

namespace Kessik.Backend.GameServer.Phases;

/// <summary>
/// A bot's word that it leaves what is open to its seat unanswered: a hand kept down, a night's choice not made, a letter not
/// written. It never comes over the link; the room hands it from its own bots to the script, which takes it from a bot's seat
/// alone. Where one person sits among bots, a step that waits for answers ends once none is still awaited.
/// </summary>
internal sealed class Decline : Request;
