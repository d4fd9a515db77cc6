namespace Mistharbor.Tests;

public class UiLayoutTests : EngineTest
{
    readonly Node canvas = Ui.Node("Canvas").With(new Canvas()).Enter();

    [Fact]
    public void ALabelWithARasterZoomTakesTheSameGlyphsAtEveryScaleThatItIsShownAt()
    {
        var number = new Label
        {
            Text = "ǌ",
            FontSize = 43,
            OutlineWidth = 3,
        };
        var node = Ui.Node("Number", 200, 80).Enter(canvas).Add(number).Node;
        int Pages() => GlyphAtlas.Pages.Sum(page => page.Version);
        int Rasterised(float zoom, float[] scales)
        {
            number.RasterZoom = zoom;
            node.LocalScale = new(scales[0]);
            UiDrawList.Build();
            var first = Pages();
            foreach (var scale in scales[1..])
            {
                node.LocalScale = new(scale);
                UiDrawList.Build();
            }
            return Pages() - first;
        }

        Assert.Equal(0, Rasterised(2, [0.5f, 1, 1.4f, 1.8f, 2]));
        // Without it, a text that swells takes new glyphs on the way.
        (number.Text, number.RasterZoom) = ("ǈ", null);
        node.LocalScale = new(0.5f);
        UiDrawList.Build();
        var before = Pages();
        node.LocalScale = new(2);
        UiDrawList.Build();
        Assert.True(Pages() > before);
    }

    [Fact]
    public void AnchoredAndLocalPositionsStayInStepThroughCopiesResizesAndMoves()
    {
        var template = Ui.Node("Badge").Rect().Place(Anchor.TopRight, new(-10, -20), new(100, 50)).Node;
        var badge = template.Copy(canvas).Rect();
        Assert.Equal(new Vector3(350, 620, 0), badge.Node.LocalPosition);

        badge.Node.LocalPosition = new(300, 600, 0);
        Assert.Equal(new Vector2(-60, -40), badge.AnchoredPosition);

        Screen.Resize(1440, 3000);
        Frames();
        Assert.Equal(new Rect(1120, 2820, 200, 100), badge.ScreenRect);

        badge.Node.SetParent(Ui.Node("Panel", 200, 200).Enter(canvas));
        Assert.Equal(new Rect(1120, 2820, 200, 100), badge.ScreenRect);
    }

    [Fact]
    public void ARowSharesSpareWidthAndAColumnGrowsWithWrappedTextOnlyWhenItChanges()
    {
        var label = new Label { Text = "Short", FontSize = 20 };
        var row = Ui.Node("Row")
            .With(new RowLayout { Gap = 10 })
            .WithChildren(
                Ui.Node("Icon", 80, 20).As(out var icon),
                Ui.Node("Text").With(label, new LayoutItem { FlexWidth = 2 }),
                Ui.Node("Rest").With(new LayoutItem { FlexWidth = 1 })
            );
        var column = Ui.Node("Column", 420)
            .With(new ColumnLayout { Padding = 10, StretchAcross = true }, new SizeFitter { Height = true })
            .WithChildren(row)
            .Enter(canvas)
            .Rect();
        Frames();
        Assert.Equal((200, 45), (label.Rect.Width, column.Height));

        var rebuilds = UiLayout.Rebuilds;
        label.Text = "Short";
        Frames(3);
        Assert.Equal(rebuilds, UiLayout.Rebuilds);

        label.Text = new string('雾', 25);
        Frames();
        Assert.Equal(95, column.Height);
        icon.SetActive(false);
        Frames();
        Assert.Equal(70, column.Height);
    }

    [Theory]
    [InlineData("雾港雾港雾", 1, 5)]
    [InlineData("雾港雾港雾。", 2, 3)]
    [InlineData("雾<color=#FF0000>港</color><size=40>雾</size>", 1, 4)]
    [InlineData("雾\n\n港", 3, 1)]
    public void TextBreaksAndMeasuresByItsCharactersNotItsTags(string text, int lines, int widthInEms)
    {
        var layout = new TextLayout().Set(text, new TextStyle(20, WrapWidth: 100));
        Assert.Equal((lines, widthInEms * 20), (layout.LineCount, (int)MathF.Round(layout.Size.X)));
    }

    [Fact]
    public void AWrappedChineseParagraphDoesNotEndOnACharacterOrTwo()
    {
        var layout = new TextLayout().Set("雾港雾港雾港雾港。", new TextStyle(20, WrapWidth: 120));
        Assert.Equal((2, 100), (layout.LineCount, (int)MathF.Round(layout.Size.X)));
    }

    [Theory]
    // The line before a short last line gives up a few of its own, rather from where a word seems to begin.
    [InlineData("每天有三次免费挑战，用完后可消耗试炼券。", 19, "每天有三次免费挑战，|用完后可消耗试炼券。")]
    [InlineData("モンスターを三回倒すと宝箱が出ます。", 15, "モンスターを三回倒すと|宝箱が出ます。")]
    [InlineData("雾港雾港モンスター", 8, "雾港雾港|モンスター")]
    [InlineData("カニ身おにぎり", 6, "カニ|身おにぎり")]
    [InlineData("彩羽のすね当て", 6, "彩羽の|すね当て")]
    // It never breaks where the wrapper would not: inside a Latin word, a number and its sign, before closing
    // punctuation or at a no-break space.
    [InlineData("雾港雾港雾港雾港使用Boss技能。", 10, "雾港雾港雾港雾港使用|Boss技能。")]
    [InlineData("雾港雾港雾港雾港雾获得30%。", 10, "雾港雾港雾港雾港雾|获得30%。")]
    [InlineData("雾港雾港雾港雾港「雾港」。", 10, "雾港雾港雾港雾|港「雾港」。")]
    [InlineData("雾港雾港雾港获得\u00A0100\u00A0金币。", 11.5, "雾港雾港雾港|获得100金币。")]
    // Small kana and the long-sound mark never start a line; Korean breaks at its spaces only.
    [InlineData("雾港モンスターを倒せ", 6, "雾港モンス|ターを倒せ")]
    // A katakana word too long for its line is cut after a long-sound mark, between the loanwords that it is made of.
    [InlineData("プレイヤーコミュニティ", 7, "プレイヤー|コミュニティ")]
    [InlineData("안개항 「안개항」을", 8, "안개항|「안개항」을")]
    // A run in nobr stays whole, even where the text has turned every space into a no-break one; a kept word is cut
    // where keeping it would take a line more.
    [InlineData(
        "Restock\u00A0every\u00A0item\u00A0for\u00A0<nobr>300\u00A0Diamonds</nobr>?",
        13,
        "Restockeveryitemfor|300Diamonds?"
    )]
    [InlineData("花费<nobr>300 钻石</nobr>刷新全部商品", 5, "花费|300钻石刷|新全部商品")]
    // Where the line has the room, it keeps a common word, a number and its unit, and a katakana word whole.
    [InlineData("雾港雾港雾护甲雾港雾港", 6, "雾港雾港雾|护甲雾港雾港")]
    [InlineData("雾港雾港雾港30秒内雾港", 7.5, "雾港雾港雾港|30秒内雾港")]
    [InlineData("雾港雾港ダメージを与える", 6, "雾港雾港|ダメージを|与える")]
    [InlineData("雾港雾港雾护甲港雾港", 6, "雾港雾港雾|护甲港雾港")]
    // Japanese keeps a word's kana and its particle with it, and breaks where a phrase begins; it never starts a line
    // on a small kana, the long-sound mark, a repeat mark or closing punctuation, nor ends one on an opening bracket.
    [InlineData("敵を倒すと宝箱が出ます", 7, "敵を倒すと|宝箱が出ます")]
    [InlineData("深い霧の中にモンスターがいる", 9, "深い霧の中に|モンスターがいる")]
    [InlineData("雾港雾港雾「塔」に入る", 6, "雾港雾港雾|「塔」に入る")]
    [InlineData("雾港雾港雾港人々が集まる", 7, "雾港雾港雾港|人々が集まる")]
    [InlineData("雾港雾港雾港ちょっと待って", 7, "雾港雾港雾港|ちょっと待って")]
    // A common word is cut only where nothing else will do, between its kanji and its kana too.
    [InlineData("雾港雾港雾時間切れになる", 8, "雾港雾港雾|時間切れになる")]
    // Among the ways of as many lines, it takes the one that cuts the fewest words, and fills its lines but the last
    // as evenly as it can.
    [InlineData("通常モンスターを6体倒す", 6, "通常|モンスターを|6体倒す")]
    [InlineData(
        "溶岩からかえったばかりで、まだ冷めきっていない。",
        12,
        "溶岩からかえった|ばかりで、まだ|冷めきっていない。"
    )]
    // A prefix stays with its word: a lone kanji before katakana, and the polite ご before kanji.
    [InlineData("凶暴な大イノシシ", 5, "凶暴な|大イノシシ")]
    [InlineData("お届けしました。ご確認ください。", 9, "お届けしました。|ご確認ください。")]
    // But not where that takes a line more than breaking anywhere would, in that paragraph alone.
    [InlineData("雾港雾港雾护甲港雾港雾港", 6, "雾港雾港雾护|甲港雾港雾港")]
    [InlineData("雾港雾港雾港雾港モンスターを倒せ", 12, "雾港雾港雾港雾港|モンスターを倒せ")]
    [InlineData("試練の塔が開放されました", 6, "試練の塔が開|放されました")]
    [InlineData("試練の塔が開放されました\n雾港雾港雾护甲港", 6, "試練の塔が開|放されました|雾港雾港|雾护甲港")]
    public void AParagraphBreaksOnlyBetweenWholeWords(string text, double widthInEms, string lines)
    {
        KeptWords.Use(["护甲", "获得", "刷新", "時間切れ"]);
        var layout = new TextLayout().Set(text, new TextStyle(20, WrapWidth: (float)widthInEms * 20));
        var shown = layout
            .Characters.GroupBy(character => character.Pen.Y)
            .Select(line => string.Concat(line.Select(character => char.ConvertFromUtf32(character.Code))));
        Assert.Equal(lines, string.Join("|", shown));
    }

    [Theory]
    // The width lets the first line reach just past the word before the last, but no further. A number keeps its
    // unit, and a short word does not stand alone on the last line: the word before comes down with it.
    [InlineData("Strike 15% faster for 4 s.", "Strike 15% faster for 4", "Strike15%faster|for4s.")]
    [InlineData(
        "Heals 5% of your health every 15 s",
        "Heals 5% of your health every 15",
        "Heals5%ofyourhealth|every15s"
    )]
    [InlineData("Needs 200 MB", "Needs 200", "Needs|200MB")]
    [InlineData("They had a picnic on it.", "They had a picnic on", "Theyhadapicnic|onit.")]
    // A longer last word does not stand alone either, while the line before keeps two words.
    [InlineData("They had a picnic on twelve", "They had a picnic on", "Theyhadapicnic|ontwelve")]
    [InlineData("Open chests for rich rewards.", "Open chests for rich", "Openchestsfor|richrewards.")]
    [InlineData("Throwing +4%.", "Throwing", "Throwing|+4%.")]
    [InlineData("Welcome to Mistharbor", "Welcome to", "Welcometo|Mistharbor")]
    public void AnEnglishParagraphKeepsANumberWithItsUnitAndEndsOnMoreThanOneWord(
        string text,
        string reach,
        string lines
    )
    {
        var width = new TextLayout().Set(reach + " ", new TextStyle(20)).Size.X + 2;
        var layout = new TextLayout().Set(text, new TextStyle(20, WrapWidth: width));
        var shown = layout
            .Characters.GroupBy(character => character.Pen.Y)
            .Select(line => string.Concat(line.Select(character => char.ConvertFromUtf32(character.Code))));
        Assert.Equal(lines, string.Join("|", shown));
    }

    [Theory]
    // A caption of two lines whose box has the room for a third takes it, to keep its Japanese phrases whole.
    [InlineData("バトルスキルでモンスターを8体倒す", 9, 3, "バトルスキルで|モンスターを|8体倒す")]
    [InlineData("試練の塔が開放されました", 6, 3, "試練の塔が|開放されま|した")]
    // Without the room, or for a common word of Chinese alone, it keeps to as many lines as breaking anywhere.
    [InlineData("バトルスキルでモンスターを8体倒す", 9, 2.9, "バトルスキルでモン|スターを8体倒す")]
    [InlineData("雾港雾港雾护甲港雾港雾港", 6, 3, "雾港雾港雾护|甲港雾港雾港")]
    public void AShortTextTakesALineMoreToKeepItsWordsWholeWhereItsBoxHasTheRoom(
        string text,
        double widthInEms,
        double linesOfRoom,
        string lines
    )
    {
        KeptWords.Use(["护甲"]);
        var label = new Label { Text = text, FontSize = 20 };
        Ui.Node("Caption", (float)widthInEms * 20, (float)linesOfRoom * 20 * TextLayout.LineHeight)
            .With(label)
            .Enter(canvas);
        var shown = label
            .DrawnCharacters.GroupBy(character => character.Pen.Y)
            .Select(line => string.Concat(line.Select(character => char.ConvertFromUtf32(character.Code))));
        Assert.Equal(lines, string.Join("|", shown));
    }

    [Fact]
    public void AWrappedLabelWhoseBoxGrowsBreaksItsLinesAgainOnlyWhereTheyChange()
    {
        var label = new Label { Text = "バトルスキルでモンスターを8体倒す", FontSize = 20 };
        var box = Ui.Node("Caption", 9 * 20, 20).With(label).Enter(canvas).Rect();
        string Lines() =>
            string.Join(
                "|",
                label
                    .DrawnCharacters.GroupBy(character => character.Pen.Y)
                    .Select(line => string.Concat(line.Select(character => char.ConvertFromUtf32(character.Code))))
            );
        Assert.Equal("バトルスキルでモン|スターを8体倒す", Lines());

        var breaks = TextLayout.Breaks;
        for (var height = 21; height <= 74; height++)
        {
            box.Height = height;
            Assert.Equal("バトルスキルでモン|スターを8体倒す", Lines());
        }
        Assert.Equal(breaks, TextLayout.Breaks);

        box.Height = 75;
        Assert.Equal("バトルスキルで|モンスターを|8体倒す", Lines());
        box.Height = 90;
        Lines();
        box.Width = 200;
        Lines();
        Assert.Equal(breaks + 2, TextLayout.Breaks);
    }

    [Fact]
    public void TextTypedOutKeepsEachCharacterWhereTheWholeTextPutsIt()
    {
        const string whole = "霧の中にモンスターがいる！スワイプして近づけば自動で攻撃する。全部倒そう！";
        var label = new Label { Text = whole, FontSize = 26 };
        Ui.Node("Speech", 460, 100).With(label).Enter(canvas);
        var (placed, box) = (label.DrawnCharacters.ToList(), label.TextBox);
        for (var count = 0; count < whole.Length; count++)
        {
            label.Reveal(whole, count);
            Assert.Equal(placed.Take(count), label.DrawnCharacters);
            Assert.Equal(box, label.TextBox);
        }
    }

    [Theory]
    // 骨 and 直 are written differently in each: a Japanese reader takes the simplified forms for mistakes.
    [InlineData("ja", "Noto Sans CJK JP")]
    [InlineData("ko", "Noto Sans CJK KR")]
    [InlineData("zh-Hant", "Noto Sans CJK TC")]
    [InlineData("zh-Hans", "Noto Sans CJK SC")]
    [InlineData("en", "Noto Sans CJK SC")]
    public void HanCharactersTakeTheFormsOfTheLanguageInUse(string language, string family)
    {
        var simplified = GlyphAtlas.Get('骨', 40, bold: false);
        Fonts.Language = language;
        try
        {
            var glyph = GlyphAtlas.Get('骨', 40, bold: false);
            Assert.Equal((family, family), (Fonts.FamilyOf('骨'), Fonts.FamilyOf('直', bold: true)));
            Assert.Equal(family.EndsWith("SC"), glyph == simplified);
        }
        finally
        {
            Fonts.Language = "zh-Hans";
        }
    }

    [Fact]
    public void KoreanBreaksBetweenItsWordsAndNotInsideThem()
    {
        var style = new TextStyle(20, WrapWidth: 100);
        var (text, word) = (new TextLayout().Set("안개항 안개항", style), new TextLayout().Set("안개항", style));
        Assert.Equal((2, word.Size.X), (text.LineCount, text.Size.X));
    }

    [Fact]
    public void BestFitShrinksTextIntoItsBoxWithoutSplittingWords()
    {
        Ui.Node("Text", 100, 200)
            .With(
                new Label
                {
                    Text = "An\u00A0extraordinary\u00A0haul",
                    FontSize = 40,
                    BestFit = true,
                },
                out var label
            )
            .Enter(canvas);
        Assert.InRange(label.TextBox.Width, 85, 101);
        Assert.InRange(label.TextBox.Height, 30, 65);
    }

    [Fact]
    public void TheDrawListFollowsSortingGroupsFillsAndClips()
    {
        var lifted = Ui.Node("Lifted", 10, 10)
            .With(new Picture { Color = Color.Red }, new Canvas { OverrideSorting = true, SortingOrder = 5 });
        var bar = Ui.Node("Bar", 100, 10).With(new Picture { Mode = PictureMode.Filled, Fill = 0.25f });
        var outside = Ui.Node("Outside", 10, 10).With(new Picture()).At(300, 0, 0);
        Ui.Node("Window", 200, 200)
            .With(new ClipMask(), new UiGroup { Alpha = 0.5f })
            .WithChildren(lifted, bar, outside)
            .Enter(canvas);

        var quads = UiDrawList
            .Build()
            .Vertices.Chunk(4)
            .Select(quad => (quad[0].Color, quad[2].Position.X - quad[0].Position.X));
        Assert.Equal([(Color.White.WithAlpha(0.5f), 25f), (Color.Red.WithAlpha(0.5f), 10f)], quads);
    }
}
