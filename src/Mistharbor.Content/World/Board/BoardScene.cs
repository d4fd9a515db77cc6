/*
 * Builds the nodes of the chapter board. Nodes lists them, with Board making the MapControlor and
 * ScrollCanvas making the interface side; the two share one scroll view, content rectangle and
 * scroll bar, so Board has to run first. Row lines up the tiles that MapControlor is given, and
 * Tile assembles each of them around a MapUnit. The small helpers below Tile make its markers and
 * effects and pass the parts that MapUnit needs back through out parameters.
 */
using static Mistharbor.Content.Emitters;

namespace Mistharbor.Content;

/// <summary>
/// The chapter board of the main scene: an orthographic camera, the board's rows, the sea, and the scroll view that
/// moves them, which lies behind every canvas of the interface.
/// </summary>
public static class BoardScene
{
    /// <summary>
    /// Tiles stand one unit apart, at x = 0 to 5. BoardArt's hexagon has a radius of 0.579 and so a
    /// width of 0.579 * √3, about 1.003, which lets neighbours overlap by a hair instead of showing
    /// a seam.
    /// </summary>
    const int Columns = 6;
    const int ScrollOrder = -10;
    /// <summary>
    /// Shared by the exchange, boss and checkpoint markers, so that they float level with each
    /// other. The first two are also set 0.08 to either side of the middle.
    /// </summary>
    const float MarkerHeight = 0.34f;

    /// <summary>
    /// The plate colour that Marker starts with. Tile keeps it for the exchange marker and replaces
    /// it on the boss marker.
    /// </summary>
    static readonly Color Plate = Color.White;

    /// <summary>
    /// The elements are evaluated from top to bottom, and Board fills the three variables that
    /// ScrollCanvas takes, so Board must stay ahead of it in the list.
    /// </summary>
    public static Node[] Nodes() =>
        [
            new Node("Main Camera")
                .Tagged(Camera.MainTag)
                .With(
                    new Camera
                    {
                        Orthographic = true,
                        OrthographicSize = 5,
                        Near = 1,
                        Far = 300,
                    },
                    new SoundListener()
                ),
            new Node("SceneConfig").With(BoardArt.Look()),
            BoardArt.Sea(),
            BoardArt.Sky(),
            Board(out var scroll, out var content, out var bar),
            ScrollCanvas(scroll, content, bar),
        ];

    /// <summary>
    /// Makes the controller and the scroll parts it works with. The scroll view, content and bar
    /// are only created here; they join the scene in ScrollCanvas, which must receive these same
    /// instances, or MapControlor would hold a scroll view that is not on any canvas.
    /// </summary>
    static Node Board(out ScrollView scroll, out UiRect content, out ScrollBar bar)
    {
        content = Ui.Node("Content", 720, 1280).Rect();
        bar = new ScrollBar();
        scroll = new ScrollView
        {
            Content = content,
            VerticalBar = bar,
            Elastic = false,
        };
        // Both change effects start hidden and lie at a depth of 90, like the sky's gulls and
        // wisps, well within the camera's range of 1 to 300. The row is given to MapControlor as a
        // field and is not placed under "MapParent" here.
        return new Node("MapControlor")
            .WithChildren(
                new Node("MapParent").As(out var parent),
                Effect(Twinkles(Hues.Gold, 0, 3).Streaming(30))
                    .Named("ChangeLoop")
                    .At(0, 0, 90)
                    .Hidden()
                    .As(out var loop),
                Effect(Puffs(Color.White, 40, 2.5f)).Named("ChangeSpread").At(0, 0, 90).Hidden().As(out var spread)
            )
            .With(
                new MapControlor
                {
                    mapObjVe = Row(),
                    mapParent = parent,
                    scrollRect = scroll,
                    scrollGame = content,
                    scrollBar = bar,
                    ChangeMapParticLoop = loop.Get<ParticleEmitter>(),
                    ChangeMapSpread = spread.Get<ParticleEmitter>(),
                }
            );
    }

    /// <summary>
    /// Puts the parts from Board into the interface tree. The content is anchored to the top of the
    /// view at the same 720 by 1280 it was made with. The bar's node measures 0 by 0, so it takes
    /// up no room, yet the ScrollBar that the scroll view and MapControlor refer to still belongs
    /// to a node of the canvas.
    /// </summary>
    static Node ScrollCanvas(ScrollView scroll, UiRect content, ScrollBar bar) =>
        Ui.Node("BoardCanvas")
            .With(new Canvas { SortingOrder = ScrollOrder })
            .WithChildren(
                Ui.Cover("地图滑动")
                    .With(scroll)
                    .WithChildren(
                        content.Node.Set(node => node.Rect().Place(Anchor.Top, Vector2.Zero, new(720, 1280))),
                        Ui.Node("Bar", 0, 0).With(bar)
                    )
            );

    /// <summary>One board row: a tile in each column, half a tile apart from the next row.</summary>
    static Node Row()
    {
        // ToList is needed because the tiles are gone through twice, once as children and once for
        // mapUnitList. Left as a query, it would call Tile again on the second pass, and the list
        // would hold the units of tiles that are not in the row. List order is column order, so
        // index 0 is the tile at x = 0.
        var tiles = Enumerable.Range(0, Columns).Select(column => Tile().At(column, 0, 0)).ToList();
        return new Node("地图块横排")
            .WithChildren(tiles)
            .With(new MapUnitVe { mapUnitList = [.. tiles.Select(tile => tile.Require<MapUnit>())] });
    }

    /// <summary>
    /// Builds one tile with everything it may show. The markers are children of the tilted tile, so
    /// their offsets run along its own axes: seen by the camera, which looks straight along Z, a
    /// rise is shortened by cos 50°, about 0.64, and a MarkerHeight of 0.34 lifts a marker by about
    /// 0.22.
    /// </summary>
    static Node Tile()
    {
        // One MeshVisual serves both as the tile's component and as the unit's hexMesh, so what
        // the unit changes on it shows on this tile.
        var hex = BoardArt.HexTile();
        var tile = new Node("Tile").Tagged("MapUI").Set(node => node.LocalRotation = BoardArt.TileTilt);
        // The initializer runs in written order, so a line that calls a helper with out parameters
        // must come before the lines that use them, as Sign does for the three fields after it.
        // Setting a node here does not place it in the scene: the glows for new tiles, the
        // glowworm bursts and flights and the unlock effect are held by the unit alone, while the
        // other nodes are attached further down.
        var unit = new MapUnit
        {
            hexMesh = hex,
            colliderBox = new BoxCollider { Size = new(0.95f, 0.3f, 0.85f), Center = new(0, 0.14f, 0) },
            select_ = BoardArt.SelectionRing().Scaled(0.8f).Hidden(),
            mist = BoardArt.Mist().Hidden(),
            speMapSprite = Sign(out var signPicture, out var signText, out var signMark),
            speMapPicture = signPicture,
            speMapText = signText,
            speMapMark = signMark,
            smithSprite = Icons.Anvil,
            huntingSprite = Icons.Hunt,
            towerSprite = Icons.Tower,
            chapterSprite = Icons.Ship,
            darkShopSprite = Icons.Shop,
            christmasSprite = Icons.Christmas,
            unlockTowerSprite = Label(out var towerText, 0.16f).At(0, 0.62f, -0.1f).Hidden(),
            unlockTowerText = towerText,
            showMonster = Preview(out var previewPicture, out var previewFrame),
            showMonsterSp = previewPicture,
            showMonsterFrame = previewFrame,
            littleShowSp = Skin.RankFrame(1),
            elitShowSp = Skin.RankFrame(4),
            bossShowSp = Skin.RankFrame(5),
            redPoint = Picture(Skin.RedPoint, 0.2f, 5).Hidden(),
            newMapPartic = NewTileGlow(),
            recivePartic = NewTileGlow(),
            glowwormObj = Counter(out var glowwormIcon, out var glowwormCount),
            glowwormImage = glowwormIcon,
            golwwormNumber = glowwormCount,
            glowwormBlue = Icons.GreenGlowworm,
            glowwormRed = Icons.RedGlowworm,
            glowwormBlueObj = Fireflies(Hues.Rune),
            glowwormRedObj = Fireflies(Hues.Flame),
            guideSprite = Picture(Icons.Hero, 0.4f, 6).At(0, 0.75f, -0.1f).Playing(UiClips.Bob(height: 0.04f)).Hidden(),
            exchangeSp = Marker(out var plate, out var icon, out var countdown, out var countdownText),
            exchangeSpBg = plate,
            exchangeiconSp = icon,
            timeObj = countdown,
            exchangeTime = countdownText,
            bossObj = Marker(out var enemyFrame, out var enemy, out var enemyCountdown, out var enemyText),
            bossSp = enemy,
            bossTimeObj = enemyCountdown,
            timeText = enemyText,
            checkpointBoss = Picture(Icons.Scroll, 0.42f, 4)
                .At(0, MarkerHeight, -0.1f)
                .Playing(UiClips.Bob(height: 0.04f))
                .Hidden(),
            taskObj = Picture(out var task, Icons.Tasks, 0.4f, 4)
                .At(0.22f, 0.5f, -0.1f)
                .Playing(UiClips.Bob(height: 0.04f))
                .Hidden(),
            taskSprite = task,
            taskHandSpriteList = [Icons.Tasks, Icons.Scroll, Icons.Exclamation],
            evenetSpList =
            [
                Icons.Pickaxe,
                Icons.Mushroom,
                Icons.Shop,
                Icons.GoldBag,
                Icons.Skull,
                Icons.Swords,
                Icons.Fragment,
            ],
            spMapLock = Picture(Icons.Lock, 0.42f, 8).At(0, 0.5f, -0.1f).Hidden(),
            spMapruneLock = Picture(Icons.Lock, 0.42f, 8)
                .At(0, 0.5f, -0.1f)
                .WithChildren(Label(out var runeText, 0.13f).At(0, -0.3f, 0))
                .Hidden(),
            MapRuneLockText = runeText,
            glowwomBlueBom = Effect(Twinkles(Hues.Rune, 14, 0.4f)).Scaled(0.5f),
            glowwomRedBom = Effect(Twinkles(Hues.Flame, 14, 0.4f)).Scaled(0.5f),
            glowwomBlueMovePoint = Glowworm(Hues.Rune),
            glowwomRedMovePoint = Glowworm(Hues.Flame),
            glowwomBlueMovePointBom = Effect(Flash(Hues.Rune, 0.5f), Twinkles(Hues.Rune, 10, 0.3f)).Scaled(0.5f),
            glowwomRedMovePointBom = Effect(Flash(Hues.Flame, 0.5f), Twinkles(Hues.Flame, 10, 0.3f)).Scaled(0.5f),
            unlockPartic = Effect(Flash(Hues.Gold, 1), Wave(Hues.Gold, 0.8f), Twinkles(Hues.Gold, 20, 0.5f))
                .Scaled(0.6f),
        };
        // Gathers the markers under one node, which the unit also holds, so that they can be
        // handled together. Sign and Marker return visible nodes, hence the Hidden calls here; the
        // others were hidden when they were made. A new tile therefore shows nothing but its
        // hexagon, and a marker added here should start hidden too.
        var markers = new Node("Markers");
        markers.WithChildren(
            unit.speMapSprite.Hidden(),
            unit.unlockTowerSprite,
            unit.showMonster,
            unit.redPoint,
            unit.glowwormObj,
            unit.guideSprite,
            unit.exchangeSp.At(-0.08f, MarkerHeight, -0.1f).Hidden(),
            unit.bossObj.At(0.08f, MarkerHeight, -0.1f).Hidden(),
            unit.checkpointBoss,
            unit.taskObj,
            unit.spMapLock,
            unit.spMapruneLock
        );
        // This is the plate of the boss marker, handed out by Marker, whose default colour is
        // replaced so that it differs from the exchange marker's.
        enemyFrame.Sprite = Skin.Medallion(Theme.Danger);
        unit.markerGroup = markers;
        // The collider and the unit go on the tile itself, as the same instances the fields refer
        // to. The collider is 0.95 wide where tiles are 1 apart, so the boxes of neighbours in a
        // row leave a gap of 0.05 and do not overlap.
        return tile.With(hex, unit.colliderBox, unit)
            .WithChildren(unit.select_, unit.mist, unit.glowwormBlueObj, unit.glowwormRedObj, markers);
    }

    /// <summary>A round plate with an icon, and a countdown below it.</summary>
    static Node Marker(out Billboard plate, out Billboard icon, out Node countdown, out WorldText time) =>
        new Node("Marker")
            .Scaled(0.7f)
            .With(
                plate = new Billboard
                {
                    Sprite = Skin.Medallion(Plate),
                    FaceCamera = true,
                    OnTop = true,
                    Size = new(0.62f),
                    SortingOrder = 3,
                }
            )
            .WithChildren(
                new Node("Icon").With(
                    icon = new Billboard
                    {
                        FaceCamera = true,
                        OnTop = true,
                        Size = new(0.7f),
                        SortingOrder = 4,
                    }
                ),
                new Node("Countdown")
                    .At(0, -0.5f, 0)
                    .As(out countdown)
                    .With(
                        new Billboard
                        {
                            Sprite = Skin.Pill,
                            FaceCamera = true,
                            OnTop = true,
                            Size = new(0.92f, 0.32f),
                            Color = Theme.Ink.WithAlpha(0.85f),
                            SortingOrder = 4,
                        }
                    )
                    .WithChildren(Label(out time, 0.26f))
            );

    /// <summary>
    /// A medallion with an icon, a level pill below and an exclamation mark at its corner, in
    /// rising sorting orders of 5, 6 and 7. The mark is hidden on its own, so showing the sign does
    /// not bring it up; it has to be switched on separately.
    /// </summary>
    static Node Sign(out Billboard picture, out WorldText text, out Node mark) =>
        new Node("Sign")
            .At(0, 0.7f, -0.15f)
            .Scaled(0.75f)
            .With(
                new Billboard
                {
                    Sprite = Skin.Medallion(Theme.Frame),
                    FaceCamera = true,
                    OnTop = true,
                    Size = new(0.6f),
                    SortingOrder = 5,
                }
            )
            .WithChildren(
                new Node("Icon").With(
                    picture = new Billboard
                    {
                        FaceCamera = true,
                        OnTop = true,
                        Size = new(0.48f),
                        SortingOrder = 6,
                    }
                ),
                new Node("Level")
                    .At(0, -0.4f, 0)
                    .With(
                        new Billboard
                        {
                            Sprite = Skin.Pill,
                            FaceCamera = true,
                            OnTop = true,
                            Size = new(0.66f, 0.3f),
                            Color = Theme.Frame,
                            SortingOrder = 6,
                        }
                    )
                    .WithChildren(Label(out text, 0.25f)),
                Picture(Icons.Exclamation, 0.26f, 7).At(0.26f, 0.24f, 0).Pulsing().Hidden().As(out mark)
            );

    /// <summary>
    /// Neither billboard has a sprite yet, so both need one before the preview is shown. Orders 7
    /// and 8 put it over the plates and icons of Marker and Counter, which use 3 to 6.
    /// </summary>
    static Node Preview(out Billboard picture, out Billboard frame) =>
        new Node("Preview")
            .At(0, 0.5f, -0.15f)
            .With(
                frame = new Billboard
                {
                    FaceCamera = true,
                    OnTop = true,
                    Size = new(0.7f),
                    SortingOrder = 7,
                }
            )
            .WithChildren(
                // Drawn over its frame, which is a solid plate.
                new Node("Monster").With(
                    picture = new Billboard
                    {
                        FaceCamera = true,
                        OnTop = true,
                        Size = new(0.6f),
                        SortingOrder = 8,
                    }
                )
            )
            .Hidden();

    /// <summary>
    /// The pill is 0.5 wide and reaches from -0.25 to 0.25. The icon, 0.26 wide at -0.14, fills its
    /// left half and juts out by 0.02, and the number is centred at 0.08 in the room that is left.
    /// </summary>
    static Node Counter(out Billboard icon, out WorldText count) =>
        new Node("Glowworms")
            .At(0.28f, 0.62f, -0.15f)
            .With(
                new Billboard
                {
                    Sprite = Skin.Pill,
                    FaceCamera = true,
                    OnTop = true,
                    Size = new(0.5f, 0.24f),
                    Color = Theme.Ink.WithAlpha(0.8f),
                    SortingOrder = 5,
                }
            )
            .WithChildren(
                new Node("Icon")
                    .At(-0.14f, 0, 0)
                    .With(
                        icon = new Billboard
                        {
                            FaceCamera = true,
                            OnTop = true,
                            Size = new(0.26f),
                            SortingOrder = 6,
                        }
                    ),
                Label(out count, 0.19f).At(0.08f, 0, 0)
            )
            .Hidden();

    /// <summary>
    /// For a picture whose billboard no field of the unit has to hold.
    /// </summary>
    static Node Picture(Sprite sprite, float size, int order) => Picture(out _, sprite, size, order);

    /// <summary>
    /// The single size makes the billboard square. The order decides what covers what where markers
    /// overlap: the locks use 8, so they lie over the task and checkpoint icons at 4.
    /// </summary>
    static Node Picture(out Billboard picture, Sprite sprite, float size, int order) =>
        new Node("Picture").With(
            picture = new Billboard
            {
                Sprite = sprite,
                FaceCamera = true,
                OnTop = true,
                Size = new(size),
                SortingOrder = order,
            }
        );

    /// <summary>
    /// The text starts unset and is filled through the out parameter. Order 9 is above the 3 to 8
    /// that the billboards here use, so a label is never covered by its own plate, but it also
    /// shows through another marker that overlaps it.
    /// </summary>
    static Node Label(out WorldText text, float size) =>
        new Node("Label").With(
            text = new WorldText
            {
                Size = size,
                FaceCamera = true,
                OnTop = true,
                SortingOrder = 9,
            }
        );

    /// <summary>
    /// Called once for each of the two fields that use it, so each has a node of its own. The
    /// twinkles are given a count of 0 and then set to stream, so they keep coming, unlike the
    /// single burst of 20 in unlockPartic.
    /// </summary>
    static Node NewTileGlow() =>
        new Node("NewTile").WithChildren(
            Glow(Hues.Gold.WithAlpha(0.55f), 1.3f).At(0, 0.1f, 0),
            Twinkles(Hues.Gold, 0, 0.4f).Streaming(5).Scaled(0.3f)
        );

    /// <summary>
    /// Hangs on the tile, hidden, in two colours: Hues.Rune for the field named blue, whose icon is
    /// the green glowworm, and Hues.Flame for the red one.
    /// </summary>
    static Node Fireflies(Color color) =>
        new Node("Fireflies")
            .At(0, 0.3f, 0)
            .WithChildren(Twinkles(color, 0, 0.45f).Streaming(4).Scaled(0.3f), Glow(color.WithAlpha(0.35f), 0.9f))
            .Hidden();

    /// <summary>
    /// The glow that stands for one glowworm, with a dense trickle of twinkles kept close to it by
    /// the small 0.05 spread. It is not hidden, since Tile leaves it outside the tile's children.
    /// </summary>
    static Node Glowworm(Color color) =>
        Effect(Glow(color, 0.35f), Twinkles(color, 0, 0.05f).Streaming(20).Scaled(0.3f)).Named("Glowworm");
}
