/*
 * Builds three detail popups, for materials, food and equipment, each with a frame, its content
 * and one main button. Each builder catches the parts in out variables and passes them through
 * AsLayer to the component that fills them in, which is why titles and button texts start empty.
 * Summary and Description give the material and food popups the same head and paragraph. The
 * equipment popup uses its own cell, attribute lines and skill rows, whose lists are matched by
 * index.
 */
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The details of a material or currency, of a food, and of an equipment item.</summary>
public static class ItemPopupLayouts
{
    const float IconCell = 120;
    /// <summary>
    /// The row count AttributeLines uses when the caller gives none; the random attributes take it,
    /// while the fixed ones ask for 2.
    /// </summary>
    const int AttributeRows = 4;
    const float AttributeLineWidth = 240;
    const int SkillRows = 4;

    /// <summary>The details of anything that is neither food nor equipment; the main scene places it.</summary>
    public static Node MaterialDetails()
    {
        // The exchange button starts hidden, and the component holds both the button and its
        // label, so it can reveal it for items that offer an exchange.
        var screen = Popup(
            "",
            out var frame,
            Summary(out var cell, out var kind, out var amount),
            Description(out var heading, out var description),
            PrimaryButton(out var exchange, "").Out(out Label exchangeLabel).Hidden().Named("Exchange")
        );
        // This popup carries no Template attribute, so its node is named by hand before the layer
        // is attached.
        return screen
            .Named("BackMatDesPop")
            .AsLayer(
                frame,
                new BackMatDesPop
                {
                    showHideLayer = frame.Body,
                    mask = frame.MaskButton,
                    title = frame.Title,
                    matIconBg = cell.Frame,
                    maticon = cell.Icon,
                    numberText = amount,
                    equipMatText = kind,
                    desTitle = heading,
                    des = description,
                    openExchangeButton = exchange,
                    exchangeText = exchangeLabel,
                    closeButton = frame.Close,
                }
            );
    }

    /// <summary>
    /// Summary's caption becomes the use label here, where MaterialDetails binds the same place to
    /// equipMatText, so a change to Summary affects both popups.
    /// </summary>
    [Template(BackFoodDesPop.TemplateName)]
    static Node FoodDetails()
    {
        // The number has a fixed width of 80, so the minus and plus buttons keep their places when
        // it gains a digit. The component gets the whole row as AddParent and can hide the stepper
        // in one step.
        var stepper = Row(
                Space.M,
                RoundButton(out var less, Icons.Minus),
                Heading(out var count, "1").Sized(width: 80).Centered(),
                RoundButton(out var more, Icons.Plus)
            )
            .Named("Stepper");
        var screen = Popup(
            "",
            out var frame,
            Summary(out var cell, out var useLabel, out var amount),
            Description(out var effectTitle, out var effect),
            stepper,
            PrimaryButton(out var eat, "").Out(out Label eatLabel)
        );
        return screen.AsLayer(
            frame,
            new BackFoodDesPop
            {
                showHideLayer = frame.Body,
                mask = frame.MaskButton,
                title = frame.Title,
                foodIconBg = cell.Frame,
                foodicon = cell.Icon,
                BackPackMatFoodUse = useLabel,
                numberText = amount,
                foodText = effectTitle,
                des = effect,
                useButton = eat,
                useText = eatLabel,
                closeButton = frame.Close,
                Add = more,
                Del = less,
                num = count,
                AddParent = stepper,
            }
        );
    }

    /// <summary>
    /// Icons, names and values come from AttributeLines as parallel lists, and entry i of each
    /// belongs to line i. The same holds for the skills' marquees, bars and rows.
    /// </summary>
    [Template(BackEquipDesPop.TemplateName)]
    static Node EquipmentDetails()
    {
        var fixedLines = AttributeLines(out var fixedIcons, out var fixedNames, out var fixedValues, 2);
        var randomLines = AttributeLines(out var randomIcons, out var randomNames, out var randomValues);
        var skills = new List<TextWalkingLantern>();
        var bars = new List<Picture>();
        var skillRows = new Node[SkillRows];
        for (var i = 0; i < SkillRows; i++)
        {
            // The button sits on the marquee, not on the row, so the bar beside it takes no part
            // in the press. The Hit picture fills the marquee and blocks, which gives the button a
            // full area to press even where the text is short or empty.
            skillRows[i] = Row(
                Space.S,
                Marquee(out var marquee, Text("", TextSize.Small), 300)
                    .Named($"Skill{i}")
                    .With(new MyButton())
                    .Over(Art(Skin.Nothing).Named("Hit").Fill().Blocking()),
                Bar(out var fill, Theme.Magic, 16).Sized(width: 160)
            );
            skills.Add(marquee);
            bars.Add(fill);
        }
        // The random and skill headings are caught twice: the label for their text, and the node
        // through As so that the heading can be hidden with its rows. The fixed attributes'
        // heading is bound as a label only.
        var screen = Popup(
            "",
            out var frame,
            EquipCell(out var unit, IconCell),
            Well(
                Section(out var fixedTitle).Left(),
                fixedLines,
                Section(out var randomTitle).Left().As(out var randomHeading),
                randomLines,
                Section(out var skillTitle).Left().As(out var skillHeading),
                Column(Space.XS, skillRows)
            ),
            PrimaryButton(out var goEquip, "").Out(out Label goEquipLabel)
        );
        // The row lists are worked out from each icon's parent, which relies on AttributeLines
        // placing the icon directly in its row. Wrapping the icon in another node would make these
        // lists point at the wrapper, and hiding a row would leave its name and value behind.
        return screen.AsLayer(
            frame,
            new BackEquipDesPop
            {
                mask = frame.MaskButton,
                showHideLayer = frame.Body,
                nameAndLevel = frame.Title,
                equipUnit = unit,
                attributBasText = fixedTitle,
                attributBasImageList = fixedIcons,
                attributBasTextList = fixedValues,
                attributBasNameList = fixedNames,
                attributText = randomTitle,
                attributeImageList = randomIcons,
                attributTextList = randomValues,
                attributNameList = randomNames,
                speAttriText = skillTitle,
                attributBasRowList = [.. fixedIcons.Select(icon => icon.Node.Parent!)],
                attributeRowList = [.. randomIcons.Select(icon => icon.Node.Parent!)],
                attributHeading = randomHeading,
                speHeading = skillHeading,
                speTextList = skills,
                speImageList = bars,
                speRowList = [.. skillRows],
                goEquipButton = goEquip,
                goEquipButtonText = goEquipLabel,
                closeButton = frame.Close,
            }
        );
    }

    /// <summary>The item's cell beside a caption and its amount.</summary>
    static Node Summary(out CellParts cell, out Label caption, out Label amount) =>
        Row(
            Space.M,
            ItemCell(out cell, IconCell),
            Column(Space.XS, Caption(out caption).Left(), Heading(out amount, size: TextSize.Body).Left()).Wide()
        );

    /// <summary>A well with a heading over a paragraph.</summary>
    static Node Description(out Label heading, out Label text) =>
        Well(Heading(out heading, size: TextSize.Body).Left(), Text(out text, size: TextSize.Small).Left());

    /// <summary>Two columns of attribute lines: an icon, the attribute's name and its value each.</summary>
    public static Node AttributeLines(
        out List<Picture> icons,
        out List<Label> names,
        out List<Label> values,
        int rows = AttributeRows
    )
    {
        // The lists are created afresh on every call, so two calls, as in EquipmentDetails, never
        // share entries.
        icons = [];
        names = [];
        values = [];
        var lines = new Node[rows];
        for (var i = 0; i < rows; i++)
        {
            // The name takes the width left between the icon and the value, and each of the texts
            // keeps to one line because the grid gives a row only 34 in height.
            lines[i] = Row(
                    Space.XS,
                    Art(out var icon, 30).Named("Icon"),
                    Text(out var name, size: TextSize.Small).OneLine().Left().Wide(),
                    Heading(out var value, size: TextSize.Small).OneLine().Right()
                )
                .Named($"Line{i}")
                .Sized(width: AttributeLineWidth);
            icons.Add(icon);
            names.Add(name);
            values.Add(value);
        }
        // The lines sit two abreast, so 2 rows fill one grid line and 4 fill two. The pitch adds
        // Space.M to the line's own 240 to keep the columns apart.
        return Grid(2, AttributeLineWidth + Space.M, 34, lines);
    }
}
