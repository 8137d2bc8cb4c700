using Kessik.Engine;

namespace Kessik.Core.Tests;

/// <summary>Collects what is logged until it is disposed.</summary>
internal sealed class LogRecorder : List<LogEntry>, IDisposable
{
    public LogRecorder() => Log.Written += Add;

    public IEnumerable<string> Messages => this.Select(entry => entry.Message);

    public void Dispose() => Log.Written -= Add;
}
