namespace Mistharbor.Engine;

/// <summary>
/// Boxes, texts and buttons over everything else, for tools. Each lasts for the frame in which an update asks for it.
/// Boxes are in design units from the bottom left.
/// </summary>
public static class Overlay
{
    static readonly Color ButtonColor = new(0.1f, 0.1f, 0.14f, 0.8f);

    public static Vector2 Size => Current.Root.Rect().Size;

    /// <summary>Whether a node is one of the overlay's, which only a tool draws.</summary>
    public static bool Holds(Node node) => node.IsWithin(Current.Root);

    static Items Current => GameLoop.System<Items>();

    public static void Box(Rect box, Color color) => Current.Next(box, color, catchesTouches: false).Label.Text = "";

    public static void Text(Rect box, string text, float fontSize = 22, Color? color = null) =>
        Write(
            Current.Next(box, Color.Clear, catchesTouches: false).Label,
            text,
            fontSize,
            color ?? Color.White,
            Anchor.TopLeft
        );

    /// <summary>True in the frame in which the button is tapped.</summary>
    public static bool Button(Rect box, string text, float fontSize = 22)
    {
        var item = Current.Next(box, ButtonColor, catchesTouches: true);
        Write(item.Label, text, fontSize, Color.White, Anchor.Center);
        return item.TappedInFrame == Time.Frame;
    }

    static void Write(Label label, string text, float fontSize, Color color, Vector2 alignment) =>
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, fontSize, color, alignment);

    sealed class Item
    {
        public Item(Node parent)
        {
            var caption = Ui.Cover("Text").With(Label);
            Ui.Node("Item")
                .With(Picture, new Button().OnClick(() => TappedInFrame = Time.Frame))
                .WithChildren(caption)
                .Enter(parent);
        }

        public Picture Picture { get; } = new();
        public Label Label { get; } = new() { OutlineWidth = 1 };
        public int? TappedInFrame { get; private set; }
    }

    sealed class Items : EngineSystem
    {
        readonly List<Item> items = [];
        int used;

        public Items()
            : base(FramePhase.Layout) => Root.KeepAcrossScenes();

        public Node Root { get; } = Ui.Node("Overlay").With(new Canvas { SortingOrder = int.MaxValue }).Enter();

        public Item Next(Rect box, Color color, bool catchesTouches)
        {
            if (used == items.Count)
                items.Add(new Item(Root));
            var item = items[used++];
            (item.Picture.Color, item.Picture.Hittable) = (color, catchesTouches);
            item.Picture.Rect.Place(Anchor.BottomLeft, box.Min, box.Size);
            return item;
        }

        protected internal override void Run()
        {
            for (var i = 0; i < items.Count; i++)
                items[i].Picture.Node.SetActive(i < used);
            used = 0;
        }
    }
}
