namespace Mistharbor.Game;

// The hero's bar's marks for his battle skills: laid out round the bar's middle, black while a skill cools down or
// wants more endurance than he has, and popping yellow once it can be used.
public sealed partial class Blood
{
    const float MarkHeight = -0.102f;
    const int Slots = 3;
    static readonly Vector3 MarkPop = new(0.09f, 0.52f, 0);
    static readonly Vector3 MarkRest = new(0.07f, 0.42f, 0);

    Node?[] Marks = [];

    /// <summary>Shows a mark for each battle skill, packed round the middle of the bar.</summary>
    public void _ShowFskill()
    {
        var marks = Marks;
        foreach (var mark in marks)
            mark?.SetActive(false);
        var slots =
            MapDataManager._instance._fight_type == FightKind.Tower
                ? TowerFightManager._instance.GetRoleDataSkillDic()
                : RoleBattleManager._instance.SlottedSkills;
        var count = 0;
        foreach (var (slot, id) in slots)
        {
            if (slot is < 0 or >= Slots)
                continue;
            SetHas(slot, id != 0);
            marks[slot]?.SetActive(id != 0);
            if (id != 0)
                count++;
        }
        float[] xs = count switch
        {
            3 => [-0.0177f, 0, 0.0177f],
            2 => [-0.0155f, 0.0155f],
            1 => [0],
            _ => [],
        };
        for (var i = 0; i < xs.Length; i++)
            marks[i]?.LocalPosition = new(xs[i], MarkHeight, 0);
    }

    /// <summary>How far the hero's skill marks that show reach below the sign's middle along the camera's up.</summary>
    float MarksBelow(Camera camera)
    {
        var below = 0f;
        var up = camera.Node.Up;
        foreach (var mark in Marks)
        {
            if (mark is not { ActiveInHierarchy: true } || mark.Get<Billboard>() is not { Size: { } size })
                continue;
            var reach = Vector3.Dot(Node.Position - mark.Position, up) + size.Y / 2 * mark.WorldScale.Y;
            below = MathF.Max(below, reach);
        }
        return below;
    }

    bool HasSkill(int slot) =>
        slot switch
        {
            0 => IsHaveSkillone,
            1 => ISHavaSkilltwo,
            _ => ISHavaSkillThr,
        };

    void SetHas(int slot, bool has)
    {
        if (slot == 0)
            IsHaveSkillone = has;
        else if (slot == 1)
            ISHavaSkilltwo = has;
        else
            ISHavaSkillThr = has;
    }

    void RefreshMarks()
    {
        if (bloosBlood != BloodType.PlayerBlood || CharacterBase.Instance is not { } hero)
            return;
        var marks = Marks;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (
                !HasSkill(slot)
                || hero.m_SkillDatas[slot] is not { } skill
                || marks[slot]?.Get<Billboard>() is not { } mark
            )
                continue;
            if (skill.m_CDCurrent > 0 && mark.Sprite != _black)
            {
                mark.Sprite = _black;
                continue;
            }
            if (hero.m_Endurance < skill.m_Endurance)
                mark.Sprite = _black;
            else if (skill.m_CDCurrent <= 0 && mark.Sprite != _yellow)
            {
                mark.Sprite = _yellow;
                Tween
                    .Sequence()
                    .Then(mark.Node.TweenScale(MarkPop, 0.3f))
                    .Then(mark.Node.TweenScale(MarkRest, 0.24f))
                    .For(mark.Node);
            }
        }
    }
}
