namespace Brindlemoor.Features.Chat.Domain;

/// <summary>Stands for the chat's domain module.</summary>
public sealed class DomainAssemblyMarker;
