namespace Mistharbor.Game;

/// <summary>Lays the damage area of a skill's row at a point, from the skill's area template.</summary>
static class DamageAreas
{
    public static Node? Lay(SkillBase skill, Node? template, Vector3 position, Quaternion rotation, Node? parent)
    {
        if (template is null)
        {
            Log.Often(LogLevel.Error, "没有伤害块预制体");
            return null;
        }
        var area = GameObjectPool.Instance.Instantiate(template.Name, template, parent, position, rotation);
        var row = skill.Data;
        area.Require<DamageCatch>()
            .Play(row.Damage[0], row._DamageFwdDistance_List[0], skill.m_Monster.GetAttackCheckLayer(), 0);
        return area;
    }
}
