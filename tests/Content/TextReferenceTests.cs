/*
 * Checks the game's text table against the data tables, the C# sources and itself. Existence
 * checks run from Named through Texts to Text, which uses the game's own ReadTextConfig lookup and
 * recognises a missing text by its prefix. Tests that compare languages read the XML directly
 * through Items and Column instead, because they need each language's column. The generated
 * regular expressions define what counts as a mark, a value, a key or a lookup in source code, so
 * changing one changes what several checks accept.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Mistharbor.Tests;

/// <summary>Every text that a row or the code names exists, with the marks that its reader cuts at or fills in.</summary>
public partial class TextReferenceTests : ReferenceTest
{
    /// <summary>
    /// The attribute names of the translated columns. Chinese is kept apart because the
    /// translations' marks are compared with it; tests that cover all five languages prepend it.
    /// </summary>
    static readonly string[] Translations = ["English", "Jap", "Kor", "Che"];

    /// <summary>What the game shows in place of a text that it cannot find.</summary>
    const string ErrorText = "错误文本";

    /// <summary>
    /// Parses the whole resource again on each read, so a test that looks up many texts should keep
    /// the list in a local, as the tests below do with items.
    /// </summary>
    static List<XElement> Items => [.. XElement.Parse(Resources.LoadText("Xml/文本表")!).Elements()];

    [Fact]
    public void KeysAreUniqueAndTranslationsKeepTheirMarks()
    {
        // A text that is itself a key was copied where its lookup belonged, and the screen would show the bare key.
        var codeKeys = Items
            .Select(item => item.Attribute("KEY")!.Value)
            .Where(key => CodeKey().IsMatch(key))
            .ToHashSet();
        // Sheet and key together identify a text, so the same key may stand in two sheets but not
        // twice in one.
        foreach (
            var sameKey in Items.GroupBy(item => $"{item.Attribute("Type")!.Value}:{item.Attribute("KEY")!.Value}")
        )
        {
            // A missing attribute reads as an empty text, so it is reported as a missing language
            // instead of throwing.
            string Column(string name) => sameKey.First().Attribute(name)?.Value ?? "";

            Check(sameKey.Count() == 1, $"{sameKey.Key} occurs twice");
            foreach (var language in Translations.Prepend("Chinese"))
            {
                Check(!string.IsNullOrWhiteSpace(Column(language)), $"{sameKey.Key} has no {language} text");
                Check(!Column(language).Contains(ErrorText), $"{sameKey.Key} shows the error text in {language}");
                // Only keys that look like code names are in the set. The text "BeeTipsTitle"
                // would fail in any language, while a plain word that happens to be a key as well,
                // such as "Gold", may be shown.
                Check(!codeKeys.Contains(Column(language).Trim()), $"{sameKey.Key} shows a bare key in {language}");
            }
            // Empty translations are left out, as the loop above already reports them and they
            // would only fail a second time for lacking marks.
            foreach (var language in Translations.Where(language => Column(language) != ""))
                Check(
                    Marks(Column(language)) == Marks(Column("Chinese")),
                    $"{sameKey.Key} has other marks in {language}"
                );
        }
    }

    [Fact]
    public void ItemsHaveTheirTexts()
    {
        Named("角色装备", ReadRoleEqData._instance.Rows.Select(row => row.ID));
        Named("装备素材", ReadMaterialData._instance.Rows.Select(row => row.ID));
        foreach (var row in ReadMaterialData._instance.Rows)
        {
            // Materials with attribute 3 or 4 use stars and the others percent signs. Exactly two
            // of the right mark must be there, so a description with the other kind counts 0 and
            // fails.
            var mark = row.Attribute is 3 or 4 ? '*' : '%';
            Check(
                Text("装备素材描述", $"装备素材{row.ID}描述").Count(c => c == mark) == 2,
                $"Material {row.ID} needs two {mark} marks"
            );
        }
        Named("食物", ReadFoodData._instance.Rows.Select(row => row.ID));
        // The split is at a backslash followed by the letter n, as written in the table, and not
        // at a real line break. A food with two effects needs one such separator, and a food with
        // one effect needs none.
        foreach (var row in ReadFoodData._instance.Rows)
            Check(
                Text("食物描述", $"食物{row.ID}描述").Split("\\n").Length == row._attribute_list.Count,
                $"Food {row.ID} needs a line for each effect"
            );
        Texts("宝箱名称", ReadTreasureChestData._instance.Rows.Select(row => $"宝箱{row.ID}"));
        // Descriptions go by TextID while names go by the chest's own id, so several chests can
        // share one description.
        Texts("宝箱描述", ReadTreasureChestData._instance.Rows.Select(row => $"宝箱{row.TextID}"));
        Texts("套装名字", ReadRoleFashionData._instance.Rows.Select(row => $"SuitName{row.ID}"));
        Texts("套装介绍", ReadRoleFashionData._instance.Rows.Select(row => $"SuitIntroduce{row.ID}"));
        var effects = ReadSuitData
            ._instance.Rows.SelectMany(row => row._effect_1.Concat(row._effect_2).Concat(row._effect_3))
            .Concat(
                ReadRoleFashionData._instance.Rows.SelectMany(row =>
                    row._effect_list.Concat(row._effect_2_list).Concat(row._effect_3_list)
                )
            );
        // Only effects of type 1 are described by a text of their own. Suits and fashions can name
        // the same effect, hence the Distinct.
        Texts("套装效果", effects.Where(effect => effect.Type == 1).Select(effect => $"Suit{effect.ID}").Distinct());
    }

    [Fact]
    public void SkillsAndTalentsHaveTheirTexts()
    {
        Named("角色技能", ReadRoleSkillData._instance._all_skill_type.Cast<int>());
        Texts(
            "UI",
            ReadRoleBattleData._instance._battle_type_list.SelectMany(key =>
                new[] { $"IntroduceSkillName{key}", $"introduceSkill{key}" }
            )
        );
        Texts("角色天赋名称", ReadTalentData._instance.Rows.Select(row => $"角色天赋{row.Key}_{row.Level}名称"));
        // Each level needs its own description and the talent's level 0 description too: key 5 at
        // level 2 asks for 角色天赋5_2描述 and 角色天赋5_0描述.
        Texts(
            "角色天赋描述",
            ReadTalentData._instance.Rows.SelectMany(row =>
                new[] { $"角色天赋{row.Key}_{row.Level}描述", $"角色天赋{row.Key}_0描述" }
            )
        );
        // Goes through the enum and not a table, so a new member of EqAttribute fails until both
        // its texts exist.
        Named("基础属性", Enum.GetValues<EqAttribute>().Cast<int>());
    }

    [Fact]
    public void MonstersTasksAndTheTowerHaveTheirTexts()
    {
        Named("图鉴", ReadIllustratedHandbookData._instance.Rows.Select(row => row.MonsterKey));
        // Monsters above Common are looked up by their own row id, in addition to the handbook
        // entries checked by monster key above.
        Texts(
            "图鉴名称",
            ReadMonsterBaseClassData
                ._instance.Rows.Where(row => row.Type > MonsterType.Common)
                .Select(row => $"图鉴{row.ID}名称")
        );
        Texts("任务描述", ReadTaskData._instance.Rows.Select(row => $"任务{row.ID}描述"));
        Texts("探索结果名称", ReadMapEventData._instance.Rows.Select(row => $"探索结果{(int)row.Type}名称"));
        // A notice lists key stems, and each stem needs two texts, one ending in Title and one in
        // Des.
        Texts(
            "Notice",
            ReadNoticeData
                ._instance.Rows.SelectMany(row => row.useTextKey)
                .SelectMany(key => new[] { key + "Title", key + "Des" })
        );
        // Contract texts go by type and not by row id, so rows of one type share a name and a
        // description.
        Named("契约", ReadTowerBuffData._instance.Rows.Select(row => row.Type));
        Named("试炼基础属性", ReadTowerContractData._instance.Rows.Select(row => row.Add_Attribute));
        Texts("试炼问题", ReadTowerQAData._instance.Rows.Select(row => $"问题{row.ID}描述"));
        // Options count from 1: question 7 with three options needs 问题7_1答案, 问题7_2答案 and 问题7_3答案.
        Texts(
            "试炼答案",
            ReadTowerQAData._instance.Rows.SelectMany(row =>
                Enumerable.Range(1, row.Option_Number).Select(option => $"问题{row.ID}_{option}答案")
            )
        );
    }

    /// <summary>Descriptions hold only the marks that their readers fill in; a contract's text is formatted as it is.</summary>
    [Fact]
    public void DescriptionsUseOnlyTheValuesThatTheirReadersFillIn()
    {
        var items = Items;
        foreach (var type in ReadRoleSkillData._instance._all_skill_type.Cast<int>())
        foreach (var language in Translations.Prepend("Chinese"))
        {
            var text = Column(items, "角色技能描述", $"角色技能{type}描述", language);
            // The values count from 1, so %1% to %7% pass while %0% and %8% fail. A text without
            // values passes, also when Column found none.
            Check(
                PassiveValue().Matches(text).All(match => int.Parse(match.Groups[1].Value) is >= 1 and <= 7),
                $"Passive {type} names a value beyond the seven it is given in {language}"
            );
        }
        foreach (var row in ReadTowerBuffData._instance.Rows)
        foreach (var language in Translations.Prepend("Chinese"))
        {
            // The row's type picks the text but the row's own attribute list sets the limit.
            // Placeholders count from 0, so with two attributes {0} and {1} pass and {2} fails.
            var text = Column(items, "契约描述", $"契约{row.Type}描述", language);
            Check(
                Placeholder().Matches(text).All(match => int.Parse(match.Groups[1].Value) < row._att_list.Count),
                $"Contract {row.ID} fills in more values than its row holds in {language}"
            );
        }
    }

    /// <summary>
    /// A new nest holds its glow-worms before the player owns any food, so both nest lessons send the player to the
    /// release button by its own caption, quoted as it is written on the button, in every language.
    /// </summary>
    [Fact]
    public void TheNestLessonsQuoteTheReleaseButton()
    {
        var items = Items;
        foreach (var lesson in (string[])["Guide_FirstTree_Speak", "Guide_SecoundTree_Speak"])
        foreach (var language in Translations.Prepend("Chinese"))
        {
            // Escaped so that punctuation in the caption is matched literally. The caption must
            // fill the whole space between the quotation marks, though the opening and closing
            // marks may be of different styles.
            var caption = Regex.Escape(Column(items, "UI", "BeeTipsTitle", language));
            Check(
                Regex.IsMatch(Column(items, "UI", lesson, language), $"[“「'\"]{caption}[”」'\"]"),
                $"{lesson} does not quote the release button in {language}"
            );
        }
    }

    /// <summary>
    /// Reads one language straight from the parsed items. An unknown key or a missing column gives
    /// an empty string and no failure, so whether the text exists has to be checked elsewhere.
    /// </summary>
    static string Column(List<XElement> items, string sheet, string key, string language) =>
        items
            .FirstOrDefault(item => item.Attribute("Type")?.Value == sheet && item.Attribute("KEY")?.Value == key)
            ?.Attribute(language)
            ?.Value
        ?? "";

    /// <summary>A key written as the code writes its names: with a digit, an underscore or a capital inside a word.</summary>
    [GeneratedRegex(@"^(?=.*(\d|_|[a-z][A-Z]))[A-Za-z]\w*$")]
    private static partial Regex CodeKey();

    /// <summary>
    /// Takes a number of any length, so a value such as %12% is found and rejected instead of being
    /// passed over.
    /// </summary>
    [GeneratedRegex(@"%(\d+)%")]
    private static partial Regex PassiveValue();

    /// <summary>
    /// Matches just the opening brace and the number, so a placeholder with a format, such as
    /// {0:P1}, is counted too.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Searches the source files as plain text, so it finds keys that are written as literals; keys
    /// put together at run time are covered by the tests that go through the tables. A lookup that
    /// names no sheet is taken to mean UI.
    /// </summary>
    [Fact]
    public void KeysWrittenOutInTheCodeExist()
    {
        var sources = Directory.EnumerateFiles(
            Path.Combine(RepositoryRoot(), "src"),
            "*.cs",
            SearchOption.AllDirectories
        );
        foreach (var match in sources.SelectMany(file => LiteralLookup().Matches(File.ReadAllText(file))))
            Text(match.Groups["sheet"].Success ? match.Groups["sheet"].Value : "UI", match.Groups["key"].Value);
    }

    /// <summary>
    /// Climbs from the folder the tests run in until it meets the solution file. The tests must
    /// therefore run somewhere below that file; without it the climb passes the root and ends in an
    /// exception.
    /// </summary>
    internal static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Mistharbor.slnx")))
            folder = folder.Parent!;
        return folder.FullName;
    }

    /// <summary>The calls that look a text up by a plain literal.</summary>
    [GeneratedRegex(
        """
            (?<![$+]\ ?)"(?<key>\w+)"\.GetText\(("(?<sheet>\w+)")?\)
            | ReadTextConfig\.GetText\("(?<sheet>\w+)",\ "(?<key>\w+)"\)
            | \bLocalized\("(?<key>\w+)"\)
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex LiteralLookup();

    /// <summary>The stars, line breaks and placeholders of a text, in a form that word order does not change.</summary>
    [Fact]
    public void ATaskThatCountsNamesTheCountThatItsGoalAsksFor()
    {
        // A goal tuned in the table and not in its text shows one number in the words and another under the bar.
        var texts = Items
            .Where(item => item.Attribute("Type")!.Value == "任务描述")
            .GroupBy(item => item.Attribute("KEY")!.Value)
            .ToDictionary(group => group.Key, group => group.First());
        foreach (var row in ReadTaskData._instance.Rows)
        {
            // A task without a text is passed over here, since
            // MonstersTasksAndTheTowerHaveTheirTexts already asks for each task's description.
            if (!texts.TryGetValue($"任务{row.ID}描述", out var item))
                continue;
            foreach (var language in Translations.Prepend("Chinese"))
            {
                var text = item.Attribute(language)?.Value ?? "";
                var numbers = Digits()
                    .Matches(text)
                    .Select(match => int.Parse(match.Value, CultureInfo.InvariantCulture));
                // A text passes if it has a mark to be filled in, names no number at all, or has
                // the goal among its numbers. For a goal of 20, "Defeat 20 wolves in 3 minutes"
                // passes and "Defeat 15 wolves" fails.
                Check(
                    Mark().IsMatch(text) || !numbers.Any() || numbers.Contains(row.Number),
                    $"Task {row.ID} asks for {row.Number} and reads \"{text}\" in {language}"
                );
            }
        }
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    /// <summary>
    /// Sorting the marks lets a translation reorder them: "{1} of {0}" and "{0}: {1}" both give
    /// "{0}{1}". Repeats are kept, so a mark used twice in Chinese must be used twice in the
    /// translation.
    /// </summary>
    static string Marks(string text) =>
        string.Concat(Mark().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// The format inside the braces belongs to the mark, so {0} and {0:P1} differ. Changing this
    /// pattern also changes which task texts are excused from naming their goal.
    /// </summary>
    [GeneratedRegex(@"\*|\{\d+[^}]*\}|%\d%")]
    private static partial Regex Mark();

    /// <summary>
    /// Returns the text as well as checking it, so that a caller can go on to count its marks or
    /// lines.
    /// </summary>
    string Text(string sheet, string key)
    {
        var text = ReadTextConfig.GetText(sheet, key);
        Check(!text.StartsWith(ReadTextConfig.MissingPrefix), $"There is no text {sheet}:{key}");
        return text;
    }

    void Texts(string sheet, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            Text(sheet, key);
    }

    /// <summary>Each id has a name and a description in the two sheets of its subject.</summary>
    void Named(string subject, IEnumerable<int> ids)
    {
        // The part ends both the sheet's name and the key: for 食物 and 1001 it asks sheet 食物名称 for
        // 食物1001名称, then sheet 食物描述 for 食物1001描述. The ids are enumerated once for each part.
        foreach (var part in new[] { "名称", "描述" })
            Texts(subject + part, ids.Select(id => $"{subject}{id}{part}"));
    }
}
