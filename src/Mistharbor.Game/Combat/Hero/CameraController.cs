namespace Mistharbor.Game;

/// <summary>The fight's camera: it trails the hero inside the arena's walls, shakes, and knows where the arena ends.</summary>
public sealed class CameraController : Component
{
    public const float m_InitFov = 65;
    public const float m_MaxFov = 75;
    public const float m_MinFov = 55;

    const float FollowShare = 0.04f;
    const float FrozenTimeScale = 0.1f;
    const float HoldFovGain = 3;
    const float LowestGround = -15;
    const float RumbleStrength = 0.35f;

    // How far the camera keeps from the walls; it looks north from behind what it shows. A portrait view is only
    // about 6 units wide where the hero stands, so the side margin is small: with 7.5 a hero at a side wall stood
    // past the screen's edge; with 2.2 he stays in view. The camera trails 6.4 behind the hero, so with a top margin of
    // 18.2 it stops when he is about six units short of the last row of tiles, and he walks on to the screen's middle,
    // with the arena's far edge in view ahead of him.
    const float BottomMargin = 11.5f;
    const float TopMargin = 18.2f;
    const float SideMargin = 2.2f;

    // The camera looks down at the fight at the pitch that its rig gives it, which holds a monster up to about the
    // camera's own height whole in the view. An elite or a boss that stands taller tips it up, as little as shows the
    // top of the monster with its name, and no lower than the least pitch, so that the hero stays in the lower half; it
    // settles back once no such monster stands ahead. It moves at the share of the follow, so that neither jerks.
    const float LeastPitch = 22;
    const float NameRoom = 1.2f;
    const float TopMarginDegrees = 1.5f;

    // A big monster that stands over the hero, or rears, would tip the camera so low that its head covers him and its
    // top still leaves the frame. So past the pitch at which it still looks down on him, the camera draws back along its
    // own line, as little as it takes and no more than this much farther, which keeps the monster's top and the hero
    // both in the frame, the hero in front of it.
    const float DownOnTheHero = 26;
    const float FarthestBack = 1.4f;
    const float BackStep = 0.05f;

    /// <summary>It follows; the end shot switches this off.</summary>
    public bool m_Enable = true;

    /// <summary>It follows over the ground only, not up and down with jumps and bounces, as the stomp lesson asks.</summary>
    public bool m_HoldsHeight;

    /// <summary>How fast the end shot closes in on the hero; its clip drives it.</summary>
    public float m_LerpPosition;
    public float m_Fov = m_InitFov;
    public Node? m_Follow;
    public Node? m_LookAt;
    public Camera m_Camera = null!;

    /// <summary>The rig that trails the target and carries the camera.</summary>
    public Node? m_ParentAtFollow;
    public float m_TopWall;
    public float m_BottomWall;
    public float m_LeftWall;
    public float m_RightWall;
    public Vector3 m_TargetPosition;
    public Vector3 m_CameraLocalPosition;

    /// <summary>The camera's turn under the rig as it starts; its pitch is the one it rests at.</summary>
    public Vector3 m_CameraLocalAngles;

    /// <summary>The pitch it looks down at now, tipped up for a tall monster.</summary>
    public float m_Pitch;

    /// <summary>How far it stands from the hero now, as a share of its rest, drawn back for a big monster over him.</summary>
    public float m_Back = 1;

    /// <summary>How far it has moved sideways, in world units, to frame a big monster that fights the hero.</summary>
    public float m_Lean;

    /// <summary>Those who have asked for a lasting shake.</summary>
    public List<Node> m_LongShakeSource = [];
    public HoldEffect? m_PostProcessVolume;

    public static CameraController? Instance => Singleton<CameraController>.Current;

    public bool m_LongShake => m_LongShakeSource.Count > 0;
    public float m_Top => m_TopWall - TopMargin;
    public float m_Bottom => m_BottomWall - BottomMargin;
    public float m_Left => m_LeftWall + SideMargin;
    public float m_Right => m_RightWall - SideMargin;

    public void SetFollow(Node target)
    {
        m_ParentAtFollow ??= Node.Parent;
        m_Follow = target;
    }

    public Node? GetFollow() => m_Follow.OrNull();

    public void SetLookAt(Node? target) => m_LookAt = target;

    public Node? GetLookAt() => m_LookAt.OrNull();

    public void MaxFov() => m_Fov = m_MaxFov;

    public void InitFov() => m_Fov = m_InitFov;

    public void MinFov() => m_Fov = m_MinFov;

    /// <summary>Switches an effect; the only one, 0, is the fringed and slightly wider view of a held skill.</summary>
    public void PostProcess(int index, bool enable)
    {
        if (index != 0 || m_PostProcessVolume is null)
            return;
        m_PostProcessVolume.Enabled = enable;
        m_Camera.FieldOfView = enable ? m_Fov + HoldFovGain : m_Fov;
    }

    public void ShakeCamera(float duration) =>
        Node.TweenShake(duration, strength: 1, vibrato: 25, randomness: 180, fadeOut: false);

    /// <summary>Asks for a shake that lasts until the same source, and every other, has called it off.</summary>
    public void ShakeCameraLong(bool shake, Node source)
    {
        m_LongShakeSource.Remove(source);
        if (shake)
            m_LongShakeSource.Add(source);
    }

    /// <summary>Whether a point is inside the arena.</summary>
    public bool OnGround(Vector3 point) => OnGround(point, 0) && OnGround(point, 1) && point.Y >= LowestGround;

    /// <summary>Whether a point is between two of the walls: index 0 for top and bottom, 1 for left and right.</summary>
    public bool OnGround(Vector3 point, int index) =>
        index switch
        {
            0 => point.Z >= m_BottomWall && point.Z <= m_TopWall,
            1 => point.X >= m_LeftWall && point.X <= m_RightWall,
            _ => true,
        };

    public bool OnView(Vector3 point) =>
        m_Camera.WorldToViewport(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };

    /// <summary>
    /// Starts the end shot, which keeps in the frame with the hero those of <paramref name="company"/> that stand near
    /// him: the monsters that fell at the last blow, or those that stood over him as he fell.
    /// </summary>
    public void SetEnd(IEnumerable<Node>? company = null)
    {
        m_Enable = false;
        m_LerpPosition = 0;
        m_EndCompany.Clear();
        if (company is not null && CharacterBase.Instance is { } hero)
        {
            var at = hero.Node.Position.Flat;
            m_EndCompany.AddRange(
                company
                    .Where(node => Vector3.Distance(node.Position.Flat, at) <= EndCompanyReach)
                    .OrderBy(node => Vector3.Distance(node.Position.Flat, at))
                    .Take(EndCompanyMost)
            );
        }
        m_EndShotPlace = null;
        m_EndShotLens = Node.LocalPosition;
        var animator = Node.GetOrAdd<Animator>();
        // It closes in over the slowed last blow, in real time.
        animator.RealTime = true;
        animator.Controller = Resources.Load<AnimatorController>("Prefabs/Animator/Control/CameraEnd");
        animator.Play("Camera");
    }

    protected override void OnCreate()
    {
        Singleton<CameraController>.Current = this;
        m_Camera = Node.Require<Camera>();
        m_Fov = m_Camera.FieldOfView;
        m_PostProcessVolume = Scenes.Find("Post-process Volume")?.Get<HoldEffect>();
        m_PostProcessVolume?.Enabled = false;
        m_BottomWall = Wall("Bottom").Z;
        m_TopWall = Wall("Top").Z;
        m_LeftWall = Wall("Left").X;
        m_RightWall = Wall("Right").X;
        Node.GetOrAdd<StepSmoothing>();

        static Vector3 Wall(string side) =>
            Scenes.Find("ColliderWall/" + side)?.Position
            ?? throw new InvalidOperationException($"The arena has no {side} wall.");
    }

    protected override void OnStart()
    {
        m_CameraLocalPosition = Node.LocalPosition;
        m_CameraLocalAngles = Node.LocalAngles;
        m_Pitch = m_CameraLocalAngles.X;
        Node.Get<SoundListener>()?.Enabled = false;
    }

    protected override void OnFixedUpdate()
    {
        if (!m_Enable)
        {
            if (GameController.HasEnded && CharacterBase.Instance is { } hero)
            {
                var place = EndShotPlace(hero);
                var share = RealTimeShare(m_EndShotCut ? MathF.Max(m_LerpPosition, EndCatchUpShare) : m_LerpPosition);
                MoveRig(place, share);
                Node.LocalPosition = Node.LocalPosition.LerpTo(m_EndShotLens, share);
            }
            return;
        }
        if (GetFollow() is { } target)
            Follow(target);
        if (GetLookAt() is { } focus)
            Node.LookAt(focus.Position);
    }

    void Follow(Node target)
    {
        var to = target.Position;
        if (m_HoldsHeight && m_ParentAtFollow is { } rig)
            to.Y = rig.Position.Y;
        MoveRig(
            to,
            Time.Scale <= FrozenTimeScale ? 0
                : OutOfPlace(to) ? CatchUpShare
                : FollowShare
        );
        Node.LocalPosition = Offset(m_Back, m_Lean);
        var free = Node.Position;
        m_TargetPosition = OutOfTheWoods(Held(free));
        Node.Position = m_TargetPosition + (m_LongShake ? Chance.OnUnitSphere * RumbleStrength : Vector3.Zero);
        if (Time.Scale > FrozenTimeScale)
            Frame();
    }

    /// <summary>
    /// How far from the woods and rocks that reach in from the side walls the lens keeps, past the ground they stand on:
    /// the crowns of their front row lean out over it by most of a unit, and the pieces they are drawn in thin out near
    /// the lens, as long as it stands outside them.
    /// </summary>
    const float WoodsRoom = 1.2f;

    /// <summary>
    /// The edges that reach in from the side walls and stand tall: where each lies along its wall, its reach, the half
    /// length of its straight side, and the top of the trees or rocks that stand on it. Gathered once, as the fight
    /// starts.
    /// </summary>
    readonly List<(Vector3 Middle, float Reach, float Straight, float Top)> m_Woods = [];

    bool m_WoodsGathered;

    /// <summary>
    /// A lens moved sideways toward the arena's middle, as little as takes it out of the woods and rocks of the edges,
    /// where it would stand inside a crown, unless it stands over their tops. Their trees carry no solids of their own,
    /// and a crown seen from inside neither thins out nor shows anything but leaves.
    /// </summary>
    Vector3 OutOfTheWoods(Vector3 lens)
    {
        GatherWoods();
        foreach (var (middle, reach, straight, top) in m_Woods)
        {
            if (lens.Y > top + LensRoom)
                continue;
            var room = reach + WoodsRoom;
            var along = MathF.Max(0, MathF.Abs(lens.Z - middle.Z) - straight);
            if (along >= room)
                continue;
            var clear = MathF.Sqrt(room * room - along * along);
            var side = MathF.Sign(middle.X);
            if ((lens.X - middle.X) * -side < clear)
                lens.X = middle.X - side * clear;
        }
        return lens;
    }

    /// <summary>
    /// How much of the width at each side the hero's feet keep clear while the lens stands aside out of the woods: a
    /// hero by a wood's face keeps his place then; one deep among its trunks would stand cut by the frame's side.
    /// </summary>
    const float WoodsHeroSide = 0.1f;

    /// <summary>
    /// How far the camera draws back, as a share of its distance at rest, to rise over the woods of an edge where the
    /// lens at rest would stand so deep among their crowns that moving aside out of them would take the hero's feet to
    /// the frame's side: as little as takes it over their tops, and no farther than it draws back for a big monster.
    /// </summary>
    float WoodsBack()
    {
        if (Node.Parent is not { } rig || GetFollow() is not { } hero)
            return 1;
        var atRest = Held(rig.ToWorld(Offset(1, m_Lean)));
        var aside = OutOfTheWoods(atRest);
        if (aside == atRest || InView(hero.Position - (aside - Node.Position), WoodsHeroSide, 0, 1))
            return 1;
        var back = 1f;
        while (back < WidestBack && InTheWoods(Held(rig.ToWorld(Offset(back, m_Lean)))))
            back += BackStep;
        return back;
    }

    /// <summary>A lens held inside the bounds the follow keeps it in.</summary>
    Vector3 Held(Vector3 lens) => new(Between(lens.X, m_Left, m_Right), lens.Y, Between(lens.Z, m_Bottom, m_Top));

    /// <summary>Whether a lens there would stand inside the woods or rocks of an edge.</summary>
    bool InTheWoods(Vector3 lens) => MathF.Abs(OutOfTheWoods(lens).X - lens.X) > BoundsSlack;

    /// <summary>
    /// Gathers the edges whose solid stops walkers (a pond's does not stand up from the ground) and measures how high the
    /// island's scenery stands over each.
    /// </summary>
    void GatherWoods()
    {
        if (m_WoodsGathered)
            return;
        m_WoodsGathered = true;
        foreach (var edge in Scenes.Find("Features")?.Children ?? [])
            if (edge.Layer == Layers.Hinder && edge.Get<CapsuleCollider>() is { Axis.Z: 1 } body)
                m_Woods.Add((edge.Position, body.Radius, MathF.Max(0, body.Height / 2 - body.Radius), float.MinValue));
        if (m_Woods.Count == 0)
            return;
        foreach (var piece in Scenes.Find("Island")?.GetAllInChildren<MeshVisual>() ?? [])
        {
            if (piece.ShownMesh is not { } mesh)
                continue;
            var toWorld = piece.Node.WorldMatrix;
            foreach (var vertex in mesh.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, toWorld);
                for (var i = 0; i < m_Woods.Count; i++)
                {
                    var (middle, reach, straight, top) = m_Woods[i];
                    var along = MathF.Max(0, MathF.Abs(point.Z - middle.Z) - straight);
                    var across = point.X - middle.X;
                    if (point.Y > top && along * along + across * across < (reach + 1) * (reach + 1))
                        m_Woods[i] = (middle, reach, straight, point.Y);
                }
            }
        }
        m_Woods.RemoveAll(static wood => wood.Top == float.MinValue);
    }

    /// <summary>
    /// The share of the way that the rig catches up in a step while the hero stands out of his place in the frame: a
    /// blow that throws him toward the camera, a leap onto a big monster or a dash to the side would take him past an
    /// edge of the frame, or up to the lens, before the follow's lag caught up.
    /// </summary>
    const float CatchUpShare = 0.2f;

    /// <summary>
    /// How near the frame's sides, its foot and its top the hero's body and his bar over it may come before the rig
    /// catches up, and how near the lens, as a share of the camera's distance from him at rest.
    /// </summary>
    const float PlaceSide = 0.15f;
    const float PlaceFoot = 0.12f;
    const float PlaceTop = 0.82f;
    const float PlaceNear = 0.75f;

    /// <summary>How high over his feet the hero's bar stands, the top of what must stay in the frame.</summary>
    const float HeroTop = 2.4f;

    /// <summary>
    /// Whether the hero stands out of his place in the frame: his feet, his bar, or a joint of his body, which a
    /// thrown or fallen hero stretches out along the ground, toward the camera as often as not.
    /// </summary>
    bool OutOfPlace(Vector3 feet)
    {
        if (m_Camera.WorldToViewport(feet).Z < m_CameraLocalPosition.Length() * m_Back * PlaceNear)
            return true;
        if (!InPlace(feet) || !InPlace(feet + Vector3.Up * HeroTop))
            return true;
        if (CharacterBase.Instance?.Node.GetInChildren<JointedMesh>() is { } body)
            foreach (var bone in body.Bones)
                if (bone.Exists() && !InPlace(bone.Position))
                    return true;
        return false;
    }

    bool InPlace(Vector3 point) => InView(point, PlaceSide, PlaceFoot, PlaceTop);

    /// <summary>
    /// Whether a point shows in front of the camera, inside the box of the view that keeps <paramref name="side"/> of
    /// the width clear at each side, with the point between heights <paramref name="foot"/> and <paramref name="top"/>
    /// of it.
    /// </summary>
    bool InView(Vector3 point, float side, float foot, float top) =>
        m_Camera.WorldToViewport(point) is var at
        && at.Z > 0
        && at.X >= side
        && at.X <= 1 - side
        && at.Y >= foot
        && at.Y <= top;

    /// <summary>
    /// Tips the camera up toward the pitch that shows the tallest big monster ahead whole, or a creature of the scenery
    /// that looks on before it flies off, or back to rest. As the fight opens it takes that pitch at once, so that what
    /// stands there at the start shows whole from the first frame.
    /// </summary>
    void Frame()
    {
        var (lean, wide) = FrameBigMonster();
        var share = framed ? FollowShare : 1;
        framed = true;
        m_Lean += (lean - m_Lean) * share;
        var (wanted, back) = (m_CameraLocalAngles.X, wide);
        foreach (var monster in GameController.Instance?.m_Monsters ?? [])
        {
            if (!monster.IsNormal && !monster.IsDie() && TopOf(monster.Node) is { } top)
                Show(top, ref wanted, ref back);
        }
        foreach (var onlooker in Onlookers())
        {
            if (
                onlooker.IsRunning
                && onlooker.m_Animator is { } animator
                && !animator.GetBool(BuildingMonster.TakeOff)
                && TopOf(onlooker.Node) is { } top
            )
                Show(top, ref wanted, ref back);
        }
        back = MathF.Max(back, WoodsBack());
        m_Pitch += (MathF.Max(wanted, LeastPitch) - m_Pitch) * share;
        m_Back += (back - m_Back) * share;
        Node.LocalAngles = m_CameraLocalAngles with { X = m_Pitch };
    }

    /// <summary>
    /// The camera's place under the rig: its place at rest, drawn back along its line by <paramref name="back"/> and
    /// moved sideways by <paramref name="lean"/>.
    /// </summary>
    Vector3 Offset(float back, float lean) => m_CameraLocalPosition * back + Vector3.UnitX * lean;

    /// <summary>How far sideways the camera moves at most, in world units.</summary>
    const float FarthestLean = 2.5f;

    /// <summary>
    /// How far the camera draws back at most, as a share of its distance at rest, to frame a big monster at the hero's
    /// side: the hero's feet keep their place, and a boss so framed stands well over its least height.
    /// </summary>
    const float WidestBack = 1.8f;

    /// <summary>How near the hero, in world units, a big monster stands to fight him, so that the camera frames both.</summary>
    const float FightingReach = 9;

    /// <summary>
    /// How much of the width at each side the hero keeps clear while the camera leans, a little inside his place, and
    /// how much a big monster keeps.
    /// </summary>
    const float LeanHeroSide = 0.2f;
    const float LeanMonsterSide = 0.03f;

    /// <summary>Every how many vertices of a big monster's body the camera weighs: its bodies have thousands.</summary>
    const int BodyStride = 3;

    readonly List<Vector3> bigBody = [];
    readonly List<Matrix4x4> boneMatrices = [];

    /// <summary>
    /// How far the camera leans and draws back for the nearest big monster that fights the hero. While the monster would
    /// stand cut by a side or the foot of the frame, the camera moves sideways and draws back as little as shows it
    /// whole, as far as keeps the hero in his place; when it cannot show both, it keeps him and shows as much of the
    /// monster as it can.
    /// </summary>
    public (float Lean, float Back) FrameBigMonster()
    {
        if (CharacterBase.Instance is not { } hero || m_ParentAtFollow is null)
            return (0, 1);
        var feet = hero.Node.Position;
        MonsterBase? nearest = null;
        var nearestDistance = FightingReach;
        foreach (var monster in GameController.Instance?.m_Monsters ?? [])
        {
            if (monster.IsNormal || monster.IsDie() || !monster.Node.ActiveInHierarchy)
                continue;
            var distance = Vector3.Distance(monster.Node.Position.Flat, feet.Flat);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (monster, distance);
        }
        if (nearest is null || !GatherBody(nearest.Node))
            return (0, 1);
        return LeanFor(hero);
    }

    /// <summary>Gathers points of a monster's body as it stands now; whether it has one.</summary>
    bool GatherBody(Node monster)
    {
        bigBody.Clear();
        foreach (var mesh in monster.GetAllInChildren<JointedMesh>())
        {
            if (mesh.ShownMesh is not { } shown || !mesh.IsRunning)
                continue;
            AddPosed(mesh, shown, BodyStride, bigBody);
        }
        return bigBody.Count > 0;
    }

    /// <summary>Adds every <paramref name="stride"/>th vertex of a mesh as its bones pose it now.</summary>
    void AddPosed(JointedMesh mesh, Mesh shown, int stride, List<Vector3> into)
    {
        boneMatrices.Clear();
        for (var bone = 0; bone < Math.Max(1, mesh.Bones.Length); bone++)
            boneMatrices.Add(mesh.BoneMatrix(bone));
        var vertices = shown.Vertices;
        for (var i = 0; i < vertices.Length; i += stride)
            into.Add(
                Vector3.Transform(
                    vertices[i].Position,
                    boneMatrices[Math.Clamp(vertices[i].Bone, 0, boneMatrices.Count - 1)]
                )
            );
    }

    /// <summary>
    /// How far sideways the camera moves from its rest over the hero, and how far it draws back, so that the gathered
    /// body stands whole across the frame and above its foot with the hero in his place: as little of each as does, and
    /// where nothing within reach does, as far back as it goes, showing the most of the body that the hero's place
    /// allows.
    /// </summary>
    (float Lean, float Back) LeanFor(CharacterBase hero)
    {
        heroSeen.Clear();
        bodySeen.Clear();
        var feet = hero.Node.Position;
        Seen(feet, heroSeen);
        Seen(feet + Vector3.Up * HeroTop, heroSeen);
        if (hero.Node.GetInChildren<JointedMesh>() is { } heroBody)
            foreach (var bone in heroBody.Bones)
                if (bone.Exists())
                    Seen(bone.Position, heroSeen);
        foreach (var point in bigBody)
            Seen(point, bodySeen);
        // Drawing back, the camera moves along its own line from the rig, which it sees as this way.
        var backward = Vector3.Transform(Vector3.Normalize(m_CameraLocalPosition), Quaternion.Inverse(Node.Rotation));
        var restLength = m_CameraLocalPosition.Length();
        for (var back = 1f; ; back += BackStep)
        {
            var moved = backward * (back - m_Back) * restLength;
            var (heroLow, heroHigh) = Leans(heroSeen, moved, LeanHeroSide, -FarthestLean, FarthestLean, out _);
            if (heroLow > heroHigh)
                return (0, 1);
            var (low, high) = Leans(bodySeen, moved, LeanMonsterSide, float.MinValue, float.MaxValue, out var lowest);
            var (from, to) = (MathF.Max(low, heroLow), MathF.Min(high, heroHigh));
            if (from <= to && lowest >= LeanMonsterFoot)
                return (Math.Clamp(0, from, to), back);
            if (back + BackStep > WidestBack)
                return (Math.Clamp(low <= high ? Math.Clamp(0, low, high) : (low + high) / 2, heroLow, heroHigh), back);
        }
    }

    /// <summary>How high over the frame's foot a big monster's body keeps, as a share of the frame's height.</summary>
    const float LeanMonsterFoot = 0.01f;

    readonly List<Vector3> heroSeen = [];
    readonly List<Vector3> bodySeen = [];

    /// <summary>
    /// Notes where a point stands as the camera sees it, in world units to its right, up and ahead, as it would see it
    /// with no lean. A point behind the camera is left out.
    /// </summary>
    void Seen(Vector3 point, List<Vector3> into)
    {
        var at = m_Camera.WorldToViewport(point);
        if (at.Z <= 0)
            return;
        var half = m_Camera.HalfViewAt(at.Z);
        into.Add(new((at.X - 0.5f) * 2 * half.X + m_Lean, (at.Y - 0.5f) * 2 * half.Y, at.Z));
    }

    /// <summary>
    /// The leans, in world units sideways from the camera's rest, that keep every noted point inside
    /// <paramref name="side"/> of the frame's width from each side once the camera has <paramref name="moved"/> as it
    /// sees it, and the lowest of them on the frame then, as a share of its height.
    /// </summary>
    (float Low, float High) Leans(
        List<Vector3> points,
        Vector3 moved,
        float side,
        float low,
        float high,
        out float lowest
    )
    {
        lowest = 1;
        foreach (var point in points)
        {
            var seen = point - moved;
            if (seen.Z <= 0)
            {
                lowest = 0;
                continue;
            }
            var half = m_Camera.HalfViewAt(seen.Z);
            var room = (1 - 2 * side) * half.X;
            (low, high) = (MathF.Max(low, seen.X - room), MathF.Min(high, seen.X + room));
            lowest = MathF.Min(lowest, seen.Y / (2 * half.Y) + 0.5f);
        }
        return (low, high);
    }

    /// <summary>Lowers the wanted pitch, and draws the camera back as far as it must, to show a top whole.</summary>
    void Show(Vector3 top, ref float wanted, ref float back)
    {
        var showing = PitchShowing(top, 1);
        var farther = 1f;
        while (showing < DownOnTheHero && farther < FarthestBack)
            showing = PitchShowing(top, farther += BackStep);
        (wanted, back) = (MathF.Min(wanted, showing), MathF.Max(back, farther));
    }

    /// <summary>Whether the camera has framed the fight once: until then it takes the framing at once.</summary>
    bool framed;

    /// <summary>How often the scenery's onlookers are gathered again, in frames: the level places them after the start.</summary>
    const int GatherFrames = 30;

    readonly List<BuildingMonster> onlookers = [];
    int onlookersAt = -GatherFrames;

    /// <summary>The creatures of the scenery that look on, gathered into the same list, so that frames make no garbage.</summary>
    List<BuildingMonster> Onlookers()
    {
        if (Time.Frame - onlookersAt < GatherFrames)
            return onlookers;
        onlookersAt = Time.Frame;
        onlookers.Clear();
        Scenes.FindAll(onlookers);
        return onlookers;
    }

    /// <summary>
    /// The pitch at which a point ahead stands just under the top of the view, from the camera drawn back to
    /// <paramref name="back"/> times its distance at rest.
    /// </summary>
    float PitchShowing(Vector3 point, float back)
    {
        var eye = m_TargetPosition;
        if (Node.Parent is { } rig)
            eye += rig.ToWorld(Offset(back, m_Lean)) - rig.ToWorld(Offset(m_Back, m_Lean));
        var ahead = point.Z - eye.Z;
        if (ahead <= 0)
            return m_CameraLocalAngles.X;
        var elevation = MathF.Atan2(point.Y - eye.Y, ahead) * 180 / MathF.PI;
        return m_Camera.FieldOfView / 2 - elevation - TopMarginDegrees;
    }

    /// <summary>
    /// The top of a monster's models as they stand now, so that a rear-up counts, with room for its bar and name over
    /// it.
    /// </summary>
    static Vector3? TopOf(Node creature)
    {
        Vector3? top = null;
        foreach (var mesh in creature.GetAllInChildren<JointedMesh>())
        foreach (var point in mesh.WorldPoints)
            if (top is null || point.Y > top.Value.Y)
                top = point;
        return top + Vector3.Up * NameRoom;
    }

    /// <summary>How far from the hero, in world units, a monster may stand to share the end shot with him.</summary>
    const float EndCompanyReach = 9;

    /// <summary>
    /// How many of those, nearest first, the end shot keeps in the frame with him: a crowd that falls at once at the
    /// last blow would cost its search a step's time, and the nearest few are those the moment is about.
    /// </summary>
    const int EndCompanyMost = 4;

    /// <summary>
    /// Every how many steps the end shot weighs its places again: the fallen settle slowly, the rig more so. In the slowed
    /// last blow a step stands for more real time, so it weighs them at each step then, as a thrown monster flies on.
    /// </summary>
    public const int EndShotSearchSteps = 4;

    static int SearchSteps => Math.Max(1, (int)(EndShotSearchSteps * Time.Scale));

    /// <summary>
    /// The share of the way that the end shot's rig moves in a step of real time while what it frames stands cut by the
    /// frame where the rig is: the last blow throws a monster out of the frame faster than the slow close-in follows.
    /// </summary>
    const float EndCatchUpShare = 0.2f;

    /// <summary>How far the end shot may move its rig off the hero's place, and in what steps, in world units.</summary>
    const float EndShotReach = 5;
    const float EndShotStep = 0.5f;

    /// <summary>
    /// The share of the screen's width that the end shot keeps clear at each side of the hero's body and of his
    /// company's bodies, and the lowest and highest place for their feet: above the screen's foot and below the
    /// result's banner, whose moment it is.
    /// </summary>
    const float EndFrameSide = 0.06f;
    const float EndCompanySide = 0.03f;
    const float EndFrameFoot = 0.08f;
    const float EndFrameHead = 0.6f;

    /// <summary>
    /// The highest the hero's body may reach on the screen, as a share of its height: a little under the foot of the
    /// result's banner, which swells in over the middle of the upper half.
    /// </summary>
    const float UnderTheBanner = 0.66f;

    /// <summary>The places round the hero's that the end shot weighs, nearest first.</summary>
    static readonly Vector3[] EndShotOffsets = EndShotGrid();

    static Vector3[] EndShotGrid()
    {
        var steps = (int)(EndShotReach / EndShotStep);
        var offsets = new List<Vector3>();
        for (var x = -steps; x <= steps; x++)
        for (var z = -steps; z <= steps; z++)
            offsets.Add(new Vector3(x, 0, z) * EndShotStep);
        return [.. offsets.OrderBy(static offset => offset.LengthSquared())];
    }

    /// <summary>Who the end shot keeps in the frame with the hero, nearest first.</summary>
    readonly List<Node> m_EndCompany = [];

    /// <summary>The ground under each body of the company and points of its surface, in lists kept between searches.</summary>
    readonly List<(Vector3 Ground, List<Vector3> Surface)> m_EndBodies = [];
    readonly List<Vector3> m_HeroSurface = [];
    readonly List<Vector3> m_AllPoints = [];
    readonly List<JointedMesh> m_Meshes = [];

    /// <summary>Where the end shot last found its place, and the steps since.</summary>
    Vector3? m_EndShotPlace;
    int m_EndShotSteps;

    /// <summary>Where under the rig the end shot moves the lens: where the follow left it, or its rest over the rig.</summary>
    Vector3 m_EndShotLens;

    /// <summary>Whether what the end shot frames from its place stands cut by the frame from where the rig is.</summary>
    bool m_EndShotCut;

    /// <summary>
    /// Where the end shot moves its rig: the place nearest the hero's from which his whole body and as many as it can
    /// of his company, nearest first, stand in the frame; the hero's place when there is none. It weighs the lens at its
    /// rest over the rig first, so that a fight won far ahead of a camera that the follow held back from a wall still
    /// has the hero near; then drawn back over the woods where its rest stands among them; then where the follow left
    /// it. It is weighed again every few steps.
    /// </summary>
    public Vector3 EndShotPlace(CharacterBase hero)
    {
        if (m_EndShotPlace is { } known && ++m_EndShotSteps < SearchSteps)
            return known;
        m_EndShotSteps = 0;
        m_EndCompany.RemoveAll(static node => !node.Exists() || !node.ActiveInHierarchy);
        // Round his body, which lies a body's length from where a fallen hero stood.
        var at = BodyOnGround(hero.Node);
        var rig = m_ParentAtFollow?.Position ?? at;
        var body = GatherSurface(hero.Node, m_HeroSurface);
        while (m_EndBodies.Count < m_EndCompany.Count)
            m_EndBodies.Add((default, []));
        for (var i = 0; i < m_EndCompany.Count; i++)
        {
            var surface = m_EndBodies[i].Surface;
            GatherSurface(m_EndCompany[i], surface);
            m_EndBodies[i] = (BodyOnGround(m_EndCompany[i]), surface);
        }
        var eye = Node.Position;
        LensNow();
        ToLens(body, eye);
        foreach (var (_, surface) in m_EndBodies)
            ToLens(surface, eye);
        var chest = at + Vector3.Up * HeroChest;
        var held = Node.LocalPosition;
        var rest = Offset(m_Back, m_Lean);
        // With no place that frames him from clear air the rig stays where the follow left it.
        var fallback = SeesFromClearAir(eye + at - rig, chest) ? at : rig;
        (m_EndShotPlace, m_EndShotLens) = (fallback, held);
        var framed = -1;
        var over = OverTheWoods(at, rig);
        for (var pass = 0; pass < 3; pass++)
        {
            var lens =
                pass == 0 ? rest
                : pass == 1 ? over
                : held;
            if (pass == 0 && Same(rest, held) || pass == 1 && (Same(over, rest) || Same(over, held)))
                continue;
            // The lens moves with the rig, and under it.
            var under = LensShift(lens, held);
            foreach (var offset in EndShotOffsets)
            {
                var shift = under + at + offset - rig;
                if (!Framed(shift, at, body, EndFrameSide, UnderTheBanner))
                    continue;
                var count = 0;
                while (count < m_EndCompany.Count && Framed(shift, m_EndBodies[count], EndCompanySide))
                    count++;
                // Scenery is weighed last, and so only at the few places that would frame more than one found.
                if (count <= framed || !SeesFromClearAir(eye + shift, chest))
                    continue;
                (framed, m_EndShotPlace, m_EndShotLens) = (count, at + offset, lens);
                if (count == m_EndCompany.Count)
                    break;
            }
            if (framed == m_EndCompany.Count)
                break;
        }
        m_EndShotCut = !FramesAll(Vector3.Zero, at, body, Math.Max(0, framed));
        return m_EndShotPlace.Value;
    }

    /// <summary>The turn that undoes the camera's, and its view's half size a unit ahead, as a search takes them.</summary>
    Quaternion m_Unturn;
    Vector2 m_HalfAtOne;

    void LensNow()
    {
        m_Unturn = Quaternion.Inverse(Node.Rotation);
        m_HalfAtOne = m_Camera.HalfViewAt(1);
    }

    /// <summary>
    /// Turns the points of a body's surface into the lens's own space as it stands now: a search weighs hundreds of
    /// places, and a place moves the lens only, so that a point then costs a subtraction and a division, not a whole
    /// cast through the camera.
    /// </summary>
    void ToLens(List<Vector3>? points, Vector3 eye)
    {
        if (points is null)
            return;
        for (var i = 0; i < points.Count; i++)
            points[i] = Vector3.Transform(points[i] - eye, m_Unturn);
    }

    /// <summary>Where a point in the lens's space, seen from the lens moved by a shift in that space, shows on the view.</summary>
    Vector3 Seen(Vector3 point, Vector3 shift)
    {
        var at = point - shift;
        var half = m_Camera.Orthographic ? m_HalfAtOne : m_HalfAtOne * at.Z;
        return new(at.X / half.X / 2 + 0.5f, at.Y / half.Y / 2 + 0.5f, at.Z);
    }

    static bool Same(Vector3 one, Vector3 other) => Vector3.DistanceSquared(one, other) <= BoundsSlack * BoundsSlack;

    /// <summary>
    /// Where under the rig the lens stands drawn back over the tops of the woods, from a rig at the hero's place, where
    /// its rest would stand among their crowns: a win by a wood's face is framed from over the trees, not from aside.
    /// </summary>
    Vector3 OverTheWoods(Vector3 at, Vector3 rig)
    {
        var back = m_Back;
        if (Node.Parent is { } node)
            while (back < WidestBack && InTheWoods(at + node.ToWorld(Offset(back, m_Lean)) - rig))
                back += BackStep;
        return Offset(back, m_Lean);
    }

    /// <summary>How far in the world the lens moves when it moves under the rig from one place to another.</summary>
    Vector3 LensShift(Vector3 to, Vector3 from) =>
        Node.Parent is { } rig ? rig.ToWorld(to) - rig.ToWorld(from) : to - from;

    /// <summary>How high over the ground the end shot looks for a clear line to the hero.</summary>
    const float HeroChest = 1.2f;

    /// <summary>
    /// How far from the lens the end shot keeps the scenery's solids: a tree's crown reaches past the column that walkers
    /// meet at its trunk.
    /// </summary>
    const float LensRoom = 1.2f;

    readonly List<Collider> m_NearLens = [];

    /// <summary>
    /// Whether a lens there stands where the follow keeps it, clear of the woods and rocks past the walls that carry no
    /// solids, out of the scenery's solids and their columns, with no solid between it and the hero.
    /// </summary>
    bool SeesFromClearAir(Vector3 lens, Vector3 chest)
    {
        if (
            MathF.Abs(Between(lens.X, m_Left, m_Right) - lens.X) > BoundsSlack
            || MathF.Abs(Between(lens.Z, m_Bottom, EndShotTop) - lens.Z) > BoundsSlack
        )
            return false;
        if (InTheWoods(lens))
            return false;
        m_NearLens.Clear();
        Physics.OverlapSphere(lens, LensRoom, 1 << Layers.Default | Layers.HinderMask, m_NearLens);
        foreach (var solid in m_NearLens)
            if (IsScenery(solid.Node))
                return false;
        var line = chest - lens;
        return !Physics.Raycast(new(lens, line), out _, line.Length(), Layers.HinderMask);

        // A solid of the scenery, or the column over one, which stays on the default layer so that blows pass it.
        static bool IsScenery(Node node) =>
            node.Layer == Layers.Hinder || node.Parent is { Layer: Layers.Hinder } && node.Layer == Layers.Default;
    }

    /// <summary>
    /// How far toward the top wall the end shot's lens may stand: over a rig at the wall, farther than the follow, which
    /// stops short to keep the far edge in view ahead of the hero; past the wall the rim's trees stand well ahead of it.
    /// </summary>
    float EndShotTop => MathF.Max(m_Top, m_TopWall + m_CameraLocalPosition.Z);

    /// <summary>How far past the follow's bounds, in world units, the end shot's lens may stand, for the rounding of a step.</summary>
    const float BoundsSlack = 0.05f;

    /// <summary>
    /// Whether, with the lens moved by <paramref name="shift"/>, the hero's body and the bodies of the first of his
    /// company stand in the frame. A point shows then where the point as far the other way shows now.
    /// </summary>
    bool FramesAll(Vector3 shift, Vector3 hero, List<Vector3>? body, int count)
    {
        if (!Framed(shift, hero, body, EndFrameSide, UnderTheBanner))
            return false;
        for (var i = 0; i < count; i++)
            if (!Framed(shift, m_EndBodies[i], EndCompanySide))
                return false;
        return true;
    }

    /// <summary>Whether one of the company stands in the frame, its feet under the banner.</summary>
    bool Framed(Vector3 shift, (Vector3 Ground, List<Vector3> Surface) body, float side) =>
        Framed(shift, body.Ground, body.Surface, side, top: null);

    /// <summary>
    /// Whether a body, seen at points of its surface in the lens's space, stands whole across the frame with its feet
    /// between the screen's foot and the banner, and all of it under <paramref name="top"/> if one is given, once the
    /// lens has moved; one without models is taken at the ground it stands on. A body that lies past the lens now may
    /// show whole from farther back.
    /// </summary>
    bool Framed(Vector3 shift, Vector3 ground, List<Vector3>? surface, float side, float? top)
    {
        if (surface is not { Count: > 0 })
            return InView(ground - shift, side, EndFrameFoot, EndFrameHead);
        var ceiling = top ?? 1;
        var lowest = float.MaxValue;
        var moved = Vector3.Transform(shift, m_Unturn);
        foreach (var point in surface)
        {
            var at = Seen(point, moved);
            // The first point out of the frame settles it.
            if (at.Z <= 0 || at.X < side || at.X > 1 - side || at.Y < EndFrameFoot || at.Y > ceiling)
                return false;
            lowest = MathF.Min(lowest, at.Y);
        }
        return lowest <= EndFrameHead;
    }

    /// <summary>How many points of a body's surface the end shot weighs each place by, besides its farthest six.</summary>
    const int SurfaceSamples = 90;

    /// <summary>
    /// Every how many vertices of a body the end shot looks at: a faceted model repeats each corner for every face that
    /// meets there, so a third of its vertices still takes in nearly every corner.
    /// </summary>
    const int SurfaceStride = 3;

    /// <summary>
    /// Gathers points of the surface of an actor's models as they stand or lie now into a list: those farthest along
    /// each axis, so that its reach in every direction counts, and an even share of them. The farthest come first: a
    /// place that cuts the body at all nearly always cuts one of them, and the first point out settles a place. Answers
    /// the list, or nothing when the actor has no models.
    /// </summary>
    List<Vector3>? GatherSurface(Node actor, List<Vector3> into)
    {
        into.Clear();
        m_AllPoints.Clear();
        m_Meshes.Clear();
        actor.GetAllInChildren(m_Meshes);
        foreach (var mesh in m_Meshes)
        {
            if (mesh.ShownMesh is not { } shown)
                continue;
            AddPosed(mesh, shown, SurfaceStride, m_AllPoints);
        }
        if (m_AllPoints.Count == 0)
            return null;
        for (var axis = 0; axis < 3; axis++)
        {
            var (least, most) = (m_AllPoints[0], m_AllPoints[0]);
            foreach (var point in m_AllPoints)
                (least, most) = (point[axis] < least[axis] ? point : least, point[axis] > most[axis] ? point : most);
            into.Add(least);
            into.Add(most);
        }
        var stride = Math.Max(1, m_AllPoints.Count / SurfaceSamples);
        for (var i = 0; i < m_AllPoints.Count; i += stride)
            into.Add(m_AllPoints[i]);
        return into;
    }

    /// <summary>
    /// The point of the ground under an actor's body: under its first bone, which carries the body, since one that
    /// falls comes to lie a body's length from where it stood.
    /// </summary>
    static Vector3 BodyOnGround(Node actor)
    {
        foreach (var mesh in actor.GetAllInChildren<JointedMesh>())
            if (mesh.Bones is [var body, ..] && body.Exists())
                return body.Position with { Y = actor.Position.Y };
        return actor.Position;
    }

    /// <summary>
    /// The share of the way that a step takes, as a share a step of real time would: slowed time takes fewer steps a
    /// second, so each goes further.
    /// </summary>
    static float RealTimeShare(float share) =>
        Time.Scale is > 0 and < 1 ? 1 - MathF.Pow(1 - share, 1 / Time.Scale) : share;

    void MoveRig(Vector3 to, float share) => m_ParentAtFollow?.Position = m_ParentAtFollow.Position.LerpTo(to, share);

    // In an arena too small for the margins the camera stays in the middle.
    static float Between(float value, float min, float max) =>
        min <= max ? Math.Clamp(value, min, max) : (min + max) / 2;
}
