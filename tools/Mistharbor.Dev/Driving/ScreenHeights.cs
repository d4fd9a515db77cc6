namespace Mistharbor.Dev;

/// <summary>How tall the fight's monsters stand on the screen, from their models' vertices as they are posed now.</summary>
public static class ScreenHeights
{
    /// <summary>The pixels from the lowest to the highest vertex of the monster's models, or none while it is out of view.</summary>
    public static float? Of(MonsterBase monster)
    {
        if (Camera.Main is not { } camera || !monster.Node.ActiveInHierarchy)
            return null;
        float low = float.MaxValue,
            high = float.MinValue;
        foreach (var mesh in monster.Node.GetAllInChildren<JointedMesh>())
        {
            foreach (var point in mesh.WorldPoints)
            {
                var pixel = camera.WorldToScreen(point);
                if (pixel.Z <= 0)
                    return null;
                low = MathF.Min(low, pixel.Y);
                high = MathF.Max(high, pixel.Y);
            }
        }
        return high > low ? high - low : null;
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

    [ScriptCommand("heights", "Prints how tall each monster in view stands on the screen, in pixels, by rank.")]
    static void Print(Driver driver, string _)
    {
        foreach (var monster in GameController.Instance?.m_Monsters ?? [])
            if (Of(monster) is { } height && (CameraController.Instance?.OnView(monster.Node.Position) ?? true))
                driver.Output.WriteLine($"{monster.m_Id} {monster.m_MonsterType}: {height:0} px");
    }
}
