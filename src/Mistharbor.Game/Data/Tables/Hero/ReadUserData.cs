namespace Mistharbor.Game;

/// <summary>The User table, by <c>Level</c>.</summary>
public sealed class ReadUserData : ReadDataBase<ReadUserData, UserClass, UserStruct, int>
{
    public UserClass _user_class => s;
    public Dictionary<int, UserStruct> UserDataList => Index;

    protected override bool HasBrandVariant => true;

    public UserStruct GetRoleDataByLevel(int level) => Stored(level).Clone();

    public bool IsMaxLevel(int level) => !Index.ContainsKey(level + 1);

    /// <summary>The first level whose free rewards hold this type and number, such as a blacksmith level; else 1.</summary>
    public int GetLevelByLevel(int type, int number) =>
        Find(row =>
            row._reward_list.Any(reward => reward._reward_type == type && reward._reward_number == number)
        )?.Level
        ?? 1;

    protected override int KeyOf(UserStruct row) => row.Level;
}
