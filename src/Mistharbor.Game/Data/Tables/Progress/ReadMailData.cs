/*
 * Serves clones of mail templates by id; a repeated id fails the load and an unknown one throws.
 */
namespace Mistharbor.Game;

/// <summary>The Mail table, by <c>ID</c>.</summary>
public sealed class ReadMailData : ReadDataBase<ReadMailData, MailClass, MailStruct, int>
{
    public MailClass _mail_class => s;
    public Dictionary<int, MailStruct> MailDataList => Index;

    public MailStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(MailStruct row) => row.ID;
}
