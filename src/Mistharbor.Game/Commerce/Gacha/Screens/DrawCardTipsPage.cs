/*
 * Shows the rates and rules of one card pool, styled by that pool's entry in a fixed table.
 * OpenTipsLayer opens the layer, then fills the three explanations, the background and the title
 * for the id it is given. OnLayerCreate wires both buttons to one close handler and sets the
 * quality headings through GetText, which leaves the pool's own texts alone.
 */
namespace Mistharbor.Game;

/// <summary>The rates and rules of one card pool.</summary>
[Layer(DrawCardTipsPage.TemplateName, canvas: 2, node: 1)]
public sealed class DrawCardTipsPage() : LayerCore<DrawCardTipsPage>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "抽卡说明";

    /// <summary>
    /// Keyed by pool id. Background is an index into bgSpriteList, and Colours needs one pair for
    /// each of the three explanations, because OpenTipsLayer indexes it by their position.
    /// </summary>
    static readonly Dictionary<int, (int Background, Color Outline, (string, string)[] Colours, SDKEVENT Event)> Looks =
        new()
        {
            [1001] = (
                0,
                Color.Bytes(27, 65, 55),
                [("c1c1bb", "6dc7b8"), ("6FD85B", "6dc7b8"), ("2ECFFB", "6dc7b8")],
                SDKEVENT.act_gacha_green_info
            ),
            [1002] = (
                1,
                Color.Bytes(26, 49, 68),
                [("6FD85B", "79bff5"), ("2ECFFB", "79bff5"), ("EF71F5", "79bff5")],
                SDKEVENT.act_gacha_blue_info
            ),
            [1003] = (
                2,
                Color.Bytes(98, 45, 33),
                [("6FD85B", "f8957c"), ("2ECFFB", "f8957c"), ("EF71F5", "f8957c")],
                SDKEVENT.act_gacha_red_info
            ),
        };

    public static DrawCardTipsPage Instance => Obtain();

    public required Picture mask;
    public required Node hide_node;
    public required Button maskBtn;
    public required Picture bg;
    public required Label title;
    public required List<Sprite> bgSpriteList;
    public required Label min_title1;
    public required Label min_title2;
    public required Label min_title3;
    public required Label explain1;
    public required Label explain2;
    public required Label explain3;
    public required Button closeBtn;

    public void OpenTipsLayer(int DrawCardId)
    {
        OpenLayer();
        // An id without an entry leaves the page open with the texts it already has, and no event
        // is logged.
        if (!Looks.TryGetValue(DrawCardId, out var look))
            return;
        Label[] explains = [explain1, explain2, explain3];
        foreach (var (i, explain) in explains.Index())
        {
            // The text before the first '*' is dropped and the next three parts are coloured
            // first, second, first: "x*a*b*c" shows a and c in one colour and b in the other.
            var parts = $"DrawCardTipDes{DrawCardId}_{i + 1}".GetText().Split('*');
            var (first, second) = look.Colours[i];
            explain.Text = string.Concat(
                parts.Skip(1).Take(3).Select((part, k) => ToolControler.TextColor(k == 1 ? second : first, part))
            );
        }
        bg.Sprite = bgSpriteList[look.Background];
        title.OutlineColor = look.Outline;
        title.Text = $"DrawCardTipTile{DrawCardId}".GetText();
        SDKManager.LogBrenLowEvent(look.Event);
    }

    public void OnClick_Close()
    {
        CloseLayer();
        // The flag is set only on a draw screen that is live; closing does not obtain one.
        if (DrawCardLayer.Live is { } screen)
            screen.isThisLayer = true;
    }

    public override void GetText()
    {
        base.GetText();
        min_title1.Text = "Extractionquality_1".GetText();
        min_title2.Text = "Extractionquality_2".GetText();
        min_title3.Text = "Extractionquality_3".GetText();
    }

    protected override void OnLayerCreate()
    {
        (Layermask, thisLayer) = (mask, hide_node);
        closeBtn.WireSmall(OnClick_Close);
        maskBtn.WireFlat(OnClick_Close);
        GetText();
    }
}
