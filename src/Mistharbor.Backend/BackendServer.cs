using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Mistharbor.Backend;

/// <summary>The publisher's services, on a free loopback port of this process.</summary>
public sealed partial class BackendServer : IDisposable
{
    readonly WebApplication app;
    readonly Socket listener;

    BackendServer(string folder, Func<DateTime>? clock, Socket listener)
    {
        this.listener = listener;
        Folder = ServiceFiles.OwnersFolder(folder);
        Clock = new(clock ?? (() => DateTime.UtcNow));
        HotFix = new(Path.Combine(Folder, "hotfix"));
        Notes = ServiceFiles.CheckDatabases(Folder);
        Settings = OperatorSettings.Load(Folder, Notes);
        GiftCodes = new(Clock, Settings);
        Operations = new(Folder, Settings, GiftCodes);
        Operations.Open();
        Game = new(Folder, Clock, Settings, LoginKey.Of(Folder), GiftCodes);
        UserData = new(Folder, Clock, Settings);
        Pay = new(Folder, Clock, Settings, Game);
        Args = new(Settings);
        AdOrder = new(Settings);
        app = NewApplication(listener, Settings.MaxRequestBytes);
        var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        app.Use((context, next) => OwnHostOnly(context, next, port));
        app.Use((context, next) => Faults.Intercept(context, next, app.Lifetime.ApplicationStopping));
        app.Use(JoinDoubledSlashes);
        app.UseRouting();
        MapServices();
    }

    /// <summary>Where the services keep their state, apart from the player's save.</summary>
    public string Folder { get; }

    /// <summary>Such as "http://127.0.0.1:40123/".</summary>
    public string BaseAddress { get; private init; } = "";

    /// <summary>A line for each file of the services that could not be read at start and was set aside.</summary>
    public List<string> Notes { get; }

    public BackendClock Clock { get; }
    public FaultInjector Faults { get; } = new();
    public HotFixHost HotFix { get; }
    public OperationsData Operations { get; }

    /// <summary>The wrong gift codes of the last hour, which both of the routes that redeem codes count.</summary>
    public GiftCodeGuesses GiftCodes { get; }

    /// <summary>What the operator set, read from the services' folder at start.</summary>
    public OperatorSettings Settings { get; }

    public GameService Game { get; }
    public UserDataServer UserData { get; }
    public PayBackend Pay { get; }

    public ArgsServer Args { get; }
    public AdOrderServer AdOrder { get; }

    /// <summary>Starts listening. The clock answers the time in UTC; without one it is the machine's.</summary>
    public static BackendServer Start(string folder, Func<DateTime>? clock = null) => Begin(folder, clock).Started;

    /// <summary>
    /// Takes a free loopback port at once and starts the services on a worker, so that the caller can go on meanwhile.
    /// The address holds from the start: a request sent early waits in the port's queue until the services answer.
    /// </summary>
    public static Starting Begin(string folder, Func<DateTime>? clock = null)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen();
        }
        catch
        {
            listener.Dispose();
            throw;
        }
        var address = $"http://{listener.LocalEndPoint}/";
        return new(
            address,
            Task.Run(async () =>
            {
                try
                {
                    var server = new BackendServer(folder, clock, listener) { BaseAddress = address };
                    await server.app.StartAsync();
                    return server;
                }
                catch
                {
                    listener.Dispose();
                    throw;
                }
            })
        );
    }

    public void Dispose()
    {
        Await(async () =>
        {
            await app.StopAsync();
            await app.DisposeAsync();
        });
        listener.Dispose();
    }

    /// <summary>
    /// Answers only requests addressed to this port by a loopback name. A web page in the player's browser may reach the
    /// port through a name of its own that it points at this machine; the browser then names that host, not ours.
    /// </summary>
    static Task OwnHostOnly(HttpContext context, RequestDelegate next, int port)
    {
        var host = context.Request.Host;
        if (host.Port == port && LoopbackNames.Contains(host.Host, StringComparer.OrdinalIgnoreCase))
            return next(context);
        context.Response.StatusCode = StatusCodes.Status421MisdirectedRequest;
        return Task.CompletedTask;
    }

    static readonly string[] LoopbackNames = ["127.0.0.1", "localhost"];

    /// <summary>Clients join a base that ends in "/" to a path that begins with one.</summary>
    static Task JoinDoubledSlashes(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Path.Value is { } path && path.Contains("//", StringComparison.Ordinal))
            context.Request.Path = new(DoubledSlashes().Replace(path, "/"));
        return next(context);
    }

    [GeneratedRegex("/{2,}")]
    private static partial Regex DoubledSlashes();

    static void Await(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>
    /// The server listens on the socket by its handle and leaves it open; closing it is ours. No service reads more of
    /// a request than the operator allows: the form and JSON services read their bodies before they know the caller.
    /// </summary>
    static WebApplication NewApplication(Socket listener, long mostRequestBytes)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        var handle = (ulong)listener.Handle;
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.ListenHandle(handle);
                kestrel.Limits.MaxRequestBodySize = mostRequestBytes;
            });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, EmbeddedLifetime>();
        return builder.Build();
    }

    void MapServices()
    {
        PublicPages.Map(app, Clock);
        HotFix.Map(app);
        Operations.Map(app);
        Game.Map(app);
        UserData.Map(app);
        Pay.Map(app);
        Args.Map(app);
        AdOrder.Map(app);
    }

    /// <summary>Services that start on a worker, at an address that is known at once.</summary>
    public sealed class Starting(string baseAddress, Task<BackendServer> work)
    {
        /// <summary>Such as "http://127.0.0.1:40123/".</summary>
        public string BaseAddress => baseAddress;

        /// <summary>Waits until the services answer; a failure to start is thrown here.</summary>
        public BackendServer Started => work.GetAwaiter().GetResult();
    }

    /// <summary>Leaves the process's signals to the game.</summary>
    sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
