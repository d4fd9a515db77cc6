using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>How tall the fight's monsters stand on the screen, from their models' vertices as they are posed now.</summary>
public static class ScreenHeights
{
    /// <summary>The pixels from the lowest to the highest vertex of the monster's models, or none while it is out of view.</summary>
    public static float? Of(MonsterBase monster) => BoxOf(monster) is { } box ? box.Height : null;

    /// <summary>The screen's rectangle round the monster's models as they are posed now, in pixels from the bottom left.</summary>
    static Rect? BoxOf(MonsterBase monster)
    {
        if (Camera.Main is not { } camera || !monster.Node.ActiveInHierarchy)
            return null;
        float low = float.MaxValue,
            high = float.MinValue,
            left = float.MaxValue,
            right = float.MinValue;
        foreach (var mesh in monster.Node.GetAllInChildren<JointedMesh>())
        {
            foreach (var point in mesh.WorldPoints)
            {
                var pixel = camera.WorldToScreen(point);
                if (pixel.Z <= 0)
                    return null;
                (low, high) = (MathF.Min(low, pixel.Y), MathF.Max(high, pixel.Y));
                (left, right) = (MathF.Min(left, pixel.X), MathF.Max(right, pixel.X));
            }
        }
        return high > low ? new(left, low, right - left, high - low) : null;
    }

    /// <summary>The screen's edges that the box runs past: what of the monster the frame cuts off.</summary>
    static string Cuts(Rect box, Vector2 screen)
    {
        List<string> edges = [];
        if (box.Y + box.Height > screen.Y)
            edges.Add("top");
        if (box.Y < 0)
            edges.Add("bottom");
        if (box.X < 0)
            edges.Add("left");
        if (box.X + box.Width > screen.X)
            edges.Add("right");
        return edges.Count == 0 ? "" : $", cut at the {string.Join(" and ", edges)}";
    }

    /// <summary>The median height of the living monsters of one rank that stand in view.</summary>
    public static float? Median(MonsterBase.MonsterType rank)
    {
        var heights = GameController
            .Instance?.m_Monsters.Where(monster => monster.m_MonsterType == rank && !monster.IsDie())
            .Where(monster => CameraController.Instance?.OnView(monster.Node.Position) ?? true)
            .Select(Of)
            .OfType<float>()
            .Order()
            .ToList();
        return heights is { Count: > 0 } ? heights[heights.Count / 2] : null;
    }

    [ScriptCommand(
        "heights",
        "Prints how tall each monster in view stands on the screen, in pixels, by rank, and which edges of the screen cut it."
    )]
    static void Print(Driver driver, string _)
    {
        foreach (var monster in GameController.Instance?.m_Monsters ?? [])
            if (BoxOf(monster) is { } box && (CameraController.Instance?.OnView(monster.Node.Position) ?? true))
                driver.Output.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{monster.m_Id} {monster.m_MonsterType}: {box.Height:0} px at ({monster.Node.Position.X:0.#}, {monster.Node.Position.Z:0.#}){Cuts(box, Camera.Main!.PixelSize)}"
                    )
                );
    }
}
