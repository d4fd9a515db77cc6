using System.Text;

namespace Vyr;

/// <summary>
/// The operations data's queue, which survives restarts: a short front list in the value store, and numbered overflow
/// files beside it.
/// </summary>
public static class TalvaneRequestSaver
{
    const int oneFileMaxCount = 80;
    const int maxFileCount = 100;
    const char splitChar = '\u0001';
    const float SecondsBetweenWrites = 2;

    public static IReadOnlyList<string> LastBufferList => Queue.Front.Value;
    public static int BuffListCount => LastBufferList.Count;

    static State Queue => State.Current;

    public static int LeftExtraFilesCount() =>
        Queue.ReadFile.Value == Queue.WriteFile.Value && Queue.Written.Value == 0
            ? 0
            : Queue.WriteFile.Value - Queue.ReadFile.Value + 1;

    /// <summary>
    /// Queues a message. It reaches the store with the others of its burst, such as a fight's kills, in one write a
    /// little later; when every file is full it is dropped.
    /// </summary>
    public static void PostText(string text)
    {
        if (BuffListCount < oneFileMaxCount)
        {
            Queue.Front.Value.Add(text);
            Queue.IsFrontChanged = true;
        }
        else
        {
            Queue.Overflow.Add(text);
        }
    }

    /// <summary>Writes the messages queued since the last write.</summary>
    static void WriteQueued()
    {
        if (!Queue.IsFrontChanged && Queue.Overflow.Count == 0)
            return;
        Queue.SecondsToWrite = SecondsBetweenWrites;
        if (Queue.IsFrontChanged)
            SaveFront();
        AppendToFiles(Queue.Overflow);
        Queue.Overflow.Clear();
    }

    static void AppendToFiles(List<string> messages)
    {
        for (var next = 0; next < messages.Count; )
        {
            if (Queue.Written.Value >= oneFileMaxCount)
            {
                if (LeftExtraFilesCount() >= maxFileCount)
                    return;
                Queue.WriteFile.Value++;
                Queue.Written.Value = 0;
            }
            var taken = messages.GetRange(next, Math.Min(oneFileMaxCount - Queue.Written.Value, messages.Count - next));
            WithFile(
                Queue.WriteFile.Value,
                path =>
                    AtomicFile.Write(
                        path,
                        Encoding.UTF8.GetBytes(string.Concat(WholeMessagesIn(path).Concat(taken).Select(Terminated)))
                    )
            );
            Queue.Written.Value += taken.Count;
            next += taken.Count;
        }
    }

    public static void RemoveFrontRange(int count)
    {
        Queue.Front.Value.RemoveRange(0, Math.Min(count, BuffListCount));
        SaveFront();
    }

    /// <summary>Refills a front list that runs low from the oldest file.</summary>
    public static void TryToInjectionFileToBuffer()
    {
        WriteQueued();
        if (BuffListCount >= oneFileMaxCount / 2 || LeftExtraFilesCount() == 0)
            return;
        WithFile(
            Queue.ReadFile.Value,
            path =>
            {
                Queue.Front.Value.AddRange(WholeMessagesIn(path));
                SaveFront();
                File.Delete(path);
            }
        );
        if (Queue.ReadFile.Value < Queue.WriteFile.Value)
            Queue.ReadFile.Value++;
        else
            Queue.Written.Value = 0;
    }

    /// <summary>A downloaded save's messages were another device's to send, so the queue starts empty.</summary>
    public static void ReloadNeededSave()
    {
        Queue.ReadFile.Value = Queue.WriteFile.Value = Queue.Written.Value = 0;
        Queue.Front.Value.Clear();
        Queue.Overflow.Clear();
        SaveFront();
    }

    static void SaveFront()
    {
        Queue.Front.Save();
        Queue.IsFrontChanged = false;
    }

    static string Terminated(string message) => message + splitChar;

    /// <summary>
    /// The messages of an overflow file, each ended by the separator. A file that was appended to in place, as files
    /// once were, and that a kill cut short ends in part of a message, which is left out.
    /// </summary>
    static IEnumerable<string> WholeMessagesIn(string path)
    {
        if (!File.Exists(path))
            return [];
        var content = File.ReadAllText(path);
        var end = content.LastIndexOf(splitChar);
        if (end < content.Length - 1)
            Log.Warning(
                $"TalvaneRequestSaver: {Path.GetFileName(path)} ends in a message cut short, which is left out."
            );
        return content[..(end + 1)].Split(splitChar, StringSplitOptions.RemoveEmptyEntries);
    }

    static void WithFile(int index, Action<string> use)
    {
        if (!DataCoder.enableSave)
            return;
        using var hold = VyrSave.WriteLock();
        try
        {
            use(Path.Combine(DataCoder.dataCoderDirPath, $"_TRS{index}"));
        }
        catch (Exception error) when (VyrUtils.IsFileError(error))
        {
            Log.Warning($"TalvaneRequestSaver: {error.Message}");
        }
    }

    sealed class State : SdkState<State>
    {
        public readonly AutoSaveList<string> Front = new("_TRS_LBL");
        public readonly AutoSaveValue<int> ReadFile = new("_TRS_LRFI");
        public readonly AutoSaveValue<int> WriteFile = new("_TRS_LWFI");

        /// <summary>The messages in the file being written.</summary>
        public readonly AutoSaveValue<int> Written = new("_TRS_LWFIPC");

        /// <summary>Messages for the files, not written yet.</summary>
        public readonly List<string> Overflow = [];
        public bool IsFrontChanged;
        public float SecondsToWrite;

        protected override void SetUp()
        {
            PerFrameCallbacker.PerFrameEvent += WriteWhenDue;
            PerFrameCallbacker.OnApplicationPauseEvent += paused =>
            {
                if (paused)
                    WriteQueued();
            };
            PerFrameCallbacker.OnApplicationExitEvent += WriteQueued;
        }

        void WriteWhenDue()
        {
            SecondsToWrite -= Time.RealDelta;
            if (SecondsToWrite <= 0)
                WriteQueued();
        }
    }
}
