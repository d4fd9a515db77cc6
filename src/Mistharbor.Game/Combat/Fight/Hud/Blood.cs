namespace Mistharbor.Game;

/// <summary>The kinds of health bar: a boss's, an elite's, an ordinary monster's, the hero's.</summary>
public enum BloodType
{
    BoosBlood = 0,
    VieBlood = 1,
    MonsterBlood = 2,
    PlayerBlood = 3,
}

/// <summary>
/// An actor's health bar, drawn in the world above it. A monster's shows on damage and fades 3 s after the last; the
/// hero's always shows, with its shield, its endurance, marks for its battle skills and the state that binds it.
/// </summary>
public sealed class Blood : Component
{
    const float Full = 0.999999f;
    const float LowHealth = 0.2f;
    const float FadeAfter = 3;
    const float FadeStep = 0.02f;
    const float FadeStepSeconds = 0.016f;
    const float MarkHeight = -0.102f;
    const int Slots = 3;
    static readonly Vector3 MarkPop = new(0.09f, 0.52f, 0);
    static readonly Vector3 MarkRest = new(0.07f, 0.42f, 0);

    /// <summary>The share of the screen's width and height that a named bar keeps clear of its edges.</summary>
    const float EdgeMargin = 0.02f;

    /// <summary>The share of the screen's height at its top that the pause button takes, which a named bar keeps under.</summary>
    const float TopMargin = 0.1f;

    public required Billboard bgImage;
    public required Billboard blood;
    public WorldText? name;
    public Billboard? shelder;
    public Billboard? endurance;
    public required Material boosMesh;
    public required Material vieAndMonsterMesh;
    public Material? enduranceMesh;
    public Material? playerBloodMesh;
    public Material? shelderMesh;
    public Billboard? playerState;
    public Sprite? vertigoSprite;
    public Sprite? shakingSprite;
    public Material? enduranceNoEnMesh;
    public Material? bloodNo20;
    public BloodType bloosBlood;

    /// <summary>Seconds since the last change of health.</summary>
    public float time;
    public bool isNeedTime;
    public Routine? fadeIe;
    public CharacterAnimatorBase.UnableActState loacalStat;
    public Node? _Fskill_1;
    public Node? _Fskill_2;
    public Node? _Fskill_3;
    public Sprite? _yellow;
    public Sprite? _black;
    public bool IsHaveSkillone;
    public bool ISHavaSkilltwo;
    public bool ISHavaSkillThr;

    /// <summary>Shows and hides the state icon: "OpenState" and "CloseState".</summary>
    public Animator? stateAnimator;

    /// <summary>The bars in the scene now, for what keeps clear of them.</summary>
    public static IReadOnlyList<Blood> InScene => enabled;

    static readonly List<Blood> enabled = [];

    bool IsMonsterBar => bloosBlood != BloodType.PlayerBlood;

    bool HasName => bloosBlood is BloodType.BoosBlood or BloodType.VieBlood;

    /// <summary>Whether the bar itself shows; a monster's waits for the first blow.</summary>
    public bool ShowsBar => bgImage.Node.ActiveInHierarchy;

    /// <summary>The name over an elite's or a boss's bar while it can be seen, which it can before the bar shows.</summary>
    public WorldText? ShownName =>
        name is { Node.ActiveInHierarchy: true, Color.A: > 0 } plate && plate.Text != "" ? plate : null;

    Node?[] Marks = [];

    /// <summary>Screen pixels between a bar and the announcements that it keeps clear of, and how fast it slides.</summary>
    const float ClearGap = 8;
    const float ClearSpeed = 2400;

    /// <summary>How far, in screen pixels, the bar has slid to the right of the announcements.</summary>
    float clearPixels;

    /// <summary>How far, in screen pixels, the bar has slid up (or down) off the bars placed before it.</summary>
    float stackPixels;

    /// <summary>
    /// The bars' boxes on the screen placed so far this frame, the hero's first, as they will stand, and whether each
    /// carries a name.
    /// </summary>
    static readonly List<(Rect Box, bool Named)> placed = [];

    /// <summary>
    /// Screen pixels that two names on one line keep between them, so that they read as two names rather than one,
    /// as two bosses' do when both tower over the view and stand clamped at its top.
    /// </summary>
    const float NameSpacing = 48;
    static int placedFrame = -1;

    /// <summary>The farthest, in screen pixels, that a bar slides to clear the others.</summary>
    const float StackReach = 160;

    /// <summary>How far the bar stands from its place over the actor, to stay whole on the screen, in its parent's space.</summary>
    Vector3 edgeShift;

    /// <summary>Readies a monster's bar for the monster of this table id. The bar starts hidden.</summary>
    public void Init(int id)
    {
        StopFade();
        switch (bloosBlood)
        {
            case BloodType.MonsterBlood:
                blood.Material = vieAndMonsterMesh.Clone();
                bgImage.Node.SetActive(false);
                return;
            case BloodType.PlayerBlood:
                bgImage.Node.SetActive(true);
                return;
        }
        var boss = bloosBlood == BloodType.BoosBlood;
        // A row's own name, so that a fierce or an ancient one is called so.
        name?.Text =
            $"{ReadTextConfig.GetText("UI", boss ? "FightBoss" : "FightElit")} · {ReadTextConfig.GetText("图鉴名称", $"图鉴{id}名称")}";
        name?.Node.SetActive(!SDKManager.IsAdVersion());
        name?.Color = Color.White;
        blood.Material = (boss ? boosMesh : vieAndMonsterMesh).Clone();
        bgImage.Node.SetActive(false);
    }

    /// <summary>Shows the share of health left; full health or death hides a monster's bar.</summary>
    public void SetBlood(float value, bool isDaid)
    {
        if (IsMonsterBar)
        {
            // A fallen monster, or one gone from the fight for a while, is named no more until it is back.
            if (HasName)
                name?.Node.SetActive(!isDaid && !SDKManager.IsAdVersion());
            if (value > Full || isDaid)
            {
                StopFade();
                bgImage.Node.SetActive(false);
                return;
            }
            isNeedTime = true;
            StopFade();
            bgImage.Node.SetActive(true);
            SetOpacity(1);
            blood.Values.Set("_BloodValue", value);
            time = 0;
            return;
        }
        var low = value < LowHealth;
        FightUI._instence?.Blood20(low);
        blood.Material = low ? bloodNo20 : playerBloodMesh;
        blood.Values.Set("_BloodValue", value);
        time = 0;
    }

    public void SetShelder(float value) => shelder?.Values.Set("_BloodValue", value);

    /// <summary>The endurance line, in another colour while a jump is out of reach.</summary>
    public void SetEndurance(float value)
    {
        if (endurance is null)
            return;
        var jump = PlayerControl.Instance?.GetJumpEnduranceRate(0) ?? 0;
        endurance.Material = value >= jump ? enduranceMesh : enduranceNoEnMesh;
        endurance.Values.Set("_BloodValue", value);
    }

    /// <summary>Shows the icon of a state that binds the hero.</summary>
    public void OpenState(CharacterAnimatorBase.UnableActState stateType)
    {
        if (
            playerState is null
            || stateType is < CharacterAnimatorBase.UnableActState.昏睡 or > CharacterAnimatorBase.UnableActState.摇晃
        )
            return;
        playerState.Sprite = stateType == CharacterAnimatorBase.UnableActState.摇晃 ? shakingSprite : vertigoSprite;
        if (playerState.Node.Active && stateType == loacalStat)
            return;
        loacalStat = stateType;
        stateAnimator?.Play("OpenState", normalizedTime: 0);
    }

    public void CloseState() => stateAnimator?.Play("CloseState", normalizedTime: 0);

    public void Setdata(BloodType type)
    {
        bloosBlood = type;
        time = 0;
        if (type == BloodType.PlayerBlood)
            _ShowFskill();
    }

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

    protected override void OnCreate()
    {
        Marks = [_Fskill_1, _Fskill_2, _Fskill_3];
        Node.GetAllInChildren(parts, includeInactive: true);
        throughScenery = bgImage.ShowsThrough;
        if (shelder is not null)
            shelder.Material = shelderMesh?.Clone();
        enduranceNoEnMesh = vieAndMonsterMesh.Clone();
        bloodNo20 = vieAndMonsterMesh.Clone();
        shelder?.Values.Set("_BloodValue", 0);
    }

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);

    protected override void OnUpdate()
    {
        if (isNeedTime)
        {
            time += Time.Delta;
            if (time > FadeAfter)
            {
                isNeedTime = false;
                StopFade();
                fadeIe = StartRoutine(Fade());
            }
        }
        RefreshMarks();
    }

    // After the camera has followed the hero: the hero, a boss or an elite beside the screen's edge keeps its bar and
    // name whole, and no monster's bar stands under the hero's bar or the announcements of the hero's passives.
    protected override void OnLateUpdate()
    {
        // Kept in the parent's space, since the actor may have turned since.
        Node.LocalPosition -= edgeShift;
        edgeShift = Vector3.Zero;
        if (!ShowsBar && ShownName is null || Camera.Main is not { } camera)
        {
            clearPixels = stackPixels = 0;
            return;
        }
        // Only a sign that shows faces the camera, as few do in a crowd.
        Node.Rotation = camera.Node.Rotation;
        KeepNameLegible(camera);
        KeepBarLegible(camera);
        var rest = Node.LocalPosition;
        // The hero's own bar stays whole while he fights at a side wall.
        if (!IsMonsterBar)
        {
            Node.Position += ShiftOntoScreen(camera);
            Node.Position += ShiftUnderFeet(camera);
            edgeShift = Node.LocalPosition - rest;
            PullPastBodies(camera);
            return;
        }
        // A name is first kept on the screen, and then kept clear of the others where it stands, and never slides
        // back off the screen's top for it, so that two elites that tower over the view keep their names apart.
        Node.Position += ShiftOverPose(camera);
        if (HasName)
            Node.Position += KeepNameWhole(camera);
        Node.Position += ShiftClearOfBars(camera, HasName ? Screen.Size.Y * (1 - TopMargin) : float.PositiveInfinity);
        Node.Position += ShiftClearOfAnnouncements(camera);
        edgeShift = Node.LocalPosition - rest;
        PullPastBodies(camera);
    }

    /// <summary>Screen pixels between the top of the monster as it stands now and the lowest part of its sign.</summary>
    const float PoseGap = 6;

    /// <summary>The monster's models, under the model that the bar hangs from; kept, since a pooled monster keeps its bar.</summary>
    readonly List<JointedMesh> ownModels = [];
    Node? modelsOf;

    /// <summary>
    /// Raises a monster's sign over the top of its pose of the moment, as when it rears or throws its head up, so that
    /// neither the name nor the bar lies across its face. Its place over the shape at rest is the least that it keeps.
    /// </summary>
    Vector3 ShiftOverPose(Camera camera)
    {
        var top = BodyOnScreen(camera)?.Max.Y;
        var up = camera.Node.Up;
        var lowest = Node.Position - up * Span(camera).Below;
        var (from, to) = (camera.WorldToScreen(lowest), camera.WorldToScreen(lowest + up));
        var perUnit = to.Y - from.Y;
        if (top is not { } highest || from.Z <= 0 || perUnit <= 0)
            return Vector3.Zero;
        var rise = highest + PoseGap - from.Y;
        return rise > 0 ? up * (rise / perUnit) : Vector3.Zero;
    }

    /// <summary>The box on the screen, in pixels, of the models of the actor that the sign hangs from, in their pose of the moment.</summary>
    Rect? BodyOnScreen(Camera camera)
    {
        if (Node.Parent is not { } model)
            return null;
        if (modelsOf != model)
        {
            ownModels.Clear();
            model.GetAllInChildren(ownModels);
            modelsOf = model;
        }
        Rect? body = null;
        foreach (var mesh in ownModels)
        {
            if (mesh.IsRunning && !mesh.Hidden && PoseBox.OnScreen(mesh, camera) is { } box)
                body = body is { } held
                    ? Rect.Between(Vector2.Min(held.Min, box.Min), Vector2.Max(held.Max, box.Max))
                    : box;
        }
        return body;
    }

    /// <summary>
    /// Screen pixels round the part of its actor's body in view within which a name slid onto the screen must still
    /// stand: as far as a name stands over the head, and a little more.
    /// </summary>
    const float CarryReach = 16;

    /// <summary>
    /// Slides an elite's or a boss's name, with its bar, whole into the screen, under the pause button, while its actor
    /// shows, as a boss that towers over the view or one at the side does; once the actor has left the view, as a
    /// creature that flies off does, its name leaves with it by the nearest edge rather than hang in the air or be
    /// cut there. The edge's pointer shows where it went.
    /// </summary>
    Vector3 KeepNameWhole(Camera camera)
    {
        var (box, perUp) = ScreenBox(camera);
        var screen = new Rect(Vector2.Zero, camera.PixelSize);
        var center = camera.WorldToScreen(Node.Position);
        var perRight = camera.WorldToScreen(Node.Position + camera.Node.Right).X - center.X;
        if (box is not { } sign || perUp <= 0 || perRight <= 0)
            return Vector3.Zero;
        // What shows of the actor: its body, or where it has none to measure, the whole screen while its feet stand in it.
        var feet = Node.Parent is { } actor ? camera.WorldToScreen(actor.Position) : center;
        var shown =
            BodyOnScreen(camera) is { } body ? body.Intersect(screen)
            : feet.Z > 0 && screen.Contains(feet.XY) ? screen
            : default;
        // The name of an actor wholly out of view shows no part of itself.
        if (shown.IsEmpty)
            return sign.Overlaps(screen) ? Across(camera, OffScreen(sign, screen), perRight, perUp) : Vector3.Zero;
        var margin = EdgeMargin * screen.Size;
        var room = Rect.Between(margin, new(screen.Width - margin.X, screen.Height * (1 - TopMargin)));
        var shift = new Vector2(
            Within(sign.X, sign.Width, room.X, room.Width),
            Within(sign.Y, sign.Height, room.Y, room.Height)
        );
        var reach = Rect.Between(shown.Min - new Vector2(CarryReach), shown.Max + new Vector2(CarryReach));
        // Too little of the body shows to carry the name, as when a creature flies off over the top.
        if (!(sign with { X = sign.X + shift.X, Y = sign.Y + shift.Y }).Overlaps(reach))
            shift = sign.Overlaps(screen) ? OffScreen(sign, screen) : Vector2.Zero;
        return Across(camera, shift, perRight, perUp);
    }

    static Vector3 Across(Camera camera, Vector2 pixels, float perRight, float perUp) =>
        camera.Node.Right * (pixels.X / perRight) + camera.Node.Up * (pixels.Y / perUp);

    /// <summary>The shift that takes a span within a room's span, or centres it there when it is the wider.</summary>
    static float Within(float at, float length, float roomAt, float roomLength) =>
        length >= roomLength
            ? roomAt + (roomLength - length) / 2 - at
            : Math.Clamp(at, roomAt, roomAt + roomLength - length) - at;

    /// <summary>The least shift that takes a box wholly off the screen, past the edge nearest to it.</summary>
    static Vector2 OffScreen(Rect sign, Rect screen)
    {
        var (left, right) = (screen.X - sign.Max.X, screen.Max.X - sign.X);
        var (down, up) = (screen.Y - sign.Max.Y, screen.Max.Y - sign.Y);
        var across = -left < right ? left : right;
        var along = -down < up ? down : up;
        return MathF.Abs(across) < MathF.Abs(along) ? new(across, 0) : new(0, along);
    }

    /// <summary>The parts of the bar, its name and its marks, whose depth is pulled past the bodies in front of them.</summary>
    readonly List<FlatVisual> parts = [];

    /// <summary>How far in front of the bar scenery may stand and not hide it, as the templates give it.</summary>
    float throughScenery;

    /// <summary>World units by which a sign is drawn nearer than the nearest body over which it lies.</summary>
    const float BodyMargin = 0.5f;

    /// <summary>How far, at the most, from the bar's own actor a body stands that its sign is drawn over.</summary>
    const float BodyReach = 16;

    /// <summary>The bodies of the fight's actors this frame, each with a box on the screen that holds it in any pose.</summary>
    static readonly List<(Rect Reach, JointedMesh Model, Vector3 At, ActorBase Actor)> bodies = [];

    static readonly List<JointedMesh> bodyModels = [];
    static int bodiesFrame = -1;

    /// <summary>World units nearer than the camera's near plane that a pulled sign keeps, so that it is never cut there.</summary>
    const float NearRoom = 0.5f;

    /// <summary>How far in front of its sign a body stands over which the sign must read; kept for the marks beside it.</summary>
    public float Pull { get; private set; }

    /// <summary>
    /// Draws the sign over every actor's body that stands on the screen where it does, the monster's own antlers, a
    /// larger monster in front or one at the hero's back, while scenery more than a few steps in front, as the wall
    /// of another room, still hides it: the depth of the sign is pulled to just in front of the nearest such body,
    /// and never past the camera's near plane, which would cut it away, as when the camera closes in on the hero.
    /// </summary>
    void PullPastBodies(Camera camera)
    {
        var pull = throughScenery;
        var eye = camera.Node.Position;
        if (ScreenBox(camera) is ({ } box, _))
        {
            MeasureBodies(camera);
            var half = HalfExtent();
            var distance = Vector3.Distance(eye, Node.Position);
            var farthest = distance + half.Length();
            var home = Node.Parent?.Position ?? Node.Position;
            foreach (var (reach, model, at, _) in bodies)
            {
                if (
                    reach.Overlaps(box)
                    && Vector3.Distance(at, home) <= BodyReach
                    && PoseBox.Measured(model, camera) is { } seen
                    && seen.Box.Overlaps(box)
                )
                    pull = MathF.Max(pull, farthest - seen.Nearest + BodyMargin);
            }
            pull = MathF.Min(pull, MathF.Max(0, distance - camera.Near - NearRoom));
        }
        Pull = pull;
        foreach (var part in parts)
            part.ShowsThrough = pull;
    }

    static void MeasureBodies(Camera camera)
    {
        if (bodiesFrame == Time.Frame)
            return;
        bodiesFrame = Time.Frame;
        bodies.Clear();
        foreach (var bar in enabled)
        {
            if (bar.Node.GetInParent<ActorBase>() is not { } actor)
                continue;
            bodyModels.Clear();
            actor.Node.GetAllInChildren(bodyModels);
            foreach (var model in bodyModels)
            {
                if (!model.IsRunning || model.Hidden || model.Extent is not { Radius: > 0 } extent)
                    continue;
                var middle = camera.WorldToScreen(extent.Center);
                if (middle.Z <= 0)
                    continue;
                var reach = Vector2.Distance(
                    middle.XY,
                    camera.WorldToScreen(extent.Center + camera.Node.Right * extent.Radius).XY
                );
                bodies.Add(
                    (
                        new Rect(middle.XY - new Vector2(reach), new Vector2(2 * reach)),
                        model,
                        actor.Node.Position,
                        actor
                    )
                );
            }
        }
    }

    /// <summary>Screen pixels between the hero's feet and his bar when it stands under them.</summary>
    const float FootGap = 10;

    /// <summary>
    /// The share of the screen's height at its foot, where the fight's buttons stand, over which a bar under the hero's
    /// feet keeps.
    /// </summary>
    const float FootMargin = 0.1f;

    const float FootSlack = 24;

    /// <summary>Screen pixels round the place over the hero's head that a face must leave before his bar goes back there.</summary>
    const float FaceSlack = 48;

    /// <summary>Seconds that the place over the hero's head stays clear before his bar goes back there, so that it does not flit.</summary>
    const float StayFor = 0.5f;

    /// <summary>The share of a body's box on the screen, from its top, that holds its face, whichever way it turns.</summary>
    const float FaceShare = 0.6f;

    bool underFeet;
    float clearFor;
    float footPixels;

    /// <summary>
    /// Moves the hero's bar, with its marks, from over his head to under his feet while it would lie across the face of
    /// a larger actor that stands behind him, as an elite or a boss does when it stands against him, and back once the
    /// place over his head is clear; it stays over his head where under his feet it would lie on another face or on the
    /// fight's buttons.
    /// </summary>
    Vector3 ShiftUnderFeet(Camera camera)
    {
        var (box, perUnit) = ScreenBox(camera);
        if (perUnit <= 0)
            return Vector3.Zero;
        var target = 0f;
        if (box is { } bar && Node.GetInParent<ActorBase>() is { } hero && BodyOnScreen(camera) is { } body)
        {
            var sign = WithMarks(camera, bar);
            MeasureBodies(camera);
            var depth = Vector3.Distance(camera.Node.Position, hero.Node.Position);
            // Once under his feet, it goes back only when the face has moved well clear, so that it does not flit
            // as the two shuffle about.
            var near = underFeet
                ? Rect.Between(sign.Min - new Vector2(FaceSlack), sign.Max + new Vector2(FaceSlack))
                : sign;
            var covers = OnAFace(camera, near, hero, body, depth);
            var down = body.Y - FootGap - sign.Max.Y;
            clearFor = covers ? 0 : clearFor + Time.Delta;
            if (covers || underFeet)
            {
                var under = sign with { Y = sign.Y + down };
                // Once under his feet it keeps there through his steps' bobbing a little nearer the foot.
                var floor = camera.PixelSize.Y * FootMargin - (underFeet ? FootSlack : 0);
                var fits = under.Y >= floor && !OnAButton(under) && !OnAFace(camera, under, hero, body, 0);
                underFeet = underFeet ? fits && clearFor < StayFor : fits;
            }
            target = underFeet ? down : 0;
        }
        else
            underFeet = false;
        footPixels = Maths.MoveTowards(footPixels, target, ClearSpeed * Time.Delta);
        return camera.Node.Up * (footPixels / perUnit);
    }

    /// <summary>Whether the box lies on one of the fight's buttons, or within a few pixels of it.</summary>
    static bool OnAButton(Rect box)
    {
        var near = Rect.Between(box.Min - new Vector2(ClearGap), box.Max + new Vector2(ClearGap));
        var buttons = BossPosTips.FightButtons();
        for (var i = 0; i < buttons.Count; i++)
        {
            if (near.Overlaps(buttons[i]))
                return true;
        }
        return false;
    }

    /// <summary>How much farther from the camera than the hero, in world units, an actor stands that stands behind him, not beside.</summary>
    const float BehindGap = 0.5f;

    /// <summary>
    /// How far, in world units, a body that stands behind the hero may reach nearer the camera than he stands: a large
    /// monster's arms or snout round him, as the box that holds it in its pose reaches.
    /// </summary>
    const float BehindReach = 4;

    /// <summary>
    /// Whether the box lies across the face of an actor larger on the screen than the hero that stands farther from the
    /// camera than <paramref name="depth"/>, and reaches no nearer than a step in front of that.
    /// </summary>
    static bool OnAFace(Camera camera, Rect box, ActorBase hero, Rect heroBody, float depth)
    {
        var eye = camera.Node.Position;
        foreach (var (reach, model, at, actor) in bodies)
        {
            // The box that holds the body in any pose first, since measuring its pose is the dearer.
            if (
                actor == hero
                || !reach.Overlaps(box)
                || Vector3.Distance(eye, at) <= depth + BehindGap
                || PoseBox.Measured(model, camera) is not { } seen
                || seen.Nearest < depth - BehindReach
                || seen.Box.Height <= heroBody.Height
            )
                continue;
            var other = seen.Box;
            var face = other with { Y = other.Max.Y - other.Height * FaceShare, Height = other.Height * FaceShare };
            if (box.Overlaps(face))
                return true;
        }
        return false;
    }

    /// <summary>The hero's bar's box on the screen with his effects' marks at its left end.</summary>
    Rect WithMarks(Camera camera, Rect bar)
    {
        var center = camera.WorldToScreen(Node.Position);
        var perRight = camera.WorldToScreen(Node.Position + camera.Node.Right).X - center.X;
        var reach = MathF.Max(0, BuffMark.HeroRowReach() * perRight);
        return bar with { X = bar.X - reach, Width = bar.Width + reach };
    }

    /// <summary>
    /// The least and the most size, in screen pixels, of the letters of an elite's or a boss's name: the interface's
    /// body text and its headings.
    /// </summary>
    const float LeastNamePixels = 26;

    const float MostNamePixels = 32;

    /// <summary>
    /// Keeps the name of an elite or a boss between the interface's body text and its headings however far it stands:
    /// enlarged far off, as when it has just come at the far side of the view, and shrunk near the camera, as when a
    /// boss closes in, so that it neither vanishes nor runs off the screen's sides.
    /// </summary>
    void KeepNameLegible(Camera camera)
    {
        if (name is null)
            return;
        name.Node.LocalScale = Vector3.One;
        if (ShownName is not { } plate)
            return;
        var at = plate.Node.Position;
        var letters = plate.Size * plate.Node.WorldScale.Y;
        var pixels = camera.WorldToScreen(at + camera.Node.Up * letters).Y - camera.WorldToScreen(at).Y;
        if (pixels > 0)
            plate.Node.LocalScale = new(Math.Clamp(pixels, LeastNamePixels, MostNamePixels) / pixels);
    }

    /// <summary>The least width, in screen pixels, of a monster's bar, and how much at the most it grows to keep it.</summary>
    const float LeastBarPixels = 120;

    const float MostBarGrowth = 2;

    /// <summary>
    /// Enlarges the bar of a monster that stands far off, as in a tower's room, whose camera stands farther back than
    /// the field's, so that how it fares reads at a glance; near, it keeps its own size.
    /// </summary>
    void KeepBarLegible(Camera camera)
    {
        var track = bgImage.Node;
        track.LocalScale = Vector3.One;
        if (!IsMonsterBar || !ShowsBar)
            return;
        var half = (bgImage.Size ?? Vector2.One).X / 2 * track.WorldScale.X;
        var pixels =
            2
            * MathF.Abs(
                camera.WorldToScreen(track.Position + camera.Node.Right * half).X
                    - camera.WorldToScreen(track.Position).X
            );
        if (pixels > 0 && pixels < LeastBarPixels)
            track.LocalScale = new(MathF.Min(LeastBarPixels / pixels, MostBarGrowth));
    }

    /// <summary>
    /// Slides the bar to the right of the announcements while they cover it, and back once they have gone, so that
    /// neither hides the other. The announcements stand at the screen's left edge.
    /// </summary>
    Vector3 ShiftClearOfAnnouncements(Camera camera)
    {
        var half = HalfExtent();
        var right = camera.Node.Right;
        var center = camera.WorldToScreen(Node.Position);
        var across = camera.WorldToScreen(Node.Position + right * half.X).X - center.X;
        var target = 0f;
        if (center.Z > 0 && across > 0 && TiggerSkill._instance?.Covering() is { } panel)
        {
            var above = camera.WorldToScreen(Node.Position + camera.Node.Up * half.Y).Y - center.Y;
            var bar = Rect.Between(new(center.X - across, center.Y - above), new(center.X + across, center.Y + above));
            if (bar.Overlaps(panel))
                target = panel.Max.X + ClearGap - bar.Min.X;
        }
        clearPixels = Maths.MoveTowards(clearPixels, target, ClearSpeed * Time.Delta);
        return across > 0 ? right * (clearPixels / across * half.X) : Vector3.Zero;
    }

    /// <summary>
    /// Slides the bar, with its name, the least way up or down that clears the hero's bar and the monsters' bars
    /// placed before it this frame, so that the hero's health and whom he fights always read, as for a monster just
    /// behind him, one between him and the camera, or elites side by side. Where no place within reach clears them
    /// all, it clears the hero's bar alone.
    /// </summary>
    Vector3 ShiftClearOfBars(Camera camera, float ceiling)
    {
        if (placedFrame != Time.Frame)
        {
            placedFrame = Time.Frame;
            placed.Clear();
            if (
                CharacterBase.Instance?.m_ActorHealthy?.m_BloodUI is { } hero
                && hero.Exists()
                && hero.ShowsBar
                && hero.ScreenBox(camera) is ({ } heros, _)
            )
                placed.Add((hero.WithMarks(camera, heros), false));
        }
        var (mine, perUnit) = ScreenBox(camera);
        if (mine is not { } bar || perUnit <= 0)
            return Vector3.Zero;
        var named = ShownName is not null;
        var target =
            ClearShift(bar, named, placed.Count, ceiling)
            ?? ClearShift(bar, named, Math.Min(placed.Count, 1), ceiling)
            ?? 0;
        placed.Add((bar with { Y = bar.Y + target }, named));
        stackPixels = Maths.MoveTowards(stackPixels, target, ClearSpeed * Time.Delta);
        return camera.Node.Up * (stackPixels / perUnit);
    }

    /// <summary>
    /// The least shift up (or down) within reach that clears the first <paramref name="count"/> placed boxes, and
    /// takes the box no higher than <paramref name="ceiling"/> on the screen.
    /// </summary>
    static float? ClearShift(Rect bar, bool named, int count, float ceiling)
    {
        float? best = Clears(bar, named, 0, count) ? 0 : null;
        for (var i = 0; i < count && best != 0; i++)
        {
            var other = Apart(placed[i], named);
            if (bar.X >= other.Max.X || other.X >= bar.Max.X)
                continue;
            foreach (var shift in (ReadOnlySpan<float>)[other.Max.Y + ClearGap - bar.Y, other.Y - ClearGap - bar.Max.Y])
                if (
                    MathF.Abs(shift) <= StackReach
                    && bar.Max.Y + shift <= MathF.Max(ceiling, bar.Max.Y)
                    && (best is null || MathF.Abs(shift) < MathF.Abs(best.Value))
                    && Clears(bar, named, shift, count)
                )
                    best = shift;
        }
        return best;
    }

    static bool Clears(Rect bar, bool named, float shift, int count)
    {
        var moved = bar with { Y = bar.Y + shift };
        for (var i = 0; i < count; i++)
            if (moved.Overlaps(Apart(placed[i], named)))
                return false;
        return true;
    }

    /// <summary>The room that a placed box keeps: beside another name, it reaches the names' spacing further to each side.</summary>
    static Rect Apart((Rect Box, bool Named) other, bool named) =>
        named && other.Named
            ? other.Box with
            {
                X = other.Box.X - NameSpacing,
                Width = other.Box.Width + 2 * NameSpacing,
            }
            : other.Box;

    /// <summary>The bar's box on the screen, with its name, and the screen pixels that a world unit up spans there.</summary>
    (Rect? Box, float PerUnit) ScreenBox(Camera camera)
    {
        var half = HalfExtent();
        var (below, above) = Span(camera);
        var center = camera.WorldToScreen(Node.Position);
        if (center.Z <= 0 || half.Y <= 0 || above + below <= 0)
            return (null, 0);
        var up = camera.Node.Up;
        var across = MathF.Abs(camera.WorldToScreen(Node.Position + camera.Node.Right * half.X).X - center.X);
        var (low, high) = (
            camera.WorldToScreen(Node.Position - up * below).Y,
            camera.WorldToScreen(Node.Position + up * above).Y
        );
        var box = Rect.Between(
            new(center.X - across, MathF.Min(low, high)),
            new(center.X + across, MathF.Max(low, high))
        );
        return (box, (high - low) / (above + below));
    }

    /// <summary>
    /// How far the sign reaches below and above its middle along the camera's up, in world units: from the bottom of the
    /// bar, or of the name while the bar waits for the first blow, to the top of the name or of the bar.
    /// </summary>
    (float Below, float Above) Span(Camera camera)
    {
        var bar = (bgImage.Size ?? Vector2.One).Y / 2 * bgImage.Node.WorldScale.Y;
        if (name is not { Node.ActiveInHierarchy: true } plate)
            return (MathF.Max(bar, MarksBelow(camera)), bar);
        var lift = Vector3.Dot(plate.Node.Position - Node.Position, camera.Node.Up);
        var text = plate.ShownSize.Y / 2;
        return (ShowsBar ? bar : text - lift, MathF.Max(bar, lift + text));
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

    Vector3 ShiftOntoScreen(Camera camera)
    {
        var center = camera.WorldToViewport(Node.Position);
        // The hero's bar stays whole at the screen's sides and under the pause button while he stands in view.
        var feet = Node.Parent is { } actor ? camera.WorldToViewport(actor.Position) : center;
        if (center.Z <= 0 || feet.Z <= 0 || feet.X is < 0 or > 1 || feet.Y is < 0 or > 1)
            return Vector3.Zero;
        var (right, up) = (camera.Node.Right, camera.Node.Up);
        var half = HalfExtent();
        var across = camera.WorldToViewport(Node.Position + right * half.X) - center;
        var above = camera.WorldToViewport(Node.Position + up * half.Y) - center;
        if (across.X <= 0 || above.Y <= 0)
            return Vector3.Zero;
        var x = Math.Clamp(center.X, EdgeMargin + across.X, Math.Max(EdgeMargin + across.X, 1 - EdgeMargin - across.X));
        var y = Math.Min(center.Y, 1 - TopMargin - above.Y);
        return right * ((x - center.X) / across.X * half.X) + up * ((y - center.Y) / above.Y * half.Y);
    }

    /// <summary>Half the width of the bar or of its name, whichever is wider, and the height from its middle to the name's top.</summary>
    Vector2 HalfExtent()
    {
        var scale = bgImage.Node.WorldScale.X;
        var bar = (bgImage.Size ?? Vector2.One) / 2 * scale;
        if (name is not { Node.ActiveInHierarchy: true } plate)
            return bar;
        var text = plate.ShownSize;
        var top = (plate.Node.Position - Node.Position).Length() + text.Y / 2;
        return new(MathF.Max(bar.X, text.X / 2), MathF.Max(bar.Y, top));
    }

    void StopFade()
    {
        fadeIe?.Stop();
        fadeIe = null;
    }

    void SetOpacity(float opacity)
    {
        blood.Values.Set("_Fade", opacity);
        bgImage.Color = Color.Black with { A = opacity };
        if (HasName && name is not null)
            name.Color = Color.White with { A = opacity };
    }

    IEnumerator Fade()
    {
        for (var opacity = 1f; opacity > 0; )
        {
            opacity -= FadeStep;
            SetOpacity(opacity);
            yield return Wait.Seconds(FadeStepSeconds);
        }
        bgImage.Node.SetActive(false);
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
