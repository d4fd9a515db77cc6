namespace Mistharbor.Game;

/// <summary>The slot filters of the blacksmith's pages: eight buttons in the smithy's slot order.</summary>
public static class SmithSlots
{
    /// <summary>The slot of each filter button.</summary>
    public static IReadOnlyList<EqLocation> Order => SuitContent.SlotOrder;

    /// <summary>The sign of a button's slot, selected or not; it is also put on the picture, if one is given.</summary>
    public static Sprite? Icon(bool selected, int button, Picture? image = null) =>
        GetUISprite.GetEquipType(selected, (int)Order[button] - 1, image);

    /// <summary>
    /// Toggles button <paramref name="pressed"/> (below 0: none) and turns every other one off. Answers the index of
    /// the button that is on, or -1.
    /// </summary>
    public static int Toggle(IReadOnlyList<Button> buttons, int pressed)
    {
        var on = -1;
        for (var i = 0; i < buttons.Count; i++)
        {
            var picture = buttons[i].Picture;
            var turnOn = i == pressed && picture?.Sprite != Icon(true, i);
            Icon(turnOn, i, picture);
            if (turnOn)
                on = i;
        }
        return on;
    }

    /// <summary>The button that is on, or -1.</summary>
    public static int Selected(IReadOnlyList<Button> buttons)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Picture?.Sprite == Icon(true, i))
                return i;
        }
        return -1;
    }
}
