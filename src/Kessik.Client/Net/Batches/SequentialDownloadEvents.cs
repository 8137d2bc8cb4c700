using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Net.Batches;

public record SequentialDownloadEvent : GameEvent;

/// <param name="current">How many entries have finished.</param>
public sealed record SequentialOneDownloadFinishedEvent(int current, int count) : SequentialDownloadEvent;

/// <param name="progress">Of the entry with the index <paramref name="current"/>, in percent.</param>
public sealed record SequentialDownloadProgressEvent(int current, int count, int progress) : SequentialDownloadEvent;

public sealed record SequentialDownloadCompletEvent(int count) : SequentialDownloadEvent;
