using System.Net.Sockets;
using Kessik.Backend.Meta;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kessik.Backend;

/// <summary>Kestrel on one socket and nothing else: no configuration from files or the environment, no loggers.</summary>
internal static class WebServer
{
    private const int MaxBodyBytes = 1 << 20;

    private static readonly TimeSpan GraceAtStop = TimeSpan.FromSeconds(2);

    /// <param name="claiming">The socket, which the server waits for, so that the host can be built while the port is claimed.</param>
    public static WebApplication Build(Task<Socket> claiming, Func<HttpContext, RequestDelegate, Task>? faults)
    {
        Socket Listener() => claiming.GetAwaiter().GetResult();

        // An empty builder, given only the server and the routing that the backend uses: the slim one read the environment and
        // set out loggers and files that were only taken away again, and on a busy machine the host took some 60 ms longer.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = GraceAtStop);
        builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => Listener());
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.Listen(Listener().LocalEndPoint!, listen => listen.Use(BareRefusals.Wrap));
        });

        var app = builder.Build();
        if (faults is not null)
            app.Use(faults);
        app.Use(ErrorMiddleware.Invoke);
        return app;
    }

    /// <summary>Leaves the process's signals to whoever started the backend.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
