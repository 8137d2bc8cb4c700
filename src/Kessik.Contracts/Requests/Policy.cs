namespace GameRules.Application.Contract.Boundary.Policy;

// There is deliberately no 0 and no -1.
public enum GameMasterScoreType
{
    Satisfied = 2,
    Indifferent = 1,
    Disqualified = -2,
}
