using System.IO.Pipelines;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta;

/// <summary>
/// Kestrel answers a request that it cannot read, with a malformed head or a line or headers too long, by itself and before
/// any middleware runs: a bare status with "Content-Length: 0" and "Connection: close". This gives those answers the error
/// body that every other refusal has, by watching what a connection writes.
/// </summary>
internal static class BareRefusals
{
    public static ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        var transport = connection.Transport;
        var output = PipeWriter.Create(new Watcher(transport.Output.AsStream()));
        connection.Transport = new Duplex(transport.Input, output);
        try
        {
            await next(connection);
        }
        finally
        {
            await output.CompleteAsync();
            connection.Transport = transport;
        }
    };

    /// <summary>The error body's code and detail for a status that Kestrel gives by itself.</summary>
    private static ApiException RefusalOf(int status) => status switch
    {
        StatusCodes.Status408RequestTimeout => new(status, "request_timeout", "The request came too slowly."),
        StatusCodes.Status413PayloadTooLarge => new(status, "request_too_large", "The request's body is too large."),
        StatusCodes.Status414UriTooLong => new(status, "uri_too_long", "The request's address is too long."),
        StatusCodes.Status431RequestHeaderFieldsTooLarge => new(status, "headers_too_large", "The request's headers are too large."),
        _ => new(status, "bad_request", "The request is malformed."),
    };

    /// <summary>The same answer with a body, for Kestrel's own head of a refusal; none for anything else.</summary>
    private static byte[]? WithBody(ReadOnlySpan<byte> written)
    {
        const int LongestHead = 512;
        if (written.Length > LongestHead || !written.StartsWith("HTTP/1.1 "u8) || !written.EndsWith("\r\n\r\n"u8))
            return null;
        var head = Encoding.ASCII.GetString(written);
        if (!int.TryParse(head.AsSpan(9, 3), out var status) || status < 400
            || !head.Contains("\r\nContent-Length: 0\r\n", StringComparison.Ordinal)
            || !head.Contains("\r\nConnection: close\r\n", StringComparison.Ordinal))
            return null;

        var body = JsonSerializer.SerializeToUtf8Bytes(RefusalOf(status).Reply.Body, WireJson.Options);
        var headers = $"\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\n";
        return [.. Encoding.ASCII.GetBytes(head.Replace("\r\nContent-Length: 0\r\n", headers, StringComparison.Ordinal)), .. body];
    }

    private sealed class Duplex(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input => input;

        public PipeWriter Output => output;
    }

    /// <summary>Passes every write on as it is, but for a bare refusal, which Kestrel writes whole and last.</summary>
    private sealed class Watcher(Stream inner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer) => inner.Write(WithBody(buffer) ?? buffer);

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
            inner.WriteAsync(WithBody(buffer.Span) ?? buffer, cancellationToken);

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override void Flush() => inner.Flush();

        public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }

        public override async ValueTask DisposeAsync()
        {
            await inner.DisposeAsync();
            await base.DisposeAsync();
        }
    }
}
