namespace Mistharbor.Game;

/// <summary>
/// A handle of the layout editor standing for one fight button: it follows the finger, refuses to rest on another
/// button, marks overlaps with its frame, and turns the size setting into its scale and grab radius.
/// </summary>
public sealed class UseSkillUnit : Component
{
    const int MergedMode = 1;
    const int JumpIndex = 3;
    static readonly Color FreeFrame = Color.Bytes(239, 237, 109);

    public bool isJumpButton;

    /// <summary>The rectangle in whose space touches are measured: the handles' parent.</summary>
    public required UiRect recParentTrans;

    /// <summary>Its local height is the highest that a handle may go.</summary>
    public required Node hightTop;
    public required Node foureObj;
    public Label? text;
    public required Picture frameImage;
    public Animator? ani;

    /// <summary>The grab radius; its square is the distance within which a press takes the handle.</summary>
    public float des = 7;
    public float jumDes = 10;
    public bool isMove;
    public Vector2 lastPos;

    static UseSkilSet? Editor => UseSkilSet._instance;

    float Radius => isJumpButton ? jumDes : des;

    public void SetFourAcive(bool active)
    {
        if (ani is not null)
        {
            ani.RealTime = true;
            ani.Play("Move", 0, 0);
        }
        foureObj.SetActive(active);
        if (active)
            ani?.Play(isJumpButton ? "Jump" : "Move");
    }

    public void SetFranmeImage(bool free)
    {
        frameImage.Color = free ? FreeFrame : Color.Red;
        if (isJumpButton)
            frameImage.Node.SetActive(!free);
    }

    /// <summary>Size from the setting: 0.7 to 1.3 for 0 to 1; the grab radius grows from 6 to 8.</summary>
    public void ScaleSet(float value)
    {
        var scale = (value - 0.5f) * 0.6f + 1;
        Node.LocalScale = new(scale, scale, 1);
        des = (value - 0.5f) * 2 + 7;
    }

    public void SetText(int index)
    {
        string? key = index switch
        {
            0 => "SopFightSkillOne",
            1 => "SopFightSkillTwo",
            2 => "SopFightSkillThree",
            _ => null,
        };
        if (key is not null)
            text?.Text = ReadTextConfig.GetText("UI", key);
    }

    public void Place(Vector2 position) => Node.LocalPosition = position.WithZ();

    protected override void OnCreate() => lastPos = Node.LocalPosition.XY;

    protected override void OnUpdate()
    {
        if (Editor is not { } editor || !Node.ActiveInHierarchy)
            return;
        var touch = recParentTrans.ScreenToLocal(Input.PointerPosition);
        if (Input.PointerPressed && Vector2.Distance(touch, Node.LocalPosition.XY) < Radius * Radius)
        {
            lastPos = Node.LocalPosition.XY;
            isMove = true;
        }
        if (!isMove)
            return;
        if (Input.PointerHeld)
        {
            editor.HideTip();
            foreach (var handle in editor.useSkillList)
                handle.foureObj.SetActive(false);
            var top = hightTop.LocalPosition.Y;
            Place(touch with { Y = MathF.Min(touch.Y, top) });
            MarkOverlaps(editor, touch);
        }
        else
        {
            isMove = false;
            if (MarkOverlaps(editor, touch))
                Place(lastPos);
            foreach (var handle in Tested(editor))
                handle.SetFranmeImage(true);
        }
    }

    /// <summary>Marks the handles too near the touch, and answers whether there was one.</summary>
    bool MarkOverlaps(UseSkilSet editor, Vector2 touch)
    {
        var any = false;
        var list = editor.useSkillList;
        var tested = Tested(editor).ToList();
        for (var i = 0; i < tested.Count; i++)
        {
            var other = tested[i];
            var near = other != this && Vector2.Distance(touch, other.Node.LocalPosition.XY) < Limit(i);
            other.SetFranmeImage(!near);
            any |= near;
        }
        return any;

        float Limit(int i) =>
            PlayerConfig._instance.TokeMode != MergedMode && (i == JumpIndex || isJumpButton)
                ? 2 * des * jumDes
                : 2 * des * des;
    }

    static IEnumerable<UseSkillUnit> Tested(UseSkilSet editor) =>
        PlayerConfig._instance.TokeMode == MergedMode ? editor.useSkillList.SkipLast(1) : editor.useSkillList;
}
