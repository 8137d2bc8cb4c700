/*
 * Marks the moves between day, night parts and day again, told apart by class alone.
 */
namespace GameRules.Application.Contract.Boundary.Output.Responses.Transition;

public class DayToNightTransitionResponse : Response;

public class NightPartOneToTwoTransitionResponse : Response;

public class NightPartTwoToThreeTransitionResponse : Response;

public class NightToDayTransitionResponse : Response;
