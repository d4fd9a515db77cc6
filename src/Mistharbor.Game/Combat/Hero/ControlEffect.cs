/*
 * Eases a current look towards a target look, each field at its own fixed rate. The public calls
 * pick the target and keep the jump flag; apart from a snap, which resets the current look, the
 * movement happens in OnUpdate. The detached mode ignores the target, holds the ring at zero scale
 * and drives just the jump marker's alpha. Either way the marker's colour then goes to the hero.
 */
namespace Mistharbor.Game;

/// <summary>The indicator under the hero: a ring that stretches into an arrow for a step and gives way to the jump marker.</summary>
public sealed class ControlEffect : Component
{
    const float Full = 100;
    const float ScaleSpeed = 5;
    const float BrightnessSpeed = 3;
    const float ShapeSpeed = 500;
    const float MarkerFadeSpeed = 5;

    static readonly Look Gone = new(Scale: 0, Step: 0, Jump: 0, Brightness: 0.5f);
    static readonly Look Stretched = new(Scale: 1, Step: Full, Jump: 0, Brightness: 1);

    /// <summary>Its first morph is the step's stretch, its second the jump's shape.</summary>
    public MeshVisual m_SkinnedMeshRenderer = null!;
    /// <summary>
    /// Read once at creation, so that dimming starts from the same base every frame and does not
    /// compound.
    /// </summary>
    public Color m_InitColorConst;

    /// <summary>The colour of the hero's jump marker.</summary>
    public Color m_ShowColor = Color.Yellow.WithAlpha(0);
    public bool m_IsJump;

    Look current = Gone;
    Look target = Gone;

    /// <summary>Moves a value towards a target at a rate in real time.</summary>
    public static float Lerp(float target, float current, float speed) =>
        Maths.MoveTowards(current, target, speed * Time.RealDelta);

    /// <summary>The resting ring.</summary>
    public void Show() => Aim(Gone with { Scale = 1 }, snap: m_IsJump);

    public void Step() => Aim(Stretched, snap: m_IsJump);

    public void StepEnd() => target = Gone with { Brightness = 0 };

    public void Jump()
    {
        // Repeated calls during one jump must not reset the target, or they would undo the switch
        // to the jump shape made in Glide.
        if (!m_IsJump)
            target = Stretched;
        m_IsJump = true;
    }

    public void JumpEnd() => Hide(false);

    public void Hide(bool immediate) => Aim(Gone, snap: immediate);

    protected override void OnCreate()
    {
        m_SkinnedMeshRenderer = Node.GetInChildren<MeshVisual>()!;
        m_InitColorConst = m_SkinnedMeshRenderer.GetColor("_Color", Color.White);
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (PlayerControl.Instance is { isTestInput: true })
            FadeMarker();
        else
            Glide();
        CharacterBase.Instance?.SetJumpPriewEffectColor(m_ShowColor);
    }

    /// <summary>
    /// Callers pass m_IsJump as the snap, read before it is cleared here, so a ring that follows a
    /// jump grows afresh from nothing.
    /// </summary>
    void Aim(Look look, bool snap)
    {
        if (snap)
            current = Gone;
        target = look;
        m_IsJump = false;
    }

    // The detached mode shows only the jump marker.
    void FadeMarker()
    {
        var brightness = m_IsJump
            ? Lerp(0, current.Brightness, BrightnessSpeed)
            : Lerp(1, current.Brightness, MarkerFadeSpeed);
        current = Gone with { Brightness = brightness };
        m_ShowColor = m_ShowColor.WithAlpha(1 - brightness);
        Node.LocalScale = Vector3.Zero;
    }

    void Glide()
    {
        // Exact equality works because MoveTowards lands on its target: the stretch reaches 100
        // after 0.2 s at 500 a second, and then the shapes swap while the brightness falls to 0.
        if (m_IsJump && current is { Step: Full, Jump: 0 })
            target = target with { Step = 0, Jump = Full, Brightness = 0 };
        // As the ring darkens the marker appears: brightness 0.25 gives alpha 0.75.
        m_ShowColor = m_ShowColor.WithAlpha(
            m_IsJump ? 1 - current.Brightness : Lerp(0, m_ShowColor.A, MarkerFadeSpeed)
        );
        current = new(
            Lerp(target.Scale, current.Scale, ScaleSpeed),
            Lerp(target.Step, current.Step, ShapeSpeed),
            Lerp(target.Jump, current.Jump, ShapeSpeed),
            Lerp(target.Brightness, current.Brightness, BrightnessSpeed)
        );
        // The alpha is restored, so brightness darkens the ring without making it transparent.
        m_SkinnedMeshRenderer.Values.Set(
            "_Color",
            (m_InitColorConst * current.Brightness).WithAlpha(m_InitColorConst.A)
        );
        m_SkinnedMeshRenderer.SetMorph(0, current.Step);
        m_SkinnedMeshRenderer.SetMorph(1, current.Jump);
        Node.LocalScale = new(current.Scale);
    }

    readonly record struct Look(float Scale, float Step, float Jump, float Brightness);
}
