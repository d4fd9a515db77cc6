namespace Mistharbor.Game;

/// <summary>Turns the on-screen controls into the hero's actions. This file holds the heroes and the combo.</summary>
public sealed partial class PlayerControl : Component
{
    public const int MaxComboAttackAddtion = 15;

    /// <summary>The vertical parts of a jump's and a step's force.</summary>
    public const float YJumpMultiple = 2;
    public const float YStepMultiple = 0.2f;

    const float FightGravity = 90.81f;
    const float ComboSeconds = 3;
    public const int MergedMode = 1;
    const string CameraAnchor = "CamTarget";

    public CameraController m_Camera = null!;
    public List<CharacterBase> m_Characters = [];

    /// <summary>The stacks of the combo passive, each of which adds damage.</summary>
    public int m_ComboAttackMultiple;

    /// <summary>Hits landed without a pause.</summary>
    public int m_ComboTime;

    /// <summary>The detached mode, in which jumping has a button of its own.</summary>
    public bool isTestInput;

    public static PlayerControl? Instance => Singleton<PlayerControl>.Current;

    /// <summary>The hero whom the skill buttons command.</summary>
    CharacterBase? Leader => m_Characters.Count > 0 ? m_Characters[0].OrNull() : null;

    public List<CharacterBase> GetControlList() => m_Characters;

    public void AddCharacter(CharacterBase character)
    {
        if (!m_Characters.Contains(character))
            m_Characters.Add(character);
        var anchor = character.Node.Find(CameraAnchor) ?? Node.Create(CameraAnchor, character.Node);
        if (m_Camera.GetFollow() is null || m_Characters.Count == 1)
            m_Camera.SetFollow(anchor);
    }

    public void RemoveCharacter(CharacterBase character)
    {
        m_Characters.Remove(character);
        if (m_Camera.GetFollow()?.Parent == character.Node && Leader?.Node.Find(CameraAnchor) is { } anchor)
            m_Camera.SetFollow(anchor);
    }

    /// <summary>Stops taking input, as the victory does.</summary>
    public void Retire()
    {
        CancelHold();
        Enabled = false;
        m_TouchSt?.SetActive(false);
    }

    public float GetJumpEnduranceRate(int index) =>
        m_Characters.Count == 0 ? 0 : m_Characters[index].GetJumpEnduranceRate();

    public void DecreaseDontGetHit(long damage, float armorPiercing)
    {
        foreach (var hero in m_Characters)
            hero.m_ActorHealthy.DecreaseDontGetHit(damage, armorPiercing, false);
    }

    /// <summary>Counts a hit on a monster.</summary>
    public void AddComboAttackMultiple()
    {
        m_ComboTime++;
        Timer.Instance.AddEndCallback(ResetCombo, ComboSeconds);
        if (!Passives.Fires(SkillType.连击))
            return;
        m_ComboAttackMultiple = Math.Min(MaxComboAttackAddtion, m_ComboAttackMultiple + 1);
        Timer.Instance.AddEndCallback(ResetComboAttackMultiple, Passives.Row(SkillType.连击).Effect_Range);
    }

    public int GetComboTime() => m_ComboTime;

    public int GetComboAttackMultiple() => m_ComboAttackMultiple;

    public void ResetCombo() => m_ComboTime = 0;

    public void ResetComboAttackMultiple() => m_ComboAttackMultiple = 0;

    public void ResetCamera()
    {
        var camera = Camera.Main?.Node ?? throw new InvalidOperationException("A fight scene needs a main camera.");
        m_Camera = camera.GetOrAdd<CameraController>();
        CreateTouchMarker(camera);
    }

    public void ResetCharacters() => m_Characters = [];

    protected override void OnCreate()
    {
        Singleton<PlayerControl>.Current = this;
        Physics.Gravity = Vector3.Down * FightGravity;
        isTestInput = PlayerConfig._instance.TokeMode != MergedMode;
        ResetCamera();
        ResetCharacters();
    }

    protected override void OnUpdate()
    {
        SkillCDCheck();
        Attack();
        Movement();
    }
}
