namespace Mistharbor.Game;

/// <summary>Finds the interface's materials and its small monster models.</summary>
public static class GetUIMat
{
    public const int Normal = 1;
    public const int Grey = 2;

    /// <summary>A fresh copy of a numbered look, such as <see cref="Normal"/> or <see cref="Grey"/>.</summary>
    public static Material GetImgeColerOrGrey(int type) => Look(type).Clone();

    /// <summary>Greys a picture or gives it its colours back, without making a copy of the material.</summary>
    public static void SetGrey(this Graphic graphic, bool grey) => graphic.Material = grey ? Look(Grey) : null;

    /// <summary>The shared look of a locked talent (1) or of locked equipment (2).</summary>
    public static Material? GetPlayerLayerLockMat(int type) =>
        type switch
        {
            1 => Resources.Load<Material>("UI/Material/未解锁状态/未解锁天赋"),
            2 => Resources.Load<Material>("UI/Material/未解锁状态/未解锁装备"),
            _ => null,
        };

    public static void GetMonsterModelById(out Node obj, int mondserId) =>
        obj = Resources.Spawn($"UI/Monster/{mondserId}");

    static Material Look(int type) => Resources.Require<Material>($"UI/Material/Image{type}");
}
