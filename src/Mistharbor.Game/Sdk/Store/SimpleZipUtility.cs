/*
 * Moves the blocking calls of ZipUtility onto a worker. Each public method wraps its call in a
 * lambda and passes it to Run, which starts Guarded as a task and hands that task to
 * Background.Track with Answer as its follow-up. The methods return nothing themselves, so the
 * outcome comes through the callback alone.
 */
namespace Vyr;

/// <summary>
/// Zip work on a worker, answered on the main thread. The worker calls <c>onInOutThread</c> with true before the work
/// and with false after it, which is where a caller takes and releases its lock.
/// </summary>
public static class SimpleZipUtility
{
    public static void UnzipFileInThread(
        byte[]? fileBytes,
        string outputPath,
        Action<bool> onFinishedCallback,
        string? password,
        Action<bool>? onInOutThread = null
    ) => Run(() => ZipUtility.UnzipFile(fileBytes, outputPath, password), onFinishedCallback, onInOutThread);

    public static void CreateZipMemoryInThread(
        Action<byte[]?> onResult,
        IReadOnlyList<string> sourceFilePath,
        string? password,
        byte[]? insertHeader = null,
        Action<bool>? onInOutThread = null,
        string? root = null
    ) => Run(() => ZipUtility.CreateZipMemory(sourceFilePath, password, insertHeader, root), onResult, onInOutThread);

    public static void CreateZipFileInThread(
        Action<bool> onResult,
        string destinationZipFilePath,
        IReadOnlyList<string> sourceFilePath,
        string? password,
        byte[]? insertHeader = null,
        Action<bool>? onInOutThread = null
    ) =>
        Run(
            () => ZipUtility.CreateZipFile(sourceFilePath, destinationZipFilePath, password, insertHeader),
            onResult,
            onInOutThread
        );

    static void Run<T>(Func<T> work, Action<T?> onResult, Action<bool>? onInOutThread)
    {
        Background.Track(Task.Run(Guarded), Answer);

        T Guarded()
        {
            // Stands outside the try: when this call throws, no call with false follows, so a lock
            // that was not taken is not released.
            onInOutThread?.Invoke(true);
            try
            {
                return work();
            }
            finally
            {
                onInOutThread?.Invoke(false);
            }
        }

        void Answer(Task<T> worker)
        {
            if (worker.Exception is { } failure)
                Log.Warning($"SimpleZipUtility: {failure.GetBaseException().Message}");
            // The caller is answered after a failure too, with the default: false for an unzip or
            // a zip file, null for zipped bytes.
            onResult(worker.IsCompletedSuccessfully ? worker.Result : default);
        }
    }
}
