using System.Data.Common;
using System.Reflection;
using Mistharbor.Backend;
using Mistharbor.Game;

namespace Mistharbor.Desktop;

/// <summary>One run of the game on a data folder, without a window: the lock, the log, the backend and the frame loop.</summary>
public sealed class GameHost : IDisposable
{
    public const string DefaultEdition = "overseas";

    const string ServiceBaseSetting = "ServiceBase";
    const string BackendFolderSetting = "BackendFolder";
    const string LoginKeySetting = "LocalLoginKey";

    readonly Stack<IDisposable> owned = [];
    bool running;
    bool collecting;

    GameHost() { }

    public static IReadOnlyList<string> Editions { get; } = [DefaultEdition, "mainland", "offline"];

    public static IReadOnlyList<Assembly> GameAssemblies { get; } =
    [Assembly.Load("Mistharbor.Game"), Assembly.Load("Mistharbor.Content")];

    /// <summary>The embedded services; null when the settings name others.</summary>
    public BackendServer? Backend { get; private set; }

    /// <summary>Starts the run; the first scene loads with the first <see cref="GameLoop.Step"/>.</summary>
    /// <exception cref="StartupException">The data folder is in use or cannot be written.</exception>
    public static GameHost Start(LaunchOptions options)
    {
        var host = new GameHost();
        try
        {
            host.Open(options with { DataFolder = Path.GetFullPath(options.DataFolder) });
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Raises the exit event, so that pending saves are written, and then lets go of everything.</summary>
    public void Dispose()
    {
        if (running)
            GameLoop.Stop();
        running = false;
        while (owned.TryPop(out var resource))
            resource.Dispose();
    }

    void Open(LaunchOptions options)
    {
        RefuseClearRemote(options.Settings);
        owned.Push(new DataFolderLock(options.DataFolder));
        owned.Push(new LogFile(options.DataFolder));
        var settings = new Dictionary<string, string>(options.Settings);
        // The services start on a worker while the game loads its code and tables; both are ready on return.
        var embedded = !settings.ContainsKey(ServiceBaseSetting);
        // Made before the services start, which read it; a folder that refuses it fails their start, and is told there.
        if (embedded && KeyOf(BackendFolder(options)) is { } key)
            settings[LoginKeySetting] = key;
        var backend = embedded ? BeginBackend(options) : null;
        if (backend is not null)
            settings[ServiceBaseSetting] = backend.BaseAddress;
        running = true;
        try
        {
            GameLoop.Start(
                options with
                {
                    Assemblies = [.. GameAssemblies, .. options.Assemblies],
                    Edition = options.Edition == "" ? DefaultEdition : options.Edition,
                    Settings = settings,
                }
            );
            Scenes.Loaded += scene => collecting |= scene == SceneNames.Main;
            Scenes.Unloaded += CollectScene;
            Scenes.Load(SceneNames.First);
        }
        finally
        {
            if (backend is not null)
            {
                owned.Push(Backend = Started(backend, options));
                Backend.Notes.ForEach(Tell);
            }
        }
    }

    /// <summary>
    /// What a scene built lives long enough to reach the oldest generation, so the collector would keep it until that
    /// generation's budget ran out, a few fights later. A background collection takes it as the next scene loads. The
    /// scenes of the start are left to the collector: it would only compete with the start for the processor.
    /// </summary>
    void CollectScene(string scene)
    {
        if (collecting)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
    }

    static BackendServer.Starting BeginBackend(LaunchOptions options) =>
        BackendServer.Begin(
            BackendFolder(options),
            options.VirtualStart is { } start ? () => start.AddSeconds(Time.Stopwatch) : null
        );

    /// <summary>
    /// Services elsewhere than this machine are reached only over HTTPS and with their login key: without either, the
    /// player's login, session and save would cross the network for anyone to read or to take.
    /// </summary>
    static void RefuseClearRemote(IReadOnlyDictionary<string, string> settings)
    {
        if (
            settings.GetValueOrDefault(ServiceBaseSetting) is not { Length: > 0 } serviceBase
            || !Uri.TryCreate(serviceBase, UriKind.Absolute, out var address)
            || address.IsLoopback
        )
            return;
        var missing =
            address.Scheme != Uri.UriSchemeHttps ? "it is not HTTPS"
            : settings.GetValueOrDefault(LoginKeySetting) is not { Length: > 0 } ? $"no {LoginKeySetting} is set"
            : null;
        if (missing is not null)
            throw new StartupException(
                $"the services at {serviceBase} are refused, since {missing}; give an HTTPS address and its "
                    + $"{LoginKeySetting} with --set, or leave {ServiceBaseSetting} out to play with the local services."
            );
    }

    static string BackendFolder(LaunchOptions options) =>
        options.Settings.GetValueOrDefault(BackendFolderSetting, Path.Combine(options.DataFolder, "backend"));

    static string? KeyOf(string folder)
    {
        try
        {
            return LoginKey.Of(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A file of the services that was set aside: a line for the player's console, and one for the log.</summary>
    static void Tell(string note)
    {
        Console.Error.WriteLine($"Mistharbor: {note}");
        Log.Warning($"The local services: {note}");
    }

    /// <summary>
    /// The services once they answer. Without them no login succeeds and the start waits for ever, so a folder that
    /// they cannot keep their records in, as one whose path is too long for their databases, stops the start here.
    /// </summary>
    static BackendServer Started(BackendServer.Starting backend, LaunchOptions options)
    {
        try
        {
            return backend.Started;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DbException)
        {
            throw new StartupException(
                $"the local services cannot keep their records in {BackendFolder(options)} ({exception.Message}); "
                    + "pass another folder, or a shorter path, with --data.",
                exception
            );
        }
    }
}
