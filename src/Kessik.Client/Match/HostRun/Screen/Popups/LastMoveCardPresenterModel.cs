using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>The last-move cards that a leaving player chooses from, as every other table sees them.</summary>
/// <param name="transformSide">The leaving player's seat, in front of which the cards land.</param>
/// <param name="backTexture">The art key of the cards' back.</param>
/// <param name="showCardBackSpine">The clips that show a card's back and turn it face up.</param>
public sealed record LastMoveCardPresenterModel(
    int targetPlayerId, PlayerTransformSide transformSide, IReadOnlyList<LastMoveStruct> avaliableLastMoves, string backTexture,
    bool canSelect, string showCardBackSpine, string showCardSpine);
