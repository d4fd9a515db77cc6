namespace Mistharbor.Content;

// Animators for widgets. They run in real time, since many screens pause the game.
public static partial class Kit
{
    /// <summary>Adds an animator that waits for one of the named states to be played; a null clip is an empty state.</summary>
    public static Node Animated(this Node node, out Animator animator, params (string Name, Clip? Clip)[] states) =>
        node.Animated(out animator, AnimatorController.Of(states));

    public static Node Animated(this Node node, out Animator animator, AnimatorController controller) =>
        node.With(new Animator { Controller = controller, RealTime = true }, out animator);

    /// <summary>Plays a clip whenever the widget appears.</summary>
    public static Node Playing(this Node node, Clip clip) => node.Animated(out _, AnimatorController.Playing(clip));

    public static Node Spinning(this Node node) => node.Playing(UiClips.Spin());

    public static Node Pulsing(this Node node) => node.Playing(UiClips.Pulse());

    public static Node Bobbing(this Node node) => node.Playing(UiClips.Bob());
}
