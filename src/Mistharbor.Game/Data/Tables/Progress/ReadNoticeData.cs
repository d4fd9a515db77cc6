/*
 * Indexes update notices by version text, so a repeated version fails the load; both properties
 * expose the same dictionary.
 */
namespace Mistharbor.Game;

/// <summary>The Notice table, by <c>Version</c>.</summary>
public sealed class ReadNoticeData : ReadDataBase<ReadNoticeData, NoticeClass, NoticeStruct, string>
{
    public Dictionary<string, NoticeStruct> noticeStructDic => Index;

    public Dictionary<string, NoticeStruct> NoticeStructDic => Index;

    protected override string KeyOf(NoticeStruct row) => row.Version;
}
