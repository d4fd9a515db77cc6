using System.Reflection;
using System.Text.RegularExpressions;

namespace Mistharbor.Game;

/// <summary>Small operations on nodes, texts, tweens and clips.</summary>
public static partial class ExTools
{
    const float PulseStep = 0.1f;
    const float LongestCountedFrame = 0.5f;
    const float SortRange = 100_000;

    static readonly (string Pattern, string Replacement)[] HtmlCleaning =
    [
        ("<(.[^>]*)>", ""),
        (@"([\r\n])[\s]+", ""),
        ("-->", ""),
        ("<!--.*", ""),
        ("&(quot|#34);", "\""),
        ("&(amp|#38);", "&"),
        ("&(lt|#60);", "<"),
        ("&(gt|#62);", ">"),
        ("&(nbsp|#160);", " "),
        ("&(iexcl|#161);", "¡"),
        ("&(cent|#162);", "¢"),
        ("&(pound|#163);", "£"),
        ("&(copy|#169);", "©"),
        (@"&#(\d+);", ""),
        (@"[<>]|\r\n", ""),
        (@"^\s+|\s+$", ""),
        (@"\s+", " "),
    ];

    public static T[] FindObjectsOfType<T>(bool includeInactice = false)
        where T : class => [.. Scenes.FindAll<T>(includeInactice)];

    /// <summary>The first match under the last top-level node that has one.</summary>
    public static T? FindObjectOfType<T>(bool includeInactice = false)
        where T : class =>
        Scenes
            .Roots.Where(root => includeInactice || root.Active)
            .Select(root => root.GetInChildren<T>(includeInactice))
            .LastOrDefault(found => found is not null);

    public static void MySetActive(this Node node, bool active) => node.Active = active;

    public static void SetText(this Label text, string stringText) => text.Text = stringText;

    /// <summary>A colour from hexadecimal text; transparent when it is none.</summary>
    public static Color GetColor(this string htmlStr) => Color.TryParse(htmlStr, out var color) ? color : Color.Clear;

    /// <summary>As "RRGGBB".</summary>
    public static string GetHtmlColor(this Color color) => color.ToString()[1..7];

    public static string GetNoHtmlString(string input) =>
        HtmlCleaning.Aggregate(
            input,
            (text, rule) => Regex.Replace(text, rule.Pattern, rule.Replacement, RegexOptions.IgnoreCase)
        );

    /// <summary>Stops every tween, without completing it, and loads a scene.</summary>
    public static void LoadScene(string sceneName)
    {
        Tweens.KillAll();
        Scenes.Load(sceneName);
    }

    public static void ButtonAnimation(this Node? Button_obj) => Pulse(Button_obj, Vector3.One, 1.05f, 0.95f, 1);

    /// <summary>Pulses relative to the present scale, and stays a little larger.</summary>
    public static void ButtonAnimationBig(this Node? Button_obj) =>
        Pulse(Button_obj, Button_obj?.LocalScale ?? default, 1.05f, 0.95f, 1, 1.05f);

    /// <summary>A timer that is cancelled together with the other tweens of its target.</summary>
    public static Tween GetTimer(this SceneObject self, float duration) =>
        Tween.Value(0, 1, duration, static _ => { }).For(self);

    public static TweenSequence GetSequence(this SceneObject self) => (TweenSequence)Tween.Sequence().For(self);

    public static Clip? GetAnimClipByName(this Animator? anim, string? clipName) =>
        clipName.IsEmpty() ? null : anim.OrNull()?.Controller?.FindClip(clipName);

    public static float GetAnimLength(this Animator? anim, string? clipName) =>
        anim.GetAnimClipByName(clipName)?.Length ?? 0;

    public static IReadOnlyList<ClipEvent>? GetEventByClipName(this Animator? anim, string? name) =>
        anim.GetAnimClipByName(name)?.Events;

    /// <summary>Adds an event to the clip itself, so for every animator that plays it.</summary>
    public static bool AddEventToAnimtionClip(this Animator? anim, string? clipName, string function, float time)
    {
        if (anim.GetAnimClipByName(clipName) is not { Length: > 0 } clip || time > clip.Length)
            return false;
        clip.Event(time, function);
        anim!.Rebind();
        return true;
    }

    /// <summary>
    /// At the first listener of the button that calls a method of this name, that method as its target's type
    /// declares it; none when no listener calls one.
    /// </summary>
    public static MethodInfo? HasMethod(this Button? uEvent, string methodName) =>
        FirstListenerCalling(uEvent, methodName) is { } listener ? MethodOfTarget(listener, methodName) : null;

    /// <summary>As <see cref="HasMethod"/>, over the buttons in order; the first listener that calls it wins.</summary>
    public static MethodInfo? HasMethodByList(this IEnumerable<Button?> uEvents, string methodName) =>
        uEvents.Select(button => FirstListenerCalling(button, methodName)).FirstOrDefault(found => found is not null)
            is { } listener
            ? MethodOfTarget(listener, methodName)
            : null;

    static Delegate? FirstListenerCalling(Button? button, string methodName) =>
        button?.Listeners.FirstOrDefault(listener => listener.Method.Name == methodName);

    static MethodInfo? MethodOfTarget(Delegate listener, string methodName) =>
        (listener.Target?.GetType() ?? listener.Method.DeclaringType)?.GetMethod(
            methodName,
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        );

    public static int CharToInt(char c) => c - '0';

    public static int GetSortValue(long value) => Math.Sign(value);

    public static float GetSortFloatValue(long value) => Maths.Clamp01(value / SortRange);

    /// <summary>The frame's real duration; a stall counts as one fixed step.</summary>
    public static float GetUnScaledDeltaTime() =>
        Time.RealDelta > LongestCountedFrame ? Time.FixedStep : Time.RealDelta;

    /// <summary>Brings a body to a halt.</summary>
    public static void DestroyPhy(this RigidBody rig) => rig.Velocity = Vector3.Zero;

    public static Vector3 GetPos(this Vector3 self, float y = 0) => self with { Y = y };

    public static Vector3 GetPos(this Node self, float y = 0) => self.Position.GetPos(y);

    /// <summary>A random element; the empty value for an empty list.</summary>
    public static T? Random<T>(this IReadOnlyList<T> tList) => tList.Count == 0 ? default : Chance.Pick(tList);

    /// <summary>A deep copy of a record's saved fields.</summary>
    public static T Clone<T>(T RealObject) => SaveJson.Read<T>(SaveJson.Write(RealObject))!;

    public static List<T> CloneList<T>(this List<T> tList) => tList.ConvertAll(Clone);

    public static List<T> GetClone<T>(this List<T> tList) => [.. tList];

    static void Pulse(Node? node, Vector3 baseScale, params ReadOnlySpan<float> factors)
    {
        if (!node.Exists())
            return;
        var sequence = node.GetSequence();
        foreach (var factor in factors)
            sequence.Then(node.TweenScale(baseScale * factor, PulseStep));
    }
}
