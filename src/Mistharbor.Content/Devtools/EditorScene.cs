/*
 * Builds the node tree of the editor and wires its components together; the editing itself is left
 * to the components. Nodes is the entry: it makes the camera and the parent for buildings, hands
 * both to a MapManager along with a level cell and a board tile, and adds the canvas from
 * Interface. Interface lays out the panels, collects their buttons and texts through out
 * variables, and passes them to MapEditorControls and MapUIManager. FileDialog does the same for
 * EditorFileDialog. A control must therefore be built before the object that refers to it.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>
/// The level and board editor, a desktop scene that the game never opens (./play --scene MapEditor). It lies on its
/// side: controls on the left, the template picker beside them, the tile fields on the right.
/// </summary>
public static class EditorScene
{
    /// <summary>
    /// A constant, because the Scene attribute below accepts only compile-time values.
    /// </summary>
    public const string Name = "MapEditor";

    /// <summary>
    /// Sets the cell mesh, its collider and the map's interval together. The interval is cast to
    /// int, so 2.5 would still space the cells by 2 and make them overlap. EditorBuildings has a
    /// CellSide of its own that has to agree.
    /// </summary>
    const float CellSide = 2;
    /// <summary>
    /// The buttons inside the panel have fixed widths, such as 264, and don't follow this value.
    /// </summary>
    const float SideWidth = 300;
    const float PickerWidth = 280;
    const float LandscapeWidth = 1280;
    /// <summary>
    /// 1280 - 300 - 280 leaves 700, less a margin of Space.M at either end.
    /// </summary>
    const float HintWidth = LandscapeWidth - SideWidth - PickerWidth - 2 * Space.M;
    const float FieldWidth = 140;
    const float EntryHeight = 48;
    static readonly Vector2 Landscape = new(LandscapeWidth, 720);
    static readonly Color Backdrop = Color.Hex(0x24495A);
    static readonly Color CellColor = Color.Hex(0xD9E4C8);

    [Scene(Name)]
    static Node[] Nodes()
    {
        // Kept in a local because the scene node and the map manager need the same instance; a
        // second camera would leave the manager with one that is on no node.
        var camera = new Camera
        {
            FieldOfView = 90,
            Near = 0.3f,
            Far = 400,
            OrthographicSize = 8,
            Clear = CameraClear.Sky,
        };
        var buildings = new Node("Buildings");
        // The cell and the tile are referred to only from here and are not among the returned
        // nodes, whereas the buildings node is both a field of the manager and a child of its
        // node.
        var map = new MapManager
        {
            _map_unit = Cell(),
            _camera_obj = camera,
            _building_parent = buildings,
            _Interval = (int)CellSide,
            _ui_map_unit = Tile(),
        };
        return
        [
            new Node("Main Camera").Tagged(Camera.MainTag).With(camera),
            new Node("SceneConfig").With(Look()),
            new Node("MapManager").WithChildren(buildings).With(map),
            Interface(),
        ];
    }

    /// <summary>
    /// The camera clears to the sky, so giving the top and bottom one colour makes an even
    /// background. The sun points mostly along z, into the upright x-y plane where the cells lie. A
    /// shadow distance of 0 leaves no range for shadows.
    /// </summary>
    static SceneLook Look() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(0.4f, -0.5f, 0.75f)),
            SkyTop = Backdrop,
            SkyBottom = Backdrop,
            SunColor = new(1.1f, 1.08f, 1.03f),
            Shade = new(0.7f, 0.76f, 0.92f),
            ShadowDistance = 0,
        };

    /// <summary>One level cell, two units square, whose low corner is its position.</summary>
    static Node Cell() =>
        new Node("MapUnit")
            .OnLayer(Layers.MapUnit)
            .With(
                new MeshVisual { Mesh = CellMesh.Value },
                new BoxCollider { Size = new(CellSide, CellSide, 0.2f), Center = new(CellSide / 2, CellSide / 2, 0) }
            );

    /// <summary>
    /// Built on first use and then shared by the cells that Cell makes. The box is 1.88 wide and
    /// centred at 1, so it covers 0.06 to 1.94 and leaves a gap of 0.12 between neighbours, while
    /// the collider fills the full 2 units and has no gap.
    /// </summary>
    static readonly Lazy<Mesh> CellMesh = new(() =>
        MeshBuilder.Make(m =>
            m.Box(CellSide - 0.12f, CellSide - 0.12f, 0.1f, CellColor).At(CellSide / 2, CellSide / 2, 0.05f)
        )
    );

    /// <summary>One board tile: the hexagon that the game's board shows, with its own record.</summary>
    static Node Tile()
    {
        // The same hexagon goes on the node and into its record, so the record refers to the one
        // that is shown. The lift step comes from BoardArt, which keeps tile heights in line with
        // the board.
        var hex = BoardArt.HexTile();
        return new Node("MapUnit")
            .OnLayer(Layers.MapUnit)
            .With(
                hex,
                new BoxCollider { Size = new(0.95f, 0.3f, 0.85f), Center = new(0, 0.14f, 0) },
                new UIMapUnitData { _hex = hex, _lift_step = BoardArt.LevelHeight }
            );
    }

    /// <summary>
    /// Lays out the four panels, then fills the controls and the manager from the out variables
    /// that the layout calls have set. The manager and the controls sit on one node, and the
    /// manager also holds the controls directly.
    /// </summary>
    static Node Interface()
    {
        var controls = new MapEditorControls();
        // The groups for a new scene and a new building start visible; the edit group starts
        // hidden, and so does the button row inside it, so showing the group alone doesn't bring
        // up Rotate, Move and Remove.
        var side = Column(
                Space.S,
                Heading(Localized("EditorTitle"), TextSize.Body).Light(),
                Text(out var size).Light(),
                Column(
                        Space.S,
                        Text(Localized("EditorNewLevel")).Light(),
                        Grid(
                            2,
                            130,
                            56,
                            SizeButton("13 × 19", out var level1),
                            SizeButton("17 × 23", out var level2),
                            SizeButton("10 × 13", out var level3),
                            SizeButton("10 × 10", out var level0)
                        ),
                        SecondaryButton(out var board, Localized("EditorNewBoard")).Small().Sized(width: 264)
                    )
                    .As(out var newScene),
                Column(ConfirmButton(out var newBuilding, Localized("EditorNewBuilding")).Small().Sized(width: 264))
                    .As(out var newBuildingGroup),
                SecondaryButton(out var editSwitch, Localized("EditorEditBuildings")).Small().Sized(width: 264),
                Column(
                        Space.S,
                        Text(out var buildingName).Light().Wrapped(),
                        Row(
                                Space.S,
                                SecondaryButton(out var rotate, Localized("EditorRotate")).Small().Sized(88, 64),
                                SecondaryButton(out var move, Localized("EditorMove")).Small().Sized(88, 64),
                                DangerButton(out var remove, Localized("EditorRemove")).Small().Sized(88, 64)
                            )
                            .As(out var attributes)
                            .Hidden()
                    )
                    .As(out var editGroup)
                    .Hidden(),
                Spacer(),
                Row(
                    Space.S,
                    PrimaryButton(out var save, Localized("EditorSave")).Small().Sized(136, 64),
                    SecondaryButton(out var load, Localized("EditorLoad")).Small().Sized(136, 64)
                )
            )
            .On(Skin.DarkWell)
            .Blocking()
            .Padded(new Insets(Space.M))
            .Pin(Anchor.TopLeft, Space.S, -Space.S)
            .Sized(SideWidth, Landscape.Y - 2 * Space.S);
        // Pinned to the same corner as the tile fields below, with the same offset, so the two
        // cover each other when both are visible.
        var picker = RecyclingList(out _, PickerCell())
            .On(Skin.DarkWell)
            .Blocking()
            .Pin(Anchor.TopRight, -Space.S, -Space.S)
            .Sized(PickerWidth, Landscape.Y - 2 * Space.S);
        var tiles = Column(
                Space.S,
                Text(Localized("EditorTile")).Light(),
                Field("EditorTileType", out var type),
                Field("EditorTileColor", out var color),
                Field("EditorTileHeight", out var height),
                Field("EditorTileBuilding", out var build),
                Field("EditorTileMapId", out var mapId),
                Field("EditorTileRotate", out var turn),
                ConfirmButton(out var apply, Localized("EditorApply")).Small().Sized(width: 252),
                Row(Space.S, Caption(Localized("EditorEffective")).Light(), Text(out var effective, "0").Light())
            )
            .On(Skin.DarkWell)
            .Blocking()
            .Padded(new Insets(Space.M))
            .Pin(Anchor.TopRight, -Space.S, -Space.S)
            .Sized(284, 0);
        // Opaque, since the grid may lie under it; as wide as the room between the side panel and the picker.
        var hint = Column(Caption(out var hintText, Localized("EditorHint")).Wrapped().Centered())
            .On(Skin.DarkPanel, Space.S)
            .Sized(HintWidth, 0)
            .Pin(Anchor.Bottom, (SideWidth - PickerWidth) / 2, Space.S);
        (controls.newLevels, controls.newBoard, controls.newBuilding) = (
            [level1, level2, level3, level0],
            board,
            newBuilding
        );
        (controls.save, controls.load, controls.rotate, controls.move, controls.remove, controls.applyTile) = (
            save,
            load,
            rotate,
            move,
            remove,
            apply
        );
        // The group nodes are passed along with the texts and fields, so the manager can show or
        // hide a whole section. The templates are made anew for each editor, but their block and
        // marker meshes come from a cache in EditorBuildings.
        var editor = new MapUIManager
        {
            _map_size_text = size,
            _map_building_list = EditorBuildings.Templates(),
            _ui_map_building_obj = picker,
            _map_edit_button = editSwitch,
            _map_new_scene = newScene,
            _map_new_building = newBuildingGroup,
            _map_edit_building = editGroup,
            _map_edit_building_name = buildingName,
            _map_edit_building_attribute = attributes,
            _map_ui_type = type,
            _map_ui_color = color,
            _map_ui_h = height,
            _map_ui_build = build,
            _map_ui_map_id = mapId,
            _map_ui_rotate = turn,
            _map_effective_number = effective,
            _map_ui_fields = tiles,
            _map_hint = hintText,
            _controls = controls,
        };
        // Sizes and offsets in this scene are in units of the 1280 by 720 reference, not in screen
        // pixels.
        return Ui.Node("EditorCanvas")
            .With(
                new Canvas { ReferenceSize = Landscape },
                new ForDevelopers { Why = "the level editor, for a desktop" }
            )
            .WithChildren(
                Ui.Cover("Editor").WithChildren(side, tiles, hint, picker).With(controls).With(editor),
                FileDialog()
            );
    }

    /// <summary>
    /// The words are shown as given, without a lookup in the translations. They are only a label:
    /// the size itself is not passed on, so changing the text doesn't change the level that a
    /// button makes. At 126 wide, the button leaves 4 of its 130 wide grid column free.
    /// </summary>
    static Node SizeButton(string words, out Button button) =>
        SecondaryButton(out button, words).Small().Sized(126, 56);

    /// <summary>
    /// The key serves twice, as the translation key of the caption and as the name of the input
    /// node, so renaming it changes both.
    /// </summary>
    static Node Field(string key, out TextField field) =>
        Row(
            Space.S,
            Caption(Localized(key)).Light().Left().Sized(width: 96),
            InputBox(out field).Sized(FieldWidth, 52).Named(key)
        );

    /// <summary>
    /// Makes the template that the recycling list is given. The label is looked up inside the
    /// finished button, hidden ones included, and stored with the button in ImageData, so an
    /// entry's text can be set without another search.
    /// </summary>
    static Node PickerCell()
    {
        var cell = SecondaryButton(out var button, "").Small().Sized(PickerWidth - 2 * Space.M, 52);
        var label = cell.GetInChildren<Label>(includeInactive: true)!;
        return cell.Named("PickerCell").With(new ImageData { _text_obj = label, _button = button });
    }

    /// <summary>
    /// Makes the file dialog around one hidden row, which serves as the template for the entries.
    /// At 560 wide, the row fits the list's 580, and the list's height of 330 holds six full rows
    /// of 48 if there is no spacing.
    /// </summary>
    static Node FileDialog()
    {
        var entry = TextButton(out _, Theme.FrameLight, "")
            .Small()
            .Sized(560, EntryHeight)
            .Named("Entry")
            .Edit<Label>(label => label.Alignment = Anchor.Left);
        // The label gets a fixed node name. A button without a label would throw here, while the
        // scene is being built.
        entry.GetInChildren<Label>(includeInactive: true)!.Node.Name = "Text";
        var panel = Column(
                Space.S,
                Heading(out var title).Light(),
                Caption(out var folder).Light().OneLine(),
                ScrollColumn(out var list).Sized(580, 330).On(Skin.Well),
                Row(
                    Space.S,
                    Caption(Localized("EditorFileFilter")).Light(),
                    InputBox(out var name, Localized("EditorFileName")).Sized(300, 56)
                ),
                Row(
                    Space.M,
                    PrimaryButton(out var ok, Localized("EditorOk")).Small(),
                    SecondaryButton(out var cancel, Localized("EditorCancel")).Small()
                )
            )
            .On(Skin.DarkWell)
            .Padded(new Insets(Space.L))
            .Sized(640, 0)
            .Blocking()
            .Hang(Anchor.Center);
        // The component sits on the outer cover and the veil and panel on Body beneath it, so Body
        // can be hidden while the component's own node stays active. Rows belong under the list's
        // content node, not under the scroll view itself.
        return Ui.Cover("FileDialog")
            .WithChildren(
                Ui.Cover("Body")
                    .With(new Picture { Color = Theme.Veil })
                    .WithChildren(panel, entry.Hidden())
                    .As(out var body)
            )
            .With(
                new EditorFileDialog
                {
                    body = body,
                    title = title,
                    folderText = folder,
                    entries = list.Content.Node,
                    entryTemplate = entry,
                    fileName = name,
                    confirm = ok,
                    cancel = cancel,
                }
            );
    }
}
