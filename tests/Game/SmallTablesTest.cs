/*
 * Builds a game whose items, heroes and tasks are few enough to work out by hand. LoadTables lets
 * the base class load its tables and then puts small ones in place of some of them through
 * InitFrom, so the others keep what the base class loaded. Table turns short rows into the JSON
 * that InitFrom reads, and TableLikeShipped does the same for rows that need the remaining shipped
 * fields. The rows refer to each other by number, such as equipment to skills and suits, so
 * changing an ID means following it through the other tables.
 */
using Newtonsoft.Json.Linq;

namespace Mistharbor.Tests;

/// <summary>The whole game with small item, hero and task tables, so that tests can state exact numbers.</summary>
public abstract class SmallTablesTest : GameTest
{
    // Equipment: the green spear and the coat make up a suit.
    protected const int WhiteSpear = 1;
    protected const int GreenSpear = 2;
    protected const int Coat = 3;

    protected const int Ore = 21031;
    protected const int Hide = 21191;
    protected const int GreenStarStone = 200002;

    // Rows of passive skills.
    protected const int Nimble = 11;
    /// <summary>
    /// The first rank of skill 19; row 192 is the second and highest.
    /// </summary>
    protected const int AttackMastery = 191;

    protected override void LoadTables()
    {
        // Comes first, as it would otherwise load its own tables over the small ones.
        base.LoadTables();
        LoadItemTables();
        LoadHeroTables();
        LoadProgressTables();
    }

    /// <summary>
    /// Each row is the inside of a JSON object with single quotes for double ones: Table("Mail",
    /// "'ID':1") gives {"Mail":[{"ID":1}]}. Every single quote is replaced, so a value cannot
    /// contain one.
    /// </summary>
    protected static string Table(string name, params IEnumerable<string> rows) =>
        $"{{\"{name}\":[{string.Join(',', rows.Select(row => $"{{{row.Replace('\'', '"')}}}"))}]}}";

    /// <summary>Like <see cref="Table"/>, with the fields left out taken from the first row of the shipped table.</summary>
    protected static string TableLikeShipped(string name, params IEnumerable<string> rows)
    {
        var shipped = JObject.Parse(Resources.LoadText($"Json/{name}")!)[name]![0]!;
        var table = JObject.Parse(Table(name, rows));
        // Fills only fields the row lacks; one written as null counts as present and stays null.
        // The shipped value already has a parent, so Json.NET puts a copy into the row and the
        // same field can serve many rows.
        foreach (var row in table[name]!)
        foreach (var field in shipped.Children<JProperty>())
            row[field.Name] ??= field.Value;
        return table.ToString();
    }

    static void LoadItemTables()
    {
        int[] materials = [20001, 21011, Ore, Hide, 200001, GreenStarStone];
        // Ore alone has rank 2, so a test can tell ranks apart.
        ReadMaterialData.InitFrom(Table("Material", materials.Select(id => $"'ID':{id},'Rank':{(id == Ore ? 2 : 1)}")));

        // Sets these attributes to 0 for all three pieces, so Attack is the only one of them that
        // can add to a sum.
        const string OnlyAttackRolls =
            "'HP':'0','Defense':'0','EvasionRate':'0','CritRate':'0','CriticalDamage':'0','Attack_Range':'0','Resist':'0','Durable':'0'";
        // Rows 2 and 3 share suit 1001 from the RoleSuit table, while row 1 has none. The skill
        // numbers 11 and 191 are Nimble and AttackMastery.
        ReadRoleEqData.InitFrom(
            Table(
                "RoleEq",
                $"'ID':1,'Part':1,'Rank':'1|2|1|1','FixedAttribute':'1|100|100','Attack':'10|10','Skill':'11|5',{OnlyAttackRolls}",
                $"'ID':2,'Part':1,'Rank':'2|3|1|1','FixedAttribute':'2|200|200','Attack':'20|20','Skill':'191|1;11|1','SuitID':1001,{OnlyAttackRolls}",
                $"'ID':3,'Part':2,'Rank':'2|0|0|1','FixedAttribute':'4|2.5|2.5','Attack':'0','Skill':'0','SuitID':1001,{OnlyAttackRolls}"
            )
        );
        // One recipe serves all three pieces. Its materials 21031 and 21191 are Ore and Hide,
        // which the material table above has to contain.
        const string Recipe =
            "'IsMake':true,'ShowLevel':1,'Make':'1|1000;21031|5','Melting':'1|50;21191|1','Decompose':'100|100|100|1;100|2|2|21031;0|9|9|21191'";
        ReadDecomposeData.InitFrom(Table("Decompose", $"'ID':1,{Recipe}", $"'ID':2,{Recipe}", $"'ID':3,{Recipe}"));
        ReadBlacksmithShopData.InitFrom(
            Table("BlacksmithShop", "'Level':1,'FunctionLevel':'1'", "'Level':2,'FunctionLevel':'1|3'")
        );

        int[] dailyBoxes = [1001, 2001, 3001, 4001];
        // The reward numbers 1 to 3 are IDs in the drop table below. Box 1 names box 2 in UpID,
        // and box 2 names none, so the chain ends there.
        ReadTreasureChestData.InitFrom(
            Table(
                "TreasureChest",
                [
                    "'ID':1,'Type':1,'Time':600,'UpID':2,'Number':'2|2','Reward':'1|2'",
                    "'ID':2,'Type':1,'Number':'1|1','Reward':'3'",
                    "'ID':3,'Type':3,'Number':'5|5','Reward':'3','IsNoRepeat':1",
                    .. dailyBoxes.Select(id => $"'ID':{id},'Type':1,'Time':3600,'Number':'1|1','Reward':'1'"),
                ]
            )
        );
        // Each row offers a single reward, so the draw leaves no choice and a test can state the
        // outcome.
        ReadTreasureChestDropData.InitFrom(
            Table(
                "TreasureChestDrop",
                "'ID':1,'Number':0,'Weight':'5|0','Reward':'1|0|300|1'",
                "'ID':2,'Number':1,'Weight':'5|0','Reward':'5|1|3|1'",
                "'ID':3,'Number':9,'Weight':'5|0','Reward':'2|0|40|1'"
            )
        );
    }

    static void LoadHeroTables()
    {
        // Values grow evenly with the level: level 3 has an attack of 1500 and talent number 3.
        // Only levels 1 and 3 have an Unlock_Mode other than 0.
        ReadRoleData.InitFrom(
            Table(
                "Role",
                Enumerable
                    .Range(1, 30)
                    .Select(level =>
                        $"'Level':{level},'Up_Type':1,'Up_Number':100,'Attack':{level * 500},'HP':2000,'Defense':50,'CritRate':10,"
                        + $"'Talent_Number':{level},'Unlock_Mode':{level switch { 1 => 1, 3 => 2, _ => 0 }}"
                    )
            )
        );
        // Rows 1 and 2 are the two levels of one talent, as they share type and key, and cost 1
        // and then 2. Row 3 is the only one with an unlock condition other than 0|0.
        ReadTalentData.InitFrom(
            Table(
                "Talent",
                "'ID':1,'Type':1,'Key':1,'Level':1,'MaxLevel':2,'Consume':1,'CommonAttribute':'1|30;5|4.9','SpecialAttribute':'0','Unlock':'0|0'",
                "'ID':2,'Type':1,'Key':1,'Level':2,'MaxLevel':2,'Consume':2,'CommonAttribute':'1|60','SpecialAttribute':'0','Unlock':'0|0'",
                "'ID':3,'Type':1,'Key':2,'Level':1,'MaxLevel':1,'Consume':3,'CommonAttribute':'0','SpecialAttribute':'19|2','Unlock':'1|2'",
                "'ID':4,'Type':2,'Key':1,'Level':1,'MaxLevel':1,'Consume':1,'CommonAttribute':'2|5','SpecialAttribute':'0','Unlock':'0|0'"
            )
        );
        // Skill 19 doubles from 50 to 100 with its second rank. Row 701 is the one that the
        // fashion below refers to.
        ReadRoleSkillData.InitFrom(
            Table(
                "RoleSkill",
                "'ID':11,'Skill_ID':1,'Rank':1,'Rank_Max':1",
                "'ID':191,'Skill_ID':19,'Rank':1,'Rank_Max':2,'Effect_Number':50",
                "'ID':192,'Skill_ID':19,'Rank':2,'Rank_Max':2,'Effect_Number':100",
                "'ID':701,'Skill_ID':70,'Rank':1,'Rank_Max':1,'Effect_Number':250"
            )
        );
        // Only two pieces belong to this suit, so the 999 of the second effect would stand out in
        // a sum if it was counted.
        ReadSuitData.InitFrom(
            Table(
                "RoleSuit",
                "'ID':1001,'Number':'2|4|6','Effect1':'1|1|70|0;2|191|0|0','Effect2':'1|1|999|0','Effect3':'0'"
            )
        );
        ReadRoleFashionData.InitFrom(
            Table(
                "RoleFashion",
                "'ID':1001,'Price_Type':1,'Price_Number':500,'Effect':'1|1|90|0;2|701|0|0','Effect_2':'1|3|7|0','Effect_3':'0'"
            )
        );
        // Only the food of type 4 has a Time.
        ReadFoodData.InitFrom(
            Table(
                "Food",
                "'ID':1001,'Type':1,'ProvisionalAttribute':'0|20'",
                "'ID':4001,'Type':4,'ProvisionalAttribute':'1|10','Time':2",
                "'ID':5001,'Type':5,'ProvisionalAttribute':'1|800'"
            )
        );
    }

    static void LoadProgressTables()
    {
        // Tasks 1 to 7 have a type equal to their ID, so within key 1 an action of one type moves
        // just one of them. Type 2 also occurs in task 51, and task 52 asks for 4 of the Ore.
        // Tasks 21 and 22 share a type and differ in number, 2 and then 3.
        ReadTaskData.InitFrom(
            Table(
                "Task",
                [
                    .. Enumerable
                        .Range(1, 7)
                        .Select(id => $"'ID':{id},'Key':1,'Type':{id},'Number':10,'Reward':'2|0|100'"),
                    "'ID':8,'Key':1,'Type':60,'Number':1,'Reward':'2|0|100','Unlock_Level':9",
                    "'ID':21,'Key':2,'Type':38,'Number':2,'Reward':'3|0|5','Unlock_Level':1",
                    "'ID':22,'Key':2,'Type':38,'Number':3,'Reward':'3|0|7','Unlock_Level':2",
                    "'ID':41,'Key':4,'Type':11,'Number':1,'Reward':'6|0|1','Unlock_Level':1",
                    "'ID':51,'Key':5,'Type':2,'Number':1,'Reward':'2|0|100','NPC_KEY':2",
                    "'ID':52,'Key':5,'Type':58,'Task_Goal':21031,'Number':4,'Reward':'2|0|100','NPC_KEY':3",
                ]
            )
        );
        // Each entry starts with a task ID from the table above. Task 1 is in both of the first
        // two lists, and task 8, with unlock level 9, only in the second.
        ReadTaskLibraryData.InitFrom(
            Table(
                "TaskLibrary",
                "'ID':1,'Key':1,'TaskList':'1|1;2|1;3|1'",
                "'ID':2,'Key':2,'TaskList':'1|1;4|1;5|1;6|1;7|1;8|1'",
                "'ID':3,'Key':3,'TaskList':'51|1;52|1'"
            )
        );
        // Six monsters that differ only in their key, so a test may take any of them; each names
        // the Ore as its material.
        ReadIllustratedHandbookData.InitFrom(
            Table(
                "IllustratedHandbook",
                Enumerable
                    .Range(1, 6)
                    .Select(key =>
                        $"'MonsterKey':{key},'MonsterType':1,'UnlockNumber':3,'Reward':'2|0|50;1|0|1','ShowMaterial':'4|21031'"
                    )
            )
        );
        // Level 2 repeats the rewards of level 1 and adds two more, so the levels can be told
        // apart by what they give.
        ReadUserData.InitFrom(
            Table(
                "User",
                "'Level':1,'Exp':100,'Reward':'1|0|100;5|21031|3','VIPReward1':'2|0|5|0','VIPReward2':'0'",
                "'Level':2,'Exp':200,'Reward':'1|0|100;5|21031|3;5|21011|1;11|1|4','VIPReward1':'2|0|5|1','VIPReward2':'0'"
            )
        );
        // Mail 1 mixes four kinds of reward in one mail, while 1014 and 1015 carry the same single
        // one.
        ReadMailData.InitFrom(
            Table(
                "Mail",
                "'ID':1,'Reward':'2|0|70;7|1|3;8|0|1;5|1001|2'",
                "'ID':1014,'Reward':'3|0|1'",
                "'ID':1015,'Reward':'3|0|1'"
            )
        );
    }
}
