namespace Mistharbor.Game;

// The marker under the finger: a drop that stretches with the drag and bursts at a tap.
public sealed partial class PlayerControl
{
    const float MarkerScale = 0.045f;

    /// <summary>How far in front of the camera the marker hangs.</summary>
    const float MarkerDepth = 2;
    const float FullStretch = 100;
    const float StretchRelaxSpeed = 1000;

    /// <summary>The marker, and its mesh, whose first morph stretches it.</summary>
    public Node? m_TouchSt;
    public MeshVisual? m_TouchMe;

    /// <summary>In the merged mode, a finger is on the touch control.</summary>
    public bool m_IsTouch;

    /// <summary>Where the touch began, in pixels.</summary>
    public float m_TouchX;
    public float m_TouchY;

    /// <summary>The marker's closing clip has been played.</summary>
    public bool m_IsTouchAnim = true;

    Vector3 UnderPointer => m_Camera.m_Camera.ScreenToWorld(Input.PointerPosition.WithZ(MarkerDepth));

    public void SetTouchShow(bool isShown) => m_TouchMe?.Hidden = !isShown;

    /// <summary>Draws the marker in the merged mode.</summary>
    public void ControlTouch(float h, float v)
    {
        if (m_TouchMe is null || !ActorTestDebug.ShowsTouch)
            return;
        if (VirtualInput.Pressed(TouchButton))
        {
            SetTouchShow(true);
            PutMarkerDown();
            (m_IsTouch, m_IsTouchAnim) = (true, false);
        }
        if (m_IsTouch)
        {
            PointMarker(UnderPointer - m_TouchSt!.Position);
            m_TouchMe.SetMorph(0, new Vector2(h, v).Length() * FullStretch);
        }
        else if (!m_IsTouchAnim)
        {
            RelaxMarker(m_TouchMe);
        }
        if (m_IsTouch && !VirtualInput.Held(TouchButton))
            LiftMarker();
    }

    void CreateTouchMarker(Node camera)
    {
        m_TouchSt = Resources.Load<Node>(FightTemplates.Touch)?.Copy(camera).Scaled(MarkerScale);
        m_TouchMe = m_TouchSt?.GetInChildren<MeshVisual>(includeInactive: true);
        PointMarker(Vector3.Zero);
    }

    void PointMarker(Vector3 direction)
    {
        var camera = m_Camera.Node;
        m_TouchSt?.Rotation = Quaternion.Facing(direction.Length() > 0.001f ? direction : -camera.Up, -camera.Forward);
    }

    void PutMarkerDown()
    {
        (m_TouchX, m_TouchY) = (Input.PointerPosition.X, Input.PointerPosition.Y);
        m_TouchSt?.Position = UnderPointer;
        PlayMarker("TouchInit");
    }

    void LiftMarker()
    {
        m_IsTouch = false;
        if (Vector2.Distance(Input.PointerPosition, new(m_TouchX, m_TouchY)) / Screen.Width >= StepOrAttackRadius)
            return;
        m_IsTouchAnim = true;
        PlayMarker("TapAnim");
    }

    void RelaxMarker(MeshVisual mesh)
    {
        var stretch = mesh.GetMorph(0) - StretchRelaxSpeed * Time.Delta;
        mesh.SetMorph(0, MathF.Max(0, stretch));
        m_IsTouchAnim = stretch < 0;
        if (m_IsTouchAnim)
            PlayMarker("TouchAnim");
    }

    void ShowTap()
    {
        PutMarkerDown();
        PlayMarker("TapAnim");
    }

    void PlayMarker(string state) => m_TouchSt?.Get<Animator>()?.Play(state, normalizedTime: 0);
}
