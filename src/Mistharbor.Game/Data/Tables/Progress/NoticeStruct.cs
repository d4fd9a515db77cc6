namespace DataStruct;

/// <summary>The update notice of one app version.</summary>
public struct NoticeStruct() : IPackedRow
{
    public int ID;
    public string Version = "";

    /// <summary>The keys of its entries in the text sheet "Notice".</summary>
    [Cell]
    public string Level = "";
    public List<string> useTextKey = [];
    public long Diamond;

    public void ParseCells() => useTextKey = BarSplitter.SplitVeLineList<string>(Level);
}

public sealed record NoticeClass(List<NoticeStruct> Notice);
