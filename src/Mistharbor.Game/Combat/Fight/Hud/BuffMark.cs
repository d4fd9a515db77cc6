namespace Mistharbor.Game;

/// <summary>
/// Shows a lasting effect of the hero's, such as a shield or a charge, as a small mark at the left end of his health
/// bar, in a row with the others, instead of over his body. On anyone else it stays where it was put.
/// </summary>
public sealed class BuffMark : Component
{
    /// <summary>Between the bar's end and the first mark, and between marks, in world units.</summary>
    const float Gap = 0.08f;

    /// <summary>The mark's width in world units.</summary>
    public float Width = 0.42f;

    static readonly List<BuffMark> Shown = [];

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnLateUpdate()
    {
        if (!IsHeros() || Camera.Main is not { } camera)
            return;
        // Once the bar is put away, at a victory, its marks go with it.
        var bar = HeroBar();
        Node.LocalScale = bar is null ? Vector3.Zero : Vector3.One;
        if (bar is null)
            return;
        var slot = 0;
        foreach (var other in Shown)
        {
            if (other == this)
                break;
            if (other.Node.ActiveInHierarchy && other.IsOnHero())
                slot++;
        }
        var track = bar.bgImage;
        var halfBar = (track.Size?.X ?? 0) / 2 * track.Node.WorldMatrix.X.AsVector3().Length();
        var along = halfBar + Gap + Width / 2 + slot * (Width + Gap);
        Node.Position = track.Node.Position - camera.Node.Right * along;
        // Drawn over the bodies that the bar is drawn over, so that the mark reads beside it.
        if (parts is null)
            Node.GetAllInChildren(parts = [], includeInactive: true);
        foreach (var part in parts)
            part.ShowsThrough = bar.Pull;
    }

    List<FlatVisual>? parts;

    bool IsOnHero() => HeroBar() is not null;

    /// <summary>How far, in world units, the hero's marks reach out from the left end of his bar.</summary>
    public static float HeroRowReach()
    {
        var reach = 0f;
        foreach (var mark in Shown)
        {
            if (mark.Node.ActiveInHierarchy && mark.IsOnHero())
                reach += Gap + mark.Width;
        }
        return reach;
    }

    bool IsHeros()
    {
        if (CharacterBase.Instance is not { } hero)
            return false;
        for (var node = Node.Parent; node is not null; node = node.Parent)
            if (node == hero.Node)
                return true;
        return false;
    }

    /// <summary>The hero's bar while it shows and this mark is his.</summary>
    Blood? HeroBar() =>
        IsHeros()
        && CharacterBase.Instance!.m_ActorHealthy.m_BloodUI is { } bar
        && bar.Exists()
        && bar.bgImage.Node.ActiveInHierarchy
            ? bar
            : null;
}
