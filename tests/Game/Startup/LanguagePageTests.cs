/*
 * Checks the settings panel: which languages it offers, which fonts write their names, what the
 * main page says after a choice, and whether captions keep their full size. The constructor loads
 * content and enters a basic UI root, and the tests then share the one SetupPanel._instance. A
 * test usually sets the language first, opens the panel, lets frames pass and only then reads
 * labels. The language is set through ReadTextConfig, by writing PlayerConfig, or by tapping
 * through the panel as a player would.
 */
using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>The words of the settings panel's choices, each at its full size.</summary>
public class LanguagePageTests : GameTest
{
    public LanguagePageTests()
    {
        UseContent();
        UiRoots.Basic().Enter();
        Frames();
    }

    /// <summary>The names on the language page's buttons, with the page open.</summary>
    static List<Label> LanguageNames()
    {
        // The layer is opened before its language page, and frames pass before the labels are
        // read. Hidden buttons are filtered out, so positions in the returned list need not match
        // positions in laughList.
        var panel = SetupPanel._instance;
        panel.OpenLayer();
        panel.OnLanguage();
        Frames(30);
        return
        [
            .. panel
                .laughList.Where(button => button.Node.ActiveInHierarchy)
                .Select(button => button.Node.GetInChildren<Label>()!),
        ];
    }

    /// <summary>German, French, Portuguese, Spanish and Italian have no texts of their own and read English.</summary>
    [Fact]
    public void The_page_offers_only_the_languages_the_game_speaks_each_at_the_buttons_full_size()
    {
        var names = LanguageNames();
        // The comparison is ordered, so moving a button on the page fails this test as surely as
        // adding or removing one.
        Assert.Equal(["简体中文", "English", "한국어", "日本語", "繁體中文"], names.Select(name => name.PlainText));
        foreach (var name in names)
            WrittenLanguages.AssertFullSize(name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_language_name_takes_its_own_forms_of_Han_characters_whatever_the_language_in_use(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        var names = LanguageNames();
        // Single throws when a name is missing or appears twice, so this lookup also proves that
        // each name is there once. It reads the label's own Language, not the one in use.
        string Forms(string name) => names.Single(label => label.Text == name).Language!;
        Assert.Equal(
            ("ja", "ko", "zh-Hans", "zh-Hant"),
            (Forms("日本語"), Forms("한국어"), Forms("简体中文"), Forms("繁體中文"))
        );
        // 語 comes from the Japanese font, and 简 from the simplified Chinese one, while the language in use stays.
        var inUse = Fonts.Language;
        Assert.Equal(
            ("Noto Sans CJK JP", "Noto Sans CJK SC", "Noto Sans CJK KR"),
            (
                names.Single(label => label.Text == "日本語").FamilyOf('語'),
                names.Single(label => label.Text == "简体中文").FamilyOf('简'),
                names.Single(label => label.Text == "한국어").FamilyOf('한')
            )
        );
        // The value compared was read just before the font lookups, so choosing a font for one
        // label must not switch the shared Fonts.Language.
        Assert.Equal(inUse, Fonts.Language);
    }

    [Fact]
    public void The_main_page_names_each_language_chosen_and_only_its_own_community_page()
    {
        var panel = SetupPanel._instance;
        panel.OpenLayer();
        Frames(30);
        // One index addresses LanguageKeys, LanguageCode.Options and laughList, so the three must
        // keep the same order.
        foreach (var (index, name) in SetupPanel.LanguageKeys.Index())
        {
            if (!LanguageCode.Spoken(LanguageCode.Options[index]))
                continue;
            // Open the page, pick, confirm: the saved language is read only after ConfirmBtn. Each
            // pass has to end back on the main page, because the next one taps languageBtn again.
            Touch.Tap(panel.languageBtn);
            Frames(60);
            Touch.Tap(panel.laughList[index]);
            Touch.Tap(panel.ConfirmBtn);
            Frames(60);

            var language = PlayerConfig._instance.Language;
            Assert.Equal(LanguageCode.Options[index], language);
            // The key is turned into text after the change, so the expected name is read under the
            // language just chosen.
            Assert.Equal(name.GetText(), panel.SteupWhatLanuage.PlainText);
            // The page is named, and its address stays behind the button.
            Assert.Equal(
                SetupPanel.CommunityPages.ContainsKey(language) ? "SetLayerInCommentBL".GetText() : "",
                panel.website.PlainText
            );
        }
    }

    /// <summary>A language saved from the device that the game does not speak is named as English, which it reads.</summary>
    [Fact]
    public void A_saved_language_that_reads_English_is_named_English_on_the_main_page()
    {
        // Written straight into the config before the panel opens, so that opening has to cope
        // with a stored value nobody picked on the page.
        PlayerConfig._instance.Language = LanguageCode.German;
        var panel = SetupPanel._instance;
        panel.OpenLayer();
        Frames(30);

        Assert.Equal("English", panel.SteupWhatLanuage.PlainText);
        // The panel's number must agree with the English caption as well; replacing only the text
        // would not pass.
        Assert.Equal(1, panel.num);
        Assert.Equal("", panel.website.PlainText);
    }

    /// <summary>The main page in a language, with the rows that only some editions show shown too.</summary>
    static SetupPanel OpenMainPage(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        var panel = SetupPanel._instance;
        panel.OpenLayer();
        // Switched on after OpenLayer, so that nothing decided while opening hides these rows
        // again; the frames that follow give them time to be laid out.
        panel.go_qqGro.SetActive(true);
        panel.go_guideScore.SetActive(true);
        Frames(30);
        return panel;
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void Every_button_of_the_main_page_reads_at_its_full_size(int language)
    {
        var panel = OpenMainPage(language);

        var buttons = panel.MainPic.GetAllInChildren<Button>().Where(button => button.Node.ActiveInHierarchy).ToList();
        // Guards the loop below: if the rows forced on were not found, the size checks would pass
        // without covering them.
        Assert.Contains(panel.btn_guideScore, buttons);
        foreach (var button in buttons)
            WrittenLanguages.AssertFullSize(button.Node.GetInChildren<Label>()!);
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void Every_caption_of_the_main_page_the_community_address_among_them_reads_at_full_size(int language)
    {
        var panel = OpenMainPage(language);

        // An empty caption would leave the size check nothing to measure, so each language in
        // WrittenLanguages.Options has to supply this text.
        Assert.NotEqual("", panel.website.PlainText);
        var labels = panel.MainPic.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).ToList();
        Assert.Contains(panel.website, labels);
        foreach (var label in labels)
            WrittenLanguages.AssertFullSize(label);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_quality_and_frame_rate_choices_and_their_captions_read_at_full_size(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        var panel = SetupPanel._instance;
        panel.OpenLayer();
        Frames(30);

        foreach (var choice in panel.buttons)
        {
            WrittenLanguages.AssertFullSize(choice.Node.GetInChildren<Label>()!);
            // The caption is reached by climbing two levels from the choice, so this depends on
            // that nesting in the panel.
            var row = choice.Node.Parent!.Parent!;
            WrittenLanguages.AssertFullSize(row.GetInChildren<Label>()!);
        }
    }
}
