using static Mistharbor.Content.BlacksmithCells;
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The making tab: its landing page, the suit catalogue, the making screen and its pop-ups.</summary>
static class MakingLayouts
{
    public const string LandingName = "MakeLanding";

    /// <summary>The room under the landing's ways for the unlock button over a locked tab.</summary>
    const float UnlockTipRoom = 64;
    public const string MakingName = "Making";
    const int MaterialCells = 4;

    /// <summary>The suit button's room above its name, less than a button's, so that two lines of it fit.</summary>
    const float SuitNameTop = 4;
    const float SuitButtonHeight = 80;
    const float SuitNameLineSpacing = 0.92f;
    const int Slots = 8;
    const float ItemSize = 140;
    const float SlotButton = 76;
    const float HeaderRoom = 80;

    /// <summary>The prompt beside the empty workbench: a line in the room of the item's name, above the buttons.</summary>
    const float PromptWidth = 300;
    const float PromptHeight = 32;

    /// <summary>Wide enough for the make button to say at full size which smithy level a suit needs.</summary>
    const float MakeButtonWidth = 400;

    /// <summary>What the making page hands to the screen's root.</summary>
    public sealed record MakeParts(EquipMakeCataLoge Switcher, Node Page);

    /// <summary>The making page, whose switcher sits on the screen's root so that the page clips can call it.</summary>
    public static MakeParts MakePage(Button tips, Button close)
    {
        var landing = Landing(out var landingParts);
        // Both start shown, so that they are set up before the switcher first hides them.
        var catalogue = SuitLayouts.SuitCatalogue().Fill(new Insets(0, HeaderRoom, 0, 0));
        var making = MakingScreen(tips);
        var page = Ui.Cover("MakePage")
            .Over(
                landing,
                catalogue,
                making,
                // Round, as the help button opposite, so that it stays clear of the title ribbon's tail. It leads one
                // page back, so it points left in blue, unlike the red way out of the smithy beneath.
                RoundButton(out var back, Icons.ArrowLeft, Theme.Secondary, 76)
                    .Named("MakeBack")
                    .Pin(Anchor.TopLeft, Space.M, -Space.M)
                    .Hidden()
            );
        var switcher = new EquipMakeCataLoge
        {
            equipMakeCateLoge = landing,
            equipsuitMap = catalogue,
            equipMakeObj = making,
            tipButton = tips,
            equipMakeButton = landingParts.Make,
            equipDeriveButton = landingParts.Decompose,
            backMakeAllButton = back,
            closeButton = close,
            layerDes = landingParts.Description,
            equipMakeText = landingParts.MakeTitle,
            equipMakeDes = landingParts.MakeText,
            equipDeriveText = landingParts.DecomposeTitle,
            equipDeriveDes = landingParts.DecomposeText,
        };
        return new MakeParts(switcher, page);
    }

    /// <summary>The clips of the making pages, on the screen animator's layer 1.</summary>
    public static AnimatorController PageClips(AnimatorController controller) =>
        controller
            .Layer(EquipMakeCataLoge.MakeLayer)
            .Waiting(
                ("OpenLayer", Clip.Lasting(UiClips.OpenSeconds).FadeIn(LandingName)),
                (
                    "CloseOpenAndCata",
                    Clip.Lasting(UiClips.CloseSeconds)
                        .FadeOut(LandingName)
                        .Ending(nameof(EquipMakeCataLoge.EventCloseLoge))
                ),
                ("OpenSuit", Clip.Lasting(UiClips.OpenSeconds).FadeIn("SuitCatalogue")),
                ("CloseSuit", Clip.Lasting(UiClips.CloseSeconds).FadeOut("SuitCatalogue")),
                ("OpenMake", Clip.Lasting(UiClips.OpenSeconds).SlideIn(MakingName, 0, -60)),
                ("CloseMake", Clip.Lasting(UiClips.CloseSeconds).FadeOut(MakingName))
            );

    sealed record LandingParts(
        Button Make,
        Button Decompose,
        Label Description,
        Label MakeTitle,
        Label MakeText,
        Label DecomposeTitle,
        Label DecomposeText
    );

    static Node Landing(out LandingParts parts)
    {
        // The ways stand low, near the tabs, so that the floating notice of a locked tab rests above them, but high
        // enough that the unlock button raised over a locked tab fits between the two.
        var node = Column(
                Space.L,
                Gap(HeaderRoom),
                Spacer(),
                // On a dark well of its own, as wide as its words, so that it reads over the hearth's glow.
                Row(DarkWell(Text(out var description).Wrapped().Centered())),
                Way(out var make, out var makeTitle, out var makeText, Icons.Anvil, Theme.Primary),
                Way(out var decompose, out var decomposeTitle, out var decomposeText, Icons.Hammer, Theme.Secondary),
                Gap(UnlockTipRoom)
            )
            .Padded(new Insets(Space.L, 0, Space.L, 0))
            .Fill()
            .Named(LandingName);
        parts = new LandingParts(make, decompose, description, makeTitle, makeText, decomposeTitle, decomposeText);
        return node;
    }

    /// <summary>A large card that leads on.</summary>
    static Node Way(out Button button, out Label title, out Label text, Sprite icon, Color color) =>
        Row(
                Space.L,
                Stack(150, 150, Art(Skin.Medallion(color), 150, 150), Art(icon, 100).Pin(Anchor.Center)),
                Column(
                        Space.S,
                        Outlined(out title, size: TextSize.Heading).OneLine().Left(),
                        Outlined(out text, size: TextSize.Small).Wrapped().Left()
                    )
                    .Wide(),
                Art(Icons.Next, 48).Named(EquipMakeCataLoge.WayArrow)
            )
            .On(Skin.Button(color.Shaded(0.35f)), Space.L)
            .Sized(height: 220)
            .Tappable(out button);

    static Node MakingScreen(Button tips)
    {
        List<BackMatMakeUnit> materials = [];
        List<Node> glows = [];
        List<Node> sparks = [];
        for (var i = 0; i < MaterialCells; i++)
        {
            var glow = Glow(MaterialSize * 1.4f, Theme.TextGold).Named("Glow").Pin(Anchor.Center).Hidden();
            var spark = UiEffects.Glitter(MaterialSize, MaterialSize, 4).Named("Spark").Hidden();
            glows.Add(glow);
            sparks.Add(spark);
        }
        var materialRow = Row(
            Space.M,
            Enumerable
                .Range(0, MaterialCells)
                .Select(i =>
                {
                    var cell = MaterialLine(out var unit).Over(glows[i], sparks[i]);
                    glows[i].MoveToFirst();
                    materials.Add(unit);
                    return cell;
                })
        );

        var effects = Cover(
                Glow(ItemSize * 2, Theme.TextGold).Named("ItemGlow").Pin(Anchor.Center).Hidden().As(out var itemGlow),
                UiEffects.Confetti().Named("Finish").Pin(Anchor.Center).Hidden().As(out var finish)
            )
            .Named("MakeEffects")
            .Hidden();

        var item = ItemCell(out var itemCell, ItemSize).Named("Item");
        itemCell.Count.Node.Centered();
        // While no recipe is chosen, the place of the item's name asks for one: the workbench is waiting, not empty.
        var placeholder = Art(Skin.EmptyFrame, ItemSize, ItemSize)
            .Named("NoItem")
            .Over(
                Art(Icons.Question, 64).Pin(Anchor.Center),
                Text(Localized("SmithMakeChoose"), TextSize.Small)
                    .OneLine()
                    .Left()
                    .Named("Choose")
                    .Sized(PromptWidth, PromptHeight)
                    .Pin(Anchor.TopRight, Space.S + PromptWidth, 0)
            );
        var itemView = Stack(ItemSize, ItemSize, placeholder, item, effects);

        var stars = Stars(out var starList, 5, 30);
        // The middle column's buttons need its width, so the row's gaps are a small step.
        var head = Card(
            Row(
                Space.S,
                itemView,
                Column(
                        Space.S,
                        Heading(out var name, size: TextSize.Body).OneLine().Left(),
                        stars.Left(),
                        Row(
                                Space.S,
                                // Skills is a short word in every language; Worn Gear takes the room it leaves. Both
                                // have narrow sides, so that the two fit beside each other at their full size.
                                SecondaryButton(out var skills, Localized("PlayerSkillLauch"))
                                    .Sized(width: 114, height: 72)
                                    .NarrowSides()
                                    .Named("Skills"),
                                SecondaryButton(out var worn, Localized("SmithLoaclEquipPopTitle"))
                                    .Sized(width: 182, height: 72)
                                    .NarrowSides()
                                    .Named("Worn")
                            )
                            .Left()
                    )
                    .Wide(),
                // A suit's name runs long: at body size it takes two lines, set close, where one is short of room, and
                // its button is taller, with less room above the words. Both have narrow sides.
                Column(
                    Space.XS,
                    TextButton(out var suitButton, Theme.Frame, "")
                        .Out(out Label suitName)
                        .Sized(width: 180, height: SuitButtonHeight)
                        .NarrowSides()
                        .Edit<LayoutGroup>(group => group.Padding = group.Padding with { Top = SuitNameTop })
                        .Named("Suit"),
                    TextButton(out var mark, Theme.Secondary, "")
                        .Out(out Label markText)
                        .Sized(width: 180, height: 72)
                        .NarrowSides()
                        .Named("Mark")
                )
            )
        );

        (suitName.FontSize, suitName.LineSpacing) = (TextSize.Body, SuitNameLineSpacing);

        var slotButtons = new List<Button>();
        var slotCells = new List<Node>();
        for (var k = 0; k < Slots; k++)
        {
            // Slot sign k shows slot k + 1; the game tints it, so it sits on a pale medallion.
            slotCells.Add(
                Stack(
                        SlotButton,
                        SlotButton,
                        Art(Skin.Medallion(Theme.Parchment), SlotButton, SlotButton),
                        Art(Resources.Require<Sprite>($"UI/Equip/分类{k}"), 0, 0)
                            .Named("Sign")
                            .Fill(14)
                            .Tappable(out var slot)
                            // The whole medallion takes the finger, not only the sign on it.
                            .Over(Art(Skin.Nothing).Named("Hit").Fill(-14).Blocking())
                    )
                    .Named($"Slot{k}")
            );
            slotButtons.Add(slot);
        }
        var slotRow = Row(Space.XS, slotCells).Named("Slots");

        var recipe = RecipeCell().Hidden();
        var list = ScrollColumn(out var scroll, recipe).Named("Recipes").Tall();

        // The price stands on the button, so that the guide's light on the button takes it in too.
        var makeButton = RaisedButton(
                out var make,
                Theme.Primary,
                Art(Icons.Gold, 44).Named("Gold").As(out var goldImage),
                Outlined(out var goldText, "0", TextSize.Heading).OneLine().Named("Price"),
                Outlined(out var makeText, size: TextSize.Heading).OneLine()
            )
            .Named("MakeButton")
            .Sized(width: MakeButtonWidth);

        var screen = Column(
                Space.S,
                Gap(HeaderRoom - Space.M),
                Heading(out var title, size: TextSize.Small).Centered().Named("Title").Hidden(),
                head,
                Well(materialRow),
                makeButton,
                slotRow,
                list
            )
            .Padded(new Insets(Space.S, Space.S, Space.S, Space.S))
            .Fill()
            .Named(MakingName);

        return screen.With(
            new EquipMakeLayer
            {
                title = title,
                scroll = scroll,
                equipUnitParent = scroll.Content.Node,
                equiUnit = recipe,
                equipTypeList = slotButtons,
                matUnitList = materials,
                makeMatParticList = glows,
                makeMatLineParticList = sparks,
                equipBg = itemCell.Button,
                equipIcon = itemCell.Icon,
                equipLevel = itemCell.Count,
                equipName = name,
                equipStartList = starList,
                equipBgNoEquip = placeholder,
                skillButton = skills,
                equipIngButton = worn,
                makeButton = make,
                makeButtonText = makeText,
                makeButtonYesSp = Skin.Button(Theme.Primary),
                makeButtonNoSp = Skin.Button(Theme.Disabled),
                goldImage = goldImage,
                goldText = goldText,
                tabButton = mark,
                tabText = markText,
                tabButtonTabSprite = Skin.Button(Theme.Confirm),
                tabButtonTabNoSprite = Skin.Button(Theme.Secondary),
                mackLibText = suitName,
                mackLibButton = suitButton,
                tipsButton = tips,
                moveObj = list,
                particalObj = effects,
                equipPartic = itemGlow,
                makeFinishPartic = finish,
            }
        );
    }

    /// <summary>One recipe: the item, its name, its main attribute's range, its description and how many are owned.</summary>
    static Node RecipeCell()
    {
        var description = Marquee(out var marquee, Outlined(out _, size: TextSize.Small).Left(), height: 32).Wide();
        var node = Row(
                Space.M,
                EquipCell(out var unit, 96)
                    .Over(
                        Art(out var green, Skin.Disc, 24, 24)
                            .Named("Ready")
                            .Tinted(Theme.Confirm)
                            .Pin(Anchor.TopRight, 6, 6)
                            .Hidden(),
                        LockMark(out var locked)
                    ),
                Column(
                        Space.XS,
                        Outlined(out var name, size: TextSize.Body).OneLine().Left(),
                        Row(
                                Space.S,
                                Art(out var attribute, 28),
                                Outlined(out var range, size: TextSize.Small).OneLine().Left()
                            )
                            .Left(),
                        description,
                        // A locked recipe says which smithy level opens it where its description stands.
                        Outlined(out var unlock, size: TextSize.Small).OneLine().Left().Named("Unlock").Hidden()
                    )
                    .Wide(),
                Column(Space.XS, Art(Icons.Backpack, 40), Outlined(out var owned, size: TextSize.Small))
            )
            .On(Skin.Plaque(Color.White), Space.S)
            .Named("Recipe")
            .Tappable(out var button)
            .Over(
                SelectionMark(out var selected),
                Art(Icons.Flag, 36).Named("Marked").Pin(Anchor.TopLeft, 4, -4).Hidden().As(out var marked)
            )
            .With(new UiGroup(), out var group);
        return node.With(
            new BlackMakeEquip
            {
                bgButton = button,
                equipUnit = unit,
                nameaAndLevel = name,
                atrributImage = attribute,
                atrributText = range,
                equipDes = marquee,
                haveNumner = owned,
                is_selecet = selected.Node,
                greePoint = green.Node,
                tabImage = marked,
                cavasGroup = group,
                lockMark = locked.Node,
                unlockText = unlock,
            }
        );
    }
}
