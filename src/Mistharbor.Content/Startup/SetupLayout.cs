using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The settings panel: its main page, the language page and the gift-code box.</summary>
static class SetupLayout
{
    const float ChoiceWidth = 112;

    /// <summary>Two wide columns, so that every language's name reads at the buttons' own size.</summary>
    const int LanguageColumns = 2;
    const float LanguageWidth = 272;

    /// <summary>Wide enough that the longest caption, such as Japanese gift code, reads at the buttons' own size.</summary>
    const float SettingWidth = 176;

    [Template(SetupPanel.TemplateName)]
    static Node Build()
    {
        List<Button> choices = [];
        var main = Column(
                Space.S,
                Row(
                    Space.S,
                    Text(Localized("SteupMusic")).OneLine().Left(),
                    Switch(out var music).Named("Music"),
                    Text(Localized("SteupSound")).OneLine().Left(),
                    Switch(out var sound).Named("Sound")
                ),
                Row(
                        Space.S,
                        Text(Localized("SteupLanuage")).OneLine().Left().Wide(),
                        SecondaryButton(out var languageBtn).Setting().Out(out Label whatLanguage).Named("Language")
                    )
                    .As(out var languageRow),
                ChoiceRow("Quality", Localized("quality"), choices),
                ChoiceRow("Frames", Localized("frames"), choices),
                Row(
                        Space.S,
                        Text(Localized("SteupResumeBut")).OneLine().Left().Wide(),
                        SecondaryButton(out var resume, Localized("SteupResumeBut")).Setting().Named("GiftCode")
                    )
                    .As(out var giftRow),
                Row(
                        Space.S,
                        Text(Localized("SteupRePur")).OneLine().Left().Wide(),
                        SecondaryButton(out var restore, Localized("setUpResume")).Setting()
                    )
                    .As(out var restoreRow),
                Row(
                        Space.S,
                        Text(Localized("SteupCloud")).OneLine().Left().Wide(),
                        SecondaryButton(out var cloud, Localized("SteupCloudBut")).Setting()
                    )
                    .As(out var cloudRow),
                // An address or a line of praise runs long, so it reads under its row, across the whole page.
                CaptionedRow(
                        Text(out var community),
                        SecondaryButton(out var join).Out(out Label joinText),
                        Caption(out var website)
                    )
                    .As(out var communityRow),
                CaptionedRow(
                        Text(Localized("GuideScore_Title")),
                        SecondaryButton(out var rate, Localized("GuideScore_Btn")),
                        Caption(Localized("GuideScore_Describe"))
                    )
                    .As(out var rateRow)
                    .Hidden(),
                Row(
                    Space.S,
                    Text(Localized("ChangeModelTitle")).OneLine().Left().Wide(),
                    SecondaryButton(out var mode).Setting().Out(out Label modeText).Named("ControlMode")
                ),
                Row(
                    Space.S,
                    Caption(out var id).OneLine().Left().Wide(),
                    Caption(out var version).OneLine(),
                    SecondaryButton(out var copy, Localized("CopyId")).Setting()
                )
            )
            .Named("MainPic");
        // Every option keeps its button, so that a button's place in the list stays its option number, but only the
        // languages that the game speaks are offered: the others would read English under another name.
        List<Button> languages = [];
        List<Node> offered = [];
        List<Node> unspoken = [];
        foreach (var (i, key) in SetupPanel.LanguageKeys.Index())
        {
            var cell = SecondaryButton(out var language, Localized(key))
                .Small()
                .Sized(width: LanguageWidth)
                .Choosable();
            languages.Add(language);
            (LanguageCode.Spoken(LanguageCode.Options[i]) ? offered : unspoken).Add(cell);
        }
        List<Node> languageRows = [.. offered.Chunk(LanguageColumns).Select(cells => Row(Space.S, cells))];
        var languagePage = Column(
                Space.M,
                Column(Space.S, languageRows),
                PrimaryButton(out var confirm, Localized("Confirm")),
                Ui.Node("Unspoken").Over(unspoken).Hidden()
            )
            .Named("SetLanguage")
            .Hidden();
        var giftBox = Cover(
                Art(Skin.Veil).Fill().Blocking(),
                TitledPanel(
                    Localized("ResumeTitle"),
                    out _,
                    InputBox(out var field, Localized("InputTheNumber")),
                    Row(
                        SecondaryButton(out var giftClose, Localized("quxiao")),
                        PrimaryButton(out var send, Localized("Confirm"))
                    )
                )
            )
            .Named("ResumePic")
            .Hidden();
        var popup = Popup(Localized("SteupTitle"), out var frame, main, languagePage);
        frame.Body.Over(giftBox);
        return popup.AsLayer(
            frame,
            new SetupPanel
            {
                mask = frame.Mask,
                hide_node = frame.Body,
                MainPic = main,
                SetLanguage = languagePage,
                title = frame.Title,
                musicSwitch = music,
                soundSwitch = sound,
                languageBtn = languageBtn,
                SteupWhatLanuage = whatLanguage,
                go_language = languageRow,
                laughList = languages,
                ConfirmBtn = confirm,
                buttons = choices,
                DuiHuanParent = giftRow,
                resumeBtn = resume,
                ResumePic = giftBox,
                codeField = field,
                consume = send,
                close_ = giftClose,
                go_huifugoumai = restoreRow,
                ResumeBuy = restore,
                go_cloudSave = cloudRow,
                cloudSynchronizationBtn = cloud,
                go_qqGro = communityRow,
                website = website,
                getinfb = joinText,
                JionComiunicate = community,
                openfaceBookBtn = join,
                go_guideScore = rateRow,
                btn_guideScore = rate,
                ChangeModelBtn = mode,
                ChangeModelSelect = modeText,
                userId = id,
                versionId = version,
                CopyIdButton = copy,
                closebtn = frame.Close,
            }
        );
    }

    /// <summary>A button of the main page, in the size that all of them share.</summary>
    static Node Setting(this Node button) => button.Small().Sized(width: SettingWidth);

    /// <summary>A row of a caption and its button, with a small line under both.</summary>
    static Node CaptionedRow(Node caption, Node button, Node line) =>
        Column(Space.XS, Row(Space.S, caption.OneLine().Left().Wide(), button.Setting()), line.OneLine().Left());

    /// <summary>A caption and three choices, low, middle and high; each shows its selection mark when chosen.</summary>
    static Node ChoiceRow(string name, Words caption, List<Button> choices)
    {
        List<Node> buttons = [];
        foreach (var (key, level) in new[] { ("low", "Low"), ("middle", "Middle"), ("high", "High") })
        {
            buttons.Add(
                SecondaryButton(out var choice, Localized(key))
                    .Named(level)
                    .Small()
                    .Sized(width: ChoiceWidth)
                    // Narrow sides, so that Medium has the room to read at the size of Low and High.
                    .Edit<LayoutGroup>(group => group.Padding = group.Padding with { Left = Space.S, Right = Space.S })
                    .Choosable()
            );
            choices.Add(choice);
        }
        return Row(Space.S, Text(caption).OneLine().Left().Wide(), Row(Space.S, buttons).Named(name));
    }
}
