using System.Globalization;
using Mistharbor.Content;

namespace Mistharbor.Dev;

/// <summary>
/// How tall the fight's monsters stand on the screen, from their models' vertices as they are posed now: their bodies as
/// the eye measures them, from the feet to the top of the head or the back, leaving out tails, wings, horns and antlers.
/// </summary>
public static class ScreenHeights
{
    /// <summary>The pixels from the lowest to the highest vertex of the monster's body, or none while it is out of view.</summary>
    public static float? Of(MonsterBase monster) => BoxOf(monster, bodyOnly: true) is { } box ? box.Height : null;

    /// <summary>
    /// The screen's rectangle round the monster's models as they are posed now, in pixels from the bottom left: round
    /// its body alone, or round all of it.
    /// </summary>
    static Rect? BoxOf(MonsterBase monster, bool bodyOnly)
    {
        if (Camera.Main is not { } camera || !monster.Node.ActiveInHierarchy)
            return null;
        float low = float.MaxValue,
            high = float.MinValue,
            left = float.MaxValue,
            right = float.MinValue;
        foreach (var mesh in monster.Node.GetAllInChildren<JointedMesh>())
        {
            var body = bodyOnly && mesh.Mesh is { } skin ? Creature.BodyOf(skin) : null;
            var i = 0;
            foreach (var point in mesh.WorldPoints)
            {
                if (body is not null && !body[i++])
                    continue;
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
        "Prints how tall each monster's body in view stands on the screen, in pixels, by rank, then with its tail, wings and horns, and which edges of the screen cut it."
    )]
    static void Print(Driver driver, string _)
    {
        foreach (var monster in GameController.Instance?.m_Monsters ?? [])
            if (
                BoxOf(monster, bodyOnly: false) is { } whole
                && BoxOf(monster, bodyOnly: true) is { } body
                && (CameraController.Instance?.OnView(monster.Node.Position) ?? true)
            )
                driver.Output.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{monster.m_Id} {monster.m_MonsterType}: {body.Height:0} px ({whole.Height:0} px with tail, wings and horns) at ({monster.Node.Position.X:0.#}, {monster.Node.Position.Z:0.#}){Cuts(whole, Camera.Main!.PixelSize)}"
                    )
                );
    }
}
