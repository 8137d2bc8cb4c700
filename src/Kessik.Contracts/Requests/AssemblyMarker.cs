namespace GameRules.Application.Contract;

/// <summary>Names the module in code that must point at it.</summary>
public class AssemblyMarker;
