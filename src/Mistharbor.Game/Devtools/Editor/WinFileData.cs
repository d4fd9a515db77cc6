using System.Text;

namespace Mistharbor.Game;

/// <summary>The editor's file work: the open and save pickers, and reading and writing the files' text.</summary>
public static class WinFileData
{
    /// <summary>What <see cref="OpenFile"/> answers when the picker is cancelled.</summary>
    public const string Cancelled = "null";

    static readonly UTF8Encoding WithByteOrderMark = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>Where the pickers start: the source tree's boards and levels when they are at hand, else the shipped copy.</summary>
    public static string LayoutFolder
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                var layouts = Path.Combine(folder.FullName, "resources", "Map");
                if (File.Exists(Path.Combine(folder.FullName, "Mistharbor.slnx")) && Directory.Exists(layouts))
                    return layouts;
            }
            return Path.Combine(Resources.Folder, "Map");
        }
    }

    /// <summary>Asks for a file and answers its text, or <see cref="Cancelled"/> when the picker is cancelled.</summary>
    public static void OpenFile(Action<string> answer)
    {
        if (EditorFileDialog.Current is not { } dialog)
        {
            Log.Error("编辑器没有文件选择框");
            answer(Cancelled);
            return;
        }
        dialog.Open(
            ReadTextConfig.GetText("UI", "EditorOpenTitle"),
            LayoutFolder,
            mustExist: true,
            path =>
            {
                if (path is null)
                {
                    answer(Cancelled);
                    return;
                }
                var text = ReadString(path);
                Log.Info(text);
                answer(text);
            }
        );
    }

    /// <summary>Asks for a file name and writes the text there; a cancel writes nothing.</summary>
    public static void SaveFile(string save_str)
    {
        if (EditorFileDialog.Current is not { } dialog)
        {
            Log.Error("编辑器没有文件选择框");
            return;
        }
        dialog.Open(
            ReadTextConfig.GetText("UI", "EditorSaveTitle"),
            LayoutFolder,
            mustExist: false,
            path =>
            {
                if (path is null)
                    return;
                Log.Info($"{path} {Path.GetFileName(path)}");
                WriteStringFile(path, save_str);
            }
        );
    }

    /// <summary>The whole file; its byte-order mark says the encoding, UTF-8 without one. A file that cannot be read gives "".</summary>
    public static string ReadString(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"文件读取失败 {path}: {error.Message}");
            return "";
        }
    }

    /// <summary>Writes the text and one line end, in UTF-8 with a byte-order mark, replacing the file.</summary>
    public static void WriteStringFile(string filePath, string jsonData)
    {
        try
        {
            File.WriteAllText(filePath, jsonData + "\n", WithByteOrderMark);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"文件写入失败 {filePath}: {error.Message}");
        }
    }
}
