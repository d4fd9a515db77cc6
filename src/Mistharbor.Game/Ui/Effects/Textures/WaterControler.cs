/*
 * Lays copies of one tile in staggered rows under and beyond the board, joins them into a single
 * mesh, and then lowers the vertex alpha near each land slot. Tiles and land centres go through
 * the same cell formula and the parent's world transform, so their distances can be compared
 * directly. Init leaves the parent at its build position; WaterPositionCorrection then moves it to
 * the origin.
 */
namespace Mistharbor.Game;

/// <summary>Builds the sea round the exploration board as one mesh, with the shores marked in its vertex alpha.</summary>
public sealed class WaterControler : Component
{
    const string SeaName = "水的合并模块";
    const int SpareRows = 10;
    const int FirstColumn = -1;
    const int LastColumn = 5;
    const float UnderLandDistance = 0.6f;
    const float UnderLandAlpha = 0.02f;

    static readonly Vector3 BuildPosition = new(-2.5f, -2, 100);
    static readonly Quaternion TileTilt = Quaternion.Euler(-50, 0, 0);

    public required Node waterParent;

    /// <summary>The template of one sea tile, with a <see cref="MeshVisual"/>.</summary>
    public required Node waterObj;
    public Material? waterMat;
    public Texture? waterTexture;

    Node? sea;

    public static WaterControler? _instence => Singleton<WaterControler>.Current;

    /// <summary>Builds the sea afresh for the board that is shown.</summary>
    public void Init() => Init((MapControlor._instence?._data_list ?? []).Values);

    public void Init(IReadOnlyCollection<List<UIMapSave>> rows)
    {
        // The first child is spared when waterParent lies within it, since destroying it would
        // take the parent of the new sea along.
        if (Node.Children is [var first, ..] && !waterParent.IsWithin(first))
            first.DestroyNow();
        waterMat ??= DefaultMaterial();
        sea.OrNull()?.DestroyNow();
        // Must come before the tiles and land centres are worked out, as both read the parent's
        // transform.
        waterParent.LocalPosition = BuildPosition;

        var tile = waterObj.Require<MeshVisual>().Mesh!;
        var mesh = Mesh.Combine(TilePlacements(rows.Count).Select(placement => (tile, placement)));
        foreach (var land in LandCenters(rows))
            MarkShore(mesh, land);
        sea = new Node(SeaName) { Layer = waterParent.Layer }
            .With(new MeshVisual { Mesh = mesh, Material = waterMat.Set("_NoisTex", waterTexture) })
            .Enter(waterParent);
    }

    /// <summary>The mesh already holds the board's offset, so after a build the parent belongs at the origin.</summary>
    public void WaterPositionCorrection() => waterParent.LocalPosition = Vector3.Zero;

    protected override void OnCreate() => Singleton<WaterControler>.Current = this;

    protected override void OnStart() => Init();

    static Material DefaultMaterial() =>
        new Material(Shaders.Water)
            .Set("_Color", new Color(0, 0.4f, 0.5f))
            .Set("_EdgeCol", new Color(0, 0.6f, 0.7f))
            .Set("_Speed", 0.27f)
            .Set("_Amount", 0.3f)
            .Set("_Scale", 0.23f)
            .Set("_Height", 0)
            .Set("_Foam", 4.8f);

    /// <summary>
    /// Odd rows shift half a cell: row 3, column 2 gives (2.5, 2.98, 1.677). The spare rows below
    /// zero keep the stagger, because -1 % 2 is -1 and not 0.
    /// </summary>
    static Vector3 CellPosition(int row, int column) =>
        new(column + (row % 2 == 0 ? 0 : 0.5f), row * 0.66f + 1, row * 0.559f);

    /// <summary>The nearest land decides, or the foam would be torn wherever two tiles meet.</summary>
    static void MarkShore(Mesh mesh, Vector3 land)
    {
        // A vertex 0.9 from one land and 0.7 from another ends at 0.7 in either order, if its
        // alpha began at 1; at 0.6 or nearer it drops to 0.02.
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            if (Vector3.Distance(vertex.Position, land) is < 1 and var distance)
                vertex.Color = Color.White.WithAlpha(
                    MathF.Min(vertex.Color.A, distance <= UnderLandDistance ? UnderLandAlpha : distance)
                );
    }

    IEnumerable<Matrix4x4> TilePlacements(int boardRows)
    {
        // Scale and tilt come before the move to the cell, so each tile tilts about its own
        // origin. A board of 5 rows gets rows -10 to 14 of 7 columns, 175 tiles.
        var shape = Matrix4x4.CreateScale(waterObj.LocalScale) * Matrix4x4.CreateFromQuaternion(TileTilt);
        for (int row = -SpareRows; row < boardRows + SpareRows; row++)
        for (int column = FirstColumn; column <= LastColumn; column++)
            yield return shape * Matrix4x4.CreateTranslation(CellPosition(row, column)) * waterParent.WorldMatrix;
    }

    /// <summary>
    /// The row is the list's place in the collection, so the collection's order decides where land
    /// lies; a slot of type 0 stays sea.
    /// </summary>
    IEnumerable<Vector3> LandCenters(IEnumerable<List<UIMapSave>> rows) =>
        rows.SelectMany(
            (slots, row) =>
                slots
                    .Where(slot => slot._ui_map_type != 0)
                    .Select(slot => waterParent.ToWorld(CellPosition(row, slot._point_x)))
        );
}
