namespace Mistharbor.Game;

/// <summary>The local mailbox: other features drop mails into it, and the player claims each once.</summary>
public class MailDataManager : SavedManager<MailDataManager, List<MailSave>>
{
    /// <summary>The mails in the box, claimed or not.</summary>
    public IReadOnlyList<MailSave> Mails => _save_data;

    /// <summary>Claims every mail and empties the box, and saves.</summary>
    public void ReceiveAll()
    {
        foreach (var mail in _save_data.ToList())
            Receive(mail._once_id);
        _save_data.Clear();
        SaveData();
    }

    public const int LastBeginnerMail = 1010;
    public const int BeginnerEquipmentMail = 1011;

    /// <summary>A mail arrived in this run, and the main menu has not announced it yet.</summary>
    public bool _is_new;

    int _add_mail_number;

    /// <param name="extraAmount">The experience or gold of the two templates that carry an amount.</param>
    public void AddNewMail(int id, int extraAmount)
    {
        var now = SavedDate.ToText(Device.Now);
        string onceId;
        do onceId = $"{now}{_add_mail_number++}";
        while (Find(onceId) is not null);
        _save_data.Add(
            new MailSave
            {
                _once_id = onceId,
                _id = id,
                _start_time = now,
                _extra_exp_number = extraAmount,
            }
        );
        SaveData();
        _is_new = true;
    }

    /// <summary>Grants a mail and removes it. The caller saves.</summary>
    public void Receive(string onceId)
    {
        if (Find(onceId) is not { } mail)
            return;
        TrackClaim(mail._id);
        mail.Receive();
        _save_data.Remove(mail);
    }

    /// <summary>Whether the mail with the beginner's equipment is waiting.</summary>
    public bool IsInEMailHaveNewEqu() =>
        _save_data.Exists(mail => mail._id == BeginnerEquipmentMail && !mail._is_receive);

    MailSave? Find(string onceId) => _save_data.Find(mail => mail._once_id == onceId);

    static void TrackClaim(int id)
    {
        var settings = PlayerConfig._instance;
        if (id == BeginnerEquipmentMail)
        {
            Milestones.SendOnce(ConfigFlag.ReceiveMailFirst, 122);
            SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_mail);
        }
        else if (id == LastBeginnerMail)
        {
            Milestones.SendOnce(ConfigFlag.ReceiveMailTwo, 126);
        }
    }
}
