namespace Mistharbor.Game;

// The screen's shape, positions between spaces, and list cells.
public static partial class ToolControler
{
    const float NarrowestTabletRatio = 1.777f;
    const float TallScreenShift = 70;
    const int LastSiblingFrom = 100;

    /// <summary>True on a tall screen.</summary>
    public static bool IsFullScreen() => Screen.Width * 2 <= Screen.Height;

    public static bool IsPad() => (float)Screen.Height / Screen.Width < NarrowestTabletRatio;

    public static void FullScreenMove(Node obj, float height = TallScreenShift) =>
        obj.LocalPosition = new(obj.LocalPosition.X, obj.LocalPosition.Y - height, 0);

    /// <summary>Moves a node down, clear of a tall screen's top edge.</summary>
    public static void IsFullAndMove(Node obj, float height = TallScreenShift)
    {
        if (IsFullScreen())
            FullScreenMove(obj, height);
    }

    public static Vector3 ConvertPointToWord(Node obj) => obj.Position;

    public static Vector3 ConvertWordToPoint(Node obj, Vector3 wordSpace) => obj.ToLocal(wordSpace);

    /// <summary>Where one node lies in another's local space.</summary>
    public static Vector3 LocalPositonToLocalPosition(Node LocalObj, Node targetObj) =>
        LocalObj.Parent is null ? Vector3.Zero : targetObj.ToLocal(LocalObj.Position);

    /// <summary>Where one node's parent lies in another node's local space.</summary>
    public static Vector3 LocalPositionToLocalPositionTwo(Node LocalObj, Node targetObj) =>
        LocalObj.Parent is { } parent ? targetObj.ToLocal(parent.Position) : Vector3.Zero;

    /// <summary>Anchors <paramref name="targetObj"/> where the camera shows <paramref name="obj"/>, and answers its local position.</summary>
    public static Vector3 ScreenPositionToUILocalPosition(Camera ScreenCamara, Node obj, Node thisObj, Node targetObj)
    {
        targetObj.Rect().AnchoredPosition = thisObj.Rect().ScreenToLocal(ScreenCamara.WorldToScreen(obj.Position).XY);
        return targetObj.LocalPosition;
    }

    public static Vector3 ScreenPosToUIPos(UiRect thisRec, Vector2 ScreenPos) =>
        thisRec.ScreenToLocal(ScreenPos).WithZ();

    /// <summary>Sets the place among the siblings: 100 or more is the last, a negative index changes nothing.</summary>
    public static void SetTtrSibling(Node _transform, int Index)
    {
        if (Index >= 0)
            _transform.SiblingIndex = Index >= LastSiblingFrom ? int.MaxValue : Index;
    }

    /// <summary>Moves a node along a curve that bends towards <paramref name="CenterPoint"/>.</summary>
    public static Tween BesselMove(
        Node obj,
        Vector2 StartPoint,
        Vector2 CenterPoint,
        Vector2 TargetPoint,
        float time = 0.4f,
        Action? callBack = null,
        bool isTimeScale = true
    ) =>
        Tween
            .Value(
                0,
                1,
                time,
                t =>
                    obj.LocalPosition = ExTools.CalculateCubicBezierPoint(
                        t,
                        StartPoint.WithZ(),
                        CenterPoint.WithZ(),
                        TargetPoint.WithZ()
                    )
            )
            .For(obj)
            .InRealTime(!isTimeScale)
            .OnComplete(callBack);

    /// <summary>A strongly random integer from 0 to <paramref name="maxNumber"/>, both included.</summary>
    public static int GetRNGRandom(int maxNumber) =>
        (int)(BitConverter.ToUInt64(Chance.Bytes(8)) % ((ulong)maxNumber + 1));

    /// <summary>
    /// Fills <paramref name="unitlist"/> with one cell for each entry of the data, reusing the parent's children and
    /// copying <paramref name="UnitObj"/> for the rest. Spare children are left as they are.
    /// </summary>
    public static List<TCell> SetPool<TCell>(List<TCell> unitlist, ICollection dataList, Node unitParent, Node UnitObj)
        where TCell : class
    {
        unitlist.Clear();
        for (var i = 0; i < dataList.Count; i++)
            unitlist.Add((i < unitParent.ChildCount ? unitParent.Child(i) : UnitObj.Copy(unitParent)).Require<TCell>());
        return unitlist;
    }
}
