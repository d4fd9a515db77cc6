using System.Globalization;

namespace Mistharbor.Game;

/// <summary>Flies a chest icon along a curve from where a chest was won to a target, such as the backpack.</summary>
public sealed class GetChestBox : Component
{
    const float ArcHeight = 200;
    const float ShrinkDelay = 0.5f;
    const float ShrinkSeconds = 1;
    const float ShrinkTo = 0.5f;
    const float Step = 0.025f;
    const float StepSeconds = 0.016f;

    /// <summary>The image that every flight copies.</summary>
    public required Picture chestBoxIcon;

    /// <summary>Where the icons land.</summary>
    public required Node targetPos;

    /// <summary>The images that fly; a hidden one is free.</summary>
    public readonly List<Picture> chestBoxIconList = [];
    public Vector2 _targetPos;

    public static GetChestBox? _instence => Singleton<GetChestBox>.Current;

    /// <summary>Flies one icon from <paramref name="start"/> to the target; the icon id is not used.</summary>
    public void StartAnim(Node start, int iconId)
    {
        var image = chestBoxIconList.FirstOrDefault(picture => !picture.Node.Active);
        if (image is null)
        {
            image = chestBoxIcon.Node.Copy(Node).Require<Picture>();
            image.Node.LocalScale = Vector3.One;
            chestBoxIconList.Add(image);
        }
        image.Node.SetActive(true);
        var from = ToolControler.LocalPositonToLocalPosition(start, Node);
        var to = new Vector3(_targetPos.X, _targetPos.Y, 0);
        var control = new Vector3(from.X + (to.X - from.X) * 0.5f, from.Y + ArcHeight, 0);
        StartRoutine(Fly(image.Node, from, control, to));
    }

    protected override void OnCreate() => Singleton<GetChestBox>.Current = this;

    protected override void OnStart()
    {
        chestBoxIconList.Clear();
        chestBoxIconList.Add(chestBoxIcon);
        Log.Info("宝箱坐标：" + Format(chestBoxIcon.Node.LocalPosition));
        _targetPos = new Vector2(targetPos.LocalPosition.X, targetPos.LocalPosition.Y);
    }

    protected override void OnDestroy()
    {
        if (Singleton<GetChestBox>.Current == this)
            Singleton<GetChestBox>.Current = null;
    }

    static System.Collections.IEnumerator Fly(Node image, Vector3 from, Vector3 control, Vector3 to)
    {
        image.LocalScale = Vector3.One;
        Tween.Sequence().Wait(ShrinkDelay).Then(image.TweenScale(ShrinkTo, ShrinkSeconds)).For(image);
        for (var t = 0f; t <= 1; )
        {
            t += Step;
            var u = 1 - t;
            image.LocalPosition = u * u * from + 2 * t * u * control + t * t * to;
            yield return Wait.Seconds(StepSeconds);
        }
        image.SetActive(false);
    }

    static string Format(Vector3 point) =>
        string.Create(CultureInfo.InvariantCulture, $"({point.X:G7}, {point.Y:G7}, {point.Z:G7})");
}
