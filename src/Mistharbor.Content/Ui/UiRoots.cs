using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The canvases that a scene places, with the pop-ups that no code creates.</summary>
public static class UiRoots
{
    // The numbered canvases sort by their numbers, and the tutorial lifts things to 100 and 101.
    const int PlacedPopupOrder = 110;
    const int TipOrder = 200;
    const int CoverOrder = 300;

    /// <summary>The canvas of the full screens, over which the resource bar lies.</summary>
    const int PageCanvas = 1;

    /// <summary>For the loading scene and the fights: the numbered canvases, the tips and the text dialog.</summary>
    /// <param name="placedPopups">Further pop-ups that live in the scene, in front of the numbered canvases.</param>
    public static Node Basic(params IEnumerable<Node> placedPopups)
    {
        var root = new Node("Interface")
            .WithChildren(Enumerable.Range(0, UIFrameControlor.CanvasCount).Select(NumberedCanvas))
            .WithChildren(
                Root(BaseUI.CanvasName, PlacedPopupOrder, placedPopups),
                Root("TipCanvas", TipOrder, DialogLayouts.TextDialog(), TipLayouts.Tips())
            );
        return root.With(new PhonePad { canvasArray = root.GetAllInChildren<Canvas>() });
    }

    /// <summary>For the main scene: <see cref="Basic"/> with the resource bar, the reward effects, and the frame that makes the main menu.</summary>
    public static Node Main(params IEnumerable<Node> placedPopups)
    {
        var root = Basic([
            .. placedPopups,
            DialogLayouts.QuitReminder(),
            ItemPopupLayouts.MaterialDetails(),
            SkillLayouts.AbilityDetails(),
            RewardEffects.Flights(),
            RewardEffects.ClaimBurst(),
        ]);
        var pages = root.Find(UIFrameControlor.CanvasName(PageCanvas))!;
        TopBarLayout.TopBar().Enter(pages).SiblingIndex = (int)LayerInCanvasNode.中层;
        var cover = Art(Skin.Nothing).Named("Cover").Fill().Blocking().Hidden();
        return root.WithChildren(Root("CoverCanvas", CoverOrder, cover).With(new SetAllButton { obj = cover }))
            .With(new UIControler(), new UIFrameControlor());
    }

    static Node NumberedCanvas(int number) =>
        Root(UIFrameControlor.CanvasName(number), number, UIFrameControlor.NodeNames.Select(name => Ui.Cover(name)));

    static Node Root(string name, int order, params IEnumerable<Node> children) =>
        Ui.Node(name).With(new Canvas { SortingOrder = order }).WithChildren(children);
}
