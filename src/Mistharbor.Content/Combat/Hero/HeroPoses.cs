namespace Mistharbor.Content;

/// <summary>
/// The hero's poses, in degrees. At rest the joints are unturned, the limbs hang straight down and the spear points
/// forward from the right hand.
/// </summary>
static class HeroPoses
{
    public const string Root = "Bip001";
    public const string Pelvis = "Bip001 Pelvis";
    public const string Spine = "Bip001 Spine";
    public const string Head = HeroJoints.Head;

    /// <summary>On guard: knees bent, left foot ahead, spear low.</summary>
    public static Pose Guard =>
        Legs(left: 18, right: -14, bend: 22) + Torso(6, turn: 18) + SpearArm(5, 55, tip: 18) + FreeArm(25, 60);

    /// <summary>Leans the chest forward and turns it to the right; the head keeps looking ahead.</summary>
    public static Pose Torso(float lean, float turn = 0, float tilt = 0) =>
        Pose.Rest.Turn(Spine, lean, turn, tilt).Turn(Head, -lean * 0.6f, -turn * 0.8f);

    /// <summary>Swings each thigh forward and bends both knees; the hips sink to keep the feet on the ground.</summary>
    public static Pose Legs(float left, float right, float bend)
    {
        const float SinkPerDegree = 0.0022f;
        var sink = (bend + MathF.Abs(left - right) / 2) * SinkPerDegree;
        return Leg("L", left, bend) + Leg("R", right, bend) + Pose.Rest.Move(Pelvis, y: -sink);
    }

    /// <summary>Raises the spear arm forward and outward, with the spear's tip lifted by <paramref name="tip"/>.</summary>
    public static Pose SpearArm(float raise, float elbow, float tip, float outward = 14, float swing = 0) =>
        Pose
            .Rest.Turn("Bip001 R UpperArm", -raise, swing, outward)
            .Turn("Bip001 R Forearm", -elbow)
            .Turn(HeroJoints.WeaponHand, raise + elbow - tip);

    public static Pose FreeArm(float raise, float elbow, float outward = 18) =>
        Pose.Rest.Turn("Bip001 L UpperArm", -raise, 0, -outward).Turn("Bip001 L Forearm", -elbow);

    public static Pose Squash(float height) => Pose.Rest.Squash(Root, height);

    public static Pose Lift(float height, float forward = 0) => Pose.Rest.Move(Root, 0, height, forward);

    public static Pose Nod(float down, float tilt = 0) => Pose.Rest.Turn(Head, down, 0, tilt);

    /// <summary>Turns the whole body: forward about the hips, and to the right about the feet.</summary>
    public static Pose Tumble(float pitch = 0, float yaw = 0) => Pose.Rest.Turn(Pelvis, pitch).Turn(Root, y: yaw);

    static Pose Leg(string side, float swing, float bend) =>
        Pose
            .Rest.Turn($"Bip001 {side} Thigh", -swing - bend / 2)
            .Turn($"Bip001 {side} Calf", bend)
            .Turn($"Bip001 {side} Foot", swing - bend / 2);
}
