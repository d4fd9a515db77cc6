namespace Mistharbor.Game;

/// <summary>One battle skill as a cell of the battle-skill page shows it; the page fills and reads it.</summary>
public sealed class SkillSetData : Component
{
    public Node? select;
    public required Picture icon;
    public Picture? kuang;
    public Node? Equip;
    public Node? IncreaseLv;
    public Picture? LevelKuang;
    public required Label Level;
    public required Label PieceNum;

    /// <summary>The bar under the fragment count, filled by the share of the next level's fragments owned.</summary>
    public Picture? pieceFill;

    /// <summary>
    /// The bar's faces while the fragments fall short of the next level and once they reach it, so that a count past
    /// its need reads as ready rather than as a bar drawn full by mistake.
    /// </summary>
    public Sprite? pieceFillShort;
    public Sprite? pieceFillReady;

    /// <summary>Fills the bar with <paramref name="share"/> of its length in the face of a skill <paramref name="ready"/> to rise.</summary>
    public void ShowPieces(float share, bool ready)
    {
        if (pieceFill is null)
            return;
        pieceFill.Fill = share;
        if ((ready ? pieceFillReady : pieceFillShort) is { } face)
            pieceFill.Sprite = face;
    }

    /// <summary>The count with its fragment icon and bar, hidden while no skill is shown.</summary>
    public Node? pieceRow;

    /// <summary>The skill's key in the battle-skill table.</summary>
    public int Key;

    /// <summary>Its level, 0 while not learned.</summary>
    public int Value;

    /// <summary>The fragments owned.</summary>
    public int Num;

    /// <summary>The fragments that the next level needs.</summary>
    public int MaxNum;
}
