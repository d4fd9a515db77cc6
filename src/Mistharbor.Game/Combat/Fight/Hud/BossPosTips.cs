namespace Mistharbor.Game;

/// <summary>
/// One pointer at the edge of a box on the screen, turned toward a monster that is off screen. Bosses and elites get a
/// large pointer with the monster's icon, ordinary monsters a small arrow.
/// </summary>
public sealed class BossPosTips : Component
{
    const float HalfTurn = 180;
    const float WideRadius = 710;
    const float TallRadius = 1070;

    public Vector2 leftUp;
    public Vector2 leftDown;
    public Vector2 rightUp;
    public Vector2 rightDown;

    /// <summary>The box's corners for bosses and elites, in the local space of <see cref="cavas"/>.</summary>
    public Vector2 leftUpboss;
    public Vector2 leftDownboss;
    public Vector2 rightUpboss;
    public Vector2 rightDownboss;

    /// <summary>The box's corners for ordinary monsters.</summary>
    public Vector2 leftUpXG;
    public Vector2 leftDownXG;
    public Vector2 rightUpXG;
    public Vector2 rightDownXG;

    /// <summary>The rectangle in which screen points become local points; the pointer's parent.</summary>
    public UiRect? cavas;
    public required Picture BossPic;

    /// <summary>The pointer's background, which turns toward the monster.</summary>
    public required Picture TipsBG;
    public required Node tips;

    /// <summary>The monster's table id for a boss or an elite; 0 for an ordinary monster.</summary>
    public int MonsterId;
    public int X;
    public int Y;

    bool IsLarge => MonsterId != 0;

    /// <summary>Builds the look of a new pointer for its kind.</summary>
    public void Dress()
    {
        if (IsLarge)
        {
            // A fierce or an ancient row's picture carries its mark; any other row's is its species'.
            BossPic.Sprite = Resources.Load<Sprite>("UI/MonsterTipsIcon/" + MonsterId);
            tips.LocalRotation = Quaternion.Euler(0, 0, HalfTurn);
            BossPic.Node.LocalRotation = Quaternion.Identity;
            TipsBG.Sprite = Resources.Load<Sprite>("UI/公用/精英boss指引底板");
            BossPic.Enabled = true;
            TipsBG.FitToSprite();
            BossPic.FitToSprite();
        }
        else
        {
            tips.LocalRotation = Quaternion.Identity;
            BossPic.Enabled = false;
            TipsBG.Sprite = Resources.Load<Sprite>("UI/公用/小怪箭头指引");
            TipsBG.FitToSprite();
        }
    }

    /// <summary>Turns and places the pointer for a monster off screen.</summary>
    public void RefreshPos(Node obj, Node Player, bool isBoss)
    {
        if (MapFightDataManager._instance is { _is_fightcomplete: true })
        {
            Node.SetActive(false);
            return;
        }
        var direction = new Vector2(obj.Position.X - Player.Position.X, obj.Position.Z - Player.Position.Z);
        TipsBG.Node.LocalRotation = Quaternion.Euler(0, 0, Heading(direction) + (IsLarge ? HalfTurn : 0));
        if (Camera.Main is { } camera && cavas is not null)
        {
            var screen = camera.WorldToScreen(obj.Position);
            // A point behind the camera mirrors through the centre of the screen.
            var point = screen.Z < 0 ? Screen.Size - screen.XY : screen.XY;
            Node.LocalPosition = cavas.ScreenToLocal(point).WithZ();
        }
        (leftUp, leftDown, rightUp, rightDown) = IsLarge
            ? (leftUpboss, leftDownboss, rightUpboss, rightDownboss)
            : (leftUpXG, leftDownXG, rightUpXG, rightDownXG);
        Node.LocalPosition = KeepOffButtons(Clamp(Node.LocalPosition.XY, leftUp, leftDown, rightUp)).WithZ();
    }

    /// <summary>The room, in the canvas's units, between a pointer and a fight button.</summary>
    const float ButtonGap = 8;

    /// <summary>The fight's buttons as they stand this frame, in the canvas's units; kept to make no garbage.</summary>
    static readonly List<Rect> buttons = [];
    static int buttonsFrame = -1;

    /// <summary>
    /// Slides a pointer that would lie on a fight button, as one pinned to the corner by the jump button, the least way
    /// along its edge of the box that takes it off every button, so that it reads as a pointer and never as part of a
    /// button. Where no such place lies on the box, it stays.
    /// </summary>
    Vector2 KeepOffButtons(Vector2 at)
    {
        if (cavas is null || FindButtons(cavas) == 0)
            return at;
        var shown = TipsBG.Node.Rect().ScreenRect;
        var half = MathF.Max(shown.Width, shown.Height) / 2 * LocalPerPixel(cavas);
        if (!OnButton(at, half))
            return at;
        const float Edge = 0.5f;
        var alongSides = at.X <= leftUp.X + Edge || at.X >= rightUp.X - Edge;
        var alongEnds = at.Y <= leftDown.Y + Edge || at.Y >= leftUp.Y - Edge;
        var inside = !alongSides && !alongEnds;
        var (best, least) = (at, float.MaxValue);
        foreach (var button in buttons)
        {
            if (alongSides || inside)
            {
                Consider(at with { Y = button.Max.Y + half + ButtonGap });
                Consider(at with { Y = button.Y - half - ButtonGap });
            }
            if (alongEnds || inside)
            {
                Consider(at with { X = button.X - half - ButtonGap });
                Consider(at with { X = button.Max.X + half + ButtonGap });
            }
        }
        return best;

        void Consider(Vector2 spot)
        {
            var moved = Vector2.Distance(spot, at);
            if (
                spot.X >= leftUp.X
                && spot.X <= rightUp.X
                && spot.Y >= leftDown.Y
                && spot.Y <= leftUp.Y
                && moved < least
                && !OnButton(spot, half)
            )
                (best, least) = (spot, moved);
        }
    }

    static bool OnButton(Vector2 at, float half)
    {
        var pointer = new Rect(at - new Vector2(half + ButtonGap), new Vector2(2 * (half + ButtonGap)));
        foreach (var button in buttons)
        {
            if (pointer.Overlaps(button))
                return true;
        }
        return false;
    }

    static float LocalPerPixel(UiRect canvas) =>
        MathF.Abs(canvas.ScreenToLocal(Vector2.One).X - canvas.ScreenToLocal(Vector2.Zero).X);

    /// <summary>Gathers the boxes, in the canvas's space, of the fight's buttons that show.</summary>
    static int FindButtons(UiRect canvas)
    {
        if (buttonsFrame == Time.Frame)
            return buttons.Count;
        buttonsFrame = Time.Frame;
        buttons.Clear();
        var shown = FightButtons();
        for (var i = 0; i < shown.Count; i++)
            buttons.Add(Rect.Between(canvas.ScreenToLocal(shown[i].Min), canvas.ScreenToLocal(shown[i].Max)));
        return buttons.Count;
    }

    static readonly List<Rect> shownButtons = [];
    static int shownFrame = -1;

    /// <summary>The boxes on the screen, in pixels, of the fight's buttons that show: pause, guide, the skills and the jump.</summary>
    public static IReadOnlyList<Rect> FightButtons()
    {
        if (shownFrame == Time.Frame)
            return shownButtons;
        shownFrame = Time.Frame;
        shownButtons.Clear();
        if (FightUI._instence is { } hud)
        {
            Add(hud.stopButton.Node);
            Add(hud.guideButton.Node);
        }
        if (RefreshFightSkill._instance is { } skills)
        {
            Add(skills.skillobjone);
            Add(skills.skillobjtwo);
            Add(skills.skillobjthr);
            Add(skills.testObj);
        }
        return shownButtons;

        static void Add(Node node)
        {
            if (node.ActiveInHierarchy && node.Rect().ScreenRect is { Width: > 0, Height: > 0 } shown)
                shownButtons.Add(shown);
        }
    }

    public void IsVisible(Node obj, bool isVisible) => obj.SetActive(isVisible);

    /// <summary>Places a pointer on a circle round the middle of the screen.</summary>
    public void SetOthersAt(Vector3 playerPosition, Vector3 otherPosition, BossPosTips showUI)
    {
        if (!showUI.Node.Active)
            return;
        showUI.TipsBG.FitToSprite();
        var direction = new Vector2(otherPosition.X - playerPosition.X, otherPosition.Z - playerPosition.Z);
        showUI.Node.LocalRotation = Quaternion.Euler(0, 0, Heading(direction));
        var place = direction.Normalized * (Screen.Width > Screen.Height ? WideRadius : TallRadius);
        place = new(Math.Clamp(place.X, X - 360, 360 - X), Math.Clamp(place.Y, Y - 540, 540 - Y));
        showUI.Node.Rect().AnchoredPosition = place;
    }

    /// <summary>The turn, in degrees, from straight up the screen to the direction: negative to the right.</summary>
    public static float Heading(Vector2 direction)
    {
        if (direction == Vector2.Zero)
            return 0;
        var angle = MathF.Acos(Math.Clamp(direction.Y / direction.Length(), -1, 1)) * 180 / MathF.PI;
        return angle * (direction.X > 0 ? -1 : 1);
    }

    /// <summary>Pins a point to the box along the ray from the box's centre through it.</summary>
    public static Vector2 Clamp(Vector2 p, Vector2 leftUp, Vector2 leftDown, Vector2 rightUp)
    {
        var (x, y) = (p.X, p.Y);
        var k = x == 0 ? float.PositiveInfinity : y / x;
        float Edge(float yAt) =>
            yAt > leftUp.Y ? leftUp.Y
            : yAt < leftDown.Y ? leftDown.Y
            : yAt;
        if (x > rightUp.X)
            return new(rightUp.X, Edge(k * rightUp.X));
        if (x < leftUp.X)
            return new(leftUp.X, Edge(k * leftUp.X));
        if (y > rightUp.Y)
            return new(Math.Clamp(rightUp.Y / k, leftUp.X, rightUp.X), rightUp.Y);
        if (y < leftDown.Y)
            return new(Math.Clamp(leftDown.Y / k, leftUp.X, rightUp.X), leftDown.Y);
        return p;
    }
}
