namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Stands for the chat's frameworks-and-drivers module.</summary>
public sealed class FrameworksAndDriversAssemblyMarker;
