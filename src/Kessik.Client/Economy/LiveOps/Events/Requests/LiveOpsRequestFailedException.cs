namespace Kessik.Client.Economy.LiveOps.Events;

// The requests of the event as results that the presenter waits on.

/// <summary>A request of the event that failed: the step that waits on it ends there.</summary>
public sealed class LiveOpsRequestFailedException(string error) : Exception(error);
