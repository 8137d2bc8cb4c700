namespace Brindlemoor.Features.Chat.Application;

/// <summary>Stands for the chat's application module.</summary>
public sealed class ApplicationAssemblyMarker;
