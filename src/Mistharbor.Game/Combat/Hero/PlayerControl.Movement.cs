namespace Mistharbor.Game;

// The touch control: a tap attacks, a drag steps and, in the merged mode, a drag to the rim jumps.
public sealed partial class PlayerControl
{
    /// <summary>A touch that leans the stick less than this is a tap.</summary>
    public const float StepOrAttackRadius = 0.05f;

    /// <summary>From this lean on, the merged mode jumps.</summary>
    public const float JumpOrStepRadius = 0.99f;

    /// <summary>The virtual button that is down while a finger is on the touch control, whatever its gesture.</summary>
    public const string TouchButton = "Jump";

    /// <summary>The virtual button of the detached mode's jump.</summary>
    public const string JumpButton = "Fire4";

    /// <summary>Past this lean the detached mode steps without waiting for the release.</summary>
    const float EarlyStepRadius = 0.25f;

    /// <summary>In the detached mode, this touch has stepped already.</summary>
    public bool m_Moved;

    /// <summary>Reads the touch control.</summary>
    public void Movement()
    {
        if (VirtualInput.Pressed(TouchButton))
            m_Moved = false;
        if (m_SkillDown != 0)
            return;
        var stick = new Vector2(VirtualInput.Axis("Horizontal"), VirtualInput.Axis("Vertical"));
        if (isTestInput)
            MoveDetached(stick);
        else
            MoveMerged(stick);
    }

    void MoveMerged(Vector2 stick)
    {
        ControlTouch(stick.X, stick.Y);
        var lean = stick.Length();
        if (VirtualInput.Released(TouchButton))
        {
            ReleaseMerged(stick);
            return;
        }
        if (!VirtualInput.Held(TouchButton))
            return;
        foreach (var hero in m_Characters)
        {
            if (lean < StepOrAttackRadius)
            {
                hero.m_ControlEffect?.Show();
                hero.m_CharacterAnimatorBase.StopReadyMove();
            }
            else
            {
                hero.ReadyMove(stick.X, stick.Y, lean >= JumpOrStepRadius);
            }
        }
    }

    void ReleaseMerged(Vector2 stick)
    {
        var isTap = stick.Length() < StepOrAttackRadius;
        if (!isTap)
            TellGuide(isTap);
        foreach (var hero in m_Characters)
        {
            if (isTap)
                hero.SetAttack(true);
            else
                hero.Move(stick.Normalized.OnGround(), stick.Length() >= JumpOrStepRadius);
            hero.m_ControlEffect?.Hide(false);
        }
        if (isTap)
            TellGuide(isTap);
    }

    void MoveDetached(Vector2 stick)
    {
        if (!VirtualInput.Held(JumpButton))
            m_Characters.ForEach(static hero => hero.m_ControlEffect?.Hide(false));
        if (VirtualInput.Pressed(TouchButton))
            FightUI._instence?.TouchStart();
        if (VirtualInput.Released(TouchButton))
            ReleaseDetached(stick);
        else if (VirtualInput.Held(TouchButton))
            DragDetached(stick);
    }

    void DragDetached(Vector2 stick)
    {
        FightUI._instence?.UpdateLine(Input.PointerPosition);
        if (stick.Length() < StepOrAttackRadius)
            m_Characters.ForEach(static hero => hero.m_CharacterAnimatorBase.StopReadyMove());
        if (stick.Length() <= EarlyStepRadius || m_Moved)
            return;
        m_Moved = true;
        Step(stick);
    }

    void ReleaseDetached(Vector2 stick)
    {
        var isTap = stick.Length() < StepOrAttackRadius;
        FightUI._instence?.ClearTouchLine();
        TellGuide(isTap);
        if (m_Moved)
            return;
        if (!isTap)
        {
            Step(stick);
            return;
        }
        ShowTap();
        m_Characters.ForEach(static hero => hero.SetAttack(true));
    }

    void Step(Vector2 stick)
    {
        foreach (var hero in m_Characters)
        {
            hero.ReadyMove(stick.X, stick.Y, isJump: false);
            hero.Move(stick.Normalized.OnGround(), isJump: false);
        }
    }

    static void TellGuide(bool isTap)
    {
        if (isTap)
            GuideControlor._instence?.PlayerClickScreen();
        else
            GuideControlor._instence?.PlayerTouchScreen();
    }
}
