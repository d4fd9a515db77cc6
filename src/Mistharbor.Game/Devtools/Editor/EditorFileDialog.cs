namespace Mistharbor.Game;

/// <summary>
/// The editor's file picker, drawn in its own window: it lists the folders and the text files of a folder, takes a
/// file name, and answers the chosen path or a cancel.
/// </summary>
public sealed class EditorFileDialog : Component
{
    const string ParentEntry = "..";

    /// <summary>The file kinds that the picker lists.</summary>
    public static readonly string[] Patterns = ["*.txt", "*.json"];

    public required Node body;
    public required Label title;
    public required Label folderText;
    public required Node entries;

    /// <summary>One entry of the list, outside it; its child "Text" takes the name.</summary>
    public required Node entryTemplate;
    public required TextField fileName;
    public required Button confirm;
    public required Button cancel;

    string folder = "";
    bool fileMustExist;
    Action<string?>? answer;

    public static EditorFileDialog? Current => Singleton<EditorFileDialog>.Current;

    public static bool IsOpen => Current?.body.Active ?? false;

    /// <summary>The folder shown now.</summary>
    public string Folder => folder;

    /// <summary>Shows the picker; the answer is the chosen file's full path, or null for a cancel.</summary>
    public void Open(string titleText, string startFolder, bool mustExist, Action<string?> onAnswer)
    {
        answer?.Invoke(null);
        (answer, fileMustExist) = (onAnswer, mustExist);
        title.Text = titleText;
        fileName.Text = "";
        body.SetActive(true);
        ShowFolder(Directory.Exists(startFolder) ? startFolder : Directory.GetCurrentDirectory());
    }

    /// <summary>Goes into a folder of the list, or takes a file's name.</summary>
    public void Choose(string entry)
    {
        if (entry == ParentEntry)
            ShowFolder(Directory.GetParent(folder)?.FullName ?? folder);
        else if (Directory.Exists(Path.Combine(folder, entry)))
            ShowFolder(Path.Combine(folder, entry));
        else
            fileName.Text = entry;
    }

    /// <summary>Answers the named file; a missing name, or a missing file where one must exist, keeps the picker open.</summary>
    public void Confirm()
    {
        var name = fileName.Text.Trim();
        if (name == "")
            return;
        var path = Path.GetFullPath(Path.Combine(folder, name));
        if (Directory.Exists(path))
        {
            ShowFolder(path);
            fileName.Text = "";
            return;
        }
        if ((fileMustExist && !File.Exists(path)) || !Directory.Exists(Path.GetDirectoryName(path)))
            return;
        Close(path);
    }

    public void Cancel() => Close(null);

    /// <summary>The names that the list shows for a folder: the way up, the folders, then the text files.</summary>
    public static List<string> EntriesOf(string folder)
    {
        List<string> names = Directory.GetParent(folder) is null ? [] : [ParentEntry];
        names.AddRange(
            Directory.GetDirectories(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)
        );
        names.AddRange(
            Patterns
                .SelectMany(pattern => Directory.GetFiles(folder, pattern))
                .Select(Path.GetFileName)
                .OfType<string>()
                .Distinct()
                .Order(StringComparer.Ordinal)
        );
        return names;
    }

    protected override void OnCreate()
    {
        Singleton<EditorFileDialog>.Current = this;
        confirm.WireSmall(Confirm);
        cancel.WireSmall(Cancel);
        fileName.Submitted += _ => Confirm();
        entryTemplate.SetActive(false);
        body.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Singleton<EditorFileDialog>.Current == this)
            Singleton<EditorFileDialog>.Current = null;
    }

    void Close(string? path)
    {
        body.SetActive(false);
        var done = answer;
        answer = null;
        done?.Invoke(path);
    }

    void ShowFolder(string path)
    {
        folder = Path.GetFullPath(path);
        folderText.Text = folder;
        foreach (var old in entries.Children.ToList())
            old.DestroyNow();
        List<string> names;
        try
        {
            names = EntriesOf(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"文件夹无法读取 {folder}: {error.Message}");
            names = [ParentEntry];
        }
        foreach (var name in names)
        {
            var entry = entryTemplate.Copy(entries);
            entry.SetActive(true);
            entry.Name = name;
            entry.Find("Text")?.Get<Label>()?.Text = Directory.Exists(Path.Combine(folder, name)) ? name + "/" : name;
            entry.Require<Button>().WireFlat(() => Choose(name));
        }
    }
}
