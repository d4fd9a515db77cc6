namespace Mistharbor.Game;

/// <summary>One mail in the mailbox.</summary>
public class MailSave
{
    /// <summary>The template that carries an amount of account experience.</summary>
    public const int ExpMail = 1013;

    /// <summary>The template that carries an amount of gold.</summary>
    public const int GoldMail = 1015;

    static readonly RewardSource Source = new(AddEquipWay.邮件获得, AddDimondType.邮件)
    {
        Gold = new("邮件", "邮件获得金币奖励"),
        Exp = new("邮件获得", "充值获得经验，补偿获得经验，通过邮件的形式发放"),
    };

    /// <summary>The id that is unique to this mail.</summary>
    public string _once_id = "";

    /// <summary>The row of the Mail table.</summary>
    public int _id;
    public string _start_time = "";
    public bool _is_receive;

    /// <summary>The amount that an experience or gold mail pays in place of its template's rewards.</summary>
    public int _extra_exp_number;

    /// <summary>What a reward code of the Mail table stands for.</summary>
    public static RewardType RewardTypeOf(int code) =>
        code switch
        {
            1 => RewardType.Exp,
            2 => RewardType.Gold,
            3 => RewardType.Diamond,
            4 => RewardType.Material,
            5 => RewardType.Food,
            6 => RewardType.Chest,
            7 => RewardType.Equipment,
            9 => RewardType.BattleFragment,
            _ => RewardType.None,
        };

    /// <summary>Grants what the mail holds.</summary>
    public void Receive()
    {
        _is_receive = true;
        if (_extra_exp_number > 0 && _id is ExpMail or GoldMail)
        {
            Rewards.Grant(_id == GoldMail ? RewardType.Gold : RewardType.Exp, 0, _extra_exp_number, Source);
            return;
        }
        foreach (var reward in ReadMailData._instance.GetDataByID(_id)._reward_list)
            Rewards.GrantRow(RewardTypeOf(reward._type), reward._id, reward._number, Source);
    }
}
