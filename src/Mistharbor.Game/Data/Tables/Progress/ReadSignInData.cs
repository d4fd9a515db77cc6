/*
 * Serves sign-in cycles by id or by type, and builds the rewards that SignInStruct parses.
 */
namespace Mistharbor.Game;

/// <summary>The SignIn table, by <c>ID</c>.</summary>
public sealed class ReadSignInData : ReadDataBase<ReadSignInData, SignInClass, SignInStruct, int>
{
    public SignInClass _sign_in_class => s;
    public Dictionary<int, SignInStruct> SignInDataList => Index;

    public SignInStruct GetDataByID(int id) => Stored(id).Clone();

    /// <summary>
    /// The first match in document order, or an empty row if there is none.
    /// </summary>
    public SignInStruct GetDataByType(int type) => FirstOrEmpty(row => row.Type == type);

    /// <summary>
    /// The appended 1 keeps Max from throwing on an empty table and is the least result.
    /// </summary>
    public int GetMaxType() => Rows.Select(row => row.Type).Append(1).Max();

    public static ProReward GetReward(List<int> values)
    {
        // Any count but three is logged and gives a default reward, so the load goes on.
        if (values is [var type, var id, var number])
            return new(type, id, number);
        Log.Error("签到奖励错误");
        return new();
    }

    protected override int KeyOf(SignInStruct row) => row.ID;
}
