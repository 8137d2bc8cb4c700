/*
 * Carries the player picked for a handshake in the chaos stage.
 */
namespace GameRules.Application.Contract.Boundary.Input.Requests.Chaos;

public class ChaosHandshakingSelectionRequest : Request
{
    public int selectedPlayer;
}
