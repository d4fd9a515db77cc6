namespace Mistharbor.Game;

// Where a sign and its actor stand on the screen: the sign's box with its name, how far it reaches along the camera's
// up, and the box of the actor's body in its pose of the moment.
public sealed partial class Blood
{
    /// <summary>The box on the screen, in pixels, of the bar alone, as it stands now; none where it lies behind the camera.</summary>
    public Rect? BarOnScreen(Camera camera)
    {
        var track = bgImage.Node;
        var half = (bgImage.Size ?? Vector2.One) / 2 * track.WorldScale.X;
        var offset = camera.Node.Right * half.X + camera.Node.Up * half.Y;
        var (low, high) = (
            camera.WorldToScreen(track.Position - offset),
            camera.WorldToScreen(track.Position + offset)
        );
        return low.Z > 0 && high.Z > 0 ? Rect.Between(low.XY, high.XY) : null;
    }

    /// <summary>The monster's models, under the model that the bar hangs from; kept, since a pooled monster keeps its bar.</summary>
    readonly List<JointedMesh> ownModels = [];
    Node? modelsOf;

    /// <summary>The box on the screen, in pixels, of the models of the actor that the sign hangs from, in their pose of the moment.</summary>
    Rect? BodyOnScreen(Camera camera)
    {
        if (Node.Parent is not { } model)
            return null;
        if (modelsOf != model)
        {
            ownModels.Clear();
            model.GetAllInChildren(ownModels);
            modelsOf = model;
        }
        Rect? body = null;
        foreach (var mesh in ownModels)
        {
            if (mesh.IsRunning && !mesh.Hidden && PoseBox.OnScreen(mesh, camera) is { } box)
                body = body is { } held
                    ? Rect.Between(Vector2.Min(held.Min, box.Min), Vector2.Max(held.Max, box.Max))
                    : box;
        }
        return body;
    }

    /// <summary>The bar's box on the screen, with its name, and the screen pixels that a world unit up spans there.</summary>
    (Rect? Box, float PerUnit) ScreenBox(Camera camera)
    {
        var half = HalfExtent();
        var (below, above) = Span(camera);
        var center = camera.WorldToScreen(Node.Position);
        if (center.Z <= 0 || half.Y <= 0 || above + below <= 0)
            return (null, 0);
        var up = camera.Node.Up;
        var across = MathF.Abs(camera.WorldToScreen(Node.Position + camera.Node.Right * half.X).X - center.X);
        var (low, high) = (
            camera.WorldToScreen(Node.Position - up * below).Y,
            camera.WorldToScreen(Node.Position + up * above).Y
        );
        var box = Rect.Between(
            new(center.X - across, MathF.Min(low, high)),
            new(center.X + across, MathF.Max(low, high))
        );
        return (box, (high - low) / (above + below));
    }

    /// <summary>
    /// How far the sign reaches below and above its middle along the camera's up, in world units: from the bottom of the
    /// bar, or of the name while the bar waits for the first blow, to the top of the name or of the bar.
    /// </summary>
    (float Below, float Above) Span(Camera camera)
    {
        var bar = (bgImage.Size ?? Vector2.One).Y / 2 * bgImage.Node.WorldScale.Y;
        if (name is not { Node.ActiveInHierarchy: true } plate)
            return (MathF.Max(bar, MarksBelow(camera)), bar);
        var lift = Vector3.Dot(plate.Node.Position - Node.Position, camera.Node.Up);
        var text = plate.ShownSize.Y / 2;
        return (ShowsBar ? bar : text - lift, MathF.Max(bar, lift + text));
    }

    /// <summary>Half the width of the bar or of its name, whichever is wider, and the height from its middle to the name's top.</summary>
    Vector2 HalfExtent()
    {
        var scale = bgImage.Node.WorldScale.X;
        var bar = (bgImage.Size ?? Vector2.One) / 2 * scale;
        if (name is not { Node.ActiveInHierarchy: true } plate)
            return bar;
        var text = plate.ShownSize;
        var top = (plate.Node.Position - Node.Position).Length() + text.Y / 2;
        return new(MathF.Max(bar.X, text.X / 2), MathF.Max(bar.Y, top));
    }

    static Vector3 Across(Camera camera, Vector2 pixels, float perRight, float perUp) =>
        camera.Node.Right * (pixels.X / perRight) + camera.Node.Up * (pixels.Y / perUp);

    /// <summary>The shift that takes a span within a room's span, or centres it there when it is the wider.</summary>
    static float Within(float at, float length, float roomAt, float roomLength) =>
        length >= roomLength
            ? roomAt + (roomLength - length) / 2 - at
            : Math.Clamp(at, roomAt, roomAt + roomLength - length) - at;

    /// <summary>The least shift that takes a box wholly off the screen, past the edge nearest to it.</summary>
    static Vector2 OffScreen(Rect sign, Rect screen)
    {
        var (left, right) = (screen.X - sign.Max.X, screen.Max.X - sign.X);
        var (down, up) = (screen.Y - sign.Max.Y, screen.Max.Y - sign.Y);
        var across = -left < right ? left : right;
        var along = -down < up ? down : up;
        return MathF.Abs(across) < MathF.Abs(along) ? new(across, 0) : new(0, along);
    }
}
