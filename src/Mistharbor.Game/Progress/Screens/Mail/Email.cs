namespace Mistharbor.Game;

/// <summary>The mail screen: the list of mails, a mail's text and rewards, claiming one or all.</summary>
[Layer(Email.TemplateName, canvas: 1, node: 1)]
public sealed class Email() : Layer<Email>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "邮件界面";

    /// <summary>How far the detail view lies beside the list.</summary>
    public const float DetailOffset = 700;

    const int ExpIcon = 4;
    const int SmallGoldIcon = 8;
    const int SmallDiamondIcon = 9;
    const int VipExpIcon = 12;
    const int SkillFrameRank = 3;
    const int SkillCountSize = 28;
    const int ChestRank = 3;
    const int VipExpFrame = 5;
    const int SkillReward = 9;
    const int VipExpReward = 11;

    // The templates that the mailbox words apart. Some have no row in the mail table any more; their wording stays
    // for the mails that an older save still holds.
    const int FirstDiamondMail = 1001;
    const int LastDiamondMail = 1006;
    const int SecondGiftMail = 1008;
    const int FirstPackMail = 2001;
    const int LastPackMail = 2005;

    // Mails named after the goods that send them: the largest gold pack and the two monthly cards. Their detail reads
    // as a gift's; in the list a card's mail counts what it holds as a pack's mail does, the gold pack's as any other.
    const int GoldPackMail = 2006;
    const int SmallCardMail = 9001;
    const int LargeCardMail = 9002;

    /// <summary>The gifts, which read as a gift in the list and in the detail.</summary>
    static bool IsGift(int template) => template is 1007 or 1009 or 1012 or 1014;

    static bool IsCard(int template) => template is SmallCardMail or LargeCardMail;

    public required Picture mask;
    public required Node hide_node;
    public required EmailPfb pfb;
    public required Node EmailUnit;
    public required Node GiftParent;
    public required Button Receive;
    public required Button ReciveAll;
    public required Button Back;
    public required Button BackSelect;
    public required Label TextTips;
    public required Label RewardEmail;
    public required Label EmailTitle;
    public required Label EmailAttachment;
    public required Label EmailReceive;
    public required Label BackText;
    public required Label ReceiveAllText;
    public required Node Content;
    public required Node NoneSelect;

    public readonly List<EmailController> EmailSelectList = [];
    public readonly List<MailRewardCell> EmailList = [];
    public readonly List<(ExplorPopType Type, int Id, long Count)> allrewardList = [];

    public int SelectEmail = -1;
    public string once_id = "";
    public int id;

    /// <summary>A unit word that some mail texts use.</summary>
    public string textName = "";

    static MailDataManager Mails => MailDataManager._instance;

    public void OpenEmailLayer()
    {
        OpenLayer();
        Content.LocalPosition = Vector3.Zero;
        FillTexts();
        RefeshButton();
        Init();
        Singleton<UIControler>.Current?.AddMainLayer(hide_node);
    }

    public void CloseEmailLayer()
    {
        CloseLayer();
        foreach (var cell in pfb.rwardList)
            cell.Destroy();
        pfb.rwardList.Clear();
        EmailSelectList.Clear();
        allrewardList.Clear();
        Singleton<UIControler>.Current?.RemoveMainLayer(hide_node);
    }

    /// <summary>An empty box hides the menu's mail button and greys the claim-all button.</summary>
    public void RefeshButton()
    {
        var isEmpty = Mails.Mails.Count == 0;
        SetMenuMailButton(!isEmpty);
        foreach (var picture in ReciveAll.Node.GetAllInChildren<Picture>())
            picture.SetGrey(isEmpty);
        ReciveAll.Interactable = !isEmpty;
        NoneSelect.SetActive(isEmpty);
    }

    /// <summary>Builds the list from the mailbox.</summary>
    public void Init()
    {
        Mails.LoadData();
        allrewardList.Clear();
        var mails = Unclaimed();
        foreach (var mail in mails)
        {
            var cell = pfb.GetEmail();
            var row = ReadMailData._instance.GetDataByID(mail._id);
            foreach (var reward in row._reward_list)
                AddClaimAllEntry(mail, reward);
            cell.Title.Text = "EmailTitle".GetText();
            if (CellTexts(mail, row) is var (title, content))
            {
                if (title is not null)
                    cell.Title.Text = title;
                cell.ContentText.Text = content;
            }
        }
        for (var j = 0; j < mails.Count && j < EmailSelectList.Count; j++)
        {
            var (mail, cell, index) = (mails[j], EmailSelectList[j], j);
            cell.SetData(mail);
            cell.Node.SetActive(true);
            cell.callBack = () => Select(mail, cell, index);
        }
    }

    /// <summary>Fills the detail view with a mail.</summary>
    public void SetData(int template, MailSave mail, string listText)
    {
        var row = ReadMailData._instance.GetDataByID(template);
        RewardEmail.Text = "EmailReward".GetText();
        textName = UnitWord(template) ?? textName;
        RefreshGift(template, row, mail._extra_exp_number);
        TextTips.Text = DetailText(template, row, mail._extra_exp_number) ?? listText;
    }

    /// <summary>The reward cells of a mail.</summary>
    public void RefreshGift(int template, MailStruct row, int extra)
    {
        foreach (var cell in EmailList)
            cell.Node.Destroy();
        EmailList.Clear();
        if (template == MailSave.ExpMail)
        {
            AddCell(GetUISprite.GetPublicSp(ExpIcon), extra, RewardLook.CellNameOf(ExplorPopType.Exp, 0));
            return;
        }
        if (template == MailSave.GoldMail)
        {
            AddCell(GetUISprite.GetPublicSp(SmallGoldIcon), extra, RewardLook.CellNameOf(ExplorPopType.Gold, 0));
            return;
        }
        foreach (var reward in row._reward_list)
        {
            var cell = AddCell(
                null,
                reward._number,
                KindOf(reward._type, named: true) is { } kind ? RewardLook.CellNameOf(kind, reward._id) : null
            );
            switch (reward._type)
            {
                case 1:
                    cell.icon.Sprite = GetUISprite.GetPublicSp(ExpIcon);
                    break;
                case 2:
                    cell.icon.Sprite = GetUISprite.GetPublicSp(SmallGoldIcon);
                    break;
                case 3:
                    cell.icon.Sprite = GetUISprite.GetPublicSp(SmallDiamondIcon);
                    break;
                case 4:
                    cell.icon.Sprite = RewardLook.Material(reward._id).Icon;
                    break;
                case 5:
                    cell.icon.Sprite = RewardLook.Food(reward._id).Icon;
                    break;
                case 6:
                    cell.icon.Sprite = GetUISprite.GetBoxSpByRnak(ChestRank);
                    break;
                case 7:
                    cell.icon.Sprite = GetUISprite.GetEquipSp(ReadRoleEqData._instance.GetDataByID(reward._id).Icon);
                    break;
                case SkillReward:
                    cell.icon.Sprite = GetUISprite.GetSkillIcon(reward._id);
                    cell.numberText.FontSize = SkillCountSize;
                    cell.bgImage.Sprite = GetUISprite.GetMatBgByRank(SkillFrameRank);
                    break;
                case VipExpReward:
                    cell.icon.Sprite = GetUISprite.GetPublicSp(VipExpIcon);
                    cell.bgImage.Sprite = GetUISprite.GetEquipBg(VipExpFrame);
                    break;
                default:
                    cell.numberText.Node.SetActive(false);
                    break;
            }
        }
    }

    /// <summary>Claims the open mail; its rewards fly to where they belong.</summary>
    public void ReceiveEmail()
    {
        if (SelectedMail() is not { } mail)
            return;
        Receive.Interactable = false;
        var flights = Singleton<ExpParticControler>.Current;
        var flown = 0;
        foreach (var cell in EmailList)
        {
            if (FlightTarget(cell, mail._id) is not { } target || flights is null)
                continue;
            flown++;
            flights.ShowExpPartic(cell.Node, target, Landed);
        }
        Mails.Receive(mail._once_id);
        Mails.SaveData();
        // A mail with nothing to fly still slides away, once.
        if (flown == 0)
            Landed();
        if (Mails.Mails.Count == 0)
        {
            SetMenuMailButton(false);
            CloseEmailLayer();
            NoneSelect.SetActive(true);
        }
        else
            NoneSelect.SetActive(false);
        RefeshButton();
        Growth.Live?.Mian_IsRedtips();
    }

    /// <summary>Claims every mail at once and shows what they held together.</summary>
    public void ReceiveAllEmail()
    {
        SetMenuMailButton(false);
        NoneSelect.SetActive(true);
        // A mail claimed a moment ago leaves the list only when its cell has slid away; count what is left now.
        RefreshAllReward();
        ExplorGetReward._instence.OpenThisLayer([.. allrewardList]);
        Mails.ReceiveAll();
        foreach (var cell in EmailSelectList)
            cell.card.TweenLocalX(800, 0.3f).For(cell.card);
        RefeshButton();
        Growth.Live?.Mian_IsRedtips();
        CloseEmailLayer();
    }

    /// <summary>The claim-all list again, from the mails still waiting.</summary>
    public void RefreshAllReward()
    {
        allrewardList.Clear();
        foreach (var mail in Unclaimed())
        {
            foreach (var reward in ReadMailData._instance.GetDataByID(mail._id)._reward_list)
                AddClaimAllEntry(mail, reward);
        }
    }

    /// <summary>The list cell of the open mail, while it exists.</summary>
    public EmailController? SelectedCell() =>
        SelectEmail >= 0 && SelectEmail < EmailSelectList.Count && EmailSelectList[SelectEmail].Exists()
            ? EmailSelectList[SelectEmail]
            : null;

    /// <summary>The title and content of a mail's list cell; a null title keeps the template's.</summary>
    public (string? Title, string Content)? CellTexts(MailSave mail, MailStruct row)
    {
        if (row._reward_list.Count == 0)
            return null;
        var number = row._reward_list[^1]._number;
        var extra = mail._extra_exp_number;
        var unit = UnitWord(mail._id) ?? textName;
        return mail._id switch
        {
            var gift when IsGift(gift) => ("EmailGiftTitle".GetText(), "RefreshGift".GetText()),
            SecondGiftMail => ("EmailGiftTitle01".GetText(), "RefreshGift01".GetText()),
            MailDataManager.LastBeginnerMail => ("FightEmailTitle".GetText(), "FightEmailContent".GetText()),
            MailDataManager.BeginnerEquipmentMail => (
                $"EmailTitle{mail._id}".GetText(),
                $"EmailContent{mail._id}".GetText()
            ),
            MailSave.ExpMail => ("EmailReward".GetText(), Format("EmailTips002", extra)),
            MailSave.GoldMail => ("EmailReward".GetText(), Format("EmailTips003", extra)),
            var pack when pack is >= FirstPackMail and <= LastPackMail || IsCard(pack) => (
                null,
                Format("EmailTips001", number, unit)
            ),
            _ => (null, Format("EmailTips", number, unit)),
        };
    }

    protected override void OnLayerCreate()
    {
        Content.LocalPosition = Vector3.Zero;
        Receive.Wire(ReceiveEmail);
        Back.WireSmall(CloseEmailLayer);
        BackSelect.Wire(pfb.MoveBack);
        ReciveAll.Wire(ReceiveAllEmail);
        mask.Node.Get<Button>()?.WireFlat(CloseEmailLayer);
    }

    void FillTexts()
    {
        RewardEmail.Text = "EmailReward".GetText();
        EmailTitle.Text = "EmailTitle".GetText();
        EmailAttachment.Text = "EmailAttachment".GetText();
        EmailReceive.Text = "EmailReceive".GetText();
        BackText.Text = "Back".GetText();
        ReceiveAllText.Text = "EmailReceiveAll".GetText();
    }

    void Select(MailSave mail, EmailController cell, int index)
    {
        (id, once_id, SelectEmail) = (mail._id, mail._once_id, index);
        Receive.Interactable = true;
        SetData(mail._id, mail, cell.ContentText.Text);
        pfb.MoveContent(Content);
    }

    MailSave? SelectedMail() => Mails.Mails.FirstOrDefault(mail => mail._once_id == once_id && !mail._is_receive);

    static List<MailSave> Unclaimed() => [.. Mails.Mails.Where(mail => !mail._is_receive)];

    void AddClaimAllEntry(MailSave mail, MailReward reward)
    {
        if (ClaimAllEntry(mail, reward) is { } entry)
            allrewardList.Add(entry);
    }

    /// <summary>How a reward of a mail shows in the claim-all pop-up.</summary>
    public static (ExplorPopType Type, int Id, long Count)? ClaimAllEntry(MailSave mail, MailReward reward)
    {
        if (mail._id == MailSave.ExpMail)
            return (ExplorPopType.Exp, reward._id, mail._extra_exp_number);
        if (mail._id == MailSave.GoldMail)
            return (ExplorPopType.Gold, reward._id, mail._extra_exp_number);
        return KindOf(reward._type, named: false) is { } known ? (known, reward._id, reward._number) : null;
    }

    /// <summary>
    /// The kind of reward that a mail's reward type is; with <paramref name="named"/>, VIP experience too, which the
    /// claim-all pop-up leaves out but its cell is named after.
    /// </summary>
    static ExplorPopType? KindOf(int type, bool named) =>
        type switch
        {
            1 => ExplorPopType.Exp,
            2 => ExplorPopType.Gold,
            3 => ExplorPopType.Dimond,
            4 => ExplorPopType.MonsterCorPse,
            5 => ExplorPopType.Collection,
            6 => ExplorPopType.GetBox,
            7 => ExplorPopType.Equip,
            SkillReward => ExplorPopType.FightSkill,
            VipExpReward when named => ExplorPopType.VIPexp,
            _ => null,
        };

    /// <summary>The detail text of a template, or null where the list cell's text serves.</summary>
    string? DetailText(int template, MailStruct row, int extra) =>
        template switch
        {
            >= FirstDiamondMail and <= LastDiamondMail => Format(
                "EmailContent",
                row._reward_list.FirstOrDefault()._number,
                textName
            ),
            var gift when IsGift(gift) || IsCard(gift) || gift == GoldPackMail => "RefreshGift".GetText(),
            SecondGiftMail => "RefreshGift01".GetText(),
            MailDataManager.LastBeginnerMail => "FightEmailContent".GetText(),
            MailDataManager.BeginnerEquipmentMail => $"EmailContent{template}".GetText(),
            MailSave.ExpMail => Format("EmailTips002", extra),
            MailSave.GoldMail => Format("EmailTips003", extra),
            _ => null,
        };

    /// <summary>The unit word of a template's amounts, where it has one.</summary>
    static string? UnitWord(int template) =>
        template switch
        {
            (>= FirstDiamondMail and <= LastDiamondMail) or (>= FirstPackMail and <= LastPackMail) =>
                "ExpUnit".GetText(),
            4001 => "materialUnit".GetText(),
            5001 => "FoodUnit".GetText(),
            6001 => "TreUnit".GetText(),
            7001 => "EquUnit".GetText(),
            _ => null,
        };

    static string Format(string key, params object[] values) => string.Format(key.GetText(), values);

    MailRewardCell AddCell(Sprite? icon, long number, string? name)
    {
        var cell = EmailUnit.Copy(GiftParent).Require<MailRewardCell>();
        cell.Node.SetActive(true);
        if (icon is not null)
            cell.icon.Sprite = icon;
        cell.numberText.Text = Figures.Amount(number);
        if (cell.nameText is { } label)
            label.Text = name ?? "";
        EmailList.Add(cell);
        return cell;
    }

    static Node? FlightTarget(MailRewardCell cell, int template)
    {
        var top = Singleton<PublicTop>.Current;
        var menu = MainUIControlor.Live;
        var sprite = cell.icon.Sprite;
        if (sprite is not null && sprite == GetUISprite.GetPublicSp(ExpIcon))
            return top?.levelButton.Node;
        if (sprite is not null && sprite == GetUISprite.GetPublicSp(SmallGoldIcon))
            return top?.goldButton.Node;
        if (sprite is not null && sprite == GetUISprite.GetPublicSp(SmallDiamondIcon))
            return top?.dimondButton.Node;
        if (cell.bgImage.Sprite is { } frame && frame == GetUISprite.GetMatBgByRank(SkillFrameRank))
            return menu?.playerButton.Node;
        return template == MailDataManager.BeginnerEquipmentMail ? menu?.pakageButton.Node : null;
    }

    void Landed()
    {
        EmailPfb.MoveContentBack();
        if (Live is { } screen)
            screen.Receive.Interactable = true;
    }

    static void SetMenuMailButton(bool shown) => MainUIControlor.Live?.signButton.Node.SetActive(shown);
}
