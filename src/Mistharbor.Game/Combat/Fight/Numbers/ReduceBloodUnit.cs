namespace Mistharbor.Game;

/// <summary>One floating number. It follows its actor while its text flies, fades and frees the cell.</summary>
public sealed class ReduceBloodUnit : Component
{
    const float LongNumber = 9999999;
    const float FlightSeconds = 0.5f;
    const float FadeSeconds = 0.2f;
    static readonly Color CritGold = new(1, 0.92156863f, 0, 1);
    static readonly Color CritOutline = new(0.5921569f, 0.23529412f, 0.05490196f, 1);
    static readonly Color ExtraBlue = new(0.3019608f, 0.827451f, 0.99215686f, 1);

    public required Label localText;
    public bool isUsing;

    /// <summary>The type sizes of plain numbers and of critical ones.</summary>
    public float fontOne = 34;
    public float fontTwo = 44;
    public Node? reduceObj;

    Node Text => localText.Node;

    /// <summary>The number as it is shown: in full below ten million, else in short form.</summary>
    public static string Format(float amount) =>
        amount < LongNumber ? amount.ToString("G7") : ToolControler.UnitConversion(amount, 2);

    public void PlayAnim(long blood, Node obj, ReduceBloodEnum reduce)
    {
        reduceObj = obj;
        isUsing = true;
        Tweens.Kill(Text);
        var amount = MathF.Abs(blood);
        localText.Text = Format(amount);
        localText.Color = Color.White;
        localText.OutlineColor = Color.Black;
        localText.FontSize = fontOne;
        Text.LocalPosition = Vector3.Zero;
        Text.LocalScale = Vector3.One;
        Follow();
        switch (reduce)
        {
            case ReduceBloodEnum.MonsterOrdinary:
                Arc(Side(80, 120), 150, 0, Color.White, 0.1f);
                break;
            case ReduceBloodEnum.MonsterCrit:
                Crit();
                break;
            case ReduceBloodEnum.MonsterAdditionDamage:
                Arc(Side(120, 140), 200, 50, ExtraBlue, 0.1f);
                break;
            case ReduceBloodEnum.PlayerOrdinary:
                // Damage to the hero always comes negative; anything else is shown as a hit all the same.
                Arc(Side(120, 140), 200, 50, Color.Red, FadeSeconds);
                break;
            case ReduceBloodEnum.PlayerIncrease:
                localText.Text = "+" + amount.ToString("G7");
                Heal();
                break;
        }
    }

    protected override void OnLateUpdate()
    {
        if (isUsing)
            Follow();
    }

    /// <summary>Stays over the actor; once the actor is gone, stays where it was.</summary>
    void Follow()
    {
        if (!reduceObj.Exists() || Camera.Main is not { } camera || Node.Parent?.Rect() is not { } area)
            return;
        var screen = camera.WorldToScreen(reduceObj.Position);
        var local = area.ScreenToLocal(new(screen.X, screen.Y));
        Node.LocalPosition = new(local.X, local.Y, 0);
    }

    static int Side(int near, int far) => Chance.Range(0, 2) == 1 ? Chance.Range(near, far) : Chance.Range(-far, -near);

    void Arc(int reach, float height, float end, Color color, float pause)
    {
        localText.Color = color;
        ToolControler.BesselMove(
            Text,
            Vector2.Zero,
            new(reach / 2, height),
            new(reach, end),
            FlightSeconds,
            () => Tween.Delay(pause, FadeAway).For(Text)
        );
    }

    void FadeAway()
    {
        Tween.To(() => localText.Color, c => localText.Color = c, localText.Color.WithAlpha(0), FadeSeconds).For(Text);
        Text.TweenScale(0, FadeSeconds).OnComplete(Free);
    }

    void Crit()
    {
        localText.FontSize = fontTwo;
        localText.Color = CritGold;
        Text.LocalScale = new(0.5f);
        Text.LocalPosition = new(0, 100, 0);
        Tween
            .Sequence()
            .Then(Text.TweenScale(2, 0.3f))
            .Then(Text.TweenScale(1.4f, 0.1f))
            .Then(Text.TweenScale(1.8f, 0.1f))
            .Wait(0.5f)
            .Then(Text.TweenLocalY(200, 0.4f))
            .With(
                Tween.Value(
                    1,
                    0,
                    0.4f,
                    alpha =>
                    {
                        localText.Color = CritGold.WithAlpha(alpha);
                        localText.OutlineColor = CritOutline;
                    }
                )
            )
            .For(Text)
            .OnComplete(Free);
    }

    void Heal()
    {
        localText.Color = Color.Green;
        Text.LocalScale = new(1.5f);
        Text.LocalPosition = new(0, 100, 0);
        Tween
            .Sequence()
            .Then(Text.TweenScale(1, 0.2f))
            .Then(Tween.Delay(0.2f, () => { }))
            .With(Text.TweenLocalY(200, 0.4f))
            .Then(Tween.Value(0, 1, 0.4f, _ => localText.OutlineColor = CritOutline))
            .For(Text)
            .OnComplete(Free);
    }

    void Free()
    {
        Node.SetActive(false);
        isUsing = false;
    }
}
