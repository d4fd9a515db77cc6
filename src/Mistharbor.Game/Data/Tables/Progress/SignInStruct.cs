/*
 * Holds a cycle of seven daily rewards, each as a packed text cell and the ProReward parsed from
 * it. ParseCells splits each cell into integers and passes them to ReadSignInData.GetReward.
 */
using Mistharbor.Game;

namespace DataStruct;

/// <summary>One seven-day cycle of sign-in rewards.</summary>
public struct SignInStruct() : IPackedRow
{
    public int ID;

    /// <summary>The cycle.</summary>
    public int Type;

    [Cell]
    public string Reward_1 = "";
    /// <summary>
    /// Keeps its default until ParseCells runs, as in the empty row that a failed GetDataByType
    /// returns.
    /// </summary>
    public ProReward reward_1;

    [Cell]
    public string Reward_2 = "";
    public ProReward reward_2;

    [Cell]
    public string Reward_3 = "";
    public ProReward reward_3;

    [Cell]
    public string Reward_4 = "";
    public ProReward reward_4;

    [Cell]
    public string Reward_5 = "";
    public ProReward reward_5;

    [Cell]
    public string Reward_6 = "";
    public ProReward reward_6;

    [Cell]
    public string Reward_7 = "";
    public ProReward reward_7;

    public void ParseCells()
    {
        // Values 1, 20 and 5 become type 1, id 20, number 5. A cell with another count gets a
        // default reward, and the remaining days are still parsed.
        reward_1 = ReadSignInData.GetReward(Cell.Ints(Reward_1));
        reward_2 = ReadSignInData.GetReward(Cell.Ints(Reward_2));
        reward_3 = ReadSignInData.GetReward(Cell.Ints(Reward_3));
        reward_4 = ReadSignInData.GetReward(Cell.Ints(Reward_4));
        reward_5 = ReadSignInData.GetReward(Cell.Ints(Reward_5));
        reward_6 = ReadSignInData.GetReward(Cell.Ints(Reward_6));
        reward_7 = ReadSignInData.GetReward(Cell.Ints(Reward_7));
    }
}

public sealed record SignInClass(List<SignInStruct> SignIn);
