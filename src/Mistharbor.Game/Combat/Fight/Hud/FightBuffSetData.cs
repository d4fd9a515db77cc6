/*
 * Draws one timed buff as a cell whose fill is the time left over the total, and animates its
 * arrival and its end. _SetData picks the icon and routes by kind: the first three kinds go
 * through SpFillAmount to PlainCell, while the windblade goes through Stack, where the second and
 * third stacks fade in a light and reach StackCell only when the fade ends. Flags kept between
 * calls stop a finished ending or swell from playing again. When a windblade cell ends, Vanish
 * also makes BuffFightShow drop its cells.
 */
namespace Mistharbor.Game;

/// <summary>The kinds of timed buff that a fight can show in a cell of their own.</summary>
public enum FightBuff
{
    /// <summary>
    /// These numbers are the types that _SetData receives, and BuffFightShow looks up the
    /// windblade's cell under its number, so renumbering breaks both.
    /// </summary>
    Injured = 1,
    Mucus = 2,
    Seriousinjury = 3,
    Windblade = 4,
    /// <summary>
    /// Has no case in _SetData, which then changes the icon and nothing else.
    /// </summary>
    Silent = 5,
}

/// <summary>A timed buff's cell: its icon, a fill for the time left and, for the windblade, up to three lit stacks.</summary>
public sealed class FightBuffSetData : Component
{
    const float PopSeconds = 0.16f;
    const float LightSeconds = 0.36f;
    const float SwellSeconds = 0.24f;
    const float Swell = 1.2f;

    public required Node _Totalnode;
    public required Picture _HeadSp;
    public required Picture _buffSp;
    public required Picture _upSp;
    public required Picture _leftSp;
    public required Picture _rightSp;
    public required Picture _uplight;
    public required Picture _leftlight;
    public required Picture _rightlight;

    /// <summary>The fill of the time left.</summary>
    public required Picture _TimeSp;
    public Sprite? nolight_up;
    public Sprite? nolight_left;
    public Sprite? nolight_right;
    public Sprite? light_up;
    public Sprite? light_left;
    public Sprite? light_right;
    public bool _right = true;
    public bool _left = true;
    public bool _is_disappear = true;
    /// <summary>
    /// Cleared once a plain cell has shrunk away, so further updates at zero do nothing.
    /// </summary>
    public bool _is_Sp_disappear = true;
    /// <summary>
    /// True while the third stack's swell is still to play; cleared when it completes, and set
    /// again when a cell at three stacks vanishes.
    /// </summary>
    public bool _is_SpLayer3 = true;
    public bool _is_SpLayer2 = true;

    /// <summary>Shows a buff of a kind, with its time and, for the windblade, its stack.</summary>
    public void _SetData(int type, float total_time, float current_time, int layer)
    {
        _buffSp.Sprite = GetUISprite.GetFightBuff(type);
        switch (type)
        {
            case (int)FightBuff.Injured or (int)FightBuff.Mucus or (int)FightBuff.Seriousinjury:
                _HeadSp.Node.SetActive(false);
                SpFillAmount(total_time, current_time, 0, 1);
                return;
            case (int)FightBuff.Windblade:
                Stack(total_time, current_time, layer);
                return;
        }
    }

    /// <summary>Fills the time left, and pops the cell in or out at the ends.</summary>
    public void SpFillAmount(float total_time, float current_time, int layer, int type)
    {
        // With 3 seconds left of 12 the share is 0.25. Exactly 1 means a buff just started and
        // exactly 0 one that ended; the cells compare for equality.
        var share = current_time / total_time;
        _TimeSp.Fill = share;
        // This type is not a FightBuff: 1 is a plain cell, 2 a stacked one, and the 0 that the
        // first stack passes only sets the fill.
        if (type == 1)
            PlainCell(share);
        else if (type == 2)
            StackCell(share, layer);
    }

    void Stack(float total_time, float current_time, int layer)
    {
        switch (layer)
        {
            case 1:
                _HeadSp.Node.SetActive(true);
                _upSp.Sprite = nolight_up;
                (_rightSp.Sprite, _leftSp.Sprite) = (null, null);
                SpFillAmount(total_time, current_time, 0, 0);
                return;
            case 2:
                _HeadSp.Node.SetActive(true);
                _rightSp.Node.SetActive(true);
                _upSp.Sprite = nolight_up;
                // Made transparent here because the third stack's fade raises this alpha from 0 to
                // 1.
                _leftSp.Color = Color.White with { A = 0 };
                if (_right)
                    Light(alpha => _rightlight.Color = Color.White with { A = alpha }, total_time, current_time, layer);
                return;
            case 3:
                _leftSp.Node.SetActive(true);
                _upSp.Sprite = nolight_up;
                _rightSp.Sprite = nolight_right;
                if (_left)
                    Light(alpha => _leftSp.Alpha = _leftlight.Alpha = alpha, total_time, current_time, layer);
                return;
        }
    }

    /// <summary>
    /// The times are captured at the call, so the fill set after 0.36 seconds shows the time left
    /// when the fade began.
    /// </summary>
    void Light(Action<float> setAlpha, float total_time, float current_time, int layer) =>
        Tween
            .Value(0, 1, LightSeconds, setAlpha)
            .OnComplete(() => SpFillAmount(total_time, current_time, layer, 2))
            .For(this);

    void PlainCell(float share)
    {
        if (share == 0)
        {
            if (!_is_disappear)
                return;
            _Totalnode.LocalScale = Vector3.One;
            _Totalnode
                .TweenScale(0, PopSeconds)
                .OnComplete(() =>
                {
                    _Totalnode.SetActive(false);
                    _is_disappear = false;
                });
        }
        else if (share == 1)
        {
            _Totalnode.LocalScale = Vector3.Zero;
            _Totalnode.SetActive(true);
            _Totalnode.TweenScale(1, PopSeconds);
        }
        else
            _Totalnode.SetActive(true);
    }

    void StackCell(float share, int layer)
    {
        if (layer == 3)
        {
            if (_is_SpLayer3)
            {
                // Swells to 1.2 and back, 0.48 seconds in all.
                _Totalnode.LocalScale = Vector3.One;
                Tween
                    .Sequence()
                    .Then(_Totalnode.TweenScale(Swell, SwellSeconds))
                    .Then(_Totalnode.TweenScale(1, SwellSeconds))
                    .OnComplete(() =>
                    {
                        _is_SpLayer3 = false;
                        _HeadSp.Node.SetActive(false);
                    })
                    .For(_Totalnode);
            }
            if (share != 0)
                _Totalnode.SetActive(true);
            else if (_is_Sp_disappear)
                Vanish(() => (_is_Sp_disappear, _is_SpLayer3) = (true, true));
            return;
        }
        if (share == 1)
        {
            _Totalnode.LocalScale = Vector3.Zero;
            _Totalnode.TweenScale(1, PopSeconds);
        }
        else if (share == 0 && _is_Sp_disappear)
            Vanish(() => _is_Sp_disappear = false);
    }

    /// <summary>Shrinks the cell away, and takes the strip's windblade cell with it.</summary>
    void Vanish(Action then)
    {
        _Totalnode.LocalScale = Vector3.One;
        _Totalnode
            .TweenScale(0, PopSeconds)
            .OnComplete(() =>
            {
                _Totalnode.SetActive(false);
                // Runs before the strip is told, since that call may destroy this cell.
                then();
                BuffFightShow._instance?.RemoveWindblade();
            });
    }
}
