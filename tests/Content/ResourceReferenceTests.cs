using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Mistharbor.Tests;

/// <summary>Every resource that a row names exists, and every template's texts and clip events lead somewhere.</summary>
public class ResourceReferenceTests : ReferenceTest
{
    /// <summary>
    /// Non-public methods are included, so a clip event handled by a private method of an animator
    /// type is still found.
    /// </summary>
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Actors add their animator component when they are created, so their templates do not hold it.</summary>
    static readonly HashSet<string> ActorEvents =
    [
        .. typeof(GameTables)
            .Assembly.GetTypes()
            .Where(type => type.Name.EndsWith("AnimatorBase"))
            .SelectMany(type => type.GetMethods(AnyInstance))
            .Select(method => method.Name),
    ];

    static List<RoleEqStruct> Equipment => ReadRoleEqData._instance.Rows;
    static List<MonsterBaseStruct> Monsters => ReadMonsterBaseClassData._instance.Rows;

    /// <summary>A table without rows loads without a complaint, but leaves every reader of it with nothing.</summary>
    [Fact]
    public void EveryTableHasRows()
    {
        // The files on disk are listed rather than the loaded tables, so a new table is covered
        // without a change here.
        var tables = Directory.EnumerateFiles(
            Path.Combine(TextReferenceTests.RepositoryRoot(), "resources", "Json"),
            "*.json"
        );
        foreach (var name in tables.Select(Path.GetFileNameWithoutExtension))
        {
            // A table file is one object with a single property that holds the rows; Single throws
            // if there are none or several.
            var rows = JObject.Parse(Resources.LoadText($"Json/{name}")!).Properties().Single().Value;
            Check(rows.HasValues, $"The table {name} has no rows");
        }
    }

    [Fact]
    public void RowsHaveTheirIcons()
    {
        // Every icon is named by its row's id (a talent's by its key), so a stray one shows another item's picture.
        (string Table, IEnumerable<(int Id, string Icon)> Rows)[] icons =
        [
            ("RoleEq", Equipment.Select(row => (row.ID, row.Icon.ToString()))),
            ("Material", ReadMaterialData._instance.Rows.Select(row => (row.ID, row.Icon))),
            ("Food", ReadFoodData._instance.Rows.Select(row => (row.ID, row.Icon))),
            ("Talent", ReadTalentData._instance.Rows.Select(row => (row.Key, row.Icon.ToString()))),
        ];
        // This compares names only; whether the pictures exist is checked by the calls that
        // follow.
        foreach (var (table, rows) in icons)
        foreach (var (id, icon) in rows)
            Check(icon == id.ToString(), $"{table} {id} shows the icon {icon}");
        Exist<Sprite>(Equipment.Select(row => $"UI/Equip/{row.Icon}"));
        Exist<Sprite>(ReadMaterialData._instance.Rows.Select(row => $"UI/MatIcon/{row.Icon}"));
        Exist<Sprite>(ReadFoodData._instance.Rows.Select(row => $"UI/FoodIcon/{row.Icon}"));
        // Chests of type 3 have pictures of their own: rank 2 gives UI/BoxIcon/装备2 for them and
        // UI/BoxIcon/2 for other types.
        Exist<Sprite>(
            ReadTreasureChestData._instance.Rows.Select(row => $"UI/BoxIcon/{(row.Type == 3 ? "装备" : "")}{row.Rank}")
        );
        // Shop rows of type 4 are exempt and need no picture here.
        Exist<Sprite>(
            ReadShopingData._instance.Rows.Where(row => row.Type != 4).Select(row => $"UI/ShopIcon/{row.ID}")
        );
        // The cast matters, because the files are named by the number and an enum value would
        // print its name.
        Exist<Sprite>(ReadRoleSkillData._instance._all_skill_type.Select(type => $"UI/SkillIcon/{(int)type}"));
        Exist<Sprite>(ReadRoleBattleData._instance._battle_type_list.Select(key => $"UI/PlayerSkillIcon/{key}"));
        Exist<Sprite>(ReadTalentData._instance.Rows.Select(row => $"UI/TalentIcon/{row.Icon}"));
        Exist<Sprite>(ReadTowerBuffData._instance.Rows.Select(row => $"UI/能力图标/{row.Type}"));
        Exist<Sprite>(ReadSuitData._instance.Rows.Select(row => $"UI/套装图标/{row.ID}"));
        Exist<Sprite>(ReadRoleFashionData._instance.Rows.Select(row => $"UI/SkinIcon/皮肤{row.ID}"));
    }

    [Fact]
    public void WeaponsAndFashionsHaveModels()
    {
        // Each weapon needs two models, one for the hand and one for the interface. Model 21101 is
        // required whether or not an equipment row names it.
        var weapons = Equipment.Where(row => row.Part == EqLocation.Weapon).Select(row => row.Icon).Append(21101);
        Exist<Node>(
            weapons.SelectMany(icon =>
                new[] { $"Prefabs/WeaponOnHand/{icon}", $"Prefabs/WeaponOnHand/UIWeapon/{icon}" }
            )
        );
        Exist<Node>(ReadRoleFashionData._instance.Rows.Select(row => $"Prefabs/CharacterModel/UImodel/{row.ID}"));
    }

    [Fact]
    public void MonstersHaveTemplatesAndPortraits()
    {
        // Templates go by Key and portraits by ID, so rows that share a Key share one template but
        // each need a portrait.
        Exist<Node>(Monsters.Select(row => $"Prefabs/Monster/Monster_{row.Key}"));
        Exist<Sprite>(Monsters.Select(row => $"UI/IllustratedIcon/{row.ID}"));
    }

    /// <summary>
    /// The three arena scenes are required in addition to those that the fight rows name.
    /// </summary>
    [Fact]
    public void FightsHaveScenes() =>
        Exist<SceneDefinition>(
            ReadMapFightData._instance.Rows.Select(row => row.Map_Mode).Concat(["Arena_A01", "Arena_A02", "Arena_A03"])
        );

    /// <summary>The fight places every entry of a level that is not a marker: spawns, the start, rewards and sellers.</summary>
    [Fact]
    public void LevelsPlaceOnlyWhatHasATemplate()
    {
        // Fights may share a level, so each name is examined once.
        foreach (var name in ReadMapFightData._instance.Rows.Select(row => row.Map_Name).Distinct())
        {
            var level = MapSaveData.Load(name);
            // A missing level is recorded and then treated as an empty one, so the remaining
            // levels are still checked.
            Check(level is not null, $"There is no level {name}");
            Exist<Node>(
                level
                    ?._data_list.Where(entry => !BuildingData.IsMarker(entry._type))
                    .Select(entry => $"Prefabs/Map/MapBuilding/{entry._type}")
                    ?? []
            );
        }
    }

    [Fact]
    public void BoardsHaveTheirOrnaments()
    {
        // A board's number is the chapter's id less 1000, so chapter 1002 reads board 2.
        var slots = ReadMapChapterData
            ._instance.Rows.SelectMany(chapter => UIMapSaveData.ReadRows(chapter.ID - 1000).Values)
            .SelectMany(row => row);
        // A build number of 0 means that the slot has no ornament.
        Exist<Node>(slots.Where(slot => slot._ui_build != 0).Select(slot => $"UI/Map/{slot._ui_build}"));
    }

    [Fact]
    public void TemplatesNameTextsAndMethodsThatExist()
    {
        // The paths are copied to a list first, so loading templates in the loop cannot disturb
        // the enumeration.
        foreach (var path in Resources.Paths<Node>().ToList())
        {
            var template = Resources.Require<Node>(path);
            // Inactive nodes are included, since a panel that starts hidden can still show its
            // texts later.
            foreach (var label in template.GetAllInChildren<Content.LocalizedLabel>(includeInactive: true))
                Check(
                    !ReadTextConfig.GetText("UI", label.Key).StartsWith(ReadTextConfig.MissingPrefix),
                    $"{path} shows the missing text {label.Key}"
                );
            foreach (var animator in template.GetAllInChildren<Animator>(includeInactive: true))
            {
                // An animator without a controller, or a state without a clip, contributes no
                // events and passes.
                foreach (
                    var clipEvent in animator.Controller?.States.SelectMany(state => state.Clip?.Events ?? []) ?? []
                )
                    Check(
                        IsReceived(animator.Node, clipEvent),
                        $"Nothing in {path} receives the clip event {clipEvent.Method}"
                    );
            }
        }
    }

    [Fact]
    public void TemplatesPlaySoundsOfTheTable()
    {
        var sounds = ReadSoundEffectsData._instance.Rows.Select(row => row.Name).ToHashSet();
        // Tries every public instance field of every component, hidden ones included.
        foreach (var path in Resources.Paths<Node>().ToList())
        foreach (var component in Resources.Require<Node>(path).GetAllInChildren<Component>(includeInactive: true))
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // A field counts as a sound if it is a string and its name contains Sound or Audio,
            // with that capital. An empty or null value means no sound and is passed over, so a
            // new sound field must follow this naming to be checked.
            if (
                field.FieldType == typeof(string)
                && (field.Name.Contains("Sound") || field.Name.Contains("Audio"))
                && field.GetValue(component) is string { Length: > 0 } sound
            )
                Check(sounds.Contains(sound), $"{path} plays {sound}, which the sound table lacks");
        }
    }

    /// <summary>
    /// An actor's event is accepted by its method name alone. Any other must be callable, with its
    /// argument, on a component of the animator's own node; parents and children are not searched.
    /// </summary>
    static bool IsReceived(Node node, ClipEvent clipEvent) =>
        ActorEvents.Contains(clipEvent.Method)
        || node.Components.Any(component => MethodCaller.CanCall(component, clipEvent.Method, clipEvent.Argument));

    /// <summary>Each path has a resource of its own: one that a family answers with a stand-in counts as missing.</summary>
    void Exist<T>(IEnumerable<string> paths)
        where T : class
    {
        foreach (var path in paths.Distinct())
        {
            var standIns = StandIns();
            Check(Resources.Load<T>(path) is not null, $"There is no {typeof(T).Name} at {path}");
            foreach (var standIn in StandIns().Except(standIns))
                Check(false, $"{path} shows a stand-in: {standIn}");
        }
    }

    static List<string> StandIns() => [.. Resources.Missed.Where(miss => miss.Contains(" → "))];
}
