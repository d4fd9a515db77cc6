/*
 * Feeds one passive with an effect of 100 into an attribute sum whose values all start at 1000,
 * then compares the full list of results. The raised attribute must read 1100 (1000 plus 100 per
 * mille) and the rest 1000, so a passive that touches a second attribute fails as surely as one
 * that does nothing.
 */
namespace Mistharbor.Tests;

/// <summary>The passives that raise an attribute by their per mille, and the two that set a damage factor.</summary>
public class PassiveAttributeTests
{
    [Theory]
    [InlineData(SkillType.攻击精通, "Attack")]
    [InlineData(SkillType.血量精通, "HP")]
    [InlineData(SkillType.护甲精通, "Defense")]
    [InlineData(SkillType.闪避精通, "EvasionRate")]
    [InlineData(SkillType.暴击精通, "CritRate")]
    [InlineData(SkillType.心眼, "CriticalDamage")]
    [InlineData(SkillType.鹰眼, "Attack_Range")]
    [InlineData(SkillType.抗性精通, "Resist")]
    [InlineData(SkillType.战术掌握, "Action_Max")]
    [InlineData(SkillType.不倒翁, "Sanity_Max")]
    [InlineData(SkillType.不屈, "Sanity_Number")]
    [InlineData(SkillType.重伤, "Parts_Number")]
    [InlineData(SkillType.肌肉记忆, "fixed damage")]
    [InlineData(SkillType.远程精通, "ranged damage")]
    public void APassiveRaisesItsAttributeByItsPerMille(SkillType skill, string attribute)
    {
        // One shared base lets a single expected pair, 1000 or 1100, serve each attribute.
        var sum = new AttributeSum(
            new RoleStruct
            {
                Attack = 1000,
                HP = 1000,
                Defense = 1000,
                EvasionRate = 1000,
                CritRate = 1000,
                CriticalDamage = 1000,
                Attack_Range = 1000,
                Resist = 1000,
                Action_Max = 1000,
                Sanity_Max = 1000,
                Sanity_Number = 1000,
                Parts_Number = 1000,
            }
        );
        // Passed in empty and filled by the call. Both damage keys are read below whichever skill
        // is tested, so a missing key would throw.
        var factors = new Dictionary<RoleDataType, float>();

        sum.AddPassiveSkills([new RoleSkillStruct { Skill_ID = skill, Effect_Number = 100 }], factors);

        var hero = sum.Result;
        // The factors are scaled by 1000 to sit beside the attributes: 1.1 becomes 1100.
        double[] all =
        [
            hero.Attack,
            hero.HP,
            hero.Defense,
            hero.EvasionRate,
            hero.CritRate,
            hero.CriticalDamage,
            hero.Attack_Range,
            hero.Resist,
            hero.Action_Max,
            hero.Sanity_Max,
            hero.Sanity_Number,
            hero.Parts_Number,
            1000 * factors[RoleDataType.固定伤害],
            1000 * factors[RoleDataType.远程伤害],
        ];
        // Must keep the order of the values above, since the two lists are compared by position.
        string[] names =
        [
            "Attack",
            "HP",
            "Defense",
            "EvasionRate",
            "CritRate",
            "CriticalDamage",
            "Attack_Range",
            "Resist",
            "Action_Max",
            "Sanity_Max",
            "Sanity_Number",
            "Parts_Number",
            "fixed damage",
            "ranged damage",
        ];
        // Rounding to two decimals absorbs the error of float arithmetic.
        Assert.Equal(
            names.Select(name => name == attribute ? 1100.0 : 1000.0),
            all.Select(value => Math.Round(value, 2))
        );
    }
}
