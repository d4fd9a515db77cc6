namespace Mistharbor.Game;

/// <summary>Tells a picture's shine material how large the picture is and where it lies on the canvas.</summary>
public sealed class CanvasFlowLight : Component
{
    Material? material;
    UiRect? canvas;

    protected override void OnCreate()
    {
        material = Node.Get<Picture>()?.Material;
        material?.Set("_FlashWidth", Node.Rect().Width).Set("_FlashHeight", Node.Rect().Height);
        canvas = (Scenes.Find("Canvas") ?? Node.GetInParent<Canvas>()?.Node)?.Get<UiRect>();
    }

    protected override void OnUpdate()
    {
        if (canvas?.ScreenToLocal(Node.Position.XY) is { } offset)
            material?.Set("_FlashOffsetX", offset.X).Set("_FlashOffsetY", offset.Y);
    }
}
