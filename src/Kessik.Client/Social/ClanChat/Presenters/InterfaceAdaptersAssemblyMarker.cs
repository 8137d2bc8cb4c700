namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>Stands for the chat's interface-adapters module.</summary>
public sealed class InterfaceAdaptersAssemblyMarker;
