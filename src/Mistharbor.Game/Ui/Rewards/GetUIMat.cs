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

    /// <summary>Whether <see cref="SetGrey"/> has greyed the picture.</summary>
    public static bool IsGrey(this Graphic graphic) => graphic.Material == Look(Grey);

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

    /// <summary>
    /// Brings a monster model on stage: it rises to <paramref name="top"/>, drops below the grass, which dips as the
    /// monster lands, and both settle.
    /// </summary>
    public static void DropIntoGrass(Node model, Node grass, float top) =>
        Tween
            .Sequence()
            .Then(model.TweenLocalY(top, 0.1f))
            .Then(model.TweenLocalY(-90, 0.2f))
            .Then(model.TweenLocalY(-110, 0.1f))
            .With(grass.TweenLocalY(-120, 0.1f))
            .Then(model.TweenLocalY(-90, 0.1f))
            .With(grass.TweenLocalY(-100, 0.1f))
            .For(model);

    static Material Look(int type) => Resources.Require<Material>($"UI/Material/Image{type}");
}
